/*
 * Runs the flow and career simulator commands in process with keyboard-only bots and judges each
 * by its exit code and its JSON summary. Both tests go through one helper that captures the
 * printed text and parses its last line, so the summary must stay the final non-empty line a
 * command writes.
 */
using System.Text.Json;
using Ringside.Sim;
using Ringside.Sim.Commands;
using Xunit;

namespace Ringside.Tests.Keys;

/// <summary>The runner's keyboard-only bots prove the whole game reachable without a pointer.</summary>
[Collection("Game")]
public sealed class KeyboardBotTests
{
    private static (int code, JsonElement summary) Run(ISimCommand command, params string[] args)
    {
        var output = new StringWriter();
        int code = command.Run(new SimArgs(args), output);
        // Empty entries are dropped so that a trailing newline does not count as the last line; a
        // command that prints nothing makes the index throw.
        var last = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        return (code, JsonDocument.Parse(last).RootElement);
    }

    [Fact]
    public void Flow_from_the_first_run_through_creation_visits_and_fights_uses_keys_only()
    {
        var (code, summary) = Run(new FlowCommand(), "flow", "--fights", "2", "--keys", "--seed", "7", "--visit", "gym,shop,daily,slot,achievements,settings");
        Assert.Equal(0, code);
        Assert.True(summary.GetProperty("balanced").GetBoolean());
        Assert.True(summary.GetProperty("allpaidonce").GetBoolean());
        Assert.Equal("Bot 7", summary.GetProperty("name").GetString());
        // Zero pointer events would also hold for a bot that did nothing, so the key count below
        // has to exceed 50 as well.
        Assert.Equal(0, summary.GetProperty("pointer").GetInt32());
        Assert.True(summary.GetProperty("keys").GetInt32() > 50);
    }

    [Fact]
    public void Career_fights_through_the_entrance_and_the_career_screen_use_keys_only()
    {
        var (code, summary) = Run(new CareerCommand(), "career", "--fights", "2", "--keys", "--seed", "5");
        Assert.Equal(0, code);
        Assert.True(summary.GetProperty("allpaidonce").GetBoolean());
        Assert.True(summary.GetProperty("restartmatches").GetBoolean());
        Assert.Equal(0, summary.GetProperty("pointer").GetInt32());
        Assert.True(summary.GetProperty("keys").GetInt32() > 50);
    }
}
