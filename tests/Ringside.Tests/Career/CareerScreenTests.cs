/*
 * Checks the career screen end to end: the intro, paying a fight result, the calendar, endorsement
 * offers, the tabs and the reward panel. Most tests set the career fields through
 * CareerScreenFixture, open the screen, press real buttons through the host and run game time
 * until an animation ends. The career and player records change at once, while the panels catch up
 * over several frames, so a test has to wait before it reads what is shown. After changing days or
 * finishday by hand, tests call GetContinueModel, because the big button otherwise keeps the mode
 * it had.
 */
using System.Numerics;
using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;
using Xunit;

namespace Ringside.Tests.Career;

[Collection("Game")]
public sealed class CareerScreenTests
{
    [Fact]
    public void The_first_opening_plays_the_intro_and_a_new_career_goes_straight_to_a_fight()
    {
        using var s = new CareerScreenFixture(intro: true);
        s.Menu.Show();
        // Three seconds is in the middle of the intro, when the level icon is still enlarged and
        // the screen does not yet count as open.
        s.Host.RunSeconds(3);
        Assert.False(s.Menu.showing);
        Assert.True(s.Menu.levelicontrans.Owner.Transform.LocalScale.X > 3);
        Assert.True(s.Host.RunUntil(() => s.Menu.showing, 10));
        s.Host.RunSeconds(1);

        Assert.False(CareerMenu.firstshow);
        Assert.Equal(CareerMenu.IconHome, s.Menu.levelicontrans.AnchoredPosition);
        Assert.Equal(Vector3.One, s.Menu.levelicontrans.Owner.Transform.LocalScale);
        Assert.Equal(CareerMenu.ContentHome, s.Menu.contenttrans.AnchoredPosition);
        // The intro's title is put away once the intro ends, not left faded over the news.
        Assert.Equal(Vector3.Zero, s.Menu.CareerLogoRect.Owner.Transform.LocalScale);
        Assert.Equal(0f, s.Menu.CareerText!.Color.A);
        Assert.Equal(0f, s.Menu.CareerImage!.Color.A);
        Assert.Equal(ContinueModel.Fight, s.Menu.continuemodel);
        Assert.NotEqual(0, s.Career.nextenemyid);
        // Three items come with a new career, and the announcement of the first opponent is the
        // fourth.
        Assert.Equal(4, s.Career.newslist.Count);
        Assert.Equal(4, s.Menu.news_content.Owner.Children.Count);
        Assert.Equal("2024", s.Menu.year1.Text);
        Assert.Equal("3", s.Menu.month1.Text);
        Assert.Equal("5", s.Menu.day1.Text);
        Assert.Equal("5%", s.Menu.progress.Text);
        Assert.Equal("Novice", s.Menu.level.Text);
        // The newest item, the announcement, is on top.
        var top = s.Menu.news_content.Owner.Children[0].GetComponent<NewsUI>()!;
        Assert.Equal(s.Career.newslist[^1].econtent, top.content.Text);
    }

