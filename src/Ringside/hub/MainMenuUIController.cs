/*
 * Holds the hub's navigation state in the static showingmenu and moves between screens by changing
 * it. A typical opener takes the shared cool-down, plays the click, stops if its screen is already
 * open or missing, closes the current screen through HideCurrentyMenu, slides the main buttons
 * out, then shows the new screen and records its state. The matching Hide method checks that state
 * first, so a call for a screen that is not current does nothing, and then sets it back to
 * MainMenu. Screens that may be absent live in a dictionary filled by RegisterMenu and by a scan
 * in Start.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Hub;

/// <summary>
/// The hub's navigation: which menu is open, opening one per button press (with a shared
/// click cool-down), closing the open one first, sliding the main buttons and the logo out
/// and back, the Back key and the reward countdown label.
/// </summary>
public sealed class MainMenuUIController : Behaviour
{
    /// <summary>
    /// One timer serves the whole set of openers, so a press on one button also blocks the others
    /// for this long. The Back key does not go through it.
    /// </summary>
    public const float ClickCooldown = 0.5f;
    private static readonly Vector2 LogoOut = new(140, 65);
    private static readonly Vector2 LogoIn = new(354, 150);
    /// <summary>
    /// Resting positions, in the same order as Buttons and ButtonSeconds. Index i means the same
    /// button in all three, so a button added or moved in one must be added or moved in the others.
    /// </summary>
    private static readonly Vector2[] ButtonIn =
    {
        new(244.93f, 104.75f), new(242, -10.42f), new(242, -84.19f), new(242, -156.6f), new(242, -230.9f),
    };
    /// <summary>
    /// The moves start together but last longer down the list, so the buttons arrive one after
    /// another: quick play after 0.3, shop after 0.5.
    /// </summary>
    private static readonly float[] ButtonSeconds = { 0.3f, 0.35f, 0.4f, 0.45f, 0.5f };
    /// <summary>Where the main buttons' left edges go when they slide out: past the visible right edge.</summary>
    private static float ButtonOutX => 865 + ZorKit.VisibleHalfWidth - CanvasSpace.Width / 2;

    public static MainMenuUIController? _instance;
    public static MainSceneMenu showingmenu = MainSceneMenu.MainMenu;

    static MainMenuUIController()
    {
        // Both statics outlive the component, so the reset callback has to put back the instance
        // and the open-menu state together.
        StaticReset.Register(() => { _instance = null; showingmenu = MainSceneMenu.MainMenu; });
    }

    /// <summary>
    /// Time left before the next accepted press. Update takes it down and can leave it slightly
    /// below zero, which is why the tests ask for more than zero rather than for an exact value.
    /// </summary>
    public float clicktimercd;
    /// <summary>
    /// The latest slide of the main panel, in either direction. It is kept so that the opposite
    /// move can kill it before starting its own.
    /// </summary>
    public Tween? careerToMainTween;

    public HubCanvasAnim? anim;
    public MainMenu mainmenu = null!;
    public CreateRoleMenu? createmenu;
    public ChoseSceneMenu chosescenemenu = null!;
    public FightReadyMenu fightreadtmenu = null!;
    public ProfileMenu profilemenu = null!;
    public SettingMenu settingmenu = null!;
    public ExitMenu exitmenu = null!;
    /// <summary>
    /// Filled by position in UpdateProfile: 0 to 9 are the counters and 10 is the boxer's name.
    /// </summary>
    public List<Label> ProfileMenuTexts = new();
    public Image? profile_country_image;
    public Label? timetext;
    public List<Transform> BtnSelectCuror = new();
    public RectTransform LOGOTrans = null!;
    public RectTransform QuickPlayTrans = null!, GymTrans = null!, CareerTrans = null!, ProfileTrans = null!, ShopTrans = null!;
    public RectTransform MainMenuTrans = null!;
    public RectTransform? CarrerMenuTrans;

    /// <summary>Buttons that only work when their screen exists (gym, shop, daily, slot machine, achievements, career).</summary>
    public Dictionary<MainSceneMenu, Button> menubuttons = new();

    /// <summary>
    /// Keyed by the screen's own Menu value. A missing key means the screen does not exist here:
    /// its opener gives up and its button is dimmed.
    /// </summary>
    private readonly Dictionary<MainSceneMenu, IHubMenu> _menus = new();
    /// <summary>
    /// The time last written to the label. The start values match neither a countdown nor the -1
    /// that stands for a ready spin, so the first update writes the text.
    /// </summary>
    private int _shownMinutes = int.MinValue, _shownSeconds = int.MinValue;

    public IHubMenu? gymmenu => MenuFor(MainSceneMenu.GymMenu);
    public IHubMenu? shopmenu => MenuFor(MainSceneMenu.ShopMenu);
    public IHubMenu? dailymenu => MenuFor(MainSceneMenu.DailyRewardMenu);
    public IHubMenu? achievementmenu => MenuFor(MainSceneMenu.AchievementMenu);
    public IHubMenu? timerewardmenu => MenuFor(MainSceneMenu.TimeRewardMenu);
    public IHubMenu? careermenu => MenuFor(MainSceneMenu.CareerMenu);

    public IHubMenu? MenuFor(MainSceneMenu state) => _menus.TryGetValue(state, out var m) ? m : null;

    /// <summary>Adds a screen the hub buttons open; later registrations for a state replace earlier ones.</summary>
    public void RegisterMenu(IHubMenu menu)
    {
        _menus[menu.Menu] = menu;
        // Recomputed on each registration, so a screen that arrives after Start still switches its
        // button on.
        RefreshMenuButtons();
    }

    protected override void Awake()
    {
        _instance = this;
        showingmenu = MainSceneMenu.MainMenu;
        InvokeRepeating(UpdateTime, 0, 1);
    }

    protected override void Start()
    {
        // Picks up screens that did not register themselves. The key check lets an explicit
        // registration win over the scan, and the first screen found win over a later one with the
        // same state.
        foreach (var m in Process.World.FindAll<IHubMenu>(true))
            if (!_menus.ContainsKey(m.Menu)) _menus[m.Menu] = m;
        RefreshMenuButtons();
        Show();
    }

    protected override void OnDestroy()
    {
        // If a newer controller has already taken over the static, the old one must not clear it
        // while being destroyed.
        if (_instance == this) _instance = null;
    }

    private void RefreshMenuButtons()
    {
        foreach (var (state, button) in menubuttons)
        {
            bool present = _menus.ContainsKey(state);
            button.Interactable = present;
            // The group is added the first time and found again later, so repeated refreshes do
            // not pile up components on the button.
            var group = button.GetComponent<CanvasGroup>() ?? button.Owner.AddComponent<CanvasGroup>();
            group.Alpha = present ? 1f : 0.4f;
        }
    }

    /// <summary>Shows the main panel once a boxer exists, otherwise the boxer creation.</summary>
    public void Show()
    {
        if (GameDataReader.newgame != 0)
        {
            MainMenuTrans.Owner.SetActive(true);
            mainmenu.Show();
            mainmenu.UpdateInfo();
            createmenu?.Owner.SetActive(false);
        }
        else
        {
            MainMenuTrans.Owner.SetActive(false);
            createmenu?.Owner.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (clicktimercd > 0) clicktimercd -= Clock.DeltaTime;
        if (Input.BackPressed) OnBack();
    }

    /// <summary>
    /// Back closes the top-most thing on screen. What that is comes from the state before
    /// anything closes, so closing a menu never turns the same press into the exit question.
    /// </summary>
    private void OnBack()
    {
        // The checks run from the top layer down and each one returns after closing something, so
        // one press closes one layer. Only when none applies does the open-menu state decide.
        if (Ringside.Shell.ModalDialog.CloseTop()) return;
        if (exitmenu.showing)
        {
            exitmenu.Hide();
            return;
        }
        // The quality question lies within the settings, so it has to be tested before the state
        // check below, which would close the settings themselves.
        var confirm = settingmenu.changeQualityConfirm;
        if (confirm != null && confirm.showing)
        {
            confirm.OnCloseBtnClick();
            return;
        }
        if (fightreadtmenu.showing)
        {
            // The preparation closes its skill picker with it.
            fightreadtmenu.OnBackBtnClick();
            // Acts only when the preparation was opened over the scene chooser; then a single
            // press leads back to the main menu. In other states it returns at once.
            HideChoosceneMenu();
            return;
        }
        if (showingmenu == MainSceneMenu.MainMenu) exitmenu.Show();
        else HideCurrentyMenu();
    }

    /// <summary>
    /// Tests and arms the timer in one call, so call it once per press. A refused press does not
    /// extend the wait: after a press accepted at 0, one at 0.3 is refused and one at 0.6 passes. A
    /// press that then finds its screen missing or already open has still used up the cool-down.
    /// </summary>
    private bool CoolingDown()
    {
        if (clicktimercd > 0) return true;
        clicktimercd = ClickCooldown;
        return false;
    }

    private static void Click() => SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);

    public void OnQuickPlayBtnClick()
    {
        if (CoolingDown()) return;
        HubAnalytics.Send(AnalyticsEvents.MenuStartGame);
        Click();
        if (showingmenu == MainSceneMenu.ChoseSceneMenu) return;
        HideCurrentyMenu();
        HideBtn();
        chosescenemenu.Show();
        showingmenu = MainSceneMenu.ChoseSceneMenu;
    }

    public void OnGymBtnClick()
    {
        if (CoolingDown()) return;
        Click();
        // The missing-screen test comes before HideCurrentyMenu, so a press that cannot open
        // anything leaves the current screen alone.
        if (showingmenu == MainSceneMenu.GymMenu || gymmenu == null) return;
        HideCurrentyMenu();
        HubAnalytics.Send(AnalyticsEvents.Gym);
        HideBtn();
        // Must follow HideBtn, which scales the markers to zero. The indexes are 0 gym, 1 career,
        // 2 profile and 3 shop.
        Marker(0);
        gymmenu.Show();
        showingmenu = MainSceneMenu.GymMenu;
    }

    public void OnCareerBtnClick()
    {
        if (CoolingDown()) return;
        HubAnalytics.Send(AnalyticsEvents.MenuCareerMode);
        Click();
        if (showingmenu == MainSceneMenu.CareerMenu || careermenu == null) return;
        // Held in a local so that the callback below uses the screen that passed the null test,
        // even if another one registers during the slide.
        var career = careermenu;
        foreach (var m in BtnSelectCuror) m.LocalScale = Vector3.Zero;
        if (BtnSelectCuror.Count > 1) BtnSelectCuror[1].LocalScale = Vector3.One;
        if (CarrerMenuTrans != null) CarrerMenuTrans.Owner.Transform.LocalScale = Vector3.One;
        careerToMainTween?.Kill();
        // The whole main panel slides away here instead of the single buttons, and the career
        // screen appears when that slide ends. The state is set straight after the start, so a
        // second career press during the slide is turned away.
        careerToMainTween = MainMenuTrans.DoAnchorPos(new Vector2(1353, 0), 0.1f).OnComplete(() =>
        {
            MainMenuTrans.Owner.Transform.LocalScale = Vector3.Zero;
            mainmenu.Hide();
            career.Show();
        });
        showingmenu = MainSceneMenu.CareerMenu;
    }

    public void OnProfileBtnClick()
    {
        if (CoolingDown()) return;
        Click();
        if (showingmenu == MainSceneMenu.ProfileMenu) return;
        HideCurrentyMenu();
        HubAnalytics.Send(AnalyticsEvents.MenuProfile);
        HideBtn();
        Marker(2);
        profilemenu.Show();
        showingmenu = MainSceneMenu.ProfileMenu;
        // The profile screen does not fetch its own numbers, so they are filled in here on each
        // opening.
        UpdateProfile();
    }

    public void OnShopBtnClick(int i)
    {
        if (CoolingDown()) return;
        Click();
        if (showingmenu == MainSceneMenu.ShopMenu || shopmenu == null) return;
        HideCurrentyMenu();
        HubAnalytics.Send(AnalyticsEvents.Shop);
        HideBtn();
        Marker(3);
        shopmenu.Show(0);
        showingmenu = MainSceneMenu.ShopMenu;
        // The shop is opened at 0 first and then at the wanted index. With i at 2 that means
        // Show(0) followed by Show(2); a negative i leaves it at 0.
        if (i >= 0) shopmenu.Show(i);
    }

    public void OnDailyRewardBtnClick()
    {
        if (CoolingDown()) return;
        Click();
        if (showingmenu == MainSceneMenu.DailyRewardMenu || dailymenu == null) return;
        HideCurrentyMenu();
        HubAnalytics.Send(AnalyticsEvents.DailyReward);
        HideBtn();
        showingmenu = MainSceneMenu.DailyRewardMenu;
        dailymenu.Show();
    }

    public void OnSettingBtnClick()
    {
        if (CoolingDown()) return;
        if (showingmenu == MainSceneMenu.SettingMenu) return;
        Click();
        HubAnalytics.Send(AnalyticsEvents.MenuSet);
        HideCurrentyMenu();
        HideBtn();
        showingmenu = MainSceneMenu.SettingMenu;
        settingmenu.Show();
    }

    public void OnReadyMenuBtnClick()
    {
        if (CoolingDown()) return;
        Click();
        if (showingmenu == MainSceneMenu.FightReadyMenu) return;
        HideCurrentyMenu();
        showingmenu = MainSceneMenu.FightReadyMenu;
        // The slide is left to the canvas animation, so HideBtn is not called. HideReadyMenu fires
        // the same trigger for the way back, so an opening and its closing have to stay paired.
        anim?.SetTrigger(HubCanvasAnim.ReadyMenuTrigger);
        fightreadtmenu.Show(FightReadyMenuFrom.Gym);
    }

    public void ShowAchievementMenu()
    {
        if (CoolingDown()) return;
        Click();
        if (showingmenu == MainSceneMenu.AchievementMenu || achievementmenu == null) return;
        HideCurrentyMenu();
        HubAnalytics.Send(AnalyticsEvents.AchievementMenu);
        showingmenu = MainSceneMenu.AchievementMenu;
        HideBtn();
        achievementmenu.Show();
        achievementmenu.UpdateInfo();
    }

    public void ShowTimeRewardMenu()
    {
        if (CoolingDown()) return;
        Click();
        if (showingmenu == MainSceneMenu.TimeRewardMenu || timerewardmenu == null) return;
        HideCurrentyMenu();
        HubAnalytics.Send(AnalyticsEvents.TimeReward);
        showingmenu = MainSceneMenu.TimeRewardMenu;
        HideBtn();
        timerewardmenu.Show();
    }

    /// <summary>Closes whatever menu is open (the Back key, and every opener before it opens its own).</summary>
    public void HideCurrentyMenu()
    {
        // MainMenu has no case, so nothing happens when no screen is open. The career and
        // achievement cases do nothing unless their screen is up, and the time reward can refuse
        // to close, so a caller cannot count on the state being MainMenu afterwards.
        switch (showingmenu)
        {
            case MainSceneMenu.ChoseSceneMenu:
                HideChoosceneMenu();
                if (fightreadtmenu.showing)
                {
                    fightreadtmenu.OnBackBtnClick();
                    HideReadyMenu();
                }
                break;
            case MainSceneMenu.GymMenu: HideGtmBtn(); break;
            case MainSceneMenu.CareerMenu:
                // Back during the intro leaves as the close button does, rather than being lost.
                if (careermenu is { showing: true } or ICareerHubMenu { Opening: true }) HideCareerMenu();
                break;
            case MainSceneMenu.ProfileMenu: HideProfile(); break;
            case MainSceneMenu.ShopMenu: HideShop(); break;
            case MainSceneMenu.DailyRewardMenu: HideDailyReward(); break;
            case MainSceneMenu.SettingMenu:
                settingmenu.OnBackBtnClick();
                HideSetting();
                break;
            case MainSceneMenu.AchievementMenu:
                if (achievementmenu is { showing: true }) HideAchievementMenu();
                break;
            case MainSceneMenu.TimeRewardMenu: HideTimeRewardMenu(); break;
            case MainSceneMenu.FightReadyMenu:
                // Its own close pulls the slide trigger back, so the main buttons return.
                if (fightreadtmenu.showing) fightreadtmenu.OnBackBtnClick();
                else HideReadyMenu();
                break;
        }
    }

    public void HideChoosceneMenu()
    {
        if (showingmenu != MainSceneMenu.ChoseSceneMenu) return;
        ShowBtn();
        chosescenemenu.Hide();
        showingmenu = MainSceneMenu.MainMenu;
    }

    public void HideGtmBtn()
    {
        if (showingmenu != MainSceneMenu.GymMenu) return;
        gymmenu?.Hide();
        ShowBtn();
        showingmenu = MainSceneMenu.MainMenu;
    }

    public void HideCareerMenu()
    {
        if (showingmenu != MainSceneMenu.CareerMenu) return;
        careermenu?.Hide();
        // The opening slide leaves the panel at scale zero, so without this the slide back would
        // not be seen.
        MainMenuTrans.Owner.Transform.LocalScale = Vector3.One;
        // The opening slide ends in a callback that hides the main panel and shows the career
        // screen, so it has to be stopped before the way back begins.
        careerToMainTween?.Kill();
        careerToMainTween = MainMenuTrans.DoAnchorPos(Vector2.Zero, 0.1f).OnComplete(mainmenu.Show);
        showingmenu = MainSceneMenu.MainMenu;
    }

    public void HideProfile() => HideSimple(MainSceneMenu.ProfileMenu, profilemenu.Hide);

    public void HideShop() => HideSimple(MainSceneMenu.ShopMenu, () => shopmenu?.Hide());

    public void HideDailyReward() => HideSimple(MainSceneMenu.DailyRewardMenu, () => dailymenu?.Hide());

    /// <summary>
    /// Brings the buttons back and resets the state without touching the settings panel;
    /// HideCurrentyMenu calls that panel's OnBackBtnClick just before this.
    /// </summary>
    public void HideSetting()
    {
        if (showingmenu != MainSceneMenu.SettingMenu) return;
        ShowBtn();
        showingmenu = MainSceneMenu.MainMenu;
    }

    public void HideReadyMenu()
    {
        if (showingmenu != MainSceneMenu.FightReadyMenu) return;
        showingmenu = MainSceneMenu.MainMenu;
        anim?.SetTrigger(HubCanvasAnim.ReadyMenuTrigger);
    }

    public void HideAchievementMenu()
    {
        if (showingmenu != MainSceneMenu.AchievementMenu) return;
        showingmenu = MainSceneMenu.MainMenu;
        ShowBtn();
        achievementmenu?.Hide();
    }

    public void HideTimeRewardMenu()
    {
        if (showingmenu != MainSceneMenu.TimeRewardMenu) return;
        // A screen that reports it cannot close stays up with its state unchanged, so Back has no
        // effect on it. A missing screen passes this test and the state is still reset.
        if (timerewardmenu is { CanClose: false }) return;
        showingmenu = MainSceneMenu.MainMenu;
        ShowBtn();
        timerewardmenu?.Hide();
    }

    /// <summary>
    /// The state test comes before the hide action, so the action does not run for a screen that is
    /// not current. The shop and daily actions look their screen up when they run and accept a
    /// missing one.
    /// </summary>
    private void HideSimple(MainSceneMenu state, Action hide)
    {
        if (showingmenu != state) return;
        ShowBtn();
        hide();
        showingmenu = MainSceneMenu.MainMenu;
    }

    private void Marker(int k)
    {
        // A marker list shorter than the button list is accepted and the extra index ignored. k
        // must not be negative.
        if (k < BtnSelectCuror.Count) BtnSelectCuror[k].LocalScale = Vector3.One;
    }

    private RectTransform[] Buttons => new[] { QuickPlayTrans, GymTrans, CareerTrans, ProfileTrans, ShopTrans };

    public void HideBtn()
    {
        mainmenu.tweener?.Kill();
        var buttons = Buttons;
        // Only X leaves its resting value; Y is kept so the buttons travel sideways. When the
        // visible half width equals half the canvas width the target is 865, and a view 50 wider
        // on that side moves it to 915.
        for (int i = 0; i < buttons.Length; i++)
            buttons[i].DoAnchorPos(new Vector2(ButtonOutX, ButtonIn[i].Y), ButtonSeconds[i]);
        LOGOTrans.DoAnchorPos(LogoOut, 0.4f);
        LOGOTrans.Owner.Transform.DoScale(0.3f, 0.4f);
        foreach (var m in BtnSelectCuror) m.LocalScale = Vector3.Zero;
    }

    public void ShowBtn()
    {
        var buttons = Buttons;
        for (int i = 0; i < buttons.Length; i++) buttons[i].DoAnchorPos(ButtonIn[i], ButtonSeconds[i]);
        LOGOTrans.DoAnchorPos(LogoIn, 0.4f);
        LOGOTrans.Owner.Transform.DoScale(1f, 0.4f);
    }

    /// <summary>Fills the profile's counters, name and flag from the player's boxer.</summary>
    public void UpdateProfile()
    {
        var p = PlayerInfo.playerinfo;
        if (p == null) return;
        // The position in this array picks the label, so the order must stay in step with the
        // captions in ProfileMenu. A shorter label list takes the leading values and drops the
        // rest.
        int[] values =
        {
            p.wincount, p.knockdownwincount, p.knockdowncount, p.hitcount, p.hittargetcount, p.lostcount,
            p.beknockdownlosecount, p.counterattackcounts, p.drawncount, p.cashearned,
        };
        for (int i = 0; i < values.Length && i < ProfileMenuTexts.Count; i++)
            ProfileMenuTexts[i].Text = values[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ProfileMenuTexts.Count > 10) ProfileMenuTexts[10].Text = p.name ?? "";
        if (profile_country_image != null) profile_country_image.Sprite = HubLookups.FlagSprite(p.country);
    }

    /// <summary>
    /// The reward countdown as 00:mm:ss, or "SPIN!" once a spin is ready; the text is rebuilt
    /// only when the time changed.
    /// </summary>
    public void UpdateTime()
    {
        // Leaves before the remembered time is touched, so a label assigned later still gets its
        // text on the next tick.
        if (timetext == null) return;
        bool ready = GameTimer.cangetreward;
        // A ready spin is stored as -1 and -1, which differs from a countdown time. The change
        // from 0:01 to ready therefore writes the text once, and further ticks while ready stop at
        // the comparison.
        int m = ready ? -1 : GameTimer.min, s = ready ? -1 : GameTimer.second;
        if (m == _shownMinutes && s == _shownSeconds) return;
        _shownMinutes = m;
        _shownSeconds = s;
        timetext.Text = ready ? SpinReadyText : CountdownText(m, s);
    }

    public static string SpinReadyText => ZorKit.Text("SPIN!", "抽奖！");

    /// <summary>
    /// The hour part is fixed text and minutes are not carried into it: 5 and 7 give 00:05:07,
    /// while 75 and 0 give 00:75:00.
    /// </summary>
    public static string CountdownText(int minutes, int seconds) => "00:" + TwoDigits(minutes) + ":" + TwoDigits(seconds);

    private static string TwoDigits(int v) =>
        v <= 9 ? "0" + v.ToString(System.Globalization.CultureInfo.InvariantCulture) : v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
