using Raylib_cs;

namespace Ringside.Desktop.Text;

/// <summary>
/// One face rasterised at one size and uploaded: the atlas texture and, per codepoint (in the
/// face's order), its metrics and atlas rectangle from the <see cref="GlyphSheet"/> it was made of.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    private readonly GlyphSheet _sheet;
    private Texture2D _texture;

    private FontAtlas(GlyphSheet sheet, Texture2D texture)
    {
        _sheet = sheet;
        _texture = texture;
    }

    /// <summary>Uploads the sheet's image (on the thread that owns the graphics context) and frees it.</summary>
    public static FontAtlas Upload(GlyphSheet sheet)
    {
        var pixels = sheet.TakePixels();
        if (pixels.Width == 0) return new FontAtlas(sheet, default);
        var tex = Raylib.LoadTextureFromImage(pixels);
        Raylib.UnloadImage(pixels);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        return new FontAtlas(sheet, tex);
    }

    /// <summary>Metrics only, no texture: for hosts without a graphics context (tests).</summary>
    public static FontAtlas MetricsOnly(GlyphSheet sheet)
    {
        sheet.Dispose();
        return new FontAtlas(sheet, new Texture2D { Width = sheet.Width, Height = sheet.Height });
    }

    public int BaseSize => _sheet.BaseSize;
    public int Padding => _sheet.Padding;
    public float[] OffsetX => _sheet.OffsetX;
    public float[] OffsetY => _sheet.OffsetY;
    public float[] Advance => _sheet.Advance;
    public Rectangle[] Recs => _sheet.Recs;
    public bool[] Present => _sheet.Present;
    public Texture2D Texture => _texture;
    public int Count => Present.Length;

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _sheet.Dispose();
    }
}
