using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Rig;

/// <summary>
/// Low-poly building blocks for the game's meshes: surfaces of revolution from a profile,
/// boxes and quads, all with UVs so item textures wrap them. Kept deliberately coarse; the
/// software renderer pays per vertex.
/// </summary>
public static class MeshKit
{
    /// <summary>
    /// Revolves a profile of (height, radius) points around y, bottom to top, with an elliptic
    /// cross-section. u runs around (0.25 faces +z, 0.75 faces −z), v from bottom to top.
    /// </summary>
    public static MeshData Lathe(IReadOnlyList<Vector2> profile, int segments, float scaleX = 1, float scaleZ = 1,
        Color? color = null, Vector3 offset = default)
    {
        var mesh = new MeshData();
        AppendLathe(mesh, profile, segments, scaleX, scaleZ, color ?? Color.White, Matrix4x4.CreateTranslation(offset));
        return mesh;
    }

    public static void AppendLathe(MeshData mesh, IReadOnlyList<Vector2> profile, int segments, float scaleX, float scaleZ,
        Color color, Matrix4x4 transform)
    {
        // Profiles are walked bottom to top, which makes the faces and normals point outwards
        // and puts the top of a texture on the top of the part.
        if (profile.Count > 1 && profile[0].X > profile[^1].X)
        {
            var reversed = new Vector2[profile.Count];
            for (int i = 0; i < reversed.Length; i++) reversed[i] = profile[profile.Count - 1 - i];
            profile = reversed;
        }
        int start = mesh.Positions.Count;
        int rings = profile.Count;
        for (int r = 0; r < rings; r++)
        {
            var p = profile[r];
            var prev = profile[Math.Max(0, r - 1)];
            var next = profile[Math.Min(rings - 1, r + 1)];
            float dy = next.X - prev.X, dr = next.Y - prev.Y;
            for (int s = 0; s <= segments; s++)
            {
                float a = s * MathF.Tau / segments;
                float c = MathF.Cos(a), sn = MathF.Sin(a);
                var pos = new Vector3(p.Y * c * scaleX, p.X, p.Y * sn * scaleZ);
                var n = new Vector3(c * dy / MathF.Max(scaleX, 1e-3f), -dr, sn * dy / MathF.Max(scaleZ, 1e-3f));
                if (n.LengthSquared() < 1e-8f) n = new Vector3(0, p.X > 0 ? 1 : -1, 0);
                var wp = Vector3.Transform(pos, transform);
                var wn = Vector3.Normalize(Vector3.TransformNormal(Vector3.Normalize(n), transform));
                mesh.AddVertex(wp, wn, color, new Vector2((float)s / segments, 1f - (float)r / (rings - 1)));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings - 1; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * row + s, b = a + 1, c = a + row, d = c + 1;
                mesh.AddTriangle(a, c, b);
                mesh.AddTriangle(b, c, d);
            }
    }

    /// <summary>
    /// A ball from an octahedron whose faces are cut into <paramref name="divisions"/>² triangles
    /// and pushed out to the sphere: edges of about 90°/divisions everywhere, so its outline is
    /// round from any side for far fewer vertices than a lathe's crowded poles. The texture is
    /// laid on from the side (x, y), enough for an even skin.
    /// </summary>
    public static MeshData Orb(float radius, int divisions)
    {
        var mesh = new MeshData();
        var index = new Dictionary<(int, int, int), int>();
        int n = divisions;
        Span<int> tri = stackalloc int[3];
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sy in new[] { -1f, 1f })
                foreach (float sz in new[] { -1f, 1f })
                    for (int i = 0; i < n; i++)
                        for (int j = 0; i + j < n; j++)
                        {
                            AddOrbTriangle(mesh, index, radius, n, sx, sy, sz, (i, j), (i + 1, j), (i, j + 1));
                            if (i + j + 2 <= n) AddOrbTriangle(mesh, index, radius, n, sx, sy, sz, (i + 1, j), (i + 1, j + 1), (i, j + 1));
                        }
        return mesh;
    }

    private static void AddOrbTriangle(MeshData mesh, Dictionary<(int, int, int), int> index, float radius, int n,
        float sx, float sy, float sz, (int I, int J) p, (int I, int J) q, (int I, int J) r)
    {
        int a = OrbVertex(mesh, index, radius, n, sx, sy, sz, p), b = OrbVertex(mesh, index, radius, n, sx, sy, sz, q), c = OrbVertex(mesh, index, radius, n, sx, sy, sz, r);
        var facing = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
        if (Vector3.Dot(facing, mesh.Positions[a]) >= 0) mesh.AddTriangle(a, b, c);
        else mesh.AddTriangle(a, c, b);
    }

