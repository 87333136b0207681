using Raylib_cs;
using Ringside.Art;

namespace Ringside.Desktop.Ui;

/// <summary>GPU textures for the art catalogue's pictures, uploaded on first use and again when a picture changes.</summary>
public sealed unsafe class SpriteCache : IDisposable
{
    public sealed class Entry
    {
        public Texture2D Texture;
        public PixelImage? Image;
        public int Version;
        /// <summary>Some pixel is not fully opaque, so whatever shows it must blend.</summary>
        public bool HasAlpha;
    }

    private readonly Dictionary<string, Entry> _sprites = new();
    private readonly Dictionary<string, Entry> _textures = new();

    public Entry? Sprite(string name) => Get(_sprites, name, true);

    public Entry? Texture(string name) => Get(_textures, name, false);

    private static Entry? Get(Dictionary<string, Entry> cache, string name, bool sprite)
    {
        if (!cache.TryGetValue(name, out var e))
        {
            var img = sprite ? ArtCatalog.GetSprite(name) : ArtCatalog.GetTexture(name);
            e = new Entry { Image = img };
            if (img != null) e.Texture = Upload(img, !sprite);
            cache[name] = e;
            if (img != null) { e.Version = img.Version; e.HasAlpha = AnyAlpha(img); }
        }
        else if (e.Image != null && e.Image.Version != e.Version)
        {
            fixed (byte* p = e.Image.Rgba) Raylib.UpdateTexture(e.Texture, p);
            e.Version = e.Image.Version;
            e.HasAlpha = AnyAlpha(e.Image);
        }
        return e.Image == null ? null : e;
    }

    private static bool AnyAlpha(PixelImage img)
    {
        var px = img.Rgba;
        for (int i = 3; i < px.Length; i += 4)
            if (px[i] < 250) return true;
        return false;
    }

    public static Texture2D Upload(PixelImage img, bool repeat)
    {
        Texture2D tex;
        fixed (byte* p = img.Rgba)
        {
            var image = new Image { Data = p, Width = img.Width, Height = img.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        foreach (var e in _sprites.Values) if (e.Image != null) Raylib.UnloadTexture(e.Texture);
        foreach (var e in _textures.Values) if (e.Image != null) Raylib.UnloadTexture(e.Texture);
        _sprites.Clear();
        _textures.Clear();
    }
}
