using System.Numerics;

namespace Ringside.Desktop.World;

/// <summary>
/// The six planes of a camera's view volume in world space, for dropping whole meshes before
/// they are drawn. The software rasteriser shades and clips every submitted vertex on the main
/// thread, so anything wholly outside the picture is pure cost.
/// </summary>
public struct Frustum
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>From a world-to-clip matrix in row-vector form (clip = p · m), OpenGL depth range.</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Normalised(c4 + c1), _right = Normalised(c4 - c1),
            _bottom = Normalised(c4 + c2), _top = Normalised(c4 - c2),
            _near = Normalised(c4 + c3), _far = Normalised(c4 - c3),
        };
    }

    private static Vector4 Normalised(Vector4 plane)
    {
        float len = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return len > 1e-12f ? plane / len : plane;
    }

    /// <summary>False only when the sphere lies wholly outside one plane; anything touching the view counts as seen.</summary>
    public readonly bool Sees(Vector3 centre, float radius) =>
        Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius)
        && Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    private static bool Inside(Vector4 plane, Vector3 c, float r) =>
        plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -r;
}
