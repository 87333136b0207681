/*
 * Fills the career screen from CareerClass and PlayerInfo and decides what the big button does.
 * Awake settles the language by overwriting the default sprites and texts, so SetButtonFace needs
 * no language test. GetContinueModel compares the waiting days, stores the result in continuemodel
 * and draws the button; OnContinue acts on that stored value without checking the days again, so
 * the mode must be refreshed after the days change. UpdateInfo copies the current figures to the
 * labels, while Update turns the level icon frame by frame.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;

namespace Ringside.Career;

/// <summary>
/// The career screen of the hub: the date on three flip counters, the player's rank and
/// progress, four tabs (news, matches, statistics, rankings) and one big button that either
/// runs the calendar to the next fight or opens the fight preparation. It also pays out a
/// career fight when the hub brings the player back from one.
/// </summary>
public sealed partial class CareerMenu : Behaviour, ICareerHubMenu
{
    public static readonly Vector2 HiddenPosition = new(-1334, 0);
    public static readonly Vector2 IconHome = new(-261.6f, 2);
    public static readonly Vector2 IconHidden = new(-1281, -673);
    public static readonly Vector2 ContentHome = new(-370.94f, 17.2f);
    /// <summary>
    /// Degrees per second; Update multiplies them by the frame time and subtracts, so the angle
    /// falls in both phases.
    /// </summary>
    private const float IconFastSpin = 500f, IconSettleSpin = 400f;

    public static bool firstshow = true;

    static CareerMenu()
    {
        // A static field outlives any one menu, so its starting value is restored through this
        // callback. The static constructor runs once, which keeps the registration single.
        StaticReset.Register(() => firstshow = true);
    }

    public RectTransform careermenutrans = null!, contenttrans = null!, DataRect = null!, PlayerInfoRect = null!, CareerLogoRect = null!;
    public RectTransform levelicontrans = null!;
    public bool startlevelrotate;
    public Image? CareerImage;
    public Label? CareerText;
    public RectTransform goldtrans = null!;
    public CareerClass career = null!;
    public RectTransform careermask = null!;
    public CareerMenuEnum nowmenu;
    public ContinueModel continuemodel;
    public RectTransform NewsMenu = null!, MatchStatsMenu = null!, DataStatsMenu = null!, RankMenu = null!;
    /// <summary>Row makers for the news and match lists (the scene's row templates).</summary>
    public Func<SceneObject, NewsUI> newsrowtemplate = null!;
    public Func<SceneObject, MatchStatsUI> matchrowtemplate = null!;
    public RectTransform news_content = null!, match_content = null!;
    public RectTransform year = null!, month = null!, day = null!;
    public Label year1 = null!, month1 = null!, day1 = null!, year2 = null!, month2 = null!, day2 = null!;
    public Image continuebtnimage = null!;
    public Label? continuebtntext;
    /// <summary>
    /// SetButtonFace reads the fields without the _cn ending, and Awake copies the Chinese ones
    /// over them. An empty sprite name means the button keeps its picture.
    /// </summary>
    public string CountinueSprite = "", FightSprite = "", CountinueSprite_cn = "", FightSprite_cn = "";
    public string CountinueText = "CONTINUE", FightText = "FIGHT", CountinueText_cn = "继续", FightText_cn = "开始比赛";
    public Label playername = null!, profilename = null!, balance = null!;
    public Image countryimage = null!, playerlevel = null!;
    /// <summary>
    /// Indexed by the numeric value of career.level, so the order must follow the CareerLevel enum.
    /// </summary>
    public string[] levelsprites = Array.Empty<string>();
    public Label progress = null!, level = null!;
    public Image progressslider = null!;
    public Label Won = null!, Lose = null!, KO = null!, Lostbyko = null!, knockdown = null!, knockeddown = null!,
        damage = null!, counterattack = null!, hittarget = null!, drawn = null!;
    public Label[] profiletext = Array.Empty<Label>();
    /// <summary>
    /// Each array holds the unselected picture at index 0 and the selected one at index 1, as
    /// ApplyChineseTabs builds them.
    /// </summary>
    public string[] NewsSprites = Array.Empty<string>(), MatchSprites = Array.Empty<string>(),
        DataSprites = Array.Empty<string>(), RankSprites = Array.Empty<string>();
    public Image newsbtnimage = null!, matchbtnimage = null!, databtnimage = null!, RankBtnImage = null!;
    /// <summary>
    /// One picture per tab, in the order news, matches, statistics, rankings.
    /// </summary>
    public string[] btn_select_cn = Array.Empty<string>(), btn_unselect_cn = Array.Empty<string>();
    public Image AskAdsGo = null!;
    public RectTransform AskAds = null!;
    public Label askadstext = null!, adsrewardtext = null!;
    public int rewardgold, subprogress;
    public Image confirm_img = null!, refuse_img = null!;
    public string confirm_cn = "", refuse_cn = "";
    public Label? confirm_text, refuse_text;
    public ShowCareerRewardMenu rewardmenu = null!;
    /// <summary>Fight preparation for the career fight; without one the fight starts directly.</summary>
    public FightReadyMenu? fightreadymenu;
    public RankMenu rankmenu = null!;
    public NextOpponentCard? nextopponent;
    /// <summary>Said on the matches tab while the career has no fight on record.</summary>
    public Label? nomatches;
    public bool showing { get; private set; }

    public MainSceneMenu Menu => MainSceneMenu.CareerMenu;

    /// <summary>
    /// Paired by index with profiletext in Awake, so reordering one without the other puts captions
    /// beside the wrong figures.
    /// </summary>
    private static readonly string[] ChineseLabels =
    {
        "击倒获胜次数", "命中次数", "造成伤害", "胜利次数", "被击倒次数", "反击次数", "失败次数", "被击倒失败次数", "击倒次数", "闪避次数", "进度",
    };

    public const string AskAdsEnglish =
        "Because of your outstanding performance in the boxing world, there is a company that invites you to endorse their products.\nAttention: this may affect your career progress!";
    public const string AskAdsChinese = "由于你在拳坛的出色表现，有一家公司邀请你为他们的产品代言。\n注意：这可能会影响你的职业生涯进度！";

    // The canvas is fitted whole into any window, so the screen keeps one layout at every aspect.
    private static Vector2 ContentTarget => ContentHome;

    protected override void Awake()
    {
        nowmenu = CareerMenuEnum.NewsMenu;
        UIUdapt();
        // English leaves early: apart from the endorsement offer, the labels and pictures keep
        // what they were already given.
        if (ZorKit.IFEnglish)
        {
            askadstext.Text = AskAdsEnglish;
            return;
        }
        askadstext.Text = AskAdsChinese;
        if (CareerText != null)
        {
            CareerText.Text = "生涯模式";
            CareerText.FontSize = 134;
        }
        ApplyChineseTabs();
        // The sprites fall back to the default picture when no Chinese one is set; the two texts
        // below are replaced unconditionally.
        CountinueSprite = CountinueSprite_cn.Length > 0 ? CountinueSprite_cn : CountinueSprite;
        FightSprite = FightSprite_cn.Length > 0 ? FightSprite_cn : FightSprite;
        CountinueText = CountinueText_cn;
        FightText = FightText_cn;
        // Has to follow the four assignments above, because SetButtonFace reads those fields and
        // would otherwise draw the default face.
        SetButtonFace(ContinueModel.Continue);
        for (int i = 0; i < profiletext.Length && i < ChineseLabels.Length; i++) profiletext[i].Text = ChineseLabels[i];
        if (confirm_text != null) confirm_text.Text = "接受";
        if (refuse_text != null) refuse_text.Text = "拒绝";
        if (confirm_cn.Length > 0) confirm_img.Sprite = confirm_cn;
        if (refuse_cn.Length > 0) refuse_img.Sprite = refuse_cn;
    }

    private void ApplyChineseTabs()
    {
        // All four tabs change or none do, so a short array can neither mix languages nor cause an
        // index error.
        if (btn_select_cn.Length < 4 || btn_unselect_cn.Length < 4) return;
        NewsSprites = new[] { btn_unselect_cn[0], btn_select_cn[0] };
        MatchSprites = new[] { btn_unselect_cn[1], btn_select_cn[1] };
        DataSprites = new[] { btn_unselect_cn[2], btn_select_cn[2] };
        RankSprites = new[] { btn_unselect_cn[3], btn_select_cn[3] };
        // The news tab alone gets its selected picture, matching the NewsMenu value Awake has just
        // put in nowmenu.
        newsbtnimage.Sprite = btn_select_cn[0];
        matchbtnimage.Sprite = btn_unselect_cn[1];
        databtnimage.Sprite = btn_unselect_cn[2];
        RankBtnImage.Sprite = btn_unselect_cn[3];
    }

    public void UIUdapt()
    {
    }

    /// <summary>
    /// The event is static and would keep a reference to this menu, so every subscription needs its
    /// removal in OnDisable.
    /// </summary>
    protected override void OnEnable() => RoleInfoClass.UpdateGold += UpdateGold;

    protected override void OnDisable() => RoleInfoClass.UpdateGold -= UpdateGold;

    /// <summary>
    /// Repeats the removal from OnDisable; taking off a handler that is no longer attached does
    /// nothing.
    /// </summary>
    protected override void OnDestroy() => RoleInfoClass.UpdateGold -= UpdateGold;

    protected override void Update()
    {
        WatchForHurry();
        var tr = levelicontrans.Owner.Transform;
        float z = tr.LocalEuler.Z;
        if (startlevelrotate)
            z -= IconFastSpin * Clock.DeltaTime;
        else
        {
            // Settling works on an angle in 0 to 360 and keeps turning the same way until it is
            // within 10 degrees above upright, then snaps to 0.
            float angle = Normalize(z);
            if (angle >= 0 && angle < 10) z = 0;
            else z = angle - IconSettleSpin * Clock.DeltaTime;
            // Catches a step that jumps over the snap range: from 12 degrees with a 0.05 s frame,
            // 12 - 20 gives -8, which becomes 0. Without this, Normalize would turn -8 into 352
            // and the icon would go round again.
            if (z < 0 && z > -IconSettleSpin) z = 0; // crossed upright during this frame
        }
        tr.LocalEuler = tr.LocalEuler with { Z = Normalize(z) };
    }

    private static float Normalize(float deg)
    {
        // The remainder keeps the sign of its left operand in C#, so -370 becomes -10 here and
        // needs the extra 360 to end at 350.
        deg %= 360f;
        return deg < 0 ? deg + 360f : deg;
    }

    public void UpdateGold()
    {
        // Without a loaded player the label keeps its last amount.
        var p = PlayerInfo.playerinfo;
        if (p != null) balance.Text = p.gold.ToString();
    }

    public void OnClick() => SoundEffectAudioController.PlayClick();

    public void UpdateInfo()
    {
        // Instance is read only while the field is null; after that the menu stays with the object
        // it holds.
        career ??= CareerClass.Instance;
        year1.Text = career.year.ToString();
        month1.Text = career.month.ToString();
        day1.Text = career.day.ToString();
        // The second label of each pair carries the value plus one, ready for the counter to flip
        // to.
        year2.Text = (career.year + 1).ToString();
        month2.Text = (career.month + 1).ToString();
        day2.Text = (career.day + 1).ToString();
        var p = PlayerInfo.playerinfo;
        if (p != null)
        {
            playername.Text = p.name ?? "";
            profilename.Text = p.name ?? "";
            balance.Text = p.gold.ToString();
            var flag = GameDataReader.FlagSprite(p.country);
            if (flag != null) countryimage.Sprite = flag;
        }
        progress.Text = career.progress + "%";
        // FillAmount runs from 0 to 1, so a progress of 45 reads "45%" above and fills 0.45 of the
        // bar.
        progressslider.FillAmount = career.progress / 100f;
        level.Text = career.Level;
        Won.Text = career.WON.ToString();
        Lose.Text = career.Lost.ToString();
        KO.Text = career.KO.ToString();
        Lostbyko.Text = career.LostByKO.ToString();
        knockdown.Text = career.KnockDown.ToString();
        knockeddown.Text = career.knockeddown.ToString();
        damage.Text = career.Damage.ToString();
        counterattack.Text = career.Counterattack.ToString();
        hittarget.Text = career.HitTarget.ToString();
        drawn.Text = career.drawn.ToString();
        int li = (int)career.level;
        // A level beyond the sprite list leaves the badge as it was instead of failing on the
        // index.
        if (li >= 0 && li < levelsprites.Length) playerlevel.Sprite = levelsprites[li];
        nextopponent?.UpdateInfo(career);
    }

    public void SaveInfo()
    {
        GameDataReader.SaveCarrerInfo();
        GameDataReader.SaveRoleInfo();
    }

    /// <summary>
    /// The mask is shown and hidden by scale alone, so its object stays active throughout.
    /// </summary>
    public void ShowMask() => careermask.Owner.Transform.LocalScale = Vector3.One;

    public void HideMask() => careermask.Owner.Transform.LocalScale = Vector3.Zero;

    /// <summary>Continue while the waiting period runs; fight once it is over, scheduling the opponent if needed.</summary>
    public void GetContinueModel()
    {
        career ??= CareerClass.Instance;
        // With finishday 7, day 6 still gives Continue and day 7 gives Fight.
        if (career.days < career.finishday)
        {
            continuemodel = ContinueModel.Continue;
            SetButtonFace(continuemodel);
            return;
        }
        continuemodel = ContinueModel.Fight;
        SetButtonFace(continuemodel);
        // An id of 0 means no opponent is scheduled. Leaving on any other id keeps repeated calls
        // from scheduling again and adding a second announcement.
        if (career.nextenemyid != 0) return;
        // Scheduling comes first because the card looks up nextenemyid. Saving comes last, so the
        // stored career already includes the new opponent.
        career.CreateNextEnemyNews();
        nextopponent?.UpdateInfo(career);
        ShowNewsMenu(false);
        GameDataReader.SaveCarrerInfo();
    }

    private void SetButtonFace(ContinueModel model)
    {
        bool fight = model == ContinueModel.Fight;
        var sprite = fight ? FightSprite : CountinueSprite;
        if (sprite.Length > 0) continuebtnimage.Sprite = sprite;
        if (continuebtntext != null) continuebtntext.Text = fight ? FightText : CountinueText;
    }

    public void OnContinue()
    {
        // The mask goes up before either branch, and nothing in this method takes it down again.
        ShowMask();
        CareerAnalytics.Report("Button", "play_career", "0", "careerView");
        if (continuemodel == ContinueModel.Fight)
        {
            // The shared preparation menu is looked up when none was assigned, and kept for later
            // presses. If the controller or its menu is missing, the fight starts directly.
            fightreadymenu ??= MainMenuUIController._instance?.fightreadtmenu;
            if (fightreadymenu != null) fightreadymenu.Show(FightReadyMenuFrom.Career);
            else StartCareerFight();
            return;
        }
        ToNextDay();
    }

    /// <summary>The way into a career fight when no preparation screen is wired.</summary>
    public static void StartCareerFight()
    {
        // Set before the load, so code starting with the scene already finds the career mode.
        GameModel.gamemodel = GameModelEnum.Career;
        GameProcess.Current.Scenes.Load("EntranceScene");
    }
}
