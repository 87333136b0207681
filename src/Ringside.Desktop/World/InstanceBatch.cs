using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ringside.Engine;
using Color = Ringside.Engine.Color;

namespace Ringside.Desktop.World;

/// <summary>
/// The copies of an <see cref="InstancedRenderer"/> merged into a few dynamic meshes. The
/// topology is built once per instance count; when only the matrices move (a bobbing crowd)
/// the positions and normals are recomputed into reused buffers and streamed to the GPU.
/// Each copy is lit once on the CPU at its own position and the light goes into its vertex
/// colours: a crowd of thousands of vertices then costs the GPU no lighting at all.
/// </summary>
public sealed unsafe class InstanceBatch : IDisposable
{
    private const int MaxVertices = 65535;
    /// <summary>
    /// Copies per draw call: small enough that a chunk covers a short stretch of the stands and the
    /// parts out of view drop whole, large enough that the calls themselves stay few.
    /// </summary>
    internal const int CopiesPerChunk = 24;
    /// <summary>The copies in chunk order: sorted along their widest spread, so each chunk is a compact slab.</summary>
    private readonly int[] _order;
    private readonly List<(Vector3 centre, float radius)> _bounds = new();
    private readonly float _sourceRadius;
    private readonly MeshBuilder _source;
    private readonly List<Mesh> _chunks = new();
    private readonly List<int> _firstInstance = new();
    private readonly int _perChunk;
    private float[] _pos = Array.Empty<float>();
    private float[] _nrm = Array.Empty<float>();
    private byte[] _col = Array.Empty<byte>();

    private readonly float[] _shade;
    /// <summary>Vertices painted white take the copy's colour; painted ones (a face) keep their own.</summary>
    private readonly bool[] _tinted;
    private readonly Vector3[] _srcPos;
    private readonly Vector3[] _srcNrm;
    private Vector3[] _light = Array.Empty<Vector3>();

    public InstanceBatch(MeshBuilder source, InstancedRenderer owner, in Matrix4x4 world, SceneLighting lights)
    {
        // A soft top light baked per vertex, so heads and shoulders read against the dark.
        _srcPos = source.Positions.ToArray();
        _srcNrm = source.Normals.ToArray();
        _shade = new float[source.VertexCount];
        for (int v = 0; v < _shade.Length; v++) _shade[v] = 0.6f + 0.4f * MathF.Max(0f, source.Normals[v].Y);
        _tinted = new bool[source.VertexCount];
        for (int v = 0; v < _tinted.Length; v++) _tinted[v] = (source.Colors[v] & 0xFFFFFF) == 0xFFFFFF;
        _source = source;
        Count = owner.Instances.Count;
        Version = owner.Version;
        _sourceRadius = source.Radius();
        _order = SpatialOrder(owner.Instances);
        int vs = Math.Max(1, source.VertexCount);
        _perChunk = Math.Clamp(MaxVertices / vs, 1, CopiesPerChunk);
        for (int first = 0; first < Count; first += _perChunk)
        {
            int n = Math.Min(_perChunk, Count - first);
            _chunks.Add(Create(n));
            _firstInstance.Add(first);
            _bounds.Add(default);
        }
        Update(owner, world, lights, force: true);
    }

    public int Count { get; }
    public int Version { get; private set; }
    /// <summary>How many times the copies were restreamed (moved or relit).</summary>
    public int Changes { get; private set; }
    public int Chunks => _chunks.Count;
    public Mesh this[int i] => _chunks[i];
    public int VertexCount => Count * _source.VertexCount;
    public int ChunkVertices(int chunk) => Math.Min(_perChunk, Count - _firstInstance[chunk]) * _source.VertexCount;
    /// <summary>A sphere around all of a chunk's copies, in the owner's space.</summary>
    public (Vector3 centre, float radius) Bounds(int chunk) => _bounds[chunk];
    /// <summary>A sphere around all the copies, in the owner's space.</summary>
    public Vector3 Centre { get; private set; }
    public float Radius { get; private set; }

