/*
 * Copies a MeshBuilder's triangles into raylib meshes small enough for 16-bit indices. The
 * constructor does all the work: a builder that fits is uploaded in one piece, while a larger one
 * is walked triangle by triangle and its vertices renumbered per chunk. Callers reach the chunks
 * through the indexer, and Dispose releases both the native index arrays and the GPU buffers.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringside.Desktop.World;

/// <summary>
/// A mesh in GPU buffers, split into chunks of at most 65 535 vertices (raylib's index type).
/// The CPU copies are freed right after upload; only the buffers remain.
/// </summary>
public sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxVertices = 65535;
    private readonly List<Mesh> _chunks = new();

    public GpuMesh(MeshBuilder b)
    {
        VertexCount = b.VertexCount;
        Radius = b.Radius();
        if (b.VertexCount <= MaxVertices)
        {
            var all = new int[b.VertexCount];
            for (int i = 0; i < all.Length; i++) all[i] = i;
            Upload(b, all, b.Indices, 0, b.Indices.Count);
            return;
        }
        // Maps a builder index to its place in the current chunk; verts is the reverse list. A
        // vertex used by triangles in two chunks is stored in both, so the chunks together can
        // hold more than VertexCount.
        var map = new Dictionary<int, int>();
        var verts = new List<int>();
        var tris = new List<int>();
        for (int t = 0; t < b.Indices.Count; t += 3)
        {
            // Reserves room for three new vertices before looking any up, so no triangle is split:
            // at 65,532 it still fits, at 65,533 the chunk is closed first.
            if (verts.Count + 3 > MaxVertices) Flush(b, map, verts, tris);
            for (int k = 0; k < 3; k++)
            {
                int v = b.Indices[t + k];
                if (!map.TryGetValue(v, out int local)) { local = verts.Count; map[v] = local; verts.Add(v); }
                tris.Add(local);
            }
        }
        Flush(b, map, verts, tris);
    }

    public int VertexCount { get; }
    public float Radius { get; }
    public int Chunks => _chunks.Count;
    public Mesh this[int i] => _chunks[i];

    private void Flush(MeshBuilder b, Dictionary<int, int> map, List<int> verts, List<int> tris)
    {
        if (tris.Count > 0) Upload(b, verts.ToArray(), tris, 0, tris.Count, identity: false);
        map.Clear(); verts.Clear(); tris.Clear();
    }

    private void Upload(MeshBuilder b, int[] vertexIds, List<int> indices, int start, int count, bool identity = true)
    {
        int n = vertexIds.Length;
        if (n == 0 || count == 0) return;
        var mesh = NativeMeshBuffers.Allocate(n, count);
        for (int i = 0; i < n; i++)
        {
            int v = vertexIds[i];
            Vector3 p = b.Positions[v], nn = b.Normals[v];
            Vector2 uv = b.Uvs[v];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = nn.X; mesh.Normals[i * 3 + 1] = nn.Y; mesh.Normals[i * 3 + 2] = nn.Z;
            mesh.TexCoords[i * 2] = uv.X; mesh.TexCoords[i * 2 + 1] = uv.Y;
            uint c = b.Colors[v];
            // The low byte goes first: 0x80402010 is written as 10, 20, 40, 80 hex.
            mesh.Colors[i * 4] = (byte)c; mesh.Colors[i * 4 + 1] = (byte)(c >> 8);
            mesh.Colors[i * 4 + 2] = (byte)(c >> 16); mesh.Colors[i * 4 + 3] = (byte)(c >> 24);
        }
        for (int i = 0; i < count; i++) mesh.Indices[i] = (ushort)indices[start + i];
        NativeMeshBuffers.Upload(ref mesh, false);
        _chunks.Add(mesh);
    }

    public void Dispose()
    {
        // Only the index array is still ours on the CPU side; raylib frees the buffers.
        foreach (var chunk in _chunks)
        {
            var m = chunk;
            // Freed here and then nulled, so that UnloadMesh does not free it again with raylib's
            // own allocator.
            NativeMemory.Free(m.Indices);
            m.Indices = null;
            Raylib.UnloadMesh(m);
        }
        _chunks.Clear();
    }
}
