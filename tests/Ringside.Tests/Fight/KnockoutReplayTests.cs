/*
 * Drives the knock-out replay through a running fight with KnockoutReplay and CameraController.
 * KnockedDown marks a knockdown once some seconds of the fight have run, and Play returns true
 * only while one is held. During playback the camera is held and the animators are off, and a tap
 * gives both back. CameraMoveToFalse drops the held knockdown, so a later Play returns false.
 */
using System.Numerics;
using Ringside.Fight;
using Xunit;

namespace Ringside.Tests.Fight;

[Collection("Game")]
public sealed class KnockoutReplayTests
{
    [Fact]
    public void TheCaughtKnockdownPlaysBackSlowlyFromTheRingSideAndATapSkipsIt()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        var replay = KnockoutReplay._instance!;
        var cam = CameraController._instance!;
        Assert.False(replay.Play(() => { }));   // nothing caught yet
        f.Host.RunSeconds(2f);
        replay.KnockedDown();
        f.Host.RunSeconds(3f);
        var followAt = cam.Transform.Position;
        bool done = false;
        Assert.True(replay.Play(() => done = true));
        f.Host.RunFrames(2);
        Assert.True(replay.Playing && cam.held);
        Assert.True(replay.banner!.ActiveSelf);
        Assert.True(Vector3.Distance(cam.Transform.Position, replay.viewfrom) < 1f);
        Assert.All(replay.animators, a => Assert.False(a.Enabled));
        // Slow: a second of real time covers well under a second of the fight.
        float from = replay.PlayTime;
        f.Host.RunSeconds(1f);
        Assert.True(replay.Playing);
        // PlayTime counts seconds of the fight, so one real second should add about Speed to it,
        // give or take a fifth.
        Assert.InRange(replay.PlayTime - from, KnockoutReplay.Speed * 0.8f, KnockoutReplay.Speed * 1.2f);
        // Punches, a dodge and a skill mashed at the knock-out leave it playing.
        foreach (var key in new[] { Ringside.Engine.Key.J, Ringside.Engine.Key.K, Ringside.Engine.Key.L, Ringside.Engine.Key.Digit1 }) f.Host.PressKey(key);
        Assert.True(replay.Playing);
        // Unlike the keys above, a tap ends the playback and runs the callback given to Play.
        f.Host.Tap(0, 0);
        f.Host.RunFrames(2);
        Assert.True(done);
        Assert.False(cam.held || replay.banner.ActiveSelf);
        Assert.All(replay.animators, a => Assert.True(a.Enabled));
        Assert.True(Vector3.Distance(followAt, cam.Transform.Position) < 0.5f, "the camera goes back to following");
    }

    [Fact]
    public void AKnockdownTheBoxerGetsUpFromIsNotReplayed()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        var replay = KnockoutReplay._instance!;
        f.Host.RunSeconds(1f);
        replay.KnockedDown();
        f.Host.RunSeconds(2f);
        // Ending the knockdown view is what discards the recording, leaving Play as it was before
        // any knockdown.
        CameraController._instance!.CameraMoveToFalse();
        Assert.False(replay.Play(() => { }));
    }
}