    [Fact]
    public void A_won_fight_is_paid_once_even_when_the_screen_opens_twice()
    {
        using var s = new CareerScreenFixture();
        int gold = s.Player.gold, score = s.Player.careerscore, wins = s.Player.wincount;
        var r = s.FightResult(true, HitLevel.A, 120);
        string opponent = r.enemy!.name!;
        // Taken after FightResult, which may itself have added an announcement, so that the fight
        // report is the only new item below.
        int news = s.Career.newslist.Count;

        s.ShowAndWait();
        Assert.True(GameResult.got);
        Assert.Equal(GameModelEnum.Normal, GameModel.gamemodel);
        // Grade A adds 7 for a win, both to the progress, 5 + 7 = 12, and to the ranking score.
        Assert.Equal(12, s.Career.progress);
        Assert.Equal(1, s.Player.liansheng);
        Assert.Equal(score + 7, s.Player.careerscore);
        Assert.Equal(gold + 120, s.Player.gold);
        Assert.Equal(wins + 1, s.Player.wincount);
        // The totals start from zero in a fresh career, so they equal the figures of this single
        // fight; drawn receives the 6 that the result holds in avoid.
        Assert.Equal((1, 0, 2, 1, 340, 41, 6), (s.Career.WON, s.Career.Lost, s.Career.KnockDown, s.Career.knockeddown, s.Career.Damage, s.Career.HitTarget, s.Career.drawn));
        var match = Assert.Single(s.Career.matchlist);
        Assert.Equal((opponent, true, "A", s.Career.date), (match.enemyname, match.win, match.level, match.date));
        Assert.Equal(news + 1, s.Career.newslist.Count);
        Assert.Contains(s.Player.name!, s.Career.newslist[^1].econtent);
        Assert.Contains(opponent, s.Career.newslist[^1].content);
        // The news tab lists the report of the fight just paid on top, without a tap on the tab.
        s.Host.RunSeconds(0.5f);
        var rows = s.Menu.news_content.Owner.Children;
        Assert.Equal(news + 1, rows.Count);
        Assert.Equal(s.Career.newslist[^1].econtent, rows[0].GetComponent<NewsUI>()!.content.Text);
        // Paying clears the opponent and starts a new wait: days back to 0, finishday drawn again,
        // and the button turned to Continue.
        Assert.Equal(0, s.Career.nextenemyid);
        Assert.Equal(0, s.Career.days);
        Assert.InRange(s.Career.finishday, 12, 29);
        Assert.Equal(ContinueModel.Continue, s.Menu.continuemodel);
        Assert.Equal(Vector3.One, s.Reward.Owner.Transform.LocalScale);
        Assert.Equal("12%", s.Menu.progress.Text);
        Assert.Equal("1", s.Menu.Won.Text);

        // Long enough for the reward panel to play out and close, so that a panel seen after the
        // second opening would be a new one.
        s.Host.RunSeconds(8);
        s.HideAndWait();
        s.ShowAndWait();
        s.Host.RunSeconds(1);
        // The second opening finds the result already marked as got, so match list, gold and
        // progress stay as they were and no reward is shown.
        Assert.Single(s.Career.matchlist);
        Assert.Equal(gold + 120, s.Player.gold);
        Assert.Equal(12, s.Career.progress);
        Assert.Equal(Vector3.Zero, s.Reward.Owner.Transform.LocalScale);

        // What was paid is on disk.
        var saved = File.ReadAllText(s.Host.Process.Data.PathFor("CareerXml.xml"));
        Assert.Contains("progress=\"12\"", saved);
        Assert.Contains("enemyname=\"" + opponent + "\"", saved);
    }

    [Fact]
    public void A_fight_lost_with_grade_S_costs_nothing_but_the_streak()
    {
        using var s = new CareerScreenFixture();
        s.Player.liansheng = 3;
        int score = s.Player.careerscore;
        s.FightResult(false, HitLevel.S, 0);
        s.ShowAndWait();
        // A loss with grade S takes 0 points, so only the streak and the loss count change.
        Assert.Equal(5, s.Career.progress);
        Assert.Equal(score, s.Player.careerscore);
        Assert.Equal(0, s.Player.liansheng);
        Assert.False(Assert.Single(s.Career.matchlist).win);
        Assert.Equal(1, s.Career.Lost);
    }

    [Fact]
    public void A_fight_lost_with_grade_D_takes_points_but_never_below_zero()
    {
        using var s = new CareerScreenFixture();
        // Both values sit just above their floor: the score stops at 0 instead of going negative,
        // while progress falling below 0 costs a rank and lands on Novice 90.
        s.Player.careerscore = 2;
        s.Career.level = CareerLevel.Amateur;
        s.Career.progress = 1;
        s.FightResult(false, HitLevel.D, 30);
        s.ShowAndWait();
        Assert.Equal(0, s.Player.careerscore);
        Assert.Equal((CareerLevel.Novice, 90), (s.Career.level, s.Career.progress));
    }

    [Fact]
    public void Without_a_waiting_result_the_screen_pays_nothing()
    {
        using var s = new CareerScreenFixture();
        GameModel.gamemodel = GameModelEnum.Career;
        // A result marked as got is not waiting. The mode also stays at Career, because it is set
        // back to Normal only along with a payment.
        GameResult.got = true;
        int gold = s.Player.gold;
        s.ShowAndWait();
        Assert.Empty(s.Career.matchlist);
        Assert.Equal(gold, s.Player.gold);
        Assert.Equal(GameModelEnum.Career, GameModel.gamemodel);
    }

