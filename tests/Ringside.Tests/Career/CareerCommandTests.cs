/*
 * Runs the career command in process with a fixed seed and a temporary data directory, then reads
 * its output as one JSON object per line: one for each of the three fights and a closing summary
 * that reports whether the save matched after a restart.
 */
using System.Text.Json;
using Ringside.Sim;
using Ringside.Sim.Commands;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Career;

[Collection("Game")]
public sealed class CareerCommandTests
{
    [Fact]
    public void A_bot_plays_career_fights_through_the_screens_and_the_save_survives_a_restart()
    {
        using var dir = new TempDir();
        var output = new StringWriter();
        int code = new CareerCommand().Run(new SimArgs(new[] { "--fights", "3", "--seed", "5", "--data-dir", dir.Path }), output);

        // Lines with a "note" property are remarks and are dropped, which leaves 3 fights + 1
        // summary = 4 lines.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement).Where(l => !l.TryGetProperty("note", out _)).ToList();
        Assert.Equal(0, code);
        Assert.Equal(4, lines.Count);
        // The news count has to grow with each fight, so starting from 0 also requires the first
        // fight to report some news.
        int lastNews = 0;
        foreach (var fight in lines.Take(3))
        {
            Assert.True(fight.GetProperty("paidonce").GetBoolean());
            Assert.InRange(fight.GetProperty("nextenemyid").GetInt32(), 1002, 1025);
            Assert.True(fight.GetProperty("news").GetInt32() > lastNews);
            lastNews = fight.GetProperty("news").GetInt32();
            Assert.Contains(fight.GetProperty("grade").GetString(), new[] { "S", "A", "B", "C", "D" });
        }
        var summary = lines[3];
        Assert.True(summary.GetProperty("restartmatches").GetBoolean());
        Assert.Equal(3, summary.GetProperty("fights").GetInt32());
        Assert.True(File.Exists(Path.Combine(dir.Path, "CareerXml.xml")));
    }
}
