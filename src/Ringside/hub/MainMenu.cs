/*
 * Runs the hub's main panel: it slides the buttons in and out, keeps the top bar current and pays
 * out quick-play results. While enabled it listens to two static events: UpdateGold refreshes the
 * counters, and RoleInfoSaved runs the wider UpdateInfo, which also acts on the last fight's mode.
 * Gold changes are counted up or down by a routine, and only one such routine may run at a time.
 * The notification dots are polled on a timer instead of being driven by events.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Rewards;
using Ringside.Shell;

namespace Ringside.Hub;

/// <summary>
/// The hub's main panel: main buttons, gold and cash counters with their counting animation,
/// the power bar, the notification dots, the gold-for-video button, and the pay-out of a
/// quick-play result when the hub is entered again.
/// </summary>
public sealed class MainMenu : Behaviour
{
    public const int VideoGold = 100;
    public static bool showturials;

    static MainMenu()
    {
        StaticReset.Register(() => showturials = false);
    }

    public bool firstshow = true;
    public Tween? tweener;

    public Label CashText = null!;
    public Label GoldText = null!;
    public RectTransform GoldText1 = null!;
    public Image? powerbar;
    /// <summary>The boxer's name and flag in the top bar.</summary>
    public Label? playername;
    public Image? playerflag;
    public Transform? dailyred, timered, achievementred;
    /// <summary>On the gym button while a finished training waits to be collected.</summary>
    public Transform? gymred;
    public List<Label> btn_img_list = new();
    public List<string> btn_img_cn_list = new();
    public RectTransform GoldTrans = null!;
    public RectTransform Logo = null!;
    public Image LogoGlitter = null!;
    public Image LogoImg = null!;
    public List<SceneObject> englishonly = new();
    public List<SceneObject> chineseonly = new();
    public RectTransform TopBar = null!;
    public RectTransform QuickBtn = null!, GymBtn = null!, CareerBtn = null!, ProfileBtn = null!, Shop = null!;
    public Transform? settingbtn;
    /// <summary>The tutorial question; opened once, the first time the hub finishes its opening.</summary>
    public IAskTutorialsMenu? askturialsmenu;

    private Routine? _counting;
    /// <summary>
    /// int.MinValue means no value has been written to the label yet, which keeps a real 0 distinct
    /// from "not set".
    /// </summary>
    private int _shownGold = int.MinValue;
    private int _shownCash = int.MinValue;

    protected override void Awake()
    {
        showturials = Process.Prefs.GetInt(PrefKeys.ShowTutorials) != 0;
        bool english = ZorKit.IFEnglish;
        // Captions are paired by position, and the loop stops at the shorter list, so extra labels
        // keep their designed text.
        if (!english)
            for (int i = 0; i < btn_img_list.Count && i < btn_img_cn_list.Count; i++) btn_img_list[i].Text = btn_img_cn_list[i];
        LogoGlitter.Owner.SetActive(english);
        foreach (var o in englishonly) o.SetActive(english);
        foreach (var o in chineseonly) o.SetActive(!english);
        // The first check comes without delay, then one every two seconds, so a dot can lag its
        // state by about that long.
        InvokeRepeating(Update2Second, 0, 2);
    }

    protected override void OnEnable()
    {
        RoleInfoClass.UpdateGold += UpdateGold;
        GameDataReader.RoleInfoSaved += UpdateInfo;
    }

    protected override void OnDisable()
    {
        // The events are static and outlive the scene; without this, a disabled menu would still
        // be called and kept in memory.
        RoleInfoClass.UpdateGold -= UpdateGold;
        GameDataReader.RoleInfoSaved -= UpdateInfo;
    }

    protected override void Update()
    {
        // Scaling by the frame time keeps the turning speed the same at any frame rate.
        if (settingbtn != null) settingbtn.LocalEuler = settingbtn.LocalEuler with { Z = settingbtn.LocalEuler.Z - 10f * Clock.DeltaTime };
    }

    public void Show()
    {
        var white = Color.White;
        if (firstshow)
        {
            // Only the first opening waits for the logo to fade in before anything slides; later
            // ones put the logo in place and start both together.
            firstshow = false;
            LogoGlitter.DoColor(white, 0.5f);
            LogoImg.DoColor(white, 0.5f).OnComplete(FirstOpening);
            return;
        }
        LogoGlitter.DoColor(white, 1.5f);
        LogoImg.DoColor(white, 1.5f);
        Logo.AnchoredPosition = new Vector2(354.7f, 126.5f);
        SlideIn();
    }

    private void FirstOpening()
    {
        tweener = Logo.DoAnchorPos(new Vector2(354.7f, 126.5f), 1f).SetEase(Ease.OutCubic);
        SlideIn();
        if (Process.Prefs.GetInt(PrefKeys.ShowTutorials) != 0) return;
        // Stored before the question is shown, so it is not asked again even if the game closes
        // while it is open.
        Process.Prefs.SetInt(PrefKeys.ShowTutorials, 1);
        showturials = true;
        (askturialsmenu ?? Process.World.FindFirst<IAskTutorialsMenu>(true))?.Show();
    }

    /// <summary>
    /// The durations grow by 0.05 s from button to button, so they start together but settle one
    /// after another from top to bottom.
    /// </summary>
    private void SlideIn()
    {
        TopBar.DoAnchorPos(new Vector2(0, -34.78f), 1f).SetEase(Ease.OutCubic);
        QuickBtn.DoAnchorPos(new Vector2(244.93f, 104.75f), 0.5f).SetEase(Ease.OutCubic);
        GymBtn.DoAnchorPos(new Vector2(242, -10.42f), 0.55f).SetEase(Ease.OutCubic);
        CareerBtn.DoAnchorPos(new Vector2(242, -84.19f), 0.6f).SetEase(Ease.OutCubic);
        ProfileBtn.DoAnchorPos(new Vector2(242, -156.6f), 0.65f).SetEase(Ease.OutCubic);
        Shop.DoAnchorPos(new Vector2(242, -230.9f), 0.7f).SetEase(Ease.OutCubic);
    }

    /// <summary>
    /// Puts everything at the start positions SlideIn moves from. Each button keeps the same height
    /// in both methods and differs only in x, so a layout change must be made in both.
    /// </summary>
    public void Hide()
    {
        var clear = new Color(1, 1, 1, 0);
        LogoGlitter.Color = clear;
        LogoImg.Color = clear;
        TopBar.AnchoredPosition = new Vector2(0, 34.79f);
        QuickBtn.AnchoredPosition = new Vector2(902.93f, 104.75f);
        GymBtn.AnchoredPosition = new Vector2(900, -10.42f);
        CareerBtn.AnchoredPosition = new Vector2(900, -84.19f);
        ProfileBtn.AnchoredPosition = new Vector2(900, -156.6f);
        Shop.AnchoredPosition = new Vector2(900, -230.9f);
    }

    public void UpdateInfo()
    {
        UpdateGold();
        var player = PlayerInfo.playerinfo;
        // Each point of power fills an eighth of the bar: 3 gives 0.375, and 8 or more fills it.
        if (powerbar != null && player != null) powerbar.FillAmount = MathUtil.Clamp01(player.power * 0.125f);
        if (player != null && playername != null && playername.Text != (player.name ?? "")) playername.Text = player.name ?? "";
        if (player != null && playerflag != null) playerflag.Sprite = HubLookups.FlagSprite(player.country);
        // The mode left by the last fight decides what follows: career goes back to the career
        // screen, quick play collects its result.
        switch (GameModel.gamemodel)
        {
            case GameModelEnum.Career: MainMenuUIController._instance?.OnCareerBtnClick(); break;
            case GameModelEnum.Normal: GetResult(); break;
        }
    }

    /// <summary>Pays a finished quick-play fight once; the save it makes comes back through UpdateInfo and finds it paid.</summary>
    public void GetResult()
    {
        if (GameResult.got) return;
        var player = PlayerInfo.playerinfo;
        // Leaves the result unpaid when there is no boxer yet, so a later UpdateInfo can still pay
        // it.
        if (player == null) return;
        var result = GameResult.result;
        if (result.win) player.GetAchivementProgress(1001, 1);
        // The reward gold is paid for a loss as well; only the achievement progress above depends
        // on winning.
        player.GetGold(result.rewardgold);
        // Must be set before the save: SaveRoleInfo leads back through UpdateInfo to this method,
        // which would otherwise pay again.
        GameResult.got = true;
        result.AddCountsTo(player);
        GameDataReader.SaveRoleInfo();
    }

    public void UpdateGold()
    {
        var player = PlayerInfo.playerinfo;
        if (player == null) return;
        SetCash(player.cash);
        // An inactive panel gets the final number at once, with no counting routine.
        if (!Owner.ActiveInHierarchy)
        {
            SetGold(player.gold);
            return;
        }
        // Stops a count still in progress, since two routines would write to the label in turn.
        // The new one continues from the number now shown.
        StopRoutine(_counting);
        _counting = StartRoutine(ChangeGoldText(player.gold));
    }

    /// <summary>Counts the gold label to <paramref name="gold"/> in at most 50 steps of 0.02 s.</summary>
    public IEnumerator ChangeGoldText(int gold)
    {
        int current = ShownGold();
        int difference = gold - current;
        if (difference == 0)
        {
            SetGold(gold);
            yield break;
        }
        // Integer division gives 0 for differences under 50, and a step of 0 would never advance,
        // so those move by 2: a gain of 30 takes 15 steps.
        int step = Math.Abs(difference / 50);
        if (step == 0) step = 2;
        int direction = Math.Sign(difference);
        for (int n = 1; ; n++)
        {
            yield return new WaitForSeconds(0.02f);
            current += step * direction;
            // Reaching or passing the target ends the count on the exact amount, so an overshoot
            // is never shown.
            if (direction > 0 ? current >= gold : current <= gold)
            {
                SetGold(gold);
                yield break;
            }
            SetGold(current);
            // Covers the remainder lost in the division: a gain of 99 has step 1, reaches 50 after
            // 50 steps, then jumps to 99.
            if (n >= 50)
            {
                SetGold(gold);
                yield break;
            }
        }
    }

    /// <summary>
    /// Before the first write, the count starts from the label's designed text, or from 0 if that
    /// is not a number.
    /// </summary>
    private int ShownGold() =>
        _shownGold != int.MinValue ? _shownGold
        : int.TryParse(GoldText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    private void SetGold(int v)
    {
        if (v == _shownGold) return;
        _shownGold = v;
        GoldText.Text = v.ToString(CultureInfo.InvariantCulture);
    }

    private void SetCash(int v)
    {
        if (v == _shownCash) return;
        _shownCash = v;
        CashText.Text = v.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Lights the dots of the timed reward, the daily reward, a finished training and waiting achievements.</summary>
    public void Update2Second()
    {
        var nav = MainMenuUIController._instance;
        if (gymred != null) gymred.LocalScale = GameTimer.cangettraining ? Vector3.One : Vector3.Zero;
        // The dot needs a registered reward screen as well as a ready reward, so it never points
        // to a screen that cannot open.
        if (timered != null)
            timered.LocalScale = GameTimer.cangetreward && nav?.timerewardmenu != null ? Vector3.One : Vector3.Zero;
        if (dailyred != null)
        {
            // A missing daily screen, or one that does not implement IDailySignState, fails the
            // pattern and leaves the dot off.
            bool waiting = nav?.dailymenu is IDailySignState daily && !daily.TodayIfSigned();
            dailyred.LocalScale = waiting ? Vector3.One : Vector3.Zero;
        }
        if (achievementred != null)
        {
            var player = PlayerInfo.playerinfo;
            bool waiting = player != null && nav?.achievementmenu != null && player.AchievementCanGetReward();
            achievementred.LocalScale = waiting ? Vector3.One : Vector3.Zero;
        }
    }

    public void OnGoldPlusBtnClick()
    {
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        PlayVedio(VideoGold);
        HubAnalytics.Send(AnalyticsEvents.GoldPlusVideo);
    }

    /// <summary>
    /// Nothing is paid here; GetVideoReward is handed over as the callback and does the paying.
    /// </summary>
    public void PlayVedio(int goldv) => Nativebridge.Instance.ShowRewardedVideoAd(GetVideoReward);

    /// <summary>
    /// Adds the gold before saving, so the saved boxer includes it. The flying-gold effect comes
    /// last and is skipped when no AddGoldTween exists.
    /// </summary>
    public void GetVideoReward()
    {
        var player = PlayerInfo.playerinfo;
        if (player == null) return;
        player.GetGold(VideoGold);
        GetRewardMenu._instance?.Hide();
        HubAnalytics.Send(AnalyticsEvents.GoldPlusVideoSuccess);
        GameDataReader.SaveRoleInfo();
        AddGoldTween.addgoldtween?.StartTween(GoldText1, GoldTrans);
    }
}
