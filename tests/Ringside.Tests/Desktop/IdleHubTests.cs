using System.Text.Json;
using Ringside.Sim;
using Ringside.Sim.Commands;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Desktop;

/// <summary>
/// The real window on the hub of a created boxer, left alone: most frames leave the last
/// picture on screen, and a frame, drawn or not, allocates nothing.
/// </summary>
[Collection("Game")]
public sealed class IdleHubTests
{
    [Fact]
    public void An_idle_hub_rests_and_redraws_only_what_moved()
    {
        using var dir = new TempDir();
        Assert.Equal(0, new FlowCommand().Run(new SimArgs(new[] { "--fights", "0", "--data-dir", dir.Path }), new StringWriter()));
        var run = DesktopRunner.Run("--data-dir", dir.Path, "--scene", "MainScene", "--bench", "4");
        Assert.True(run.ExitCode == 0, run.Output);
        var line = run.Output.Split('\n').Single(l => l.StartsWith("{\"frames\"", StringComparison.Ordinal));
        var bench = JsonDocument.Parse(line).RootElement;
        Assert.Equal("MainScene", bench.GetProperty("scene").GetString());
        Assert.True(bench.GetProperty("paced").GetBoolean());
        // The boxer's idle loop and the turning gear still move, drawn every third frame, so at most
        // two frames in three rest; a loaded machine stretches the opening tweens over more frames.
        // A drawer that asks for a redraw every frame rests none.
        Assert.True(bench.GetProperty("rested_share").GetDouble() > 0.5, line);
        // Between rests the breathing boxer is drawn again over its own box only, and the
        // picture built up that way is the one a whole redraw gives (bar a few edge pixels).
        Assert.True(bench.GetProperty("partial_share").GetDouble() > 0.05, line);
        Assert.True(bench.GetProperty("kept_picture_difference").GetDouble() < 0.001, line);
        Assert.Equal(0, bench.GetProperty("logic_alloc_median").GetInt64());
        Assert.Equal(0, bench.GetProperty("render_alloc_median").GetInt64());
    }
}
