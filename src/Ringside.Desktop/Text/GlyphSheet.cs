using Raylib_cs;

namespace Ringside.Desktop.Text;

/// <summary>
/// The CPU half of a font atlas: one face rasterised at one size into an image in main memory,
/// with every requested codepoint's metrics and rectangle. Making one touches no graphics state,
/// so it runs on a worker; only <see cref="FontAtlas"/> uploads it, on the thread that draws.
/// </summary>
public sealed unsafe class GlyphSheet : IDisposable
{
    // raylib's own spacing between packed glyphs, so sampling a glyph's edge never bleeds into its neighbour.
    private const int GlyphPadding = 4;

    private Image _pixels;

    private GlyphSheet(int baseSize, int count)
    {
        BaseSize = baseSize;
        OffsetX = new float[count]; OffsetY = new float[count]; Advance = new float[count];
        Recs = new Rectangle[count];
        Present = new bool[count];
    }

    public int BaseSize { get; }
    public int Padding => GlyphPadding;
    public float[] OffsetX { get; }
    public float[] OffsetY { get; }
    public float[] Advance { get; }
    public Rectangle[] Recs { get; }
    public bool[] Present { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The packed atlas image until it is taken for upload (then no longer this sheet's to free).</summary>
    public Image TakePixels()
    {
        var p = _pixels;
        _pixels = default;
        return p;
    }

    public static GlyphSheet Rasterise(byte[] fontData, int baseSize, int[] codepoints)
    {
        var sheet = new GlyphSheet(baseSize, codepoints.Length);
        if (codepoints.Length == 0 || fontData.Length == 0) return sheet;
        fixed (byte* data = fontData)
        fixed (int* cps = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(data, fontData.Length, baseSize, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) return sheet;
            Rectangle* recs = null;
            sheet._pixels = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, GlyphPadding, 0);
            // Small labels sample the atlas well below its size, so it needs mipmaps. Made here rather
            // than by the driver: the software renderer's first mipmap build stalls the drawing thread.
            fixed (Image* pixels = &sheet._pixels) Raylib.ImageMipmaps(pixels);
            sheet.Width = sheet._pixels.Width;
            sheet.Height = sheet._pixels.Height;
            for (int i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                var r = recs != null ? recs[i] : default;
                sheet.OffsetX[i] = g.OffsetX; sheet.OffsetY[i] = g.OffsetY; sheet.Advance[i] = g.AdvanceX;
                sheet.Recs[i] = r;
                // raylib makes an entry for every requested codepoint, even ones the face lacks.
                sheet.Present[i] = g.Value == codepoints[i] && (g.AdvanceX != 0 || r.Width > 0);
            }
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) Raylib.MemFree(recs);
        }
        return sheet;
    }

    public void Dispose()
    {
        if (_pixels.Data != null) Raylib.UnloadImage(_pixels);
        _pixels = default;
    }
}
