/*
 * Runs the daily sign-in from two stored facts: a flag per day of the cycle and the date of the
 * last claim. UpdateInfo compares that date with today and yesterday, clears the flags after a
 * gap, asks GetThisDayIndex which tile is current and paints the tiles. A claim writes both facts
 * first, then repaints, pays and saves. While the menu shows, Update keeps the countdown text
 * current through ShowNext.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Shell;

namespace Ringside.Rewards;

/// <summary>
/// The seven-day sign-in: one claim per calendar day, consecutive days pay more (100 up to
/// 400 gold), a missed day starts the cycle again. Dates are the device's local dates,
/// compared as "yyyy-MM-dd" text.
/// </summary>
public sealed class DailyRewardMenu : Behaviour, IHubMenu, IDailySignState
{
    public const int Days = 7;

    /// <summary>
    /// Both dates are set by UpdateInfo before it calls GetThisDayIndex, which compares them to
    /// tell whether today is already claimed.
    /// </summary>
    public string today = "";
    public string lastday = "";
    public int[] signindexs = new int[Days];
    public int todayindex;
    public List<Image> imagelist = new();
    public string? back_cn;
    public List<Image> btnimages = new();
    public List<Button> getrewardbtns = new();
    public List<Transform> ifsign = new();
    /// <summary>When the next reward comes (or that today's is waiting).</summary>
    public Label? nexttext;
    /// <summary>
    /// Minutes last written to the label: 0 stands for an unclaimed reward, and -1 matches no real
    /// value.
    /// </summary>
    private int _shownMinutes = -1;

    public MainSceneMenu Menu => MainSceneMenu.DailyRewardMenu;
    public bool showing { get; private set; }

    private readonly AuthoredColors _colors = new();

    private static PreferenceStore Prefs => GameProcess.Current.Prefs;

    protected override void Awake()
    {
        imagelist.Clear();
        var own = GetComponent<Image>();
        // The menu's own image goes in first because index 0 is the one that receives the Chinese
        // background; the loop then skips it to avoid a duplicate.
        if (own != null) imagelist.Add(own);
        var under = new List<Image>();
        Owner.GetComponentsInChildren(under, true);
        foreach (var img in under)
            if (img != own) imagelist.Add(img);
        // Colours are captured before anything tints or fades the images, since Tile, Show and
        // Hide all work from them.
        _colors.Capture(imagelist);
        if (!ZorKit.IFEnglish && back_cn != null && imagelist.Count > 0) imagelist[0].Sprite = back_cn;
        foreach (var b in getrewardbtns) b.Clicked += OnGetRewardBtnClick;
    }

    /// <summary>
    /// Linear in the zero-based day: index 0 gives 100, index 3 gives 250 and index 6 gives 400.
    /// </summary>
    public static int RewardFor(int dayIndex) => 100 + 50 * dayIndex;

    /// <summary>
    /// The invariant culture keeps calendar and digits the same on any device, so stored dates
    /// still match as text after a language change.
    /// </summary>
    public static string DateText(DateTime date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static string Today() => DateText(GameProcess.Current.DeviceClock.Now);

    /// <summary>
    /// Resets only the day flags; the date of the last claim stays stored.
    /// </summary>
    public static void ClearDays()
    {
        for (int i = 0; i < Days; i++) Prefs.SetInt(PrefKeys.Day(i), 0);
    }

    public static bool TodayIfSigned() => Prefs.GetString(PrefKeys.LastSignDay) == Today();

    /// <summary>
    /// A static method cannot implement an interface member, so this forwards to it.
    /// </summary>
    bool IDailySignState.TodayIfSigned() => TodayIfSigned();

    /// <summary>Yesterday of today's local date as "yyyy-MM-dd".</summary>
    public static string GetYesterday() => GetYesterday(Today());

    /// <summary>The day before a "yyyy-MM-dd" date, by the calendar's month lengths and leap years.</summary>
    public static string GetYesterday(string date)
    {
        // Expects three numeric parts and throws on other text. 2024-03-01 becomes 2024-02-29, and
        // 2023-01-01 becomes 2022-12-31.
        var parts = date.Split('-');
        int year = int.Parse(parts[0], CultureInfo.InvariantCulture);
        int month = int.Parse(parts[1], CultureInfo.InvariantCulture);
        int day = int.Parse(parts[2], CultureInfo.InvariantCulture);
        if (day > 1) day--;
        else if (month == 1)
        {
            year--;
            month = 12;
            day = 31;
        }
        else
        {
            month--;
            day = MonthLength(year, month);
        }
        // Zero padding must match DateText, because the result is compared with stored dates as
        // text.
        return year.ToString(CultureInfo.InvariantCulture) + "-" + Two(month) + "-" + Two(day);
    }

    private static int MonthLength(int year, int month) => month switch
    {
        4 or 6 or 9 or 11 => 30,
        2 => year % 400 == 0 || (year % 4 == 0 && year % 100 != 0) ? 29 : 28,
        _ => 31,
    };

    private static string Two(int v) => v < 10 ? "0" + v.ToString(CultureInfo.InvariantCulture) : v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Finds the first unset day flag. With days 0 to 2 set, the result is 3 if today is unclaimed,
    /// or 2 if today's claim was the third one, so the current tile stays put after a claim.
    /// </summary>
    public int GetThisDayIndex()
    {
        var prefs = Prefs;
        for (int i = 0; i < Days; i++)
        {
            signindexs[i] = prefs.GetInt(PrefKeys.Day(i));
            if (signindexs[i] != 0) continue;
            if (today != lastday) return i;
            // Guards against -1 when today counts as claimed but no flag is set.
            return i == 0 ? 0 : i - 1;
        }
        // Reached only with all seven flags set. On a new day the cycle restarts, and the array
        // needs zeroing too because the loop above has just filled it with the old flags.
        if (today != lastday)
        {
            ClearDays();
            for (int i = 0; i < Days; i++) signindexs[i] = 0;
        }
        return 0;
    }

    public void UpdateInfo()
    {
        today = Today();
        string yesterday = GetYesterday(today);
        string stored = Prefs.GetString(PrefKeys.LastSignDay);
        if (string.IsNullOrEmpty(stored))
        {
            // With no claim on record, yesterday stands in as the last day: the gap check below
            // passes, today counts as unclaimed and the cycle starts at index 0.
            ClearDays();
            lastday = yesterday;
        }
        else lastday = stored;
        // Any last date other than yesterday or today breaks the run, including a later one after
        // the clock was set back. This must come before GetThisDayIndex reads the flags.
        if (lastday != yesterday && lastday != today) ClearDays();
        todayindex = GetThisDayIndex();
        bool claimedToday = today == lastday;
        for (int i = 0; i < Days; i++)
        {
            bool flag = signindexs[i] == 1;
            if (i == todayindex)
            {
                Tile(i, 1f);
                Claim(i, !claimedToday);
                Mark(i, claimedToday);
            }
            else
            {
                Claim(i, false);
                Tile(i, flag ? 1f : 0.7f);
                Mark(i, flag);
            }
        }
    }

    private void Tile(int i, float alpha)
    {
        // Scales the captured alpha, not the current one, so repeated repaints do not compound:
        // 0.8 dimmed by 0.7 is 0.56 every time.
        if (i < btnimages.Count) { var c = _colors.Of(btnimages[i]); btnimages[i].Color = c.WithAlpha(c.A * alpha); }
    }

    private void Claim(int i, bool enabled)
    {
        if (i >= getrewardbtns.Count) return;
        getrewardbtns[i].Interactable = enabled;
        // Only the live claim button is on show; the tiles' marks tell the rest.
        getrewardbtns[i].Transform.LocalScale = enabled ? Vector3.One : Vector3.Zero;
    }

    private void Mark(int i, bool shown)
    {
        if (i < ifsign.Count) ifsign[i].LocalScale = shown ? Vector3.One : Vector3.Zero;
    }

    public void OnGetRewardBtnClick()
    {
        // Copied because UpdateInfo below recomputes todayindex. After the seventh claim it goes
        // from 6 to 0, and the payout would drop from 400 to 100.
        int d = todayindex;
        // A claim button is only live on an unclaimed today; a stray press (or a date that
        // moved under an open screen) must not pay twice.
        if (Prefs.GetString(PrefKeys.LastSignDay) == Today()) return;
        SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);
        var target = MainMenuUIController._instance?.mainmenu.GoldTrans;
        if (target != null && d < btnimages.Count && btnimages[d].Rect != null)
            AddGoldTween.addgoldtween?.StartTween(btnimages[d].Rect!, target);
        Prefs.SetInt(PrefKeys.Day(d), 1);
        AnalyticsEvents.Send(AnalyticsEvents.RewardClick(d));
        // Flag and date must both be stored before UpdateInfo, which reads them back to mark the
        // tile and disable the button.
        Prefs.SetString(PrefKeys.LastSignDay, Today());
        UpdateInfo();
        ShowNext(true);
        PlayerInfo.playerinfo?.GetGold(RewardFor(d));
        GameDataReader.SaveRoleInfo();
        MainMenuUIController._instance?.mainmenu.Update2Second();
    }

    protected override void Update()
    {
        if (showing) ShowNext(false);
    }

    /// <summary>The line under the tiles; rewritten only when the minutes left change.</summary>
    private void ShowNext(bool force)
    {
        if (nexttext == null) return;
        // One reading of the clock serves both the claim check and the countdown, so they cannot
        // fall on different sides of midnight.
        var now = GameProcess.Current.DeviceClock.Now;
        bool claimed = Prefs.GetString(PrefKeys.LastSignDay) == DateText(now);
        int minutes = claimed ? MinutesToMidnight(now) : 0;
        if (!force && minutes == _shownMinutes) return;
        _shownMinutes = minutes;
        nexttext.Text = NextRewardText(claimed, minutes);
    }

    /// <summary>
    /// Rounds up, so the result is at least 1 and never collides with the 0 used for a waiting
    /// reward: 23:59:30 gives 1, midnight exactly gives 1440.
    /// </summary>
    public static int MinutesToMidnight(DateTime now) =>
        (int)Math.Ceiling((now.Date.AddDays(1) - now).TotalMinutes);

    public static string NextRewardText(bool claimedToday, int minutes)
    {
        if (!claimedToday) return ZorKit.Text("Today's reward is ready to claim", "今日奖励可以领取了");
        // Splits the total into hours and minutes: 125 becomes 2 h 5 min.
        string h = (minutes / 60).ToString(CultureInfo.InvariantCulture), m = (minutes % 60).ToString(CultureInfo.InvariantCulture);
        return ZorKit.Text("Next reward in " + h + " h " + m + " min", "下次奖励：" + h + "小时" + m + "分钟后");
    }

    public void OnCloseBtnClick() => SoundEffectAudioController.PlaySound(SoundEffectAudioController.Click);

    public void Show()
    {
        showing = true;
        // Stops a Hide still in progress, whose completion would otherwise scale the reopened menu
        // to zero.
        Tweens.Kill(this);
        foreach (var img in imagelist)
        {
            if (img.Owner.Name != "BtnMask") img.Color = _colors.Of(img);
            img.Transform.LocalScale = Vector3.One;
        }
        foreach (var b in getrewardbtns) b.Transform.LocalScale = Vector3.One;
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack).SetId(this);
        // Has to follow the resets above, which bring back full colours and all claim buttons;
        // this dims the tiles and hides the buttons that are not live.
        UpdateInfo();
        ShowNext(true);
    }

    public void Hide()
    {
        showing = false;
        Tweens.Kill(this);
        foreach (var img in imagelist) _colors.FadeOut(img, 0.3f).SetId(this);
        // Closing leaves the object active at zero scale, so Update still runs and relies on
        // showing to stay idle.
        Transform.DoScale(1.1f, 0.3f).SetId(this).OnComplete(() => Transform.LocalScale = Vector3.Zero);
    }
}
