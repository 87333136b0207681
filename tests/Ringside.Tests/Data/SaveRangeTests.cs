/*
 * Drives counters, dates, settings and growing files to their limits and checks that the result
 * can still be saved and read. Career tests work on the live records of a fixture and then look at
 * the records or the written file. The settings test seeds the preferences before the start, and
 * the analytics test fills the log file up to its size limit.
 */
using System.Text;
using Ringside.Career;
using Ringside.Data;
using Ringside.Shell;
using Ringside.Tests.Career;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Data;

/// <summary>Numbers, dates and files that grow with play stay within what the game can write and read back.</summary>
[Collection("Game")]
public sealed class SaveRangeTests
{
    [Fact]
    public void A_career_pay_out_at_the_top_of_the_range_stays_at_the_top()
    {
        using var f = new CareerScreenFixture();
        // 100 more gold would pass int.MaxValue and, in plain int arithmetic, wrap round to a
        // negative number; the sum has to stop at the top instead. The other totals start at or
        // near the same edge.
        f.Player.gold = int.MaxValue - 5;
        f.Player.cashearned = int.MaxValue;
        f.Player.wincount = int.MaxValue;
        f.Player.careerscore = int.MaxValue - 1;
        f.Career.WON = int.MaxValue;
        f.Career.Damage = int.MaxValue - 100;
        f.FightResult(win: true, HitLevel.A, gold: 100);
        f.ShowAndWait();

        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue), (f.Player.gold, f.Player.cashearned, f.Player.wincount, f.Player.careerscore));
        Assert.Equal((int.MaxValue, int.MaxValue), (f.Career.WON, f.Career.Damage));
        // The capped amount must also reach the file, where the next start reads it.
        var saved = File.ReadAllText(Path.Combine(f.Host.DataDir, "RoleInfoXml.xml"));
        Assert.Contains($"gold=\"{int.MaxValue}\"", saved);
    }

    [Fact]
    public void The_calendar_stops_on_the_last_day_its_loader_reads()
    {
        using var f = new CareerScreenFixture();
        f.ShowAndWait();
        (f.Career.year, f.Career.month, f.Career.day) = (9999, 12, 25);
        f.Career.UpdateDate();
        Assert.Equal("9999-12-25", f.Career.date);  // the last year itself runs as any other
        // Ten days after the 25th would fall in the year 10000, so the calendar stops at 31
        // December.
        f.Menu.ToSomeDay(10);
        Assert.Equal("9999-12-31", f.Career.date);

        GameDataReader.SaveCarrerInfo();
        // Capture begins after the save, so the empty log below speaks only for reading the date
        // back.
        using var log = new LogCapture();
        var reread = new CareerClass { date = f.Career.date };
        CareerXmlRecord.SplitDate(reread);
        Assert.Equal((9999, 12, 31), (reread.year, reread.month, reread.day));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Rounds come out as 3, 6 or 9 and minutes as 1 to 3. A stored 5 becomes 6, the nearest
    /// choice, while values outside the range go to its nearer end.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 1)]
    [InlineData(6, 2, 6, 2)]
    [InlineData(100, 60, 9, 3)]
    [InlineData(-4, -1, 3, 1)]
    [InlineData(5, 2, 6, 2)]
    [InlineData(int.MaxValue, int.MinValue, 9, 1)]
    public void Stored_rounds_and_minutes_are_clamped_to_what_the_settings_offer(int storedRounds, int storedMinutes, int rounds, int minutes)
    {
        using var dir = new TempDir();
        // The settings are read during the start, so the stored values must be on disk before it.
        TestGame.SeedPrefs(dir.Path, p =>
        {
            p.SetInt("firstgetvolume", 1);
            p.SetInt("roundnumber", storedRounds);
            p.SetInt("roundtime", storedMinutes);
        });
        using var host = TestGame.Start(dataDir: dir.Path);
        Assert.Equal((rounds, minutes), (GameSetting.roundnumber, GameSetting.roundtime));
    }

    [Fact]
    public void The_news_list_in_memory_is_as_long_as_the_saved_one()
    {
        using var f = new CareerFixture();
        for (int i = 0; i < 200; i++) f.Career.newslist.Add(f.Career.Createnews());
        var last = f.Career.Createnews();
        f.Career.newslist.Add(last);
        Assert.Equal(CareerXmlRecord.SavedNewsCount, f.Career.newslist.Count);
        // The newest item is still last, so the list makes room by dropping its oldest entries.
        Assert.Same(last, f.Career.newslist[^1]);
    }

    [Fact]
    public void Analytics_are_plain_json_lines_and_roll_over_past_a_megabyte()
    {
        using var host = TestGame.Start();
        var analytics = Path.Combine(host.DataDir, OverlayHostActivity.AnalyticsFile);
        host.Process.HostActivity!.Call("postMessage_QZN", "Button", "{\"Button\":\"first\"}");
        var bytes = File.ReadAllBytes(analytics);
        // A first byte of '{' shows that the file starts without a byte order mark, which would
        // break the first line for a plain JSON reader.
        Assert.Equal((byte)'{', bytes[0]);
        using (var json = System.Text.Json.JsonDocument.Parse(Encoding.UTF8.GetString(bytes).Split('\n')[0])) { }

        // Fills the file exactly to the limit, so the next message has to roll it over before it
        // is written.
        File.WriteAllText(analytics, new string('x', (int)OverlayHostActivity.AnalyticsMaxBytes));
        host.Process.HostActivity!.Call("postMessage_QZN", "Button", "{\"Button\":\"after\"}");
        // The old file has exactly the limit's length, so the full log was moved whole and "after"
        // went to a fresh, short file.
        Assert.Equal(OverlayHostActivity.AnalyticsMaxBytes, new FileInfo(Path.Combine(host.DataDir, OverlayHostActivity.OldAnalyticsFile)).Length);
        Assert.Contains("after", File.ReadAllText(analytics));
        Assert.True(new FileInfo(analytics).Length < 1000);
    }
}
