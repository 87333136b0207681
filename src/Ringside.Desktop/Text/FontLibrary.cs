using Ringside.Engine;

namespace Ringside.Desktop.Text;

/// <summary>
/// The game's fonts: a Latin face first and a CJK face as fallback, each character drawn by
/// the first face that has it. Characters are rasterised on first sight; a label that meets
/// a new one skips it for a frame while the atlas is rebuilt after drawing.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly List<FontFace> _faces = new();
    private readonly Dictionary<int, GlyphRef> _glyphs = new();
    private readonly HashSet<int> _missing = new();
    private readonly HashSet<int> _asked = new();

    public FontLibrary(string? latinPath, string? cjkPath)
    {
        if (latinPath != null) _faces.Add(new FontFace(latinPath, _faces.Count));
        if (cjkPath != null) _faces.Add(new FontFace(cjkPath, _faces.Count));
        if (_faces.Count == 0) Log.Write("no font found: install fonts-dejavu-core and fonts-wqy-microhei (or fonts-noto-cjk)");
    }

    public static FontLibrary FromSystem() => new(FontLocator.FindLatin(), FontLocator.FindCjk());

    public IReadOnlyList<FontFace> Faces => _faces;

    /// <summary>Bumped whenever an atlas changes, so cached layouts measure again.</summary>
    public int Generation { get; private set; }

    public bool TryGet(int codepoint, out GlyphRef glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out glyph)) return true;
        if (!_missing.Contains(codepoint) && _asked.Add(codepoint)) Queue(codepoint, 0);
        return false;
    }

    /// <summary>Asks for many codepoints at once (the game's known texts) and builds the atlases now.</summary>
    public void Preload(IEnumerable<int> codepoints)
    {
        foreach (var cp in codepoints)
            if (!_glyphs.ContainsKey(cp) && _asked.Add(cp)) Queue(cp, 0);
        for (int pass = 0; pass < _faces.Count && Flush(); pass++) { }
    }

    /// <summary>Rebuilds each face with waiting codepoints, at most once per call; true when anything changed.</summary>
    public bool Flush()
    {
        bool changed = false;
        for (int f = 0; f < _faces.Count; f++)
        {
            var face = _faces[f];
            if (!face.HasPending) continue;
            var added = face.Rebuild();
            changed = true;
            foreach (var cp in added) Settle(cp, f);
        }
        if (changed) Generation++;
        return changed;
    }

    private void Settle(int cp, int face)
    {
        int idx = _faces[face].IndexOf(cp);
        if (_faces[face].Has(idx))
        {
            if (!_glyphs.ContainsKey(cp)) _glyphs[cp] = new GlyphRef(face, idx);
            return;
        }
        Queue(cp, face + 1);
    }

    private void Queue(int cp, int fromFace)
    {
        // CJK text goes straight to the CJK face; the Latin face would only say no.
        if (fromFace == 0 && IsCjk(cp) && _faces.Count > 1) fromFace = 1;
        for (int f = fromFace; f < _faces.Count; f++)
        {
            if (_faces[f].IndexOf(cp) >= 0) continue;
            _faces[f].Request(cp);
            return;
        }
        _missing.Add(cp);
    }

    public static bool IsCjk(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFFEF)
        || (cp >= 0x3000 && cp <= 0x303F) || (cp >= 0x20000 && cp <= 0x2FFFF);

    public FontFace Face(int i) => _faces[i];

    public void Dispose()
    {
        foreach (var f in _faces) f.Dispose();
    }
}
