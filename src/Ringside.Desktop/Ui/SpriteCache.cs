using System.Collections.Concurrent;
using System.Numerics;
using Raylib_cs;
using Ringside.Art;

namespace Ringside.Desktop.Ui;

/// <summary>
/// GPU textures for the art catalogue's pictures, uploaded on first use and again when a
/// picture changes. UI sprites share the UI's atlas where they fit (one texture for a whole
/// screen); world textures, which repeat, keep textures of their own.
/// </summary>
public sealed unsafe class SpriteCache : IDisposable
{
    /// <summary>Sprites larger than this on either side get a texture of their own.</summary>
    private const int MaxAtlasSide = 640;

    public sealed class Entry
    {
        /// <summary>The picture's own texture; unset (id 0) while it lives in the atlas.</summary>
        public Texture2D Texture;
        public uint TextureId;
        /// <summary>Where the picture sits in <see cref="TextureId"/>: u0, v0, u1, v1 (v down the picture).</summary>
        public Vector4 Uv;
        public bool InAtlas;
        public PixelImage? Image;
        public int Version;
        /// <summary>Some pixel is not fully opaque, so whatever shows it must blend.</summary>
        public bool HasAlpha;
        public (int w, int h) Placed;
    }

    private readonly Dictionary<string, Entry> _sprites = new();
    private readonly Dictionary<string, Entry> _textures = new();

    public SpriteCache() { Atlas = new CacheAtlas(2048, 2048); }

    public CacheAtlas Atlas { get; }

    public Entry? Sprite(string name) => Get(_sprites, name, true);

    public Entry? Texture(string name) => Get(_textures, name, false);

    /// <summary>Told the name of each world texture the first time it is asked for (before it is uploaded).</summary>
    public Action<string>? TextureFirstUsed { get; set; }

    private Entry? Get(Dictionary<string, Entry> cache, string name, bool sprite)
    {
        if (!cache.TryGetValue(name, out var e))
        {
            if (!sprite) TextureFirstUsed?.Invoke(name);
            var img = sprite ? ArtCatalog.GetSprite(name) : ArtCatalog.GetTexture(name);
            e = new Entry { Image = img };
            if (img != null) Place(e, img, sprite);
            cache[name] = e;
            if (img != null) { e.Version = img.Version; e.HasAlpha = AnyAlpha(img); }
        }
        else if (e.Image != null && e.Image.Version != e.Version)
        {
            Refresh(e, e.Image, sprite);
            e.Version = e.Image.Version;
            e.HasAlpha = AnyAlpha(e.Image);
        }
        return e.Image == null ? null : e;
    }

    private void Place(Entry e, PixelImage img, bool sprite)
    {
        if (sprite && img.Width <= MaxAtlasSide && img.Height <= MaxAtlasSide && Atlas.TryUpload(Bleed(img), img.Width, img.Height, out var uv))
        {
            e.InAtlas = true;
            e.TextureId = Atlas.TextureId;
            e.Uv = uv;
            e.Placed = (img.Width, img.Height);
            return;
        }
        e.Texture = Upload(img, !sprite);
        e.TextureId = e.Texture.Id;
        e.Uv = new Vector4(0, 0, 1, 1);
        e.Placed = (img.Width, img.Height);
    }

    private void Refresh(Entry e, PixelImage img, bool sprite)
    {
        if (e.Placed != (img.Width, img.Height))
        {
            if (!e.InAtlas) Raylib.UnloadTexture(e.Texture);
            e.Texture = default;
            e.InAtlas = false;
            Place(e, img, sprite);
            return;
        }
        if (e.InAtlas) Atlas.Replace(Bleed(img), img.Width, img.Height, e.Uv);
        else if (e.Texture.Mipmaps > 1)
        {
            // All levels change with the picture: a new texture with its chain made here.
            Raylib.UnloadTexture(e.Texture);
            e.Texture = Upload(img, true);
            e.TextureId = e.Texture.Id;
        }
        else fixed (byte* p = Bleed(img)) Raylib.UpdateTexture(e.Texture, p);
    }

    /// <summary>
    /// Fully transparent pixels take the colour of an opaque neighbour. Bilinear filtering mixes
    /// neighbours, and the painters' transparent black would otherwise darken every edge.
    /// </summary>
    private static byte[] Bleed(PixelImage img)
    {
        var src = img.Rgba;
        int w = img.Width, h = img.Height;
        byte[]? copy = null;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                if (src[o + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int k = 0; k < 4; k++)
                {
                    int nx = x + (k == 0 ? 1 : k == 1 ? -1 : 0), ny = y + (k == 2 ? 1 : k == 3 ? -1 : 0);
                    if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                    int q = (ny * w + nx) * 4;
                    if (src[q + 3] == 0) continue;
                    r += src[q]; g += src[q + 1]; b += src[q + 2]; n++;
                }
                if (n == 0) continue;
                copy ??= (byte[])src.Clone();
                copy[o] = (byte)(r / n); copy[o + 1] = (byte)(g / n); copy[o + 2] = (byte)(b / n);
            }
        return copy ?? src;
    }

    private static bool AnyAlpha(PixelImage img)
    {
        var px = img.Rgba;
        for (int i = 3; i < px.Length; i += 4)
            if (px[i] < 250) return true;
        return false;
    }

    /// <summary>World textures' mipmap chains made on a worker ahead of their first upload, each for the picture as it was then.</summary>
    private static readonly ConcurrentDictionary<PixelImage, (int version, byte[] chain, int levels)> Prepared = new();

    /// <summary>
    /// Makes a painted world texture's upload ready on the calling thread (a worker), so the
    /// frame that first shows it only copies it to the GPU. A picture that changes before then
    /// is made again at upload, as without this.
    /// </summary>
    public static void PrepareTexture(PixelImage img)
    {
        int version = img.Version;
        var chain = MipChain.Build(Bleed(img), img.Width, img.Height, out int levels);
        Prepared[img] = (version, chain, levels);
    }

    public static Texture2D Upload(PixelImage img, bool repeat)
    {
        Texture2D tex;
        // World textures shrink with distance: mipmaps keep their stripes and stitching from crawling.
        // With mipmaps, bilinear filtering picks the nearest level, cheaper than blending two.
        int levels = 1;
        byte[] pixels;
        if (repeat && Prepared.TryRemove(img, out var ready) && ready.version == img.Version) (pixels, levels) = (ready.chain, ready.levels);
        else pixels = repeat ? MipChain.Build(Bleed(img), img.Width, img.Height, out levels) : Bleed(img);
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = img.Width, Height = img.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        foreach (var e in _sprites.Values) if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        foreach (var e in _textures.Values) if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        _sprites.Clear();
        _textures.Clear();
        Atlas.Dispose();
    }
}
