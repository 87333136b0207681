using System.Numerics;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Career;

/// <summary>The calendar: one day per flip of the day counter, news on the way and endorsement offers.</summary>
public sealed partial class CareerMenu
{
    public const float DayFlipSeconds = 0.3f, MonthFlipSeconds = 0.5f, YearFlipSeconds = 0.5f;
    public const float FlipHeight = 90.7f;
    public const float DayX = 278.7f, MonthX = 204.1f, YearX = 58.75f;
    /// <summary>Offers come on every twentieth day of a wait.</summary>
    public const int OfferEvery = 20;
    public const int OfferMinNoviceProgress = 20;
    public const int OfferDaysSkipped = 10;

    /// <summary>How much faster the flips run once the player taps or presses a key during a wait.</summary>
    public const float HurrySpeed = 8f;

    /// <summary>The calendar is flipping through a wait (input is blocked meanwhile).</summary>
    public bool flipping { get; private set; }
    /// <summary>A tap or key during this wait: the remaining days flip quickly, each still with its events.</summary>
    public bool hurry { get; private set; }

    private float FlipSpeed => hurry ? HurrySpeed : 1f;

    /// <summary>Called every frame: any tap or key while the days flip hurries the rest of the wait.</summary>
    private void WatchForHurry()
    {
        if (flipping && !hurry && (Input.PointerPressed || Input.AnyKeyDown)) hurry = true;
    }

    private void StopFlipping()
    {
        flipping = false;
        hurry = false;
    }

    /// <summary>Length of the career's current month.</summary>
    public int MonthDays() => CareerCalendar.MonthDays(career.year, career.month);

    /// <summary>Moves the calendar one day on, or turns the button into the fight button when the wait is over.</summary>
    public void ToNextDay()
    {
        career ??= CareerClass.Instance;
        if (career.days >= career.finishday)
        {
            StopFlipping();
            HideMask();
            GetContinueModel();
            SaveInfo();
            return;
        }
        if (career.day == MonthDays())
        {
            career.day = 1;
            day2.Text = "1";
            if (career.month == 12)
            {
                career.month = 1;
                career.year += 1;
                month2.Text = "1";
                YearToNextTween();
            }
            else career.month += 1;
            MonthToNextTween();
        }
        else career.day += 1;
        flipping = true;
        DayToNextTween();
        career.UpdateDate();
    }

    public void DayToNextTween()
    {
        day.DoAnchorPos(new Vector2(DayX, FlipHeight), DayFlipSeconds / FlipSpeed).SetEase(Ease.Linear).OnComplete(OnDayFlipped);
    }

    public void MonthToNextTween()
    {
        month.DoAnchorPos(new Vector2(MonthX, FlipHeight), MonthFlipSeconds / FlipSpeed).OnComplete(() =>
            SettleCounter(month, month1, month2, career.month));
    }

    public void YearToNextTween()
    {
        year.DoAnchorPos(new Vector2(YearX, FlipHeight), YearFlipSeconds / FlipSpeed).OnComplete(() =>
            SettleCounter(year, year1, year2, career.year));
    }

    private static void SettleCounter(RectTransform counter, Label upper, Label lower, int value)
    {
        upper.Text = value.ToString();
        counter.AnchoredPosition = new Vector2(counter.AnchoredPosition.X, 0);
        lower.Text = (value + 1).ToString();
    }

    private void OnDayFlipped()
    {
        SettleCounter(day, day1, day2, career.day);
        DayEvent();
    }

    /// <summary>What a passing day brings: maybe an endorsement offer (which stops the calendar), maybe news.</summary>
    private void DayEvent()
    {
        career.days += 1;
        if (career.days % OfferEvery == 0 && Random.Range(1, 3) == 1
            && (career.level > CareerLevel.Novice || career.progress >= OfferMinNoviceProgress))
        {
            StopFlipping();
            HideMask();
            RandomCreateNews();
            return;
        }
        if (Random.Range(1, 6) == 1)
        {
            career.newslist.Add(career.Createnews());
            ShowNewsMenu(false);
        }
        ToNextDay();
    }

    /// <summary>Jumps the date <paramref name="n"/> days ahead without day events; crosses at most one month end.</summary>
    public void ToSomeDay(int n)
    {
        int m = MonthDays();
        career.day += n;
        if (career.day > m)
        {
            career.day -= m;
            career.month += 1;
            if (career.month > 12)
            {
                career.month = 1;
                career.year += 1;
            }
        }
        career.UpdateDate();
        UpdateInfo();
    }

    public void RandomCreateNews()
    {
        rewardgold = Random.Range(50, 300);
        subprogress = Random.Range(1, 3);
        ShowAskAds();
    }

    public void ShowAskAds()
    {
        AskAdsGo.Owner.SetActive(true);
        AskAdsGo.DoColor(new Color(0, 0, 0, 0.7f), 0.5f);
        AskAds.Owner.Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack);
        adsrewardtext.Text = rewardgold.ToString();
    }

    public bool OfferShowing => AskAdsGo.Owner.ActiveSelf;

    public void OnConfirmAdsBtnClick()
    {
        OnClick();
        career.AddProgress(-subprogress);
        PlayerInfo.playerinfo?.GetGold(rewardgold);
        career.days += OfferDaysSkipped;
        ToSomeDay(OfferDaysSkipped);
        career.newslist.Add(career.GetAdsNews());
        ShowNewsMenu(false);
        CloseAskAds(null);
        SaveInfo();
        PlayerInfo.playerinfo?.GetAchivementProgress(1008, 1);
    }

    public void OnRefuseAdsBtnClick()
    {
        OnClick();
        ShowMask();
        CloseAskAds(ToNextDay);
        PlayerInfo.playerinfo?.GetAchivementProgress(1009, 1);
    }

    private void CloseAskAds(Action? then)
    {
        AskAdsGo.DoColor(new Color(0, 0, 0, 0), 0.3f);
        AskAds.Owner.Transform.DoScale(0f, 0.3f).OnComplete(() =>
        {
            AskAdsGo.Owner.SetActive(false);
            then?.Invoke();
        });
    }
}
