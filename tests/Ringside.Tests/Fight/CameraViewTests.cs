/*
 * Watches how much of the opponent's head the camera loses behind the player during a fight. One
 * test plays a long exchange and limits the number of bad frames; the other places the camera at
 * the worst angle and checks that the player's model fades. Both start the fight through the
 * harness before they read the camera's static instance.
 */
using System.Numerics;
using Ringside.Fight;
using Xunit;
using Xunit.Abstractions;

namespace Ringside.Tests.Fight;

[Collection("Game")]
public sealed class CameraViewTests
{
    /// <summary>
    /// xunit passes this in; the figures written to it help with tuning and do not decide the
    /// result.
    /// </summary>
    private readonly ITestOutputHelper _out;
    public CameraViewTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void TheOpponentsHeadStaysInViewThroughAnExchange()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        var cam = CameraController._instance!;
        int frames = 0, hidden = 0;
        float worst = 0, sum = 0; int quarter = 0;
        for (int i = 0; i < 600; i++)
        {
            // Throws a punch every 40 frames, on alternate sides: x is -200 at frames 0, 80 and
            // 160, and 200 at 40 and 120. Start and end are the same point, which makes it a tap
            // and not a swipe.
            if (i % 40 == 0) f.Touch.Release(new Vector2(i % 80 == 0 ? -200 : 200, 0), new Vector2(i % 80 == 0 ? -200 : 200, 0));
            f.Host.RunFrames(1);
            frames++;
            worst = MathF.Max(worst, cam.opponentheadhidden); sum += cam.opponentheadhidden; if (cam.opponentheadhidden > 0.25f) quarter++;
            if (cam.opponentheadhidden > 0.5f) hidden++;
        }
        _out.WriteLine($"hidden {hidden}/{frames}, worst {worst:0.00}, quarter {quarter}, mean {sum / frames:0.000}");
        // Of 600 frames, at most 29 may have more than half of the head hidden.
        Assert.True(hidden < frames / 20, $"the head was more than half hidden in {hidden} of {frames} frames");
    }

    [Fact]
    public void ACameraStraightBehindThePlayersHeadSeesTheOpponentsHeadHiddenAndFadesThePlayer()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        var cam = CameraController._instance!;
        f.Host.RunFrames(2);
        // The same local centre is used for both heads, each turned into world space by its own
        // transform.
        var mine = cam.leftHead!.TransformPoint(cam.rightheadcentre);
        var theirs = cam.rightHead!.TransformPoint(cam.rightheadcentre);
        // Park the camera on the line through both heads, behind the player's.
        cam.Transform.Position = mine + Vector3.Normalize(mine - theirs) * 2f;
        cam.Transform.LookAt(theirs);
        cam.isplaycameratween = true; // hold the follow still
        // Gives the fade time to settle before alpha is compared.
        f.Host.RunFrames(30);
        Assert.True(cam.opponentheadhidden > 0.9f, $"share {cam.opponentheadhidden}");
        Assert.Equal(cam.fadedalpha, cam.playermodel[0].Color.A, 2);
        // The plain share stays above 0.9 while the opaque one is zero, so a faded player no
        // longer counts as blocking the view there.
        Assert.Equal(0f, cam.OpponentHeadHiddenOpaque);
    }
}