    /// <summary>The point i/n of the way to the face's y corner and j/n to its z corner; points shared by faces are made once.</summary>
    private static int OrbVertex(MeshData mesh, Dictionary<(int, int, int), int> index, float radius, int n,
        float sx, float sy, float sz, (int I, int J) at)
    {
        // Grid steps along each axis; a point on a shared edge gets the same key from both faces.
        int kx = (int)sx * (n - at.I - at.J), ky = (int)sy * at.I, kz = (int)sz * at.J;
        if (index.TryGetValue((kx, ky, kz), out int v)) return v;
        var dir = Vector3.Normalize(new Vector3(kx, ky, kz));
        v = mesh.AddVertex(dir * radius, dir, Color.White, new Vector2(0.5f + dir.X * 0.5f, 0.5f - dir.Y * 0.5f));
        index[(kx, ky, kz)] = v;
        return v;
    }

    /// <summary>An axis-aligned box centred at the origin, each face mapped to the whole texture.</summary>
    public static MeshData Box(Vector3 size, Color? color = null)
    {
        var mesh = new MeshData();
        AppendBox(mesh, Matrix4x4.CreateScale(size), color ?? Color.White);
        return mesh;
    }

    private static readonly Vector3[] FaceNormals =
    {
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    };

    /// <summary>A unit box (side 1, centred) transformed into place.</summary>
    public static void AppendBox(MeshData mesh, Matrix4x4 transform, Color color)
    {
        foreach (var n in FaceNormals)
        {
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, n);
            var centre = n * 0.5f;
            AppendQuadRaw(mesh, centre, right * 0.5f, up * 0.5f, n, color, transform, Vector2.Zero, Vector2.One);
        }
    }

    /// <summary>A rectangle at centre spanned by half-axes right and up, facing along their cross product.</summary>
    public static void AppendQuad(MeshData mesh, Vector3 centre, Vector3 halfRight, Vector3 halfUp, Color color,
        Vector2 uvMin = default, Vector2? uvMax = null)
    {
        var n = Vector3.Normalize(Vector3.Cross(halfUp, halfRight));
        AppendQuadRaw(mesh, centre, halfRight, halfUp, n, color, Matrix4x4.Identity, uvMin, uvMax ?? Vector2.One);
    }

    private static void AppendQuadRaw(MeshData mesh, Vector3 c, Vector3 r, Vector3 u, Vector3 n, Color color,
        Matrix4x4 m, Vector2 uv0, Vector2 uv1)
    {
        var wn = Vector3.Normalize(Vector3.TransformNormal(n, m));
        int a = mesh.AddVertex(Vector3.Transform(c - r - u, m), wn, color, new Vector2(uv0.X, uv1.Y));
        int b = mesh.AddVertex(Vector3.Transform(c + r - u, m), wn, color, new Vector2(uv1.X, uv1.Y));
        int d = mesh.AddVertex(Vector3.Transform(c + r + u, m), wn, color, new Vector2(uv1.X, uv0.Y));
        int e = mesh.AddVertex(Vector3.Transform(c - r + u, m), wn, color, new Vector2(uv0.X, uv0.Y));
        // Wind so the face is seen from the side its normal points to.
        var faceN = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[d] - mesh.Positions[a]);
        if (Vector3.Dot(faceN, wn) >= 0) { mesh.AddTriangle(a, b, d); mesh.AddTriangle(a, d, e); }
        else { mesh.AddTriangle(a, d, b); mesh.AddTriangle(a, e, d); }
    }

    /// <summary>A closed cylinder along y between two heights.</summary>
    public static void AppendCylinder(MeshData mesh, float radius, float y0, float y1, int segments, Color color, Matrix4x4 transform)
    {
        var profile = new[] { new Vector2(y0, 0), new Vector2(y0, radius), new Vector2(y1, radius), new Vector2(y1, 0) };
        AppendLathe(mesh, profile, segments, 1, 1, color, transform);
    }

    /// <summary>A triangle in both windings, so it shows from either side whichever way the renderer culls.</summary>
    public static void AddTwoSided(MeshData mesh, int a, int b, int c)
    {
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, b);
    }

    public static Vector2[] Profile(params float[] heightRadius)
    {
        var p = new Vector2[heightRadius.Length / 2];
        for (int i = 0; i < p.Length; i++) p[i] = new Vector2(heightRadius[2 * i], heightRadius[2 * i + 1]);
        return p;
    }
}
