using System.Numerics;
using Ringside.Desktop.World;
using Xunit;

namespace Ringside.Tests.Desktop;

/// <summary>
/// The low level shows the hall from a picture until the view leaves it. Retaken too rarely,
/// the hall slides against the ring; too often, the picture costs more than the hall it replaces.
/// </summary>
public sealed class BackdropPoseTests
{
    private const double Scenery = 42.5;
    private static readonly Quaternion Ahead = Quaternion.Identity;

    private static BackdropPose Taken()
    {
        var pose = new BackdropPose();
        pose.Taken(800, 450, Vector3.Zero, Ahead, 1f, Scenery);
        return pose;
    }

    [Fact]
    public void A_picture_never_taken_is_stale_and_a_forgotten_one_again()
    {
        var pose = new BackdropPose();
        Assert.True(pose.IsStale(800, 450, Vector3.Zero, Ahead, 1f, Scenery));
        pose.Taken(800, 450, Vector3.Zero, Ahead, 1f, Scenery);
        Assert.False(pose.IsStale(800, 450, Vector3.Zero, Ahead, 1f, Scenery));
        pose.Forget();
        Assert.True(pose.IsStale(800, 450, Vector3.Zero, Ahead, 1f, Scenery));
    }

    [Theory]
    [InlineData(1000, 450, 0f, 0f, 1f, Scenery, true)]      // the window was resized
    [InlineData(800, 450, 0f, 0f, 1.2f, Scenery, true)]     // the lens zoomed
    [InlineData(800, 450, 0f, 0f, 1f, Scenery + 1, true)]   // the scenery changed
    [InlineData(800, 450, 0.02f, 0f, 1f, Scenery, false)]   // turned a hair
    [InlineData(800, 450, 0.05f, 0f, 1f, Scenery, true)]    // turned towards the picture's edge
    [InlineData(800, 450, 0f, 0.05f, 1f, Scenery, true)]    // tilted
    [InlineData(800, 450, 0f, 0f, 1f, Scenery, false)]      // nothing changed
    public void The_view_or_the_scenery_changing_retakes_the_picture(int w, int h, float yaw, float pitch, float fov, double scenery, bool stale)
    {
        var pose = Taken();
        Assert.Equal(stale, pose.IsStale(w, h, Vector3.Zero, Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0), fov, scenery));
    }

    [Fact]
    public void A_sway_is_waited_out_but_a_held_drift_or_a_jump_retakes_it()
    {
        var pose = Taken();
        // A shake: out and back within a few frames.
        for (int i = 0; i < BackdropPose.DriftFrames - 1; i++)
            Assert.False(pose.IsStale(800, 450, new Vector3(0.5f, 0, 0), Ahead, 1f, Scenery));
        Assert.False(pose.IsStale(800, 450, new Vector3(0.05f, 0, 0), Ahead, 1f, Scenery));
        // The count starts again after the camera came back: a drift must be held to count.
        for (int i = 0; i < BackdropPose.DriftFrames - 1; i++)
            Assert.False(pose.IsStale(800, 450, new Vector3(0.3f, 0, 0), Ahead, 1f, Scenery));
        Assert.True(pose.IsStale(800, 450, new Vector3(0.3f, 0, 0), Ahead, 1f, Scenery));
        // A cut to somewhere else is retaken at once.
        Assert.True(Taken().IsStale(800, 450, new Vector3(0, 0, 3f), Ahead, 1f, Scenery));
    }
}
