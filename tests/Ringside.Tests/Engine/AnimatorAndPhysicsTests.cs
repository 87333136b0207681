/*
 * Drives the animator and the trigger volumes frame by frame in a headless host and checks what a
 * component on the same object gets told. The animator tests share one small state machine and
 * read the calls a Probe has logged, while the volume test uses a nested handler that logs the tag
 * of what it touched. Frame length is fixed at the start of a test, so a count of frames is an
 * exact amount of game time.
 */
using System.Numerics;
using Ringside.Engine;
using Xunit;

namespace Ringside.Tests.Engine;

[Collection("Game")]
public sealed class AnimatorAndPhysicsTests
{
    /// <summary>
    /// Builds a fresh controller per call. The Guard transition has no From, so it can be taken out
    /// of Jab as well as Idle; the way back needs Guard to be false again.
    /// </summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("test")
            .Param("Jab", AnimatorParameterType.Trigger)
            .Param("Guard", AnimatorParameterType.Bool);
        c.State("Idle", new AnimationClip("idle", 1f, loop: true));
        // FireEnd sits at 0.5 s, the very end of the clip, so it must still fire although the
        // state is left at that point.
        c.State("Jab", new AnimationClip("jab", 0.5f).WithEvent(0.2f, "HitEvent", 7).WithEvent(0.5f, "FireEnd"));
        c.State("Defence", new AnimationClip("guard", 1f, loop: true));
        c.Transition(new AnimatorTransition { From = "Idle", To = "Jab", Conditions = { new("Jab", ConditionMode.If) } });
        c.Transition(new AnimatorTransition { From = "Jab", To = "Idle", HasExitTime = true, ExitTime = 1f });
        c.Transition(new AnimatorTransition { To = "Defence", Conditions = { new("Guard", ConditionMode.If) } });
        c.Transition(new AnimatorTransition { From = "Defence", To = "Idle", Conditions = { new("Guard", ConditionMode.IfNot) } });
        return c;
    }

    [Fact]
    public void Triggers_are_consumed_events_fire_once_and_clips_return_to_idle()
    {
        using var host = EngineFixture.Start(frame: 0.05f);
        var o = new SceneObject("boxer");
        var probe = o.AddComponent<Probe>();
        var anim = o.AddComponent<Animator>();
        anim.Controller = Controller();
        anim.SetTrigger("Jab");
        host.Frame();
        Assert.Equal("Jab", anim.CurrentStateName);
        Assert.False(anim.IsTriggerSet("Jab"));
        // Twenty frames of 0.05 s make 1 s, twice the length of the jab, so an event that fired
        // again or a state that got stuck would show.
        host.RunFrames(20);
        Assert.Equal("Idle", anim.CurrentStateName);
        Assert.Equal(1, probe.Calls.Count(c => c == "HitEvent:7"));
        Assert.Equal(1, probe.Calls.Count(c => c == "FireEnd"));
    }

    [Fact]
    public void Any_state_transitions_win_and_time_scale_zero_freezes_clips()
    {
        using var host = EngineFixture.Start(frame: 0.05f);
        var o = new SceneObject("boxer");
        var probe = o.AddComponent<Probe>();
        var anim = o.AddComponent<Animator>();
        anim.Controller = Controller();
        anim.SetTrigger("Jab");
        // Two frames are at most 0.1 s of the clip, short of the event at 0.2 s. The 30 frozen
        // frames would otherwise cover 1.5 s and finish the jab.
        host.RunFrames(2);
        host.Process.Clock.TimeScale = 0;
        host.RunFrames(30);
        Assert.Equal("Jab", anim.CurrentStateName);
        Assert.DoesNotContain("HitEvent:7", probe.Calls);
        host.Process.Clock.TimeScale = 1;
        anim.SetBool("Guard", true);
        host.Frame();
        Assert.Equal("Defence", anim.CurrentStateName);
    }

    private sealed class Recorder : Behaviour, ITriggerHandler
    {
        public readonly List<string> Hits = new();
        public void OnTriggerEnter(TriggerVolume mine, TriggerVolume other) => Hits.Add(other.Tag);
    }

    [Fact]
    public void Volumes_report_contact_begin_once_and_skip_their_own_group()
    {
        using var host = EngineFixture.Start(frame: 0.02f);
        var fist = new SceneObject("fist");
        var rec = fist.AddComponent<Recorder>();
        var fv = fist.AddComponent<TriggerVolume>();
        fv.Radius = 0.2f; fv.Group = 1;
        var own = new SceneObject("ownBody") { Tag = "Player" };
        var ov = own.AddComponent<TriggerVolume>();
        // This capsule sits at the origin on top of the fist, so the shared group 1 is what keeps
        // it out of the hits.
        ov.Shape = TriggerShape.Capsule; ov.Radius = 0.4f; ov.Group = 1;
        var enemy = new SceneObject("enemy") { Tag = "Enemy" };
        enemy.Transform.LocalPosition = new Vector3(0, 0, 3);
        var ev = enemy.AddComponent<TriggerVolume>();
        ev.Shape = TriggerShape.Capsule; ev.Radius = 0.4f; ev.Height = 1.8f;

        host.RunFrames(3);
        Assert.Empty(rec.Hits);
        // The fist is now 0.5 from the enemy's axis, less than the two radii together (0.2 + 0.4).
        // Five frames of lasting contact must log one hit; a second needs the volumes to part and
        // meet again.
        fist.Transform.LocalPosition = new Vector3(0, 0.7f, 2.5f);
        host.RunFrames(5);
        Assert.Equal(new[] { "Enemy" }, rec.Hits);
        fist.Transform.LocalPosition = Vector3.Zero;
        host.RunFrames(2);
        fist.Transform.LocalPosition = new Vector3(0, 0.7f, 2.5f);
        host.RunFrames(2);
        Assert.Equal(new[] { "Enemy", "Enemy" }, rec.Hits);
    }
}
