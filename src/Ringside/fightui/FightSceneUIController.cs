/*
 * Runs the HUD during a fight. Awake binds the player's two skills to their slots; Update then
 * drains the cool-down overlays and rewrites the item counters when a count differs from the one
 * last shown. A skill press passes a shared gate and a check of its own slot, starts the skill
 * through the player's animation component and leaves the slot not ready until its overlay has
 * drained. Each slot's state is thus a ready flag plus the fill of its mask, and the two must be
 * changed together.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Shell;

namespace Ringside.FightUI;

/// <summary>The fight HUD: the player's controls, skill buttons with cool-downs, item counters and links to the round and match screens.</summary>
public sealed class FightSceneUIController : Behaviour
{
    /// <summary>
    /// In the tutorial both skill buttons respond at step 16 and from step 19 on; steps 17 and 18
    /// block them.
    /// </summary>
    public const int TutorialSkillStep = 16;
    public const int TutorialFreeSkillStep = 19;

    public static FightSceneUIController? _instance;
    public RoleInfoClass? player;
    public Transform? playercontroller;
    public Label? HealthPackCountText;
    public Label? BatteryCountText;
    public PlayerAnim? playeranim;
    public Image? skill1image, skill2image;
    public Image? skill1maskimage, skill2maskimage;
    /// <summary>The skills' names under their buttons.</summary>
    public Label? skill1name, skill2name;
    public bool skill1ok = true, skill2ok = true;
    /// <summary>
    /// Cool-down lengths; Awake replaces them with the skill's own time, and a slot without a
    /// usable skill keeps 50.
    /// </summary>
    public float skill1cd = 50, skill2cd = 50;
    public SkillClass? skill1, skill2;
    public RoundFinishUI? roundfinash;
    public GameStatistics? gamestatistics;
    public PauseMenu? pausemenu;

    /// <summary>
    /// No real count is -1, so the first UpdateInfo writes both labels even when the player has
    /// zero items.
    /// </summary>
    private int _shownPacks = -1, _shownBatteries = -1;

    static FightSceneUIController()
    {
        StaticReset.Register(() => _instance = null);
    }

    protected override void Awake()
    {
        _instance = this;
        player = PlayerInfo.playerinfo;
        if (player == null) return;
        skill1 = GameDataReader.skilldict.GetValueOrDefault(player.skill1id);
        skill2 = GameDataReader.skilldict.GetValueOrDefault(player.skill2id);
        SetUpSlot(skill1, skill1image, skill1maskimage, skill1name, ref skill1cd);
        SetUpSlot(skill2, skill2image, skill2maskimage, skill2name, ref skill2cd);
    }

    private static void SetUpSlot(SkillClass? skill, Image? icon, Image? mask, Label? caption, ref float cd)
    {
        // An empty slot has no button, like a passive skill.
        if (skill == null || skill.skilltype == SkillType.Other)
        {
            // Switches off the parent of the mask's object, so the whole button disappears and not
            // only the overlay.
            mask?.Owner.Parent?.SetActive(false);
            return;
        }
        cd = skill.cdtime;
        string sprite = FightUiPainter.SkillIconOr(skill.Icon, skill.skilltype == SkillType.Buff);
        if (icon != null) icon.Sprite = sprite;
        if (mask != null) mask.Sprite = sprite;
        if (caption != null) caption.Text = skill.name ?? "";
    }

    protected override void Start()
    {
        if (playeranim == null) playeranim = FightSceneScriptManager._instance?.playeranim;
        UpdateInfo();
    }

    protected override void OnDestroy()
    {
        // A newer HUD may already have registered itself, so only this object's own reference is
        // cleared.
        if (_instance == this) _instance = null;
    }

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        if (!skill1ok) skill1ok = CoolDown(skill1maskimage, skill1cd, dt);
        if (!skill2ok) skill2ok = CoolDown(skill2maskimage, skill2cd, dt);
        if (player != null && (player.healpackcount != _shownPacks || player.batterycount != _shownBatteries)) UpdateInfo();
    }

    /// <summary>Runs one slot's overlay down; true once the slot is ready again.</summary>
    private static bool CoolDown(Image? mask, float cd, float dt)
    {
        // Without a mask there is no fill to track, so the slot is ready again on the next update.
        if (mask == null) return true;
        // With cd 50 and a frame of 0.02 the fill drops by 0.0004, so a full mask takes 2500 such
        // frames. The floor of 0.001 prevents a division by zero.
        mask.FillAmount -= dt / Math.Max(cd, 0.001f);
        if (mask.FillAmount > 0) return false;
        mask.FillAmount = 0;
        return true;
    }

    public void HidePlayerController()
    {
        if (playercontroller != null) playercontroller.LocalScale = Vector3.Zero;
    }

    public void ShowPlayerController()
    {
        if (playercontroller != null) playercontroller.LocalScale = Vector3.One;
    }

    public void ShowRoundFinash(int round)
    {
        if (roundfinash == null) return;
        roundfinash.Owner.SetActive(true);
        roundfinash.Show(round);
    }

    public void ResetSkill()
    {
        // Only the overlays are cleared here; the ready flags follow in the next Update, where
        // CoolDown finds nothing left to drain.
        if (skill1maskimage != null) skill1maskimage.FillAmount = 0;
        if (skill2maskimage != null) skill2maskimage.FillAmount = 0;
    }

    public void UpdateInfo()
    {
        if (player == null) return;
        // Counters only change when an item is used, so their texts are rebuilt only then.
        if (player.healpackcount != _shownPacks && HealthPackCountText != null)
            HealthPackCountText.Text = player.healpackcount.ToString();
        if (player.batterycount != _shownBatteries && BatteryCountText != null)
            BatteryCountText.Text = player.batterycount.ToString();
        // Stored even when a label is missing; otherwise Update would see a difference and call
        // this method every frame.
        _shownPacks = player.healpackcount;
        _shownBatteries = player.batterycount;
    }

    public void OnSkill1BtnClick()
    {
        if (CanPressSkill() && skill1ok && IsPlayerIn("Idle") && skill1 != null)
            skill1ok = Use(skill1, skill1maskimage);
    }

    public void OnSkill2BtnClick()
    {
        if (!CanPressSkill() || !skill2ok || !IsPlayerIn("Idle") || skill2 == null) return;
        // The gate was passed above, so advancing the tutorial to a blocked step does not cancel
        // this press. Only the second skill's button advances it.
        if (GameModel.gamemodel == GameModelEnum.Tutorials && TutorialLink.CurrentStep == TutorialSkillStep) TutorialLink.Advance();
        skill2ok = Use(skill2, skill2maskimage);
    }

    private bool CanPressSkill()
    {
        if (FightSceneController.gamestop || IsPlayerIn("Dizzy")) return false;
        if (GameModel.gamemodel != GameModelEnum.Tutorials) return true;
        int step = TutorialLink.CurrentStep;
        return step == TutorialSkillStep || step >= TutorialFreeSkillStep;
    }

    private bool Use(SkillClass skill, Image? mask)
    {
        playeranim?.UseSkill(skill);
        if (mask != null) mask.FillAmount = 1;
        // Callers assign this to the slot's ready flag, so using a skill and starting its
        // cool-down are one step.
        return false;
    }

    private bool IsPlayerIn(string state)
    {
        var animator = playeranim?.GetComponent<Animator>();
        // A missing animator matches no state, so the Idle check fails and skill presses do
        // nothing.
        return animator != null && animator.CurrentStateName == state;
    }

    public void OnPauseBtnClick()
    {
        if (!PauseMenu.CanPause()) return;
        Nativebridge.Instance.ReportAnalytics("Button", new EventParams("button", "gaming_suspend", "0", "gaming"));
        pausemenu?.Show();
    }
}
