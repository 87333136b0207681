/*
 * Runs punches and idle movement on a RigFixture, comparing what ContactLogs on the fists touched
 * with the times in the thrower's EventLog. One test needs a contact inside the open window, the
 * other needs none at all.
 */
using Ringside.Art.Rig;
using Xunit;

namespace Ringside.Tests.Art;

[Collection("Game")]
public sealed class PunchReachTests
{
    [Theory]
    [InlineData("L_Jab", true, 0)]
    [InlineData("L_Hook", true, 1)]
    [InlineData("L_Uppercut", true, 2)]
    [InlineData("R_Jab", false, 3)]
    [InlineData("R_Hook", false, 4)]
    [InlineData("R_Uppercut", false, 5)]
    public void Every_punch_lands_inside_its_window_from_either_corner(string punch, bool leftHand, int hitType)
    {
        foreach (bool playerThrows in new[] { true, false })
        {
            // A fresh fixture for each corner starts the logs empty, so the counts of one below
            // belong to this punch alone.
            using var f = new RigFixture();
            var attacker = playerThrows ? f.Player : f.Enemy;
            var events = playerThrows ? f.PlayerEvents : f.EnemyEvents;
            var fist = (leftHand ? attacker.LeftFist : attacker.RightFist).Owner.AddComponent<ContactLog>();
            string target = playerThrows ? "Enemy" : "Player";

            attacker.Animator.SetTrigger(punch);
            f.Host.RunSeconds(1f);

            Assert.Equal(1, events.Count("HitEvent"));
            Assert.Equal(hitType, events.Calls.Single(c => c.Name == "HitEvent").Arg);
            Assert.Equal(hitType, events.Calls.Single(c => c.Name == "CanTriggerStart").Arg);
            // FireStart carries the hand, 1 for left and 0 for right, while HitEvent and
            // CanTriggerStart carry the punch type from 0 to 5.
            Assert.Equal(leftHand ? 1 : 0, events.Calls.Single(c => c.Name == "FireStart").Arg);
            float open = events.TimeOf("CanTriggerStart"), close = events.TimeOf("CanTriggerEnd");
            // A contact may be logged up to one 0.02 s frame after the window closes, hence the
            // 0.021.
            Assert.Contains(fist.Contacts, c => c.Tag == target && c.Time >= open && c.Time <= close + 0.021f);
            Assert.Equal("Idle", attacker.Animator.CurrentStateName);
        }
    }

    [Fact]
    public void Boxers_at_rest_and_walking_close_do_not_touch()
    {
        // Closer than the fixture's default 4.5, so a stray touch is more likely to show.
        using var f = new RigFixture(distance: 3.6f);
        var logs = new[] { f.Player.LeftFist, f.Player.RightFist, f.Enemy.LeftFist, f.Enemy.RightFist }
            .Select(v => v.Owner.AddComponent<ContactLog>()).ToList();
        f.Player.Animator.SetFloat("MoveState", 1);
        f.Enemy.Animator.SetBool("Defence", true);
        f.Host.RunSeconds(2f);
        Assert.All(logs, l => Assert.Empty(l.Contacts));
    }
}
