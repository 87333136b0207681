/*
 * Checks the boxer's animation state graph in two ways. The first tests read the shared
 * controller's parameters, states, clips and transitions without running anything. The rest build
 * a RigFixture, set bools and triggers on one rig's animator, step the headless host, and then
 * check the current state and, in the longer runs, the events that rig's EventLog collected.
 * Requests are judged only after frames have run, so the order is set, step, assert.
 */
using Ringside.Art.Rig;
using Ringside.Data;
using Ringside.Engine;
using Xunit;

namespace Ringside.Tests.Art;

[Collection("Game")]
public sealed class BoxerControllerTests
{
    [Fact]
    public void Controller_has_every_fight_parameter_and_state()
    {
        var c = BoxerAnimator.Controller;
        var parameters = c.Parameters.ToDictionary(p => p.Name, p => p.Type);
        // Each enum name must exist both as a parameter and as a state, so a new AnimParameter
        // member fails here until the controller has the two.
        foreach (var p in Enum.GetNames<AnimParameter>())
        {
            Assert.True(parameters.ContainsKey(p), p);
            Assert.True(c.States.ContainsKey(p), p);
        }
        Assert.Equal(AnimatorParameterType.Bool, parameters["Defence"]);
        Assert.Equal(AnimatorParameterType.Bool, parameters["KnockedToDizzy"]);
        Assert.Equal(AnimatorParameterType.Bool, parameters["Dead"]);
        Assert.Equal(AnimatorParameterType.Float, parameters["MoveState"]);
        Assert.True(c.States.ContainsKey("Dead"));
        Assert.Equal("MoveState", c.States["Idle"].Blend!.Parameter);
        Assert.Equal("R_Straight", c.States["R_Jab"].Clip!.Name);
        foreach (var p in new[] { "L_Jab", "L_Hook", "L_Uppercut", "R_Hook", "R_Uppercut" }) Assert.Equal(p, c.States[p].Clip!.Name);
    }

    [Fact]
    public void No_state_is_left_on_its_exit_time_before_its_clip_raised_every_event()
    {
        var c = BoxerAnimator.Controller;
        foreach (var t in c.Transitions.Where(t => t.HasExitTime))
        {
            var clip = c.States[t.From!].Clip!;
            // The exit time is a fraction of the clip, so the event's time is divided by the
            // clip's length first. An event at 0.4 s in a 0.5 s clip sits at 0.8 and needs an exit
            // time above 0.8; an equal one fails.
            foreach (var e in clip.Events)
                Assert.True(e.Time / clip.Length < t.ExitTime, $"{t.From} -> {t.To} at {t.ExitTime} skips {e.Function}");
        }
    }

    [Theory]
    // Punches start from the stance and the guard, never in the middle of a reaction or a fall.
    [InlineData("Idle", "L_Jab", "L_Jab", false)]
    [InlineData("Defence", "R_Hook", "R_Hook", false)]
    [InlineData("Knocked_Left", "L_Jab", "Knocked_Left", true)]
    [InlineData("Dead", "R_Uppercut", "Dead", true)]
    [InlineData("KnockedToDizzy", "Skill1", "KnockedToDizzy", true)]
    // A reaction cuts into anything upright, including a punch before its impact.
    [InlineData("L_Hook", "Knocked_Back", "Knocked_Back", false)]
    [InlineData("Defence", "Knocked_Def_R", "Knocked_Def_R", false)]
    [InlineData("Idle", "LSway", "LSway", false)]
    [InlineData("L_Jab", "RSway", "L_Jab", true)]
    [InlineData("Idle", "Skill2", "Skill2", false)]
    public void Requests_are_taken_only_where_a_boxer_can_act(string from, string trigger, string expected, bool stillPending)
    {
        using var f = new RigFixture();
        var anim = f.Player.Animator;
        // These three states go with a bool of the same name, so it is set before Play; the assert
        // after the first frame confirms that the boxer really stayed in the starting state.
        if (from == "Defence") anim.SetBool("Defence", true);
        if (from == "KnockedToDizzy") anim.SetBool("KnockedToDizzy", true);
        if (from == "Dead") anim.SetBool("Dead", true);
        anim.Play(from);
        f.Host.Frame();
        Assert.Equal(from, anim.CurrentStateName);
        anim.SetTrigger(trigger);
        f.Host.Frame();
        Assert.Equal(expected, anim.CurrentStateName);
        // A refused trigger stays set and a taken one is cleared. L_Jab from Idle gives L_Jab with
        // nothing pending; from Knocked_Left the state holds and the trigger still waits.
        Assert.Equal(stillPending, anim.IsTriggerSet(trigger));
    }

