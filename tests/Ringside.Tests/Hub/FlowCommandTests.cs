/*
 * Runs the flow command in-process against a temporary data folder and audits the gold it reports.
 * The command writes one JSON object per line: one for each fight, then a summary.
 */
using System.Text.Json;
using Ringside.Sim;
using Ringside.Sim.Commands;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Hub;

[Collection("Game")]
public sealed class FlowCommandTests
{
    [Fact]
    public void A_bot_creates_a_boxer_and_every_quick_fight_is_paid_once()
    {
        using var dir = new TempDir();
        TestGame.SeedReturningPlayer(dir.Path);
        var output = new StringWriter();
        // Two fights give three lines of output, and the seed of 5 returns in the summary as the
        // name "Bot 5".
        int code = new FlowCommand().Run(new SimArgs(new[] { "--fights", "2", "--seed", "5", "--data-dir", dir.Path, "--visit", "profile" }), output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(0, code);
        Assert.Equal(3, lines.Count);
        int sum = 0;
        foreach (var fight in lines.Take(2))
        {
            Assert.True(fight.GetProperty("paidonce").GetBoolean());
            Assert.Equal(fight.GetProperty("goldbefore").GetInt32() + fight.GetProperty("rewardgold").GetInt32(), fight.GetProperty("goldafter").GetInt32());
            Assert.Equal("MainMenu", fight.GetProperty("hub").GetString());
            sum += fight.GetProperty("rewardgold").GetInt32();
        }
        var summary = lines[2];
        Assert.True(summary.GetProperty("balanced").GetBoolean());
        // The per-fight checks cover each payment alone. This total also catches gold gained or
        // lost between the fights.
        Assert.Equal(summary.GetProperty("startgold").GetInt32() + sum, summary.GetProperty("endgold").GetInt32());
        Assert.Equal("Bot 5", summary.GetProperty("name").GetString());
        Assert.True(File.Exists(Path.Combine(dir.Path, "RoleInfoXml.xml")));
    }
}
