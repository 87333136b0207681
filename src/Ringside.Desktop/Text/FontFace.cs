namespace Ringside.Desktop.Text;

/// <summary>
/// A font file with the codepoints it holds so far, rasterised at a few sizes. New codepoints
/// wait in a queue until <see cref="Rebuild"/>, which the library calls at most once a frame,
/// so a screen full of new text costs one rebuild rather than one per glyph. Whole sets made
/// on a worker arrive through <see cref="Install"/>.
/// </summary>
public sealed class FontFace : IDisposable
{
    public static readonly int[] Sizes = { 32, 64 };

    private readonly Lazy<byte[]> _data;
    private readonly Func<GlyphSheet, FontAtlas> _upload;
    private int[] _codepoints = Array.Empty<int>();
    private readonly Dictionary<int, int> _index = new();
    private readonly HashSet<int> _pending = new();

    public FontFace(string path, int slot, Func<GlyphSheet, FontAtlas> upload)
    {
        Path = path;
        Slot = slot;
        _upload = upload;
        // Read by whichever thread rasterises first: a worker at start-up, so the window need not wait for the disk.
        _data = new Lazy<byte[]>(() => FontFileReader.Read(path), LazyThreadSafetyMode.ExecutionAndPublication);
        Atlases = new FontAtlas[Sizes.Length];
    }

    public string Path { get; }
    public int Slot { get; }
    public FontAtlas[] Atlases { get; }
    public bool HasPending => _pending.Count > 0;
    public IReadOnlyList<int> Codepoints => _codepoints;

    /// <summary>Glyph index of a codepoint already rasterised, or -1.</summary>
    public int IndexOf(int codepoint) => _index.TryGetValue(codepoint, out var i) ? i : -1;

    public bool Has(int index) => index >= 0 && Atlases[^1] != null && index < Atlases[^1].Count && Atlases[^1].Present[index];

    public void Request(int codepoint)
    {
        if (!_index.ContainsKey(codepoint)) _pending.Add(codepoint);
    }

    /// <summary>Forgets waiting codepoints that no longer need this face (another face or a worker's set took them).</summary>
    public void DropPending(Predicate<int> settled) => _pending.RemoveWhere(settled);

    public IEnumerable<int> Pending => _pending;

    /// <summary>Rasterises every size of this face for the codepoints, on any thread.</summary>
    public GlyphSheet[] Rasterise(int[] codepoints)
    {
        var sheets = new GlyphSheet[Sizes.Length];
        for (int s = 0; s < Sizes.Length; s++) sheets[s] = GlyphSheet.Rasterise(_data.Value, Sizes[s], codepoints);
        return sheets;
    }

    /// <summary>Replaces the atlases with sheets made for exactly these codepoints (on the drawing thread).</summary>
    public void Install(int[] codepoints, GlyphSheet[] sheets)
    {
        _codepoints = codepoints;
        _index.Clear();
        for (int i = 0; i < codepoints.Length; i++) _index[codepoints[i]] = i;
        _pending.RemoveWhere(_index.ContainsKey);
        for (int s = 0; s < Sizes.Length; s++)
        {
            Atlases[s]?.Dispose();
            Atlases[s] = _upload(sheets[s]);
        }
    }

    /// <summary>Rasterises every size again with the pending codepoints added; returns the ones added.</summary>
    public List<int> Rebuild()
    {
        var added = new List<int>(_pending);
        added.Sort();
        var cps = new int[_codepoints.Length + added.Count];
        _codepoints.CopyTo(cps, 0);
        added.CopyTo(cps, _codepoints.Length);
        Install(cps, Rasterise(cps));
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
