/*
 * Plays the daily reward screen against a clock the tests move by hand, and checks the gold paid,
 * the stored day marks and the tile the screen points at. The helpers build on each other: one
 * opens the screen, one claims today's tile and returns the gain, and one also steps to the next
 * day. A claim depends on the date and on the marks left by earlier claims, so the order of claims
 * and clock moves within a test matters.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Rewards;
using Ringside.Tests.Hub;
using Xunit;

namespace Ringside.Tests.Progression;

[Collection("Game")]
public sealed class DailyRewardTests
{
    private static DailyRewardMenu Open(HeadlessHost host)
    {
        var nav = MainMenuUIController._instance!;
        // The current menu is hidden and the cooldown run off before the click, so a second
        // opening on the same day starts from the same state as the first.
        nav.HideCurrentyMenu();
        HubGame.Cooldown(host);
        nav.OnDailyRewardBtnClick();
        host.RunSeconds(0.4f);
        return host.Get<DailyRewardMenu>()!;
    }

    /// <summary>Opens the screen, presses today's claim button and returns the gold it paid (0 when nothing could be claimed).</summary>
    private static int ClaimToday(HeadlessHost host)
    {
        var menu = Open(host);
        int before = HubGame.Player.gold;
        var button = menu.getrewardbtns[menu.todayindex];
        // Returning here also skips the check of the hub's dot, which only applies when a claim
        // was made.
        if (!button.Interactable) return 0;
        host.TapObject(button.Owner);
        // The hub's dot for a waiting reward goes out with the claim, not at its next refresh.
        Assert.Equal(System.Numerics.Vector3.Zero, host.Get<MainMenu>()!.dailyred!.LocalScale);
        return HubGame.Player.gold - before;
    }

    [Fact]
    public void Seven_days_in_a_row_pay_100_to_400_and_the_eighth_starts_again()
    {
        using var host = HubGame.Start();
        var paid = new List<int>();
        for (int day = 0; day < 8; day++)
        {
            paid.Add(ClaimToday(host));
            // The pay-out is on disk at once, and reopened the same day the screen points at the
            // tile just claimed and keeps the run; a full run points at the first tile but is kept
            // until the next day.
            Assert.Equal(HubGame.Player.gold, SavedGold(host));
            // On days 0 to 5 the index stays on the tile just claimed; on day 6 the run is full
            // and it is 0; on day 7 the remainder is 0 again.
            Assert.Equal(day == 6 ? 0 : day % 7, Open(host).todayindex);
            Assert.Equal(1, host.Process.Prefs.GetInt(PrefKeys.Day(day % 7)));
            if (day == 0)
            {
                Assert.True(DailyRewardMenu.TodayIfSigned());
                Assert.Equal(0, ClaimToday(host));
                var menu = host.Get<DailyRewardMenu>()!;
                Assert.All(menu.getrewardbtns, b => Assert.False(b.Interactable));
                Assert.Equal(System.Numerics.Vector3.One, menu.ifsign[0].LocalScale);
            }
            host.Clock.AddDays(1);
        }
        Assert.Equal(new[] { 100, 150, 200, 250, 300, 350, 400, 100 }, paid);
        // The eighth claim opens a new run, so tile 0 is marked and tile 1, marked in the first
        // run, must have been cleared.
        Assert.Equal(1, host.Process.Prefs.GetInt(PrefKeys.Day(0)));
        Assert.Equal(0, host.Process.Prefs.GetInt(PrefKeys.Day(1)));
    }

    [Fact]
    public void A_missed_day_or_a_date_moved_back_starts_the_cycle_again()
    {
        using var host = HubGame.Start();
        // The elements are evaluated left to right, so these are days 0, 1 and 2, and the clock
        // ends on day 3. The extra day below moves it to day 4, leaving day 3 unclaimed.
        Assert.Equal(new[] { 100, 150, 200 }, new[] { Claim(host), Claim(host), Claim(host) });
        host.Clock.AddDays(1);
        Assert.Equal(100, ClaimToday(host));
        Assert.Equal(0, host.Process.Prefs.GetInt(PrefKeys.Day(1)));

        host.Clock.AddDays(1);
        Assert.Equal(150, ClaimToday(host));
        // Day 5 goes back to day 0, a date already claimed in the first run; it neither blocks the
        // claim nor continues the run, and pays 100.
        host.Clock.AddDays(-5);
        Assert.Equal(100, ClaimToday(host));
    }

    private static int SavedGold(HeadlessHost host) =>
        (int)System.Xml.Linq.XDocument.Load(host.Process.Data.PathFor("RoleInfoXml.xml")).Root!.Elements()
            .Single(e => (string?)e.Attribute("id") == "1001").Attribute("gold")!;

    private static int Claim(HeadlessHost host)
    {
        int gold = ClaimToday(host);
        host.Clock.AddDays(1);
        return gold;
    }

    /// <summary>
    /// The century rows differ on purpose: 2000 divides by 400 and has a 29 February, 2100 does
    /// not. Results keep two-digit months and days, as the string comparison needs.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01", "2024-02-29")]
    [InlineData("2023-03-01", "2023-02-28")]
    [InlineData("2000-03-01", "2000-02-29")]
    [InlineData("2100-03-01", "2100-02-28")]
    [InlineData("2025-01-01", "2024-12-31")]
    [InlineData("2025-05-01", "2025-04-30")]
    [InlineData("2025-05-17", "2025-05-16")]
    [InlineData("2025-07-01", "2025-06-30")]
    [InlineData("2025-08-01", "2025-07-31")]
    [InlineData("2025-10-01", "2025-09-30")]
    [InlineData("2025-12-01", "2025-11-30")]
    [InlineData("2025-10-11", "2025-10-10")]
    public void Yesterday_follows_month_lengths_and_leap_years(string today, string yesterday)
    {
        Assert.Equal(yesterday, DailyRewardMenu.GetYesterday(today));
    }
}