    [Theory]
    [InlineData(2024, 5, 10, 10, "2024-5-20")]
    [InlineData(2024, 1, 25, 10, "2024-2-4")]
    [InlineData(2024, 2, 25, 5, "2024-3-1")]  // a leap February has 29 days
    [InlineData(2023, 2, 25, 5, "2023-3-2")]
    [InlineData(2023, 12, 28, 5, "2024-1-2")] // over the year end
    [InlineData(2024, 4, 30, 1, "2024-5-1")]
    public void A_jump_of_several_days_rolls_over_the_month_and_the_year(int y, int m, int d, int days, string date)
    {
        using var s = new CareerScreenFixture();
        s.ShowAndWait();
        (s.Career.year, s.Career.month, s.Career.day) = (y, m, d);
        // Setting year, month and day leaves the date text as it was; UpdateDate rebuilds it from
        // the three numbers.
        s.Career.UpdateDate();
        // A jump moves the date in one step, without flipping: January 25 + 10 is day 35, and 35 -
        // 31 gives February 4.
        s.Menu.ToSomeDay(days);
        Assert.Equal(date, s.Career.date);
        Assert.Equal(date.Split('-')[2], s.Menu.day1.Text);
    }

    [Theory]
    [InlineData(2024, 12, 31, "2025-1-1")]
    [InlineData(2100, 2, 28, "2100-3-1")]
    [InlineData(2000, 2, 28, "2000-2-29")]
    [InlineData(2024, 2, 28, "2024-2-29")]
    [InlineData(2024, 4, 30, "2024-5-1")]
    public void A_day_on_the_calendar_crosses_month_and_year_ends(int y, int m, int d, string next)
    {
        using var s = new CareerScreenFixture();
        s.ShowAndWait();
        (s.Career.year, s.Career.month, s.Career.day) = (y, m, d);
        s.Career.UpdateDate();
        s.Career.days = 0;
        // With 0 of 1 days done, the calendar has exactly one flip to make before the fight is
        // due.
        s.Career.finishday = 1;
        // Opening a fresh career left the button at Fight, so the mode has to be worked out again
        // or the press would not start the calendar.
        s.Menu.GetContinueModel();
        s.Menu.UpdateInfo();

        s.Continue();

        Assert.Equal(next, s.Career.date);
        var parts = next.Split('-');
        Assert.Equal((parts[0], parts[1], parts[2]), (s.Menu.year1.Text, s.Menu.month1.Text, s.Menu.day1.Text));
        // The day label moves during a flip and has to come back to its resting place.
        Assert.Equal(0f, s.Menu.day.AnchoredPosition.Y);
        Assert.Equal(ContinueModel.Fight, s.Menu.continuemodel);
        Assert.Contains("date=\"" + next + "\"", File.ReadAllText(s.Host.Process.Data.PathFor("CareerXml.xml")));
    }

    [Fact]
    public void The_continue_button_runs_one_day_per_flip_until_the_fight_is_due()
    {
        using var s = new CareerScreenFixture();
        s.FightResult(true, HitLevel.C, 50);
        s.ShowAndWait();
        // Gives the reward panel time to close, since it would otherwise lie over the button
        // pressed below.
        s.Host.RunSeconds(8);
        int wait = s.Career.finishday;
        s.Host.TapObject(s.Menu.continuebtnimage.Owner);
        Assert.Equal(Vector3.One, s.Menu.careermask.Owner.Transform.LocalScale);
        // This is 1.21 s, or four flips of 0.3 s and a little more. Frames last 0.05 s, so the
        // fourth day may not be counted yet and 3 is accepted too.
        s.Host.RunSeconds(0.3f * 4 + 0.01f);
        Assert.InRange(s.Career.days, 3, 4);
        // The blocker swallows presses while the days run.
        Assert.Equal(s.Menu.careermask.Owner, s.Host.HitAt(s.Menu.continuebtnimage.Owner.RectTransform.CanvasCenter));
        s.Host.RunUntil(() => s.Menu.continuemodel == ContinueModel.Fight || s.Menu.OfferShowing, 20);
        if (s.Menu.OfferShowing) return; // a novice with 10 progress cannot get one; guard anyway
        Assert.Equal(wait, s.Career.days);
        Assert.Equal(Vector3.Zero, s.Menu.careermask.Owner.Transform.LocalScale);
        Assert.NotEqual(0, s.Career.nextenemyid);
    }

