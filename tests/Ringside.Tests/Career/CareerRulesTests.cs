/*
 * Checks the career rules without any screen: ranks and progress, rest days, the choice of
 * opponents, simulated fights, news and month lengths. CareerFixture supplies a fresh career and
 * the loaded boxers. Where the order of draws matters, Random.Script queues the exact numbers the
 * rules will draw, so a test has to set up fight dates and ids that accept or reject those draws
 * as planned. The odds and pool tests use the seeded generator instead and look at many draws.
 */
using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;
using Xunit;

namespace Ringside.Tests.Career;

[Collection("Game")]
public sealed class CareerRulesTests
{
    [Fact]
    public void A_new_career_starts_as_a_novice_with_a_fight_due_and_three_news_items_of_today()
    {
        using var f = new CareerFixture();
        var c = f.Career;
        Assert.Equal(CareerLevel.Novice, c.level);
        Assert.Equal(5, c.progress);
        Assert.InRange(c.finishday, 10, 19);
        // Days already at or past finishday make the first fight due at once, without a wait on
        // the calendar.
        Assert.True(c.days >= c.finishday);
        // The starting date is padded with zeros, while dates written by the calendar later are
        // not, such as 2024-5-20. Code that reads dates has to accept both forms.
        Assert.Equal("2024-03-05", c.date);
        Assert.Equal((2024, 3, 5), (c.year, c.month, c.day));
        Assert.Equal(3, c.newslist.Count);
        Assert.All(c.newslist, n => Assert.Equal("2024-03-05", n.date));
        Assert.All(c.newslist, n => Assert.False(string.IsNullOrEmpty(n.econtent)));
        Assert.Equal(1, f.Host.Process.Prefs.GetInt(PrefKeys.BeginCareer));
        Assert.True(File.Exists(f.Host.Process.Data.PathFor("CareerXml.xml")));
    }

    /// <summary>
    /// Reaching 100 promotes and restarts at 0, dropping the surplus: 92 + 8 and 95 + 8 both give
    /// Amateur 0, while 91 + 8 = 99 stays. Falling below 0 demotes to 90 of the rank beneath: 1 - 3
    /// = -2 gives Novice 90, but 3 - 3 = 0 stays. Novice stops at 0 and King at 100. Even +250
    /// climbs a single rank.
    /// </summary>
    [Theory]
    [InlineData(CareerLevel.Novice, 95, 8, CareerLevel.Amateur, 0)]
    [InlineData(CareerLevel.Novice, 92, 8, CareerLevel.Amateur, 0)]
    [InlineData(CareerLevel.Novice, 91, 8, CareerLevel.Novice, 99)]
    [InlineData(CareerLevel.Amateur, 1, -3, CareerLevel.Novice, 90)]
    [InlineData(CareerLevel.Amateur, 3, -3, CareerLevel.Amateur, 0)]
    [InlineData(CareerLevel.Novice, 1, -3, CareerLevel.Novice, 0)]
    [InlineData(CareerLevel.King, 96, 7, CareerLevel.King, 100)]
    [InlineData(CareerLevel.King, 0, -1, CareerLevel.Pro, 90)]
    [InlineData(CareerLevel.Pro, 99, 1, CareerLevel.King, 0)]
    [InlineData(CareerLevel.Pro, 0, -1, CareerLevel.Amateur, 90)]
    [InlineData(CareerLevel.Amateur, 50, 250, CareerLevel.Pro, 0)]
    public void AddProgress_moves_at_most_one_rank_and_keeps_the_boxer_level_in_step(
        CareerLevel from, int progress, int v, CareerLevel to, int expected)
    {
        using var f = new CareerFixture();
        f.Career.level = from;
        f.Career.progress = progress;
        Assert.Equal(to, f.Career.AddProgress(v));
        Assert.Equal(to, f.Career.level);
        Assert.Equal(expected, f.Career.progress);
        // The level on the player's record is the rank's number plus one, capped at 3.
        Assert.Equal(Math.Min((int)to + 1, 3), f.Player.level);
    }

