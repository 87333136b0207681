/*
 * Pins down how the main loop orders lifecycle calls and how game time drives fixed steps, delayed
 * calls, routines and scene loads. The tests set a frame length, run a number of frames and
 * compare counts or logs. Setting the clock's time scale to zero while frames go on separates game
 * time from the mere passing of frames.
 */
using System.Collections;
using System.Numerics;
using Ringside.Engine;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Engine;

[Collection("Game")]
public sealed class LoopAndTimeTests
{
    [Fact]
    public void Lifecycle_runs_in_order_and_follows_activation_and_destruction()
    {
        using var host = EngineFixture.Start();
        var o = new SceneObject("o");
        var p = o.AddComponent<Probe>();
        host.Frame();
        o.SetActive(false);
        o.SetActive(true);
        // Turning the object off and on repeats OnEnable but neither Awake nor Start. Destroying
        // an active object must disable it first, hence the second OnDisable before OnDestroy.
        SceneObject.Destroy(o);
        host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable", "OnEnable", "OnDisable", "OnDestroy" }, p.Calls);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_stop_at_time_scale_zero()
    {
        using var host = EngineFixture.Start(frame: 0.05f);
        var p = new SceneObject("o").AddComponent<Probe>();
        host.RunFrames(10);                      // 0.5 s of game time
        // 0.5 s in 25 steps means a fixed step of 0.02 s, so one 0.05 s frame holds two or three
        // steps and the remainder has to carry over.
        Assert.Equal(25, p.Fixed);
        host.Process.Clock.TimeScale = 0;
        host.RunFrames(10);
        Assert.Equal(25, p.Fixed);
        host.Process.Clock.TimeScale = 0.2f;
        host.RunFrames(10);                      // 0.1 s of game time
        // 0.1 s adds five steps to the 25, but rounding in the summed time may leave the last one
        // pending, so 29 passes too.
        Assert.InRange(p.Fixed, 29, 30);
    }

    [Fact]
    public void A_zero_delay_runs_on_a_later_frame_and_repeating_calls_keep_game_time()
    {
        using var host = EngineFixture.Start(frame: 0.1f);
        var p = new SceneObject("o").AddComponent<Probe>();
        int ran = 0, ticks = 0;
        p.Invoke(() => ran++, 0);
        Assert.Equal(0, ran);
        host.Frame();
        Assert.Equal(1, ran);
        p.InvokeRepeating(() => ticks++, 1f, 1f);
        // 3.5 s holds the ticks at 1, 2 and 3 s. Stopping half way to the next one keeps rounding
        // from changing the count.
        host.RunFrames(35);
        Assert.Equal(3, ticks);
        host.Process.Clock.TimeScale = 0;
        host.RunFrames(30);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Routines_wait_on_game_time_and_die_with_their_component()
    {
        using var host = EngineFixture.Start(frame: 0.1f);
        var p = new SceneObject("o").AddComponent<Probe>();
        var steps = new List<int>();
        IEnumerator Body()
        {
            steps.Add(1);
            yield return null;
            steps.Add(2);
            yield return new WaitForSeconds(1f);
            steps.Add(3);
            yield return new WaitForSeconds(10f);
            steps.Add(4);
        }
        // The body runs up to its first yield inside StartRoutine, so step 1 is logged before any
        // frame has passed.
        p.StartRoutine(Body());
        Assert.Equal(new[] { 1 }, steps);
        host.Frame();
        Assert.Equal(new[] { 1, 2 }, steps);
        host.RunFrames(10);
        Assert.Equal(new[] { 1, 2, 3 }, steps);
        SceneObject.Destroy(p.Owner);
        // 200 frames are 20 s, twice the last wait, so a routine that outlived its component would
        // have logged step 4.
        host.RunFrames(200);
        Assert.Equal(new[] { 1, 2, 3 }, steps);
    }

    [Fact]
    public void Scene_loads_keep_persistent_objects_and_async_progress_moves()
    {
        using var host = EngineFixture.Start();
        var keep = new SceneObject("Keep") { KeepAcrossScenes = true };
        // Child does not set the flag itself; it has to survive through its parent.
        var child = new SceneObject("Child", keep);
        var drop = new SceneObject("Drop");
        var op = host.Process.Scenes.LoadAsync("Other", 4);
        var seen = new List<float>();
        // Progress is read after the frame that finishes the load as well, so the last entry must
        // be exactly 1.
        while (!op.IsDone) { host.Frame(); seen.Add(op.Progress); }
        Assert.Equal("Other", host.Scene);
        Assert.True(seen.Count >= 4);
        Assert.Equal(1f, seen[^1]);
        Assert.True(drop.IsDestroyed);
        Assert.False(keep.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.Same(keep, host.Find("Keep"));
    }
}