    /// <summary>
    /// A novice needs at least 20 progress to get offers, so 19 and 20 are the two sides of the
    /// limit; an Amateur gets them even at 0.
    /// </summary>
    [Theory]
    [InlineData(CareerLevel.Novice, 19, false)]
    [InlineData(CareerLevel.Novice, 20, true)]
    [InlineData(CareerLevel.Amateur, 0, true)]
    public void Endorsement_offers_come_only_on_every_twentieth_day_and_not_to_a_weak_novice(CareerLevel level, int progress, bool offers)
    {
        using var s = new CareerScreenFixture(seed: 4);
        s.ShowAndWait();
        s.Career.level = level;
        s.Career.progress = progress;
        s.Career.days = 0;
        // A wait of 400 days holds twenty multiples of 20, so there are enough chances to tell
        // rare offers from none. The upper limit of 17 below also shows that not each chance
        // brings one.
        s.Career.finishday = 400;
        s.Menu.GetContinueModel();
        int offerCount = 0;
        s.Host.TapObject(s.Menu.continuebtnimage.Owner);
        while (s.Career.days < s.Career.finishday)
        {
            s.Host.RunUntil(() => s.Menu.OfferShowing || s.Career.days >= s.Career.finishday, 200);
            // The run also stops when the last day is reached, and then there is no offer left to
            // refuse.
            if (!s.Menu.OfferShowing) break;
            offerCount++;
            Assert.Equal(0, s.Career.days % 20);
            s.Host.RunSeconds(0.5f);
            // Refusing is enough to set the calendar going again, so the loop never presses the
            // continue button a second time.
            s.Host.TapObject("AdsRefuseBtn");
            s.Host.RunSeconds(0.4f);
        }
        Assert.Equal(400, s.Career.days);
        if (offers) Assert.InRange(offerCount, 3, 17);
        else Assert.Equal(0, offerCount);
    }

    [Fact]
    public void Accepting_an_offer_on_day_20_of_25_makes_the_next_press_the_fight_button()
    {
        using var s = new CareerScreenFixture();
        s.ShowAndWait();
        s.Career.level = CareerLevel.Amateur;
        s.Career.progress = 40;
        // One day short of 20, so the first flip lands on a day that can bring an offer.
        s.Career.days = 19;
        s.Career.finishday = 25;
        // Opening the fresh career already scheduled an opponent; clearing it lets the end of the
        // test prove that a new one is chosen.
        s.Career.nextenemyid = 0;
        s.Menu.GetContinueModel();
        int gold = s.Player.gold;
        string date = s.Career.date;
        // The first number brings the offer, the second is its gold and the third the progress it
        // costs: 150 gold, and 40 - 2 = 38.
        s.Random.Script(1, 150, 2);
        s.Host.TapObject(s.Menu.continuebtnimage.Owner);
        Assert.True(s.Host.RunUntil(() => s.Menu.OfferShowing, 2));
        Assert.Equal(20, s.Career.days);
        Assert.Equal("150", s.Menu.adsrewardtext.Text);
        s.Host.RunSeconds(0.5f);

        s.Host.TapObject("AdsConfirmBtn");
        s.Host.RunSeconds(0.5f);
        Assert.False(s.Menu.OfferShowing);
        // Accepting jumps 10 days ahead, 20 + 10 = 30, which passes finishday 25. The button still
        // says Continue, because the due fight is noticed only at the next press.
        Assert.Equal(30, s.Career.days);
        Assert.Equal(38, s.Career.progress);
        Assert.Equal(gold + 150, s.Player.gold);
        Assert.Equal(ContinueModel.Continue, s.Menu.continuemodel);
        Assert.Contains(s.Player.name!, s.Career.newslist[^1].econtent);
        Assert.Equal(1, s.Player.achievementlist.Find(a => a.id == 1008)!.count);
        CareerClass.TrySplitDate(date, out _, out _, out int d0);
        CareerClass.TrySplitDate(s.Career.date, out _, out _, out int d1);
        // One flip and a jump of 10 move the date by 11 days: from March 5, (5 + 11 - 1) % 31 + 1
        // = 16. Subtracting 1 first and adding it back keeps the result between 1 and 31.
        Assert.Equal((d0 + 11 - 1) % CareerCalendar.MonthDays(2024, 3) + 1, d1);

        s.Host.TapObject(s.Menu.continuebtnimage.Owner);
        // Two frames are too short for a flip, so the press must go straight to Fight without
        // spending another day.
        s.Host.RunFrames(2);
        Assert.Equal(ContinueModel.Fight, s.Menu.continuemodel);
        Assert.NotEqual(0, s.Career.nextenemyid);
        Assert.Equal(Vector3.Zero, s.Menu.careermask.Owner.Transform.LocalScale);
    }

