using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Rig;

/// <summary>
/// A body part turned on a lathe and then sculpted: a profile of (height, radius) points gives
/// the part's round shape, and a relief (how far the surface stands out at an angle round the
/// part and a height) adds the muscles on top. The same relief drives the part's mesh and its
/// painted skin, so a crease in the texture always lies where the mesh folds.
/// Angles run as the lathe's u: a quarter turn faces forward (+z), three quarters the back.
/// </summary>
public sealed class MuscleForm
{
    public delegate float Relief(float angle, float height);

    private readonly IReadOnlyList<Vector2> _profile;
    private readonly float[] _heights, _radii;
    private readonly Relief _relief;

    public int Rings => _heights.Length;
    public int Segments { get; }
    public float ScaleX { get; }
    public float ScaleZ { get; }

    /// <param name="profile">Bottom to top; each ring is placed an equal distance along it, so steep ends keep their rings.</param>
    public MuscleForm(IReadOnlyList<Vector2> profile, int rings, int segments, float scaleX, float scaleZ, Relief relief)
    {
        _profile = profile;
        Segments = segments;
        ScaleX = scaleX;
        ScaleZ = scaleZ;
        _relief = relief;
        (_heights, _radii) = Resample(profile, rings);
    }

    /// <summary>
    /// The same part with fewer rings and segments, for where it is seen from further off. Rings
    /// sit at the same fractions along the profile, so the part's texture fits both.
    /// </summary>
    public MuscleForm WithDetail(int rings, int segments) => new(_profile, rings, segments, ScaleX, ScaleZ, _relief);

    /// <summary>The height of a texture row: v 0 is the top ring, 1 the bottom one.</summary>
    public float HeightAt(float v) => AtRow(_heights, v);

    /// <summary>The part's radius (before the elliptic scale) at a texture row.</summary>
    public float RadiusAt(float v) => AtRow(_radii, v);

    /// <summary>A per-ring value at a texture row, between the two rings around it.</summary>
    private float AtRow(float[] perRing, float v)
    {
        float r = Math.Clamp(1f - v, 0f, 1f) * (Rings - 1);
        int i = Math.Min((int)r, Rings - 2);
        return perRing[i] + (perRing[i + 1] - perRing[i]) * (r - i);
    }

    /// <summary>How far the muscles stand out at an angle and height; nothing where the part closes to a point.</summary>
    public float ReliefAt(float angle, float height) => _relief(angle, height);

    public MeshData Build()
    {
        int row = Segments + 1;
        var grid = new Vector3[Rings * row];
        for (int r = 0; r < Rings; r++)
            for (int s = 0; s <= Segments; s++)
                grid[r * row + s] = Surface(r, s % Segments);
        var mesh = new MeshData();
        for (int r = 0; r < Rings; r++)
            for (int s = 0; s <= Segments; s++)
                mesh.AddVertex(grid[r * row + s], Normal(grid, r, s % Segments), Color.White,
                    new Vector2((float)s / Segments, 1f - (float)r / (Rings - 1)));
        for (int r = 0; r < Rings - 1; r++)
            for (int s = 0; s < Segments; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                mesh.AddTriangle(a, c, b);
                mesh.AddTriangle(b, c, d);
            }
        return mesh;
    }

    private Vector3 Surface(int ring, int segment)
    {
        float a = segment * MathF.Tau / Segments;
        float c = MathF.Cos(a), sn = MathF.Sin(a);
        float radius = _radii[ring];
        // The relief pushes out along the surface's own normal (up as well as out where the
        // profile slopes, as over the shoulders) and fades where the part closes to a point.
        float push = radius > 1e-4f ? _relief(a, _heights[ring]) * MathF.Min(1f, radius / 0.12f) : 0f;
        int below = Math.Max(0, ring - 1), above = Math.Min(Rings - 1, ring + 1);
        float rise = _heights[above] - _heights[below], widen = _radii[above] - _radii[below];
        float len = MathF.Sqrt(rise * rise + widen * widen);
        float outwards = len > 1e-6f ? rise / len : 1f, upwards = len > 1e-6f ? -widen / len : 0f;
        var across = Vector3.Normalize(new Vector3(c / ScaleX, 0, sn / ScaleZ));
        var normal = across * outwards + Vector3.UnitY * upwards;
        return new Vector3(radius * c * ScaleX, _heights[ring], radius * sn * ScaleZ) + normal * push;
    }

    /// <summary>The normal from the sculpted neighbours, so light follows the muscles and not the lathe.</summary>
    private Vector3 Normal(Vector3[] grid, int r, int s)
    {
        int row = Segments + 1;
        var p = grid[r * row + s];
        var around = grid[r * row + (s + 1) % Segments] - grid[r * row + (s + Segments - 1) % Segments];
        var up = grid[Math.Min(Rings - 1, r + 1) * row + s] - grid[Math.Max(0, r - 1) * row + s];
        var n = Vector3.Cross(up, around);
        float a = s * MathF.Tau / Segments;
        var radial = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
        if (n.LengthSquared() < 1e-10f)
        {
            // A closed end: the ring collapses to a point, which faces along the axis.
            bool top = r == Rings - 1 || (r > 0 && _radii[r - 1] > _radii[r] && r >= Rings / 2);
            return new Vector3(0, top ? 1 : -1, 0);
        }
        n = Vector3.Normalize(n);
        if (_radii[r] > 1e-4f && Vector3.Dot(n, radial) < 0) n = -n;
        return n;
    }

    private static (float[] Heights, float[] Radii) Resample(IReadOnlyList<Vector2> profile, int rings)
    {
        var length = new float[profile.Count];
        for (int i = 1; i < profile.Count; i++) length[i] = length[i - 1] + Vector2.Distance(profile[i], profile[i - 1]);
        float total = length[^1];
        var heights = new float[rings];
        var radii = new float[rings];
        int k = 0;
        for (int r = 0; r < rings; r++)
        {
            float at = total * r / (rings - 1);
            while (k < profile.Count - 2 && length[k + 1] < at) k++;
            float span = length[k + 1] - length[k];
            float t = span > 1e-6f ? Math.Clamp((at - length[k]) / span, 0f, 1f) : 0f;
            var p = Vector2.Lerp(profile[k], profile[k + 1], t);
            heights[r] = p.X;
            radii[r] = p.Y;
        }
        return (heights, radii);
    }
}