    [Fact]
    public void A_knockdown_lands_once_waits_for_the_count_and_gets_up_once()
    {
        using var f = new RigFixture(frame: 0.05f);
        var anim = f.Enemy.Animator;
        anim.SetBool("Dead", true);
        f.Host.RunSeconds(4f);
        Assert.Equal("Dead", anim.CurrentStateName);
        Assert.Equal(1, f.EnemyEvents.Count("KnockedDownEvent"));
        Assert.True(f.Enemy.Pelvis.Transform.Position.Y < 1f, "lying on the canvas");

        // Asked for while Dead is still true, ToIdle is held back but stays pending, so clearing
        // the bool is enough to start the rise without a second SetTrigger.
        anim.SetTrigger("ToIdle");
        f.Host.Frame();
        Assert.Equal("Dead", anim.CurrentStateName);
        anim.SetBool("Dead", false);
        f.Host.Frame();
        Assert.Equal("ToIdle", anim.CurrentStateName);
        f.Host.RunSeconds(3f);
        Assert.Equal("Idle", anim.CurrentStateName);
        Assert.Equal(1, f.EnemyEvents.Count("ReStandEvent"));
        Assert.Equal(1, f.EnemyEvents.Count("KnockedDownEvent"));
        Assert.True(f.Enemy.Pelvis.Transform.Position.Y > 2.5f, "standing again");
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    public void A_skill_throws_its_whole_combination_as_real_punches(int skill, int punches)
    {
        using var f = new RigFixture();
        var fists = new[] { f.Player.LeftFist, f.Player.RightFist }.Select(v => v.Owner.AddComponent<ContactLog>()).ToList();
        var clips = new HashSet<string>();
        f.Player.Animator.SetTrigger("Skill" + (skill + 1));
        // 250 frames of the fixture's default 0.02 s make 5 s; stepping singly lets the clip name
        // be sampled after each one.
        for (int i = 0; i < 250; i++)
        {
            f.Host.Frame();
            clips.Add(f.Player.Animator.CurrentClipName);
        }
        Assert.Equal(punches, f.PlayerEvents.Count("HitEvent"));
        Assert.Equal(punches, f.PlayerEvents.Count("CanTriggerStart"));
        Assert.Equal(punches, f.PlayerEvents.Count("CantHitEnd"));
        var opens = f.PlayerEvents.Calls.Where(c => c.Name == "CanTriggerStart").Select(c => c.Time).ToList();
        var closes = f.PlayerEvents.Calls.Where(c => c.Name == "CanTriggerEnd").Select(c => c.Time).ToList();
        var hits = fists.SelectMany(l => l.Contacts).Where(c => c.Tag == "Enemy").ToList();
        // Windows pair up by order of logging: punch i lies between opens[i] and closes[i]. The
        // 0.021 s allowance is just over one frame, so with a close at 0.30 a contact at 0.32
        // counts and one at 0.34 does not.
        for (int i = 0; i < punches; i++)
            Assert.Contains(hits, h => h.Time >= opens[i] && h.Time <= closes[i] + 0.021f);
        Assert.Equal("Idle", f.Player.Animator.CurrentStateName);
        Assert.Subset(new HashSet<string> { "L_Hook", "R_Hook", "R_Straight", "L_Jab", "R_Uppercut", "L_Uppercut", "Idle" }, clips);
    }

    [Fact]
    public void Sways_blocks_and_reactions_raise_their_events_once_and_settle()
    {
        using var f = new RigFixture(frame: 0.03f);
        var anim = f.Player.Animator;
        anim.SetTrigger("LSway");
        f.Host.RunSeconds(1.2f);
        Assert.Equal((1, 1), (f.PlayerEvents.Count("SwayBegin"), f.PlayerEvents.Count("SwayEnd")));
        Assert.True(f.PlayerEvents.TimeOf("SwayBegin") < f.PlayerEvents.TimeOf("SwayEnd"));

        anim.SetBool("Defence", true);
        f.Host.Frame();
        anim.SetTrigger("Knocked_Def_L");
        f.Host.RunSeconds(1f);
        Assert.Equal(1, f.PlayerEvents.Count("DefenceBeHitEvent"));
        Assert.Equal("Defence", anim.CurrentStateName);

        // No frame runs between lowering the guard and the trigger, so the next update meets both
        // changes and must still play the unguarded reaction.
        anim.SetBool("Defence", false);
        anim.SetTrigger("Knocked_Rgitht");
        f.Host.RunSeconds(1f);
        Assert.Equal(1, f.PlayerEvents.Count("BeHitEvent"));
        Assert.Equal("Idle", anim.CurrentStateName);
    }

    [Fact]
    public void Idle_requests_made_in_the_stance_do_not_linger()
    {
        using var f = new RigFixture();
        var anim = f.Player.Animator;
        // Triggered while already in Idle, this request must be used up at once; left pending, it
        // could pull the boxer out of Defence during the five frames below.
        anim.SetTrigger("Idle");
        f.Host.Frame();
        anim.SetBool("Defence", true);
        f.Host.RunFrames(5);
        Assert.Equal("Defence", anim.CurrentStateName);
    }
}
