/*
 * Builds a mesh as parallel per-vertex lists plus triangle indices into them. AddVertex keeps the
 * four lists equally long and returns the index to hand to AddTriangle; Append copies another mesh
 * in behind the vertices already present.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>A triangle mesh built by the game's procedural art: positions, normals, colours, indices.</summary>
public sealed class MeshData
{
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Color> Colors { get; } = new();
    public List<Vector2> Uvs { get; } = new();
    public List<int> Indices { get; } = new();
    public int Version { get; set; }

    public int AddVertex(Vector3 p, Vector3 n, Color c, Vector2 uv = default)
    {
        Positions.Add(p); Normals.Add(n); Colors.Add(c); Uvs.Add(uv);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) { Indices.Add(a); Indices.Add(b); Indices.Add(c); }

    /// <summary>Appends another mesh transformed by a matrix, tinted by a colour.</summary>
    public void Append(MeshData other, Matrix4x4 transform, Color tint)
    {
        int start = Positions.Count;
        for (int i = 0; i < other.Positions.Count; i++)
        {
            var c = other.Colors[i];
            // Normals ignore the matrix's translation and are normalised again because scaling
            // changes their length.
            AddVertex(Vector3.Transform(other.Positions[i], transform),
                Vector3.Normalize(Vector3.TransformNormal(other.Normals[i], transform)),
                new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A), other.Uvs[i]);
        }
        // Indices shift by the vertex count before the copy: with 4 vertices present, index 2
        // becomes 6.
        foreach (var idx in other.Indices) Indices.Add(start + idx);
    }
}