    [Fact]
    public void Each_promotion_counts_towards_its_own_achievement()
    {
        using var f = new CareerFixture();
        int Count(int id) => f.Player.achievementlist.Find(a => a.id == id)!.count;
        f.Career.progress = 99;
        f.Career.AddProgress(1);
        Assert.Equal((1, 0, 0), (Count(1015), Count(1016), Count(1017)));
        f.Career.progress = 99;
        f.Career.AddProgress(1);
        f.Career.progress = 99;
        f.Career.AddProgress(1);
        Assert.Equal((1, 1, 1), (Count(1015), Count(1016), Count(1017)));
        // King 0 minus 1 falls to Pro 90, and 90 + 20 makes the boxer King again. The count stays
        // at 1, so regaining a rank does not count twice.
        f.Career.AddProgress(-1);
        f.Career.AddProgress(20);
        Assert.Equal(1, Count(1017));
    }

    /// <summary>
    /// Within one month the gap must be at least 3 days: the 5th to the 7th is refused, the 5th to
    /// the 8th allowed. A later year is enough by itself, as December 31 to January 1 shows,
    /// although only one day passes. A last fight that lies after today is refused. Both padded and
    /// unpadded dates are read.
    /// </summary>
    [Theory]
    [InlineData("2024-3-5", "2024-3-7", false)]
    [InlineData("2024-3-5", "2024-3-8", true)]
    [InlineData("2024-03-05", "2024-3-8", true)]
    [InlineData("2024-3-5", "2024-3-5", false)]
    [InlineData("2024-3-28", "2024-4-1", true)]
    [InlineData("2024-3-5", "2024-4-1", true)]
    [InlineData("2023-12-31", "2024-1-1", true)]
    [InlineData("2024-3-9", "2024-3-7", false)]
    [InlineData("2025-1-1", "2024-3-7", false)]
    [InlineData("2025-3-1", "2024-3-7", false)]
    [InlineData("0", "2024-3-7", true)]
    [InlineData("3/5/2024", "2024-3-7", true)]   // an unreadable last fight counts as none
    [InlineData("2024-3-5", "tomorrow", false)]  // an unreadable today lets nobody fight
    public void FigureOutDaysCanFight_needs_three_days_rest_within_a_month(string last, string now, bool expected) =>
        Assert.Equal(expected, CareerClass.FigureOutDaysCanFight(last, now));

    [Fact]
    public void The_opponent_choice_gives_up_after_eleven_draws_and_then_after_one_rejected_draw()
    {
        using var f = new CareerFixture();
        var c = f.Career;
        // With the whole pool tired, each draw is rejected, so the only way out of GetRandomId is
        // its limit on retries.
        f.TireOutPool(CareerClass.NovicePoolFirst, CareerClass.NovicePoolLast);
        var logged = new List<string>();
        // The log event is static and outlives this test, so the handler is removed in the finally
        // block even when an assertion fails.
        Log.LineWritten += logged.Add;
        try
        {
            // The first call rejects 1002 to 1011 as ten retries, gives up on the eleventh draw
            // and returns it, 1012, though that boxer is tired too. The twelfth number, 1005, is
            // left for the next call.
            f.Random.Script(1002, 1003, 1004, 1005, 1006, 1007, 1008, 1009, 1010, 1011, 1012, 1005);
            Assert.Equal(1012, c.GetRandomId());
            Assert.Equal(1, f.Random.ScriptedRemaining);
            Assert.Equal(new[] { "递归10次" }, logged);

            // The retry counter is not cleared by giving up, so this call has no retries left and
            // returns its first rejected draw at once, logging a second time.
            Assert.Equal(1005, c.GetRandomId());
            Assert.Equal(0, f.Random.ScriptedRemaining);
            Assert.Equal(2, logged.Count);

            // A boxer that may fight ends the run of give-ups; the retries count from zero again.
            CareerFixture.Role(1007).lastfightdate = "0";
            // The first call accepts 1007 and clears the counter. The second rejects 1003, retries
            // and gets 1007; with the counter still at its limit it would have returned 1003 and
            // logged again.
            f.Random.Script(1007, 1003, 1007);
            Assert.Equal(1007, c.GetRandomId());
            Assert.Equal(0, c.diguitimes);
            Assert.Equal(1007, c.GetRandomId());
            Assert.Equal(2, logged.Count);
        }
        finally { Log.LineWritten -= logged.Add; }
    }

