/*
 * Gathers a triangle mesh in parallel vertex lists plus an index list. Vertex adds one entry to
 * each vertex list and returns its index, which Triangle and Quad then refer to. Append merges a
 * transformed copy of another builder, and Subdivide rebuilds the index list in place while Mid
 * adds the new vertices. The lists are public, so code that writes to them directly must keep the
 * four vertex lists equally long.
 */
using System.Numerics;

namespace Ringside.Desktop.World;

/// <summary>
/// CPU-side triangle lists for the GPU: positions, normals, uvs, colours and 32-bit indices.
/// Triangles face outward when cross(b − a, c − a) points along the outside normal.
/// </summary>
public sealed class MeshBuilder
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<uint> Colors = new();
    public readonly List<int> Indices = new();

    public int VertexCount => Positions.Count;

    public int Vertex(Vector3 p, Vector3 n, Vector2 uv, uint rgba = 0xFFFFFFFF)
    {
        Positions.Add(p); Normals.Add(n); Uvs.Add(uv); Colors.Add(rgba);
        return Positions.Count - 1;
    }

    public void Triangle(int a, int b, int c) { Indices.Add(a); Indices.Add(b); Indices.Add(c); }

    /// <summary>
    /// Corners go around the outline; the quad is cut along a–c, so both halves share one winding.
    /// </summary>
    public void Quad(int a, int b, int c, int d) { Triangle(a, b, c); Triangle(a, c, d); }

    public void Clear()
    {
        Positions.Clear(); Normals.Clear(); Uvs.Clear(); Colors.Clear(); Indices.Clear();
    }

    /// <summary>Appends another builder moved by a matrix and tinted (the crowd's copies).</summary>
    public void Append(MeshBuilder other, Matrix4x4 m, uint rgba)
    {
        int start = Positions.Count;
        // A negative determinant means the matrix mirrors, which reverses winding; swapping each
        // triangle's last two indices turns it outward again.
        bool flip = m.GetDeterminant() < 0;
        for (int i = 0; i < other.Positions.Count; i++)
        {
            var n = Vector3.TransformNormal(other.Normals[i], m);
            // A normal squashed to nothing would normalise to NaN, so it becomes straight up.
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            Vertex(Vector3.Transform(other.Positions[i], m), n, other.Uvs[i], Multiply(other.Colors[i], rgba));
        }
        for (int i = 0; i < other.Indices.Count; i += 3)
        {
            if (flip) Triangle(start + other.Indices[i], start + other.Indices[i + 2], start + other.Indices[i + 1]);
            else Triangle(start + other.Indices[i], start + other.Indices[i + 1], start + other.Indices[i + 2]);
        }
    }

    public static uint Pack(Ringside.Engine.Color c)
    {
        static uint B(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
        // Red sits in the lowest byte and alpha in the highest: opaque red packs to 0xFF0000FF.
        return B(c.R) | (B(c.G) << 8) | (B(c.B) << 16) | (B(c.A) << 24);
    }

    private static uint Multiply(uint a, uint b)
    {
        uint r = 0;
        // Dividing by 255 makes 255 the neutral factor: 128 × 255 gives 128, while 128 × 128 gives
        // 64.
        for (int s = 0; s < 32; s += 8) r |= (((a >> s) & 0xFF) * ((b >> s) & 0xFF) / 255) << s;
        return r;
    }

    /// <summary>Distance of the farthest vertex from the origin (for light picking and culling).</summary>
    public float Radius()
    {
        float r = 0;
        foreach (var p in Positions) r = MathF.Max(r, p.LengthSquared());
        return MathF.Sqrt(r);
    }

    /// <summary>
    /// Splits every edge longer than <paramref name="maxEdge"/> until none is (or the vertex
    /// budget runs out), so vertex lighting can still paint a spotlight's pool on a big floor.
    /// </summary>
    public void Subdivide(float maxEdge, int maxVertices)
    {
        float max2 = maxEdge * maxEdge;
        // Each pass halves the edges of the triangles it splits, so six passes shorten an edge at
        // most 64 times.
        for (int pass = 0; pass < 6; pass++)
        {
            bool split = false;
            // The loop reads this copy because Indices is refilled as it goes.
            var old = Indices.ToArray();
            Indices.Clear();
            var mid = new Dictionary<long, int>();
            for (int t = 0; t < old.Length; t += 3)
            {
                int a = old[t], b = old[t + 1], c = old[t + 2];
                // The budget is tested before a split that can add three vertices, so the count
                // may end up to two above maxVertices. Later triangles are then kept whole.
                bool big = VertexCount < maxVertices &&
                    (Vector3.DistanceSquared(Positions[a], Positions[b]) > max2 || Vector3.DistanceSquared(Positions[b], Positions[c]) > max2
                     || Vector3.DistanceSquared(Positions[c], Positions[a]) > max2);
                if (!big) { Triangle(a, b, c); continue; }
                split = true;
                int ab = Mid(a, b, mid), bc = Mid(b, c, mid), ca = Mid(c, a, mid);
                Triangle(a, ab, ca); Triangle(ab, b, bc); Triangle(ca, bc, c); Triangle(ab, bc, ca);
            }
            if (!split) return;
        }
    }

    private int Mid(int a, int b, Dictionary<long, int> cache)
    {
        // The smaller index goes in the high half, so edges 3–7 and 7–3 find the same midpoint.
        long key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
        if (cache.TryGetValue(key, out int m)) return m;
        var n = Normals[a] + Normals[b];
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Normals[a];
        m = Vertex((Positions[a] + Positions[b]) / 2, n, (Uvs[a] + Uvs[b]) / 2, Average(Colors[a], Colors[b]));
        cache[key] = m;
        return m;
    }

    private static uint Average(uint a, uint b)
    {
        uint r = 0;
        // Channels are averaged apart so no carry spills into the next one; 255 and 0 give 127.
        for (int s = 0; s < 32; s += 8) r |= ((((a >> s) & 0xFF) + ((b >> s) & 0xFF)) / 2) << s;
        return r;
    }
}
