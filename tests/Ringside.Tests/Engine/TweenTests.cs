/*
 * Checks when tweens read their start value, which clock they follow and how they are chained,
 * killed and restarted. Each test fixes the frame length and stops part way or well past the end,
 * so the expected value follows from the frame count. Ease.Linear is set where a value is read
 * mid-way, as it makes the progress proportional to time.
 */
using System.Numerics;
using Ringside.Engine;
using Xunit;

namespace Ringside.Tests.Engine;

[Collection("Game")]
public sealed class TweenTests
{
    [Fact]
    public void Tweens_start_from_the_value_when_they_begin_and_complete_once()
    {
        using var host = EngineFixture.Start(frame: 0.05f);
        var o = new SceneObject("o");
        int done = 0;
        o.Transform.DoLocalMove(new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => done++);
        o.Transform.LocalPosition = new Vector3(5, 0, 0);   // moved before the delay ran out
        host.RunFrames(15);                                 // 0.25 s into the tween
        // The delay takes 10 of the 15 frames, and the other 0.25 s is half of the tween. From 5
        // to 10 that gives 7.5; a start captured at creation would give 5.
        Assert.InRange(o.Transform.LocalPosition.X, 7.3f, 7.7f);
        host.RunFrames(20);
        Assert.Equal(10f, o.Transform.LocalPosition.X, 3);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Scaling_to_the_current_scale_works_as_a_timer_and_stops_with_time()
    {
        using var host = EngineFixture.Start(frame: 0.1f);
        var o = new SceneObject("o");
        bool fired = false;
        // The target equals the present scale, so nothing visibly changes, yet the tween must last
        // its full second before completing. It must not be skipped as already done.
        o.Transform.DoScale(o.Transform.LocalScale, 1f).OnComplete(() => fired = true);
        host.Process.Clock.TimeScale = 0;
        host.RunFrames(20);
        Assert.False(fired);
        host.Process.Clock.TimeScale = 1;
        // One frame more than the ten that make up 1 s leaves room for rounding.
        host.RunFrames(11);
        Assert.True(fired);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
    }

    [Fact]
    public void Unscaled_tweens_ignore_the_time_scale_and_ids_kill_and_restart()
    {
        using var host = EngineFixture.Start(frame: 0.1f);
        host.Process.Clock.TimeScale = 0;
        var img = new SceneObject("i", null, ui: true).AddComponent<Image>();
        // SetUpdate(true) lets the fade run although the time scale is zero. Five frames are half
        // of it, so alpha is near 0.5.
        img.DoFade(0, 1f).SetEase(Ease.Linear).SetUpdate(true).SetId("fade");
        host.RunFrames(5);
        Assert.InRange(img.Color.A, 0.45f, 0.55f);
        // Kill returns how many tweens it stopped and leaves alpha where it was, without jumping
        // to the end value.
        Assert.Equal(1, host.Process.Tweens.Kill("fade"));
        host.RunFrames(5);
        Assert.InRange(img.Color.A, 0.45f, 0.55f);

        var t = img.DoFade(1, 1f).SetEase(Ease.Linear).SetUpdate(true).SetId("again");
        host.RunFrames(20);
        Assert.Equal(1f, img.Color.A, 3);
        // 0.2 differs from both ends of the tween, so the 0.5 seen after the restart can only be
        // the start captured on the first run.
        img.Color = img.Color.WithAlpha(0.2f);
        t.Restart();                             // a finished tween can be replayed by its holder
        Assert.True(t.IsActive);
        Assert.Equal(0.5f, img.Color.A, 3);      // back at its captured start
        host.RunFrames(20);
        Assert.Equal(1f, img.Color.A, 3);
    }

    [Fact]
    public void Sequences_chain_steps_and_fire_callbacks_in_order()
    {
        using var host = EngineFixture.Start(frame: 0.05f);
        var o = new SceneObject("o");
        var log = new List<string>();
        var seq = host.Process.Tweens.Sequence();
        seq.Append(o.Transform.DoScale(2f, 0.5f).OnComplete(() => log.Add("grown")))
           .AppendCallback(() => log.Add("middle"))
           .Append(o.Transform.DoScale(1f, 0.5f))
           .OnComplete(() => log.Add("done"));
        // The two scalings take 1 s together and 30 frames are 1.5 s. Since the scale ends where
        // it began, the log is what proves that both steps ran, with the callback in between.
        host.RunFrames(30);
        Assert.Equal(new[] { "grown", "middle", "done" }, log);
        Assert.Equal(1f, o.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Tween_groups_restart_by_id_and_shake_settles_back()
    {
        using var host = EngineFixture.Start(frame: 0.05f);
        var o = new SceneObject("cursor");
        var g = o.AddComponent<TweenGroup>();
        g.Id = "CursorToUp";
        // The group holds a function that makes the tween. Restart by id therefore has something
        // to start, and reports 1, although no tween with that id has run yet.
        g.Factories.Add(() => o.Transform.DoLocalMove(new Vector3(0, 3, 0), 0.5f).SetEase(Ease.Linear));
        Assert.Equal(1, host.Process.Tweens.Restart("CursorToUp"));
        host.RunFrames(12);
        Assert.Equal(3f, o.Transform.LocalPosition.Y, 3);

        var cam = new SceneObject("cam");
        cam.Transform.LocalPosition = new Vector3(1, 2, 3);
        cam.Transform.DoShakePosition(0.3f, 0.5f);
        // Two frames fall within the shake and twelve, or 0.6 s, lie beyond it. The final
        // comparison is exact, so the shake must put back the stored position and not merely fade
        // out near it.
        host.RunFrames(2);
        Assert.NotEqual(new Vector3(1, 2, 3), cam.Transform.LocalPosition);
        host.RunFrames(10);
        Assert.Equal(new Vector3(1, 2, 3), cam.Transform.LocalPosition);
    }
}
