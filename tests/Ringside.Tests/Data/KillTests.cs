/*
 * Checks that a save survives repeated kills, by running the kill command for real in a temporary
 * folder, and that the command's own agreement check notices a boxer and career that differ.
 */
using Ringside.Career;
using Ringside.Data;
using Ringside.Sim;
using Ringside.Tests.Career;
using Ringside.Sim.Commands;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Data;

/// <summary>The game killed mid-play, again and again on one save: every restart loads and the boxer agrees with the career.</summary>
[Collection("Game")]
public sealed class KillTests
{
    [Fact]
    public void Career_and_flow_bots_killed_at_random_moments_always_restart_on_one_consistent_save()
    {
        using var dir = new TempDir();
        var output = new StringWriter();
        // Three kills with a fixed seed, between 2.5 and 5 seconds. The captured output becomes
        // the failure message if the exit code is not 0.
        int code = new KillTestCommand().Run(new SimArgs(new[] { "--kills", "3", "--seed", "7", "--min-ms", "2500", "--max-ms", "5000", "--data-dir", dir.Path }), output);
        Assert.True(code == 0, output.ToString());
        Assert.Contains("\"withcareer\":", output.ToString());
    }

    [Fact]
    public void The_agreement_check_sees_a_career_a_fight_ahead_of_its_boxer()
    {
        using var f = new CareerFixture();
        var rival = CareerFixture.Role(1002);
        f.Career.matchlist.Add(new MatchClass { date = "2024-3-5", enemyname = rival.name, win = true, level = "A" });
        f.Player.lastfightdate = "2024-3-5";
        f.Player.lastfightid = rival.id;
        Assert.Null(KillTestCommand.Disagreement(f.Player, f.Career));
        // Adds a later match to the career alone, leaving the boxer's last fight at 2024-3-5, so
        // the check must now return something other than null.
        f.Career.matchlist.Add(new MatchClass { date = "2024-3-22", enemyname = rival.name, win = false, level = "C" });
        Assert.NotNull(KillTestCommand.Disagreement(f.Player, f.Career));
    }
}