    [Fact]
    public void Refusing_an_offer_lets_the_calendar_run_on()
    {
        using var s = new CareerScreenFixture();
        s.ShowAndWait();
        s.Career.level = CareerLevel.Pro;
        s.Career.days = 19;
        s.Career.finishday = 22;
        s.Random.Script(1, 80, 1);
        s.Menu.GetContinueModel();
        s.Host.TapObject(s.Menu.continuebtnimage.Owner);
        Assert.True(s.Host.RunUntil(() => s.Menu.OfferShowing, 2));
        s.Host.RunSeconds(0.5f);
        s.Host.TapObject("AdsRefuseBtn");
        // After the refusal on day 20 the calendar runs days 21 and 22 without another press.
        // Refusals count towards achievement 1009, accepted offers towards 1008.
        Assert.True(s.Host.RunUntil(() => s.Menu.continuemodel == ContinueModel.Fight, 5));
        Assert.Equal(22, s.Career.days);
        Assert.Equal(1, s.Player.achievementlist.Find(a => a.id == 1009)!.count);
    }

    [Fact]
    public void The_tabs_list_matches_newest_first_and_the_ranking_of_the_tier()
    {
        using var s = new CareerScreenFixture();
        // Matches are appended in the order they were fought, so the list has to be shown from its
        // end to put the newest on top.
        s.Career.matchlist.Add(new MatchClass { date = "2024-3-1", enemyname = "Old", win = false, level = "C" });
        s.Career.matchlist.Add(new MatchClass { date = "2024-3-9", enemyname = "New", win = true, level = "S" });
        s.ShowAndWait();
        s.Host.RunSeconds(0.5f);

        s.Host.TapObject("CareerTab1");
        // The tabs slide in and out, so their positions are read only once they have settled, to
        // two decimals.
        s.Host.RunSeconds(0.4f);
        Assert.Equal(CareerMenuEnum.MatchMenu, s.Menu.nowmenu);
        Assert.Equal(CareerMenu.TabInX, s.Menu.MatchStatsMenu.AnchoredPosition.X, 2);
        Assert.Equal(CareerMenu.TabOutX, s.Menu.NewsMenu.AnchoredPosition.X, 2);
        var rows = s.Menu.match_content.Owner.Children;
        Assert.Equal(2, rows.Count);
        var first = rows[0].GetComponent<MatchStatsUI>()!;
        Assert.Equal(s.Player.name + " vs New", first.VSRole.Text);
        Assert.Equal(("2024-3-9", "S", "WIN"), (first.Date.Text, first.Level.Text, first.winorlosetext!.Text));
        Assert.Equal(first.winsprite, first.winorloseimage.Sprite);

        // King has no ranking of its own: it shows the Pro list, whose 11 boxers all have level 3.
        s.Career.level = CareerLevel.King;
        s.Host.TapObject("CareerTab3");
        s.Host.RunSeconds(0.4f);
        Assert.Equal("Pro", s.Menu.rankmenu.Title.Text);
        Assert.All(s.Menu.rankmenu.rolelist, r => Assert.Equal(3, r.level));
        Assert.Equal(11, s.Menu.rankmenu.rolelist.Count);
        var row0 = s.Menu.rankmenu.roleuilist[0];
        Assert.Equal("SCORE：" + s.Menu.rankmenu.rolelist[0].careerscore, row0.ScoreText.Text);
        // The panel keeps 13 rows, enough for the novice tier with the player in it, and the rows
        // beyond the list are switched off.
        Assert.False(s.Menu.rankmenu.roleuilist[12].Owner.ActiveSelf);
    }