    [Fact]
    public void The_second_boxer_is_never_the_first_nor_a_rematch_of_its_last_fight()
    {
        using var f = new CareerFixture();
        var c = f.Career;
        // The career's first news may have fought any of them today; each gets a known record.
        const string LongAgo = "2000-1-1";
        (CareerFixture.Role(1004).lastfightdate, CareerFixture.Role(1004).lastfightid) = (LongAgo, 1003);
        (CareerFixture.Role(1005).lastfightdate, CareerFixture.Role(1005).lastfightid) = (c.date, 0);
        (CareerFixture.Role(1006).lastfightdate, CareerFixture.Role(1006).lastfightid) = (LongAgo, 1010);
        // Each number meets a different rule: 1003 is the first boxer itself, 1004 fought 1003
        // last, 1005 fought today, and 1006 is rested with another last opponent, so it is taken.
        f.Random.Script(1003, 1004, 1005, 1006);
        Assert.Equal(1006, c.GetRandomId(1003));
        Assert.Equal(0, c.diguitimes);
        Assert.Equal(0, f.Random.ScriptedRemaining);

        // Drawing the first boxer again counts as a retry, so ten of them and one rejected draw give up.
        c.diguitimes = 0;
        // Ten draws of the first boxer use up the retries, so the eleventh draw, 1004, is returned
        // even though it would be a rematch.
        f.Random.Script(1003, 1003, 1003, 1003, 1003, 1003, 1003, 1003, 1003, 1003, 1004);
        Assert.Equal(1004, c.GetRandomId(1003));
        Assert.Equal(0, f.Random.ScriptedRemaining);
    }

    [Fact]
    public void A_tier_of_the_player_rank_picks_from_its_own_pool()
    {
        using var f = new CareerFixture();
        var c = f.Career;
        // Clearing the fight dates makes each boxer eligible, so no draw is rejected and the ids
        // seen show the pool limits alone.
        foreach (var r in GameDataReader.roledict.Values) r.lastfightdate = "0";
        foreach (var (level, first, last) in new[] { (CareerLevel.Novice, 1002, 1013), (CareerLevel.Amateur, 1014, 1025), (CareerLevel.Pro, 1026, 1036), (CareerLevel.King, 1026, 1036) })
        {
            c.level = level;
            var seen = new HashSet<int>();
            // 300 draws are far more than the 12 ids of the largest pool, so both ends and
            // everything between should turn up. King draws from the same 11 boxers as Pro.
            for (int i = 0; i < 300; i++) seen.Add(c.GetRandomId());
            Assert.Equal(last - first + 1, seen.Count);
            Assert.All(seen, id => Assert.InRange(id, first, last));
        }
    }

    /// <summary>
    /// A first boxer with the higher score wins two times in three; with a lower or equal score the
    /// chance is one half.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 2.0 / 3)]
    [InlineData(10, 30, 1.0 / 2)]
    [InlineData(20, 20, 1.0 / 2)]
    public void GetWiner_gives_the_first_named_boxer_its_odds(int s1, int s2, double firstWins)
    {
        using var f = new CareerFixture(seed: 77);
        var a = new RoleInfoClass { id = 1, name = "A" };
        var b = new RoleInfoClass { id = 2, name = "B" };
        // With 6000 rounds the standard deviation of the win share is about 0.0065, so the
        // tolerance of 0.025 is nearly four of them.
        const int n = 6000;
        int wins = 0;
        for (int i = 0; i < n; i++)
        {
            // GetWiner changes scores and streaks on the objects themselves, so both have to be
            // set back before each round or the odds would drift.
            a.careerscore = s1; b.careerscore = s2;
            a.liansheng = 2; b.liansheng = 2;
            var w = f.Career.GetWiner(a, b);
            var l = w == a ? b : a;
            if (w == a) wins++;
            Assert.Equal(3, w.liansheng);
            Assert.InRange(w.careerscore - (w == a ? s1 : s2), 3, 6);
            // Only the underdog's win, or a loss to it, is decided here; otherwise the caller resets the loser.
            Assert.Equal(s1 < s2 ? 0 : 2, l.liansheng);
        }
        Assert.InRange(wins / (double)n, firstWins - 0.025, firstWins + 0.025);
    }

