/*
 * Prepares the boxer for a fight: it sells health packs and batteries, opens the skill picker for
 * either slot and starts the fight. Show records where it was opened from, and that value decides
 * the backdrop, whether the fight button appears, which mode is loaded and what Back has to undo.
 * Both purchase handlers go through Buy, redraw with UpdateInfo, and save only if something was
 * bought. Counts, capacities and gold live in the shared RoleInfoClass, to which this screen holds
 * a reference.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Rewards;
using Ringside.Shell;

namespace Ringside.Hub;

/// <summary>
/// The fight preparation: health packs and batteries (bought one at a time, or the capacity
/// raised when full), the two skill slots with their picker, and the fight button.
/// </summary>
public sealed class FightReadyMenu : Behaviour
{
    public const int ItemPrice = 50;
    public const int CapacityPrice = 1000;

    public FightReadyMenuFrom from;
    public bool showing;
    public RoleInfoClass? player;

    public Transform FightBtn = null!;
    public Label healthpack_count_text = null!;
    public Label battery_count_text = null!;
    public Label skill1text = null!, skill2text = null!;
    public Image skill1Img = null!, skill2Img = null!;
    /// <summary>0 the battery buy-one button, 1 the health-pack buy-one button.</summary>
    public List<SceneObject> ButCountBtns = new();
    /// <summary>0 the battery raise-capacity button, 1 the health-pack one.</summary>
    public List<SceneObject> LevelUpBtns = new();
    public SelectSkillMenu selectskill = null!;
    public Label? fightBtn_img;
    /// <summary>Shown in place of the fight button in the gym form.</summary>
    public SceneObject? gymnote;
    public string fightBtn_img_cn = "开始比赛";
    /// <summary>The dim backdrop shown under the screen when it opens over the career screen.</summary>
    public SceneObject? backdrop;

    protected override void Awake()
    {
        player = PlayerInfo.playerinfo;
        if (!ZorKit.IFEnglish && fightBtn_img != null) fightBtn_img.Text = fightBtn_img_cn;
    }

    /// <summary>
    /// Fetches the boxer on first use if Awake found none, then keeps that reference. It can still
    /// be null, so callers check.
    /// </summary>
    private RoleInfoClass? Player => player ??= PlayerInfo.playerinfo;

    public void Show(FightReadyMenuFrom f)
    {
        showing = true;
        from = f;
        ShowBackdrop(f == FightReadyMenuFrom.Career);
        Tweens.KillTarget(Owner);
        // Grows from whatever scale the screen has now; OnBackBtnClick shrinks it to 0.
        Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack);
        // The gym form scales the fight button to nothing, in step with OnFightBtnClick, which has
        // no gym case.
        FightBtn.LocalScale = f == FightReadyMenuFrom.Gym ? Vector3.Zero : Vector3.One;
        gymnote?.SetActive(f == FightReadyMenuFrom.Gym);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        var p = Player;
        if (p == null) return;
        healthpack_count_text.Text = Count(p.healpackcount, p.maxhealpackcount);
        battery_count_text.Text = Count(p.batterycount, p.maxbatterycount);
        FillSkill(p.skill1id, skill1text, skill1Img);
        FillSkill(p.skill2id, skill2text, skill2Img);
        // Index 0 is the battery and 1 the health pack, as in both button lists. A count equal to
        // its maximum swaps buy-one for raise-capacity, the same test by which Buy sets its price.
        SetBuyButtons(0, p.batterycount != p.maxbatterycount);
        SetBuyButtons(1, p.healpackcount != p.maxhealpackcount);
    }

    private static string Count(int count, int max) =>
        count.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// An id missing from skilldict clears both name and icon, so a skill shown earlier does not
    /// linger in the slot.
    /// </summary>
    private static void FillSkill(int id, Label text, Image icon)
    {
        if (GameDataReader.skilldict.TryGetValue(id, out var skill))
        {
            text.Text = skill.name ?? "";
            icon.Sprite = skill.Icon;
        }
        else
        {
            text.Text = "";
            icon.Sprite = null;
        }
    }

    private void SetBuyButtons(int i, bool canBuyOne)
    {
        if (i < ButCountBtns.Count) ButCountBtns[i].SetActive(canBuyOne);
        if (i < LevelUpBtns.Count) LevelUpBtns[i].SetActive(!canBuyOne);
    }

    public void OnAddHealthPackCountBtnClick()
    {
        var p = Player;
        if (p == null) return;
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        // The fields go by reference so that Buy changes the boxer itself; health packs and
        // batteries can then share one set of rules.
        bool bought = Buy(ref p.healpackcount, ref p.maxhealpackcount, p);
        UpdateInfo();
        if (bought) GameDataReader.SaveRoleInfo();
    }

    public void OnAddBatteryCountBtnClick()
    {
        var p = Player;
        if (p == null) return;
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        bool bought = Buy(ref p.batterycount, ref p.maxbatterycount, p);
        UpdateInfo();
        if (bought) GameDataReader.SaveRoleInfo();
    }

    /// <summary>One more of the item, or one more place when full; opens the not-enough-gold panel when short.</summary>
    private static bool Buy(ref int count, ref int max, RoleInfoClass p)
    {
        // The price is fixed before count or max changes, so it matches the branch taken below. At
        // 3/3 the purchase costs 1000 and gives 3/4; the next one costs 50 and gives 4/4.
        int price = count == max ? CapacityPrice : ItemPrice;
        // Gold equal to the price is enough. A refusal leaves gold, count and capacity as they
        // were.
        if (p.gold < price)
        {
            CoinInadequate.ShowText(price);
            return false;
        }
        if (count == max) max++;
        else count++;
        p.GetGold(-price);
        return true;
    }

    public void OnSkill1BtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        // The flag tells the picker which slot it is filling: true for the first, false for the
        // second.
        selectskill.Show(true);
    }

    public void OnSkill2BtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        selectskill.Show(false);
    }

    public void OnFightBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        AnalyticsEvents.Send(AnalyticsEvents.Fight);
        switch (from)
        {
            case FightReadyMenuFrom.Career: MainSceneController.LoadFightScene(GameModelEnum.Career); break;
            case FightReadyMenuFrom.QuickPlay: MainSceneController.LoadFightScene(GameModelEnum.Normal); break;
        }
    }

    public void OnBackBtnClick()
    {
        showing = false;
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        var nav = MainMenuUIController._instance;
        // Career and gym each have something to restore in the hub; quick play has no case and
        // simply closes.
        switch (from)
        {
            case FightReadyMenuFrom.Career:
                (nav?.careermenu as ICareerHubMenu)?.HideMask();
                break;
            case FightReadyMenuFrom.Gym:
                nav?.HideReadyMenu();
                break;
        }
        Tweens.KillTarget(Owner);
        Transform.DoScale(0f, 0.3f);
        selectskill.Hide();
        ShowBackdrop(false);
    }

    private void ShowBackdrop(bool on)
    {
        if (backdrop == null) return;
        backdrop.SetActive(on);
        if (!on) return;
        // The order of these calls sets the stacking: backdrop first, then this screen above it,
        // then the skill picker on top. Moving the backdrop later would dim the screen it belongs
        // under.
        backdrop.SetAsLastSibling();
        Owner.SetAsLastSibling();
        selectskill?.Owner.SetAsLastSibling();
    }
}