    /// <summary>
    /// With the tier at 10 points except for one 40 and two 25s, the order is decided by score
    /// first and id second: 1009, then 1004 before 1011, then the rest by rising id, the player
    /// 1001 leading them.
    /// </summary>
    [Fact]
    public void Equal_ranking_points_keep_the_lower_id_first()
    {
        using var s = new CareerScreenFixture();
        foreach (var r in GameDataReader.roledict.Values) r.careerscore = 10;
        CareerFixture.Role(1009).careerscore = 40;
        CareerFixture.Role(1004).careerscore = 25;
        CareerFixture.Role(1011).careerscore = 25;
        var ids = RankMenu.Ranking(CareerLevel.Novice).ConvertAll(r => r.id);
        Assert.Equal(new[] { 1009, 1004, 1011, 1001, 1002, 1003, 1005, 1006, 1007, 1008, 1010, 1012, 1013 }, ids);
    }

    [Fact]
    public void A_promotion_from_97_runs_the_bar_to_the_end_and_restarts_it_at_the_new_progress()
    {
        using var s = new CareerScreenFixture();
        s.Career.progress = 97;
        int flights = 0;
        // Replaces the coin animation with a counter, so the test sees only whether and how often
        // it is started.
        s.Reward.coinflight = (_, _) => flights++;
        s.FightResult(true, HitLevel.A, 90);
        s.ShowAndWait();

        Assert.Equal("97%", s.Reward.ProgressBarText.Text);
        // The fill is not simply the progress divided by 100: 97 starts at 0.9 here, and 2 starts
        // at 0.1 in the demotion test.
        Assert.Equal(0.9f, s.Reward.ProgressBar.FillAmount);
        Assert.Equal("Novice", s.Reward.Level.Text);
        // The career already holds the result, 97 + 7 = 104 and so Amateur 0, while the panel
        // still shows the old rank it will animate from.
        Assert.Equal((CareerLevel.Amateur, 0), (s.Career.level, s.Career.progress));

        var shown = new List<string>();
        // The condition doubles as a sampler: on each check it notes the percent text if it
        // changed, and it ends the run when the panel stops.
        s.Host.RunUntil(() =>
        {
            if (shown.Count == 0 || shown[^1] != s.Reward.ProgressBarText.Text) shown.Add(s.Reward.ProgressBarText.Text);
            return !s.Reward.Running;
        }, 15);
        var percents = shown.ConvertAll(t => int.Parse(t.TrimEnd('%')));
        int restart = percents.IndexOf(0);
        Assert.True(restart > 1, string.Join(",", shown));
        // Entry 0 is the starting 97 and is skipped. Up to the first 0 the bar has to stay near
        // its end, between 90 and 100; from there on it stays at 0, the progress in the new rank.
        Assert.All(percents.GetRange(1, restart - 1), p => Assert.InRange(p, 90, 100));
        Assert.Contains(99, percents);
        Assert.All(percents.GetRange(restart, percents.Count - restart), p => Assert.Equal(0, p));
        Assert.Equal("Amateur", s.Reward.Level.Text);
        Assert.Equal(1, flights);
        Assert.Equal(Vector3.Zero, s.Reward.Owner.Transform.LocalScale);
    }

    [Fact]
    public void A_demotion_runs_the_bar_down_and_a_loss_without_gold_has_no_coin_flight()
    {
        using var s = new CareerScreenFixture("zh-CN");
        // Progress 2 is less than a grade C loss takes, so the boxer drops to Novice 90 and the
        // bar has to run down and come back in at 0.9.
        s.Career.level = CareerLevel.Amateur;
        s.Career.progress = 2;
        int flights = 0;
        s.Reward.coinflight = (_, _) => flights++;
        s.FightResult(false, HitLevel.C, 0);
        s.ShowAndWait();
        Assert.Equal(0.1f, s.Reward.ProgressBar.FillAmount);
        Assert.Equal("业余拳击手", s.Reward.Level.Text);
        s.Host.RunUntil(() => !s.Reward.Running, 15);
        Assert.Equal("入门拳击手", s.Reward.Level.Text);
        Assert.Equal("90%", s.Reward.ProgressBarText.Text);
        // The fill is the result of an animation, so it is compared to three decimals.
        Assert.Equal(0.9f, s.Reward.ProgressBar.FillAmount, 3);
        // The result carries no gold, so there is nothing for coins to show.
        Assert.Equal(0, flights);
        Assert.Equal("击倒获胜次数", s.Menu.profiletext[0].Text);
        Assert.Equal("进度", s.Menu.profiletext[10].Text);
    }
}
