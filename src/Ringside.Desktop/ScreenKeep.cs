using Raylib_cs;
using Ringside.Desktop.World;

namespace Ringside.Desktop;

/// <summary>
/// The menus' picture, kept in a texture: a frame is drawn into it (whole, or only over the part
/// that changed) and then copied to the window. A still menu whose boxer breathed half a pixel
/// thus redraws the boxer's box, not the window.
/// </summary>
public sealed class ScreenKeep : IDisposable
{
    private RenderTexture2D _target;
    private bool _drawing, _valid;

    /// <summary>Whether the kept picture is a whole frame of this window size (a part can be drawn over it).</summary>
    public bool Holds(int w, int h) => _valid && _target.Texture.Width == w && _target.Texture.Height == h;

    /// <summary>The texture a frame is drawn into, for a pass that must come back to it.</summary>
    public RenderTexture2D Target => _target;

    public void Begin(int w, int h)
    {
        if (RenderTargets.Fit(ref _target, w, h, TextureFilter.Point)) _valid = false;
        Raylib.BeginTextureMode(_target);
        _drawing = true;
    }

    /// <summary>Ends drawing into the kept picture and copies it to the window, opaque.</summary>
    public void EndAndShow()
    {
        if (!_drawing) return;
        Raylib.EndTextureMode();
        _drawing = false;
        _valid = true;
        RenderTargets.DrawOpaque(_target, new Rectangle(0, 0, _target.Texture.Width, _target.Texture.Height));
    }

    /// <summary>
    /// Share of pixels of the kept picture that differ visibly (by more than an eighth of the
    /// range in a colour) from <paramref name="other"/>'s, or 1 when the sizes differ.
    /// </summary>
    public unsafe double DifferenceFrom(Image other)
    {
        var mine = Read();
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
    public void Forget() => _valid = false;

    public void Dispose() => RenderTargets.Unload(ref _target);
}
