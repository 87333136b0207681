/*
 * Checks that a fight loads stopped, that running frames alone lets it go within ten seconds, and
 * that the player then has full health, 20 points per Health, in round 0.
 */
using Ringside.Data;
using Ringside.Fight;
using Xunit;

namespace Ringside.Tests.Fight;

[Collection("Game")]
public sealed class FightSmokeTests
{
    [Fact]
    public void BoutStartsStoppedAndTheStartCountReleasesIt()
    {
        using var f = FightHarness.Start();
        Assert.True(FightSceneController.gamestop);
        Assert.True(f.Host.RunUntil(() => !FightSceneController.gamestop, 10f));
        Assert.Equal(f.Player.maxhp, f.Player.hp);
        Assert.Equal(f.PlayerRole.Health * 20, f.Player.maxhp);
        Assert.Equal(0, FightSceneController._instance!.round);
    }
}
