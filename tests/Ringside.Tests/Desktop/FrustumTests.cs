using System.Numerics;
using Ringside.Desktop.World;
using Xunit;

namespace Ringside.Tests.Desktop;

/// <summary>
/// The world renderer drops meshes whose bounding sphere lies outside the view. A wrong plane
/// would make things vanish at the screen's edges, so each edge is tried from both sides.
/// </summary>
public sealed class FrustumTests
{
    // 60° vertically at 16:9: at 10 m ahead the picture reaches ±10.26 m sideways and ±5.77 m up.
    private static Frustum Camera(float yawDegrees = 0) =>
        Frustum.FromViewProjection(
            CameraMatrices.View(Vector3.Zero, Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180, 0, 0))
            * CameraMatrices.Perspective(MathF.PI / 3, 16f / 9f, 0.1f, 100f));

    [Theory]
    [InlineData(0, 0, 10, 0.5f, true)]        // in front
    [InlineData(0, 0, -10, 1f, false)]        // behind
    [InlineData(0, 0, -1, 1.5f, true)]        // behind, but reaching past the camera into the view
    [InlineData(11, 0, 10, 0.4f, false)]      // just beyond the right edge
    [InlineData(11, 0, 10, 1f, true)]         // straddling the right edge
    [InlineData(-11, 0, 10, 0.4f, false)]     // just beyond the left edge
    [InlineData(-11, 0, 10, 1f, true)]        // straddling the left edge
    [InlineData(9.5f, 0, 10, 0.1f, true)]     // inside, close to the edge
    [InlineData(0, 7, 10, 0.5f, false)]       // above the top edge
    [InlineData(0, 7, 10, 1.2f, true)]        // straddling the top edge
    [InlineData(0, -7, 10, 0.5f, false)]      // below the bottom edge
    [InlineData(0, -7, 10, 1.2f, true)]       // straddling the bottom edge
    [InlineData(0, 0, 101.5f, 1f, false)]     // past the far plane
    [InlineData(0, 0, 100.5f, 1f, true)]      // straddling the far plane
    public void A_sphere_is_seen_when_any_part_of_it_is_in_the_view(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, Camera().Sees(new Vector3(x, y, z), radius));

    [Fact]
    public void A_turned_camera_sees_what_was_behind_it()
    {
        var turned = Camera(180);
        Assert.True(turned.Sees(new Vector3(0, 0, -10), 0.5f));
        Assert.False(turned.Sees(new Vector3(0, 0, 10), 0.5f));
    }

    [Fact]
    public void The_scale_of_a_sheared_matrix_bounds_every_direction()
    {
        // A rotated child under a parent stretched along y: the axes are no longer square.
        var m = Matrix4x4.CreateRotationZ(MathF.PI / 4) * Matrix4x4.CreateScale(1, 3, 1);
        float bound = WorldRenderer.WorldScale(m);
        for (int i = 0; i < 64; i++)
        {
            float a = i * MathF.Tau / 64;
            var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            Assert.True(Vector3.TransformNormal(d, m).Length() <= bound + 1e-4f);
        }
        Assert.Equal(2f, WorldRenderer.WorldScale(Matrix4x4.CreateScale(2) * Matrix4x4.CreateRotationY(1f)), 3);
    }
}