    private void MeasureAll()
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var (c, r) in _bounds) { min = Vector3.Min(min, c - new Vector3(r)); max = Vector3.Max(max, c + new Vector3(r)); }
        Centre = (min + max) / 2;
        float radius = 0;
        foreach (var (c, r) in _bounds) radius = MathF.Max(radius, Vector3.Distance(c, Centre) + r);
        Radius = radius;
    }

    /// <summary>Copy indices sorted by position along the axis on which the copies spread the most.</summary>
    internal static int[] SpatialOrder(IReadOnlyList<Matrix4x4> copies)
    {
        var order = new int[copies.Count];
        if (order.Length == 0) return order;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            min = Vector3.Min(min, copies[i].Translation);
            max = Vector3.Max(max, copies[i].Translation);
        }
        var spread = max - min;
        var axis = spread.X >= spread.Y && spread.X >= spread.Z ? Vector3.UnitX : spread.Y >= spread.Z ? Vector3.UnitY : Vector3.UnitZ;
        var keys = new float[order.Length];
        for (int i = 0; i < keys.Length; i++) keys[i] = Vector3.Dot(copies[i].Translation, axis);
        Array.Sort(keys, order);
        return order;
    }

    private void MeasureChunk(InstancedRenderer owner, int chunk, int first, int n)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int k = 0; k < n; k++)
        {
            var t = owner.Instances[_order[first + k]].Translation;
            min = Vector3.Min(min, t);
            max = Vector3.Max(max, t);
        }
        var centre = (min + max) / 2;
        float radius = 0;
        for (int k = 0; k < n; k++)
        {
            var m = owner.Instances[_order[first + k]];
            radius = MathF.Max(radius, Vector3.Distance(m.Translation, centre) + _sourceRadius * WorldRenderer.WorldScale(m));
        }
        _bounds[chunk] = (centre, radius);
    }
    private int _colorHash;

    private Mesh Create(int instances)
    {
        int vs = _source.VertexCount, n = instances * vs, idx = instances * _source.Indices.Count;
        var mesh = NativeMeshBuffers.Allocate(n, idx, zeroPositions: true);
        for (int k = 0; k < instances; k++)
        {
            for (int v = 0; v < vs; v++)
            {
                int o = k * vs + v;
                mesh.TexCoords[o * 2] = _source.Uvs[v].X;
                mesh.TexCoords[o * 2 + 1] = _source.Uvs[v].Y;
                *(uint*)(mesh.Colors + o * 4) = _source.Colors[v];
            }
            for (int i = 0; i < _source.Indices.Count; i++)
                mesh.Indices[k * _source.Indices.Count + i] = (ushort)(k * vs + _source.Indices[i]);
        }
        NativeMeshBuffers.Upload(ref mesh, true);
        return mesh;
    }

    /// <summary>Streams new matrices when the owner's version moved, and the copies' light every frame.</summary>
    public void Update(InstancedRenderer owner, in Matrix4x4 world, SceneLighting lights, bool force = false)
    {
        bool moved = force || owner.Version != Version;
        Version = owner.Version;
        bool colours = LightCopies(owner, world, lights) | force;
        int hash = ColorHash(owner);
        colours |= hash != _colorHash;
        _colorHash = hash;
        if (!moved && !colours) return;
        Changes++;
        int vs = _source.VertexCount;
        int maxVerts = _perChunk * vs;
        if (_pos.Length < maxVerts * 3) { _pos = new float[maxVerts * 3]; _nrm = new float[maxVerts * 3]; _col = new byte[maxVerts * 4]; }
        for (int c = 0; c < _chunks.Count; c++)
        {
            int first = _firstInstance[c], n = Math.Min(_perChunk, Count - first);
            var mesh = _chunks[c];
            if (moved)
            {
                for (int k = 0; k < n; k++) Transform(owner.Instances[_order[first + k]], k * vs);
                MeasureChunk(owner, c, first, n);
                fixed (float* p = _pos) Raylib.UpdateMeshBuffer(mesh, 0, p, n * vs * 3 * sizeof(float), 0);
                fixed (float* p = _nrm) Raylib.UpdateMeshBuffer(mesh, 2, p, n * vs * 3 * sizeof(float), 0);
            }
            if (!colours) continue;
            for (int k = 0; k < n; k++) Tint(owner, _order[first + k], k * vs);
            fixed (byte* p = _col) Raylib.UpdateMeshBuffer(mesh, 3, p, n * vs * 4, 0);
        }
        if (moved) MeasureAll();
    }

    /// <summary>One copy's vertices through its matrix; normals scaled back to unit length once per copy.</summary>
    private void Transform(in Matrix4x4 m, int at)
    {
        var positions = _srcPos;
        var normals = _srcNrm;
        float sx = new Vector3(m.M11, m.M12, m.M13).Length(), sy = new Vector3(m.M21, m.M22, m.M23).Length(), sz = new Vector3(m.M31, m.M32, m.M33).Length();
        bool uniform = MathF.Abs(sx - sy) < 1e-3f * sx && MathF.Abs(sx - sz) < 1e-3f * sx && sx > 1e-6f;
        float inv = uniform ? 1f / sx : 1f;
        var pos = _pos;
        var nrm = _nrm;
        for (int v = 0; v < positions.Length; v++)
        {
            var p = Vector3.Transform(positions[v], m);
            var n = Vector3.TransformNormal(normals[v], m);
            if (uniform) n *= inv;
            else
            {
                float len = n.Length();
                if (len > 1e-6f) n /= len;
            }
            int o = (at + v) * 3;
            pos[o] = p.X; pos[o + 1] = p.Y; pos[o + 2] = p.Z;
            nrm[o] = n.X; nrm[o + 1] = n.Y; nrm[o + 2] = n.Z;
        }
    }

    /// <summary>Light at every copy's position; true when any changed enough to see.</summary>
    private bool LightCopies(InstancedRenderer owner, in Matrix4x4 world, SceneLighting lights)
    {
        if (_light.Length != Count) _light = new Vector3[Count];
        float glow = Math.Clamp(owner.Emission, 0f, 1f);
        bool changed = false;
        for (int i = 0; i < Count; i++)
        {
            var l = glow >= 0.99f ? Vector3.One
                : Vector3.Lerp(lights.At(Vector3.Transform(owner.Instances[i].Translation, world)), Vector3.One, glow);
            if (Vector3.DistanceSquared(l, _light[i]) > 1e-4f) changed = true;
            _light[i] = l;
        }
        return changed;
    }

    private void Tint(InstancedRenderer owner, int instance, int at)
    {
        var c = instance < owner.Colors.Count ? owner.Colors[instance] : Color.White;
        var l = _light[instance];
        bool emissive = owner.Emission >= 0.99f;
        for (int v = 0; v < _source.VertexCount; v++)
        {
            uint s = _source.Colors[v];
            float k = emissive ? 1f : _shade[v];
            // An untinted part still follows the copy's brightness, so a dim back row stays dim.
            var t = _tinted[v] ? c : Gray(c);
            int o = (at + v) * 4;
            _col[o] = Scale((byte)s, t.R * l.X * k); _col[o + 1] = Scale((byte)(s >> 8), t.G * l.Y * k);
            _col[o + 2] = Scale((byte)(s >> 16), t.B * l.Z * k); _col[o + 3] = Scale((byte)(s >> 24), c.A);
        }
    }

    private static Color Gray(Color c)
    {
        float y = c.R * 0.3f + c.G * 0.5f + c.B * 0.2f;
        return new Color(y, y, y, c.A);
    }

    private static byte Scale(byte b, float k) => (byte)Math.Clamp(b * k + 0.5f, 0f, 255f);

    private static int ColorHash(InstancedRenderer owner)
    {
        var h = new HashCode();
        var list = owner.Colors;
        h.Add(list.Count);
        for (int i = 0; i < list.Count; i++) h.Add(list[i]);
        return h.ToHashCode();
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks)
        {
            var m = chunk;
            NativeMemory.Free(m.Indices);
            m.Indices = null;
            Raylib.UnloadMesh(m);
        }
        _chunks.Clear();
    }
}
