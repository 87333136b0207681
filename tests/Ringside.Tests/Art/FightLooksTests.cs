/*
 * Starts a real fight through FightHarness and checks that the look on each corner's rig equals
 * the one LookOf derives from that corner's role.
 */
using Ringside.Art.Rig;
using Ringside.Rewards;
using Ringside.Tests.Fight;
using Xunit;

namespace Ringside.Tests.Art;

[Collection("Game")]
public sealed class FightLooksTests
{
    [Fact]
    public void Both_corners_wear_their_records_in_a_real_fight()
    {
        using var f = FightHarness.Start(venue: 2);
        f.Host.RunFrames(5);
        var rigs = f.Host.GetAll<BoxerRig>();
        // Single also requires exactly one player rig and one other in the scene.
        var player = rigs.Single(r => r.IsPlayer);
        var enemy = rigs.Single(r => !r.IsPlayer);
        foreach (var (rig, role) in new[] { (player, f.PlayerRole), (enemy, f.EnemyRole) })
        {
            var want = UpdateRoleTexture.LookOf(role, new());
            var look = rig.Look;
            Assert.Equal((want.SkinTone, want.Hair, want.Tattoo, want.Glove, want.Shorts, want.Shoe),
                (look.SkinTone, look.Hair, look.Tattoo, look.Glove, look.Shorts, look.Shoe));
        }
        // Makes sure the enemy's record holds a non-zero id at index 2.
        Assert.NotEqual(0, f.EnemyRole.GetEquipItemsId()[2]);
    }
}
