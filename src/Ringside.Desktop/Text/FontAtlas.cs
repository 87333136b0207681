using Raylib_cs;

namespace Ringside.Desktop.Text;

/// <summary>
/// One face rasterised at one size: the atlas texture and, per requested codepoint (in the
/// order asked for), its metrics and atlas rectangle copied into managed arrays.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    private Font _font;

    public FontAtlas(byte[] fileData, int baseSize, int[] codepoints)
    {
        BaseSize = baseSize;
        _font = Raylib.LoadFontFromMemory(".ttf", fileData, baseSize, codepoints, codepoints.Length);
        int n = _font.GlyphCount;
        Padding = _font.GlyphPadding;
        OffsetX = new float[n]; OffsetY = new float[n]; Advance = new float[n];
        Recs = new Rectangle[n];
        Present = new bool[n];
        for (int i = 0; i < n; i++)
        {
            var g = _font.Glyphs[i];
            var r = _font.Recs[i];
            OffsetX[i] = g.OffsetX; OffsetY[i] = g.OffsetY; Advance[i] = g.AdvanceX;
            Recs[i] = r;
            // raylib makes an entry for every requested codepoint, even ones the face lacks.
            Present[i] = i < codepoints.Length && g.Value == codepoints[i] && (g.AdvanceX != 0 || r.Width > 0);
        }
        if (_font.Texture.Id != 0)
        {
            // Small labels sample the atlas well below its size; mipmaps keep them from shimmering.
            var tex = _font.Texture;
            Raylib.GenTextureMipmaps(ref tex);
            _font.Texture = tex;
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        }
    }

    public int BaseSize { get; }
    public int Padding { get; }
    public float[] OffsetX { get; }
    public float[] OffsetY { get; }
    public float[] Advance { get; }
    public Rectangle[] Recs { get; }
    public bool[] Present { get; }
    public Texture2D Texture => _font.Texture;
    public int Count => Present.Length;

    public void Dispose()
    {
        if (_font.GlyphCount > 0 || _font.Texture.Id != 0) Raylib.UnloadFont(_font);
        _font = default;
    }
}
