/*
 * Paints one achievement row in one of three states: locked, completed but uncollected, or
 * collected. The flags completed and gotreward of the AchievementClass handed to UpdateInfo decide
 * the state, and the painting, the glitter spin and the click all work on that same object. A
 * click sets gotreward, repaints the row through UpdateInfo and hands the amount to
 * GetRewardMenu1, whose panel does the paying.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Rewards;

/// <summary>One achievement row: state icon, title, description, glitter and the collect button.</summary>
public sealed class AchievementUI : Behaviour
{
    private static readonly Color Locked = new(129 / 255f, 129 / 255f, 129 / 255f, 1f);

    public Image state_achievement = null!;
    public Label name_achievement = null!;
    public Label content_achievement = null!;
    public string LockSprite = "";
    public string CanGetRewardSprite = "";
    public string CanGetRewardSprite_cn = "";
    public string UnLockSprite = "";
    public SceneObject GlitterTrans = null!;
    public Button GetRewardBtn = null!;
    /// <summary>The "claim" caption over the claimable icon, drawn as text in either language.</summary>
    public Label? claimtext;
    public AchievementClass? _achievement;

    /// <summary>
    /// Picked once in Awake from the language setting, so Awake has to run before UpdateInfo paints
    /// a claimable row.
    /// </summary>
    private string _claimSprite = "";

    protected override void Awake()
    {
        _claimSprite = ZorKit.IFEnglish ? CanGetRewardSprite : CanGetRewardSprite_cn;
        GetRewardBtn.Clicked += OnGetRewardBtnClick;
    }

    public void UpdateInfo(AchievementClass a)
    {
        _achievement = a;
        if (ZorKit.IFEnglish)
        {
            name_achievement.Text = a.ename ?? "";
            content_achievement.Text = a.econtent ?? "";
            content_achievement.FontSize = 21;
        }
        else
        {
            name_achievement.Text = a.name ?? "";
            content_achievement.Text = a.content ?? "";
        }
        // Starts disabled, so that only the completed and uncollected branch below has to switch
        // it on.
        GetRewardBtn.Interactable = false;
        bool claimable = a.completed && !a.gotreward;
        if (a.completed)
        {
            state_achievement.Color = Color.White;
            if (a.gotreward)
            {
                state_achievement.Sprite = UnLockSprite;
                GlitterTrans.SetActive(false);
            }
            else
            {
                GetRewardBtn.Interactable = true;
                state_achievement.Sprite = _claimSprite;
                GlitterTrans.SetActive(true);
            }
        }
        else
        {
            state_achievement.Color = Locked;
            GlitterTrans.SetActive(false);
            state_achievement.Sprite = LockSprite;
        }
        claimtext?.Owner.SetActive(claimable);
        GetRewardBtn.Owner.SetActive(claimable);
    }

    protected override void Update()
    {
        // Spins only while the reward waits, one degree per call; a null achievement, before the
        // first UpdateInfo, fails the pattern too.
        if (_achievement is not { completed: true, gotreward: false }) return;
        var e = GlitterTrans.Transform.LocalEuler;
        GlitterTrans.Transform.LocalEuler = e with { Z = e.Z + 1f };
    }

    public void OnGetRewardBtnClick()
    {
        if (_achievement == null) return;
        SoundEffectAudioController.PlaySound(8);
        // Must be set before UpdateInfo, which reads it to hide the button and the glitter and to
        // show the collected sprite.
        _achievement.gotreward = true;
        UpdateInfo(_achievement);
        Process.World.FindFirst<MainMenu>()?.Update2Second();
        GetRewardMenu1._instance?.Show(_achievement.rewardgold);
    }
}
