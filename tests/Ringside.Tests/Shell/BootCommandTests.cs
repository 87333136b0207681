/*
 * Runs the simulator's boot command and checks its exit codes and its report. One test calls the
 * command directly with its own writer to read the output, the other goes through Main to see how
 * failures become exit codes.
 */
using System.Text.Json;
using Ringside.Sim;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Shell;

[Collection("Game")]
public sealed class BootCommandTests
{
    [Fact]
    public void Boot_reports_the_first_scene_and_what_was_loaded_as_one_json_line()
    {
        using var dir = new TempDir();
        var output = new StringWriter();
        var commands = Program.FindCommands();
        int rc = commands["boot"].Run(new SimArgs(new[] { "--data-dir", dir.Path, "--fast", "--lang", "zh" }), output);

        Assert.Equal(0, rc);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Assert.Single returns the only line, so any extra output fails before the JSON is
        // parsed.
        using var json = JsonDocument.Parse(Assert.Single(lines));
        var r = json.RootElement;
        Assert.Equal("FightScene-001", r.GetProperty("scene").GetString());
        Assert.Equal(36, r.GetProperty("boxers").GetInt32());
        Assert.True(r.GetProperty("skills").GetInt32() > 0);
        Assert.True(r.GetProperty("items").GetInt32() > 0);
        Assert.True(r.GetProperty("achievements").GetInt32() > 0);
        Assert.True(r.GetProperty("ms").GetInt64() >= 0);
        Assert.True(File.Exists(Path.Combine(dir.Path, "prefs.json")));
    }

    [Fact]
    public void Runner_exits_non_zero_when_a_command_throws()
    {
        using var dir = new TempDir();
        // A plain file stands where the data folder should be, which makes boot fail.
        File.WriteAllText(Path.Combine(dir.Path, "not-a-folder"), "");
        int rc = Program.Main(new[] { "boot", "--fast", "--data-dir", Path.Combine(dir.Path, "not-a-folder") });
        Assert.NotEqual(0, rc);
        // An unknown command has its own exit code, 2.
        Assert.Equal(2, Program.Main(new[] { "no-such-command" }));
    }
}
