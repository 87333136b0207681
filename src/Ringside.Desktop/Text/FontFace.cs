namespace Ringside.Desktop.Text;

/// <summary>
/// A font file with the codepoints asked of it so far, rasterised at a few sizes. New
/// codepoints wait in a queue until <see cref="Rebuild"/>, which the library calls at most
/// once a frame, so a screen full of new text costs one rebuild rather than one per glyph.
/// </summary>
public sealed class FontFace : IDisposable
{
    public static readonly int[] Sizes = { 32, 64 };

    private readonly byte[] _data;
    private readonly List<int> _codepoints = new();
    private readonly Dictionary<int, int> _index = new();
    private readonly HashSet<int> _pending = new();

    public FontFace(string path, int slot)
    {
        Path = path;
        Slot = slot;
        _data = FontFileReader.Read(path);
        Atlases = new FontAtlas[Sizes.Length];
    }

    public string Path { get; }
    public int Slot { get; }
    public FontAtlas[] Atlases { get; }
    public bool HasPending => _pending.Count > 0;

    /// <summary>Glyph index of a codepoint already rasterised, or -1.</summary>
    public int IndexOf(int codepoint) => _index.TryGetValue(codepoint, out var i) ? i : -1;

    public bool Has(int index) => index >= 0 && Atlases[^1] != null && index < Atlases[^1].Count && Atlases[^1].Present[index];

    public void Request(int codepoint)
    {
        if (!_index.ContainsKey(codepoint)) _pending.Add(codepoint);
    }

    /// <summary>Rasterises every size again with the pending codepoints added; returns the ones added.</summary>
    public List<int> Rebuild()
    {
        var added = new List<int>(_pending);
        added.Sort();
        foreach (var cp in added)
        {
            _index[cp] = _codepoints.Count;
            _codepoints.Add(cp);
        }
        _pending.Clear();
        var cps = _codepoints.ToArray();
        for (int s = 0; s < Sizes.Length; s++)
        {
            Atlases[s]?.Dispose();
            Atlases[s] = new FontAtlas(_data, Sizes[s], cps);
        }
        return added;
    }

    /// <summary>The smallest atlas that is at least as large as the pixel size, else the largest.</summary>
    public FontAtlas AtlasFor(float pixelSize)
    {
        for (int s = 0; s < Sizes.Length; s++)
            if (pixelSize <= Sizes[s] * 1.15f) return Atlases[s];
        return Atlases[^1];
    }

    public void Dispose()
    {
        foreach (var a in Atlases) a?.Dispose();
    }
}
