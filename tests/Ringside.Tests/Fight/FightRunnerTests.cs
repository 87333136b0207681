/*
 * Runs the simulator's fight command in process, with a StringWriter in place of the console, and
 * judges it by what a caller sees: the exit code, one JSON line per fight with a summary line
 * after them, and the files left in a chosen data folder.
 */
using System.Text.Json;
using Ringside.Sim;
using Ringside.Sim.Commands;
using Xunit;

namespace Ringside.Tests.Fight;

[Collection("Game")]
public sealed class FightRunnerTests
{
    [Fact]
    public void TheBotPlaysWholeFightsThroughRealInputAndReportsEach()
    {
        var output = new StringWriter();
        int code = new FightCommand().Run(new SimArgs(new[] { "--fights", "2", "--seed", "3" }), output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, code);
        // Two fights plus the summary make three lines; empty entries are dropped in the split, so
        // a trailing newline does not count as a fourth.
        Assert.Equal(3, lines.Length);
        foreach (var line in lines.Take(2))
        {
            var fight = JsonDocument.Parse(line).RootElement;
            Assert.True(fight.GetProperty("finished").GetBoolean());
            Assert.True(fight.GetProperty("playerpunches").GetInt32() > 0);
            Assert.True(fight.GetProperty("playerlanded").GetInt32() <= fight.GetProperty("playerpunches").GetInt32());
            Assert.Equal(0, fight.GetProperty("otherstrength").GetInt32());
            Assert.True(fight.GetProperty("simseconds").GetDouble() > 10);
        }
        var summary = JsonDocument.Parse(lines[2]).RootElement;
        Assert.True(summary.GetProperty("summary").GetBoolean());
        Assert.Equal(2, summary.GetProperty("fights").GetInt32());
    }

    [Fact]
    public void Fights_given_a_data_dir_play_on_that_folder_and_leave_it_in_place()
    {
        // Disposed only when the method ends, so the file checks below see what the command left
        // behind after it returned.
        using var dir = new Ringside.Tests.Support.TempDir();
        int code = new FightCommand().Run(new SimArgs(new[] { "--fights", "1", "--seed", "4", "--data-dir", dir.Path }), new StringWriter());
        Assert.Equal(0, code);
        Assert.True(File.Exists(Path.Combine(dir.Path, "prefs.json")));
        Assert.True(File.Exists(Path.Combine(dir.Path, "RoleInfoXml.xml")));
    }
}