    [Fact]
    public void A_simulated_fight_records_both_boxers_and_resets_the_loser_streak()
    {
        using var f = new CareerFixture();
        var c = f.Career;
        var a = CareerFixture.Role(1003);
        var b = CareerFixture.Role(1008);
        a.liansheng = 4; b.liansheng = 4;
        a.careerscore = 10; b.careerscore = 10;
        // Old fight dates and opponent ids could make GetRandomId reject a scripted boxer, and the
        // numbers after it would then be used for the wrong draws.
        a.lastfightdate = b.lastfightdate = "0";
        a.lastfightid = b.lastfightid = 0;
        c.date = "2024-5-9";
        // kind 2 (a fight), first boxer 1003, second 1008, a = 1 so the second-named wins, +4 points.
        f.Random.Script(2, 1003, 1008, 1, 4);
        var news = c.Createnews();
        Assert.Equal(5, b.liansheng);
        // With equal scores GetWiner leaves the loser's streak alone, so this reset comes from
        // Createnews.
        Assert.Equal(0, a.liansheng);
        Assert.Equal(14, b.careerscore);
        Assert.Equal(("2024-5-9", 1008, "2024-5-9", 1003), (a.lastfightdate, a.lastfightid, b.lastfightdate, b.lastfightid));
        Assert.Equal("2024-5-9", news.date);
        // The text quotes the streak of 4 that the loser had before it was reset.
        Assert.StartsWith(b.name + " terminate the 4 winning streak of " + a.name, news.econtent);
    }

    [Fact]
    public void An_endorsement_item_leaves_the_boxers_alone()
    {
        using var f = new CareerFixture();
        var a = CareerFixture.Role(1003);
        a.lastfightdate = "0";
        a.level = 3;
        // The leading 5 selects an endorsement instead of a fight, and 1003 is the boxer it names;
        // level 3 gives the words "Professional player".
        f.Random.Script(5, 1003, 1008);
        var news = f.Career.Createnews();
        Assert.Equal("Professional player " + a.name + " became the spokesman of a big company, which led to a surge in sales of the product.", news.econtent);
        Assert.Equal("0", a.lastfightdate);
    }

    [Fact]
    public void Scheduling_the_next_opponent_announces_it()
    {
        using var f = new CareerFixture();
        // Counted first because a new career already has news; scheduling has to add exactly one
        // item.
        int before = f.Career.newslist.Count;
        int id = f.Career.CreateNextEnemyNews();
        Assert.Equal(id, f.Career.nextenemyid);
        Assert.InRange(id, 1002, 1013);
        Assert.Equal(before + 1, f.Career.newslist.Count);
        Assert.Contains(CareerFixture.Role(id).name!, f.Career.newslist[^1].econtent);
        Assert.Contains(f.Player.name!, f.Career.newslist[^1].content);
    }

    [Fact]
    public void The_fight_report_records_the_fight_but_not_the_streaks()
    {
        using var f = new CareerFixture();
        var enemy = CareerFixture.Role(1009);
        enemy.liansheng = 1;
        f.Player.liansheng = 1;
        // False means the player lost, so the text opens with the enemy's name. The report stamps
        // date and opponent on both records, but the streaks stay at 1 because they are changed
        // when the career screen pays the result.
        var news = f.Career.GetFightNews(enemy, false);
        Assert.StartsWith(enemy.name!, news.econtent);
        Assert.Equal((1, 1), (enemy.liansheng, f.Player.liansheng));
        Assert.Equal((f.Career.date, 1009, f.Career.date, 1001), (f.Player.lastfightdate, f.Player.lastfightid, enemy.lastfightdate, enemy.lastfightid));
    }

    /// <summary>
    /// 2000 is divisible by 400 and so a leap year, 2100 only by 100 and so not. Month 13 does not
    /// throw but gives 30.
    /// </summary>
    [Theory]
    [InlineData(2000, 2, 29)]
    [InlineData(2024, 2, 29)]
    [InlineData(2100, 2, 28)]
    [InlineData(2023, 2, 28)]
    [InlineData(2024, 4, 30)]
    [InlineData(2024, 12, 31)]
    [InlineData(2024, 13, 30)]
    public void MonthDays_follows_the_gregorian_rule(int y, int m, int days) =>
        Assert.Equal(days, CareerCalendar.MonthDays(y, m));
}
