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

    public void Quad(int a, int b, int c, int d) { Triangle(a, b, c); Triangle(a, c, d); }

    public void Clear()
    {
        Positions.Clear(); Normals.Clear(); Uvs.Clear(); Colors.Clear(); Indices.Clear();
    }

    /// <summary>Appends another builder moved by a matrix and tinted (the crowd's copies).</summary>
    public void Append(MeshBuilder other, Matrix4x4 m, uint rgba)
    {
        int start = Positions.Count;
        bool flip = m.GetDeterminant() < 0;
        for (int i = 0; i < other.Positions.Count; i++)
        {
            var n = Vector3.TransformNormal(other.Normals[i], m);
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
        return B(c.R) | (B(c.G) << 8) | (B(c.B) << 16) | (B(c.A) << 24);
    }

    private static uint Multiply(uint a, uint b)
    {
        uint r = 0;
        for (int s = 0; s < 32; s += 8) r |= (((a >> s) & 0xFF) * ((b >> s) & 0xFF) / 255) << s;
        return r;
    }
}
