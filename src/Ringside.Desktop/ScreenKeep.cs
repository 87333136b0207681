using Raylib_cs;

namespace Ringside.Desktop;

/// <summary>
/// The menus' picture, kept in a texture: a frame is drawn into it (whole, or only over the part
/// that changed) and then copied to the window. A still menu whose boxer breathed half a pixel
/// thus redraws the boxer's box, not the window.
/// </summary>
public sealed class ScreenKeep : IDisposable
{
    private RenderTexture2D _target;
    private int _w, _h;
    private bool _drawing;

    /// <summary>Whether the kept picture is a whole frame of this window size (a part can be drawn over it).</summary>
    public bool Holds(int w, int h) => Valid && _w == w && _h == h;

    public bool Valid { get; private set; }

    /// <summary>The texture a frame is drawn into, for a pass that must come back to it.</summary>
    public RenderTexture2D Target => _target;

    public void Begin(int w, int h)
    {
        if (_w != w || _h != h || _target.Id == 0)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Point);
            _w = w; _h = h;
            Valid = false;
        }
        Raylib.BeginTextureMode(_target);
        _drawing = true;
    }

    /// <summary>Ends drawing into the kept picture and copies it to the window, opaque.</summary>
    public void EndAndShow()
    {
        if (!_drawing) return;
        Raylib.EndTextureMode();
        _drawing = false;
        Valid = true;
        var src = new Rectangle(0, 0, _w, -_h);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, src, new Rectangle(0, 0, _w, _h), System.Numerics.Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Share of pixels of the kept picture that differ visibly (by more than an eighth of the
    /// range in a colour) from <paramref name="other"/>'s, or 1 when the sizes differ.
    /// </summary>
    public unsafe double DifferenceFrom(Image other)
    {
        var mine = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            if (mine.Width != other.Width || mine.Height != other.Height || mine.Format != other.Format
                || mine.Format != PixelFormat.UncompressedR8G8B8A8) return 1;
            var a = new ReadOnlySpan<byte>(mine.Data, mine.Width * mine.Height * 4);
            var b = new ReadOnlySpan<byte>(other.Data, a.Length);
            long differing = 0;
            for (int i = 0; i < a.Length; i += 4)
                if (Math.Abs(a[i] - b[i]) > 32 || Math.Abs(a[i + 1] - b[i + 1]) > 32 || Math.Abs(a[i + 2] - b[i + 2]) > 32) differing++;
            return differing / (double)(mine.Width * mine.Height);
        }
        finally { Raylib.UnloadImage(mine); }
    }

    /// <summary>A copy of the kept picture (unload it when done).</summary>
    public Image Read() => Raylib.LoadImageFromTexture(_target.Texture);

    /// <summary>The window was drawn some other way: what is kept is no longer what shows.</summary>
    public void Forget() => Valid = false;

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
