using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop.Ui;

/// <summary>
/// One texture for nearly everything the UI draws, so a screen switches texture only for text
/// that is still changing. Its upper half holds pictures drawn into it (labels, once they hold
/// still), its lower half the sprites uploaded once and a white block for flat shapes. When the
/// drawn half runs out of room it is cleared and every picture in it is drawn again on demand
/// (its generation moves on), which is rare and cheaper than tracking holes.
/// </summary>
public sealed unsafe class CacheAtlas : IDisposable
{
    private const int Pad = 2;
    private readonly ShelfPacker _drawn;
    private readonly ShelfPacker _uploaded;
    private RenderTexture2D _target;
    private Texture2D _shown;
    private uint _shownFrame;
    private bool _rendering;
    // The part of the drawing board drawn since the last copy, in the texture's own rows.
    private int _dirtyX0 = int.MaxValue, _dirtyY0 = int.MaxValue, _dirtyX1, _dirtyY1;
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColorBufferBit = 0x4000;

    public CacheAtlas(int width, int height)
    {
        Width = width;
        Height = height;
        _drawn = new ShelfPacker(width, height / 2);
        _uploaded = new ShelfPacker(width, height / 2);
        // Only the drawn half is drawn into; it lands in the upper half of the shown texture.
        _target = Raylib.LoadRenderTexture(width, height / 2);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        _shown = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(_shown, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_shown, TextureWrap.Clamp);
        _shownFrame = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(_shownFrame, _shown.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        ClearDrawn();
        var white = new byte[8 * 8 * 4];
        Array.Fill(white, (byte)255);
        if (!TryUpload(white, 8, 8, out var uv)) throw new InvalidOperationException("atlas too small");
        WhiteUv = new Vector2((uv.X + uv.Z) / 2, (uv.Y + uv.W) / 2);
    }

    public int Width { get; }
    public int Height { get; }
    public int Generation { get; private set; }
    public uint TextureId => _shown.Id;
    /// <summary>A texture coordinate inside the white block: flat shapes sample it and keep their vertex colours.</summary>
    public Vector2 WhiteUv { get; }

    /// <summary>How many times the drawn half filled up and started over.</summary>
    public int Resets { get; private set; }

    /// <summary>
    /// Room for a w × h drawn piece (an old slot is reused when the piece still fits in it); false
    /// when the piece is too large for the atlas or no room was found even after starting over.
    /// </summary>
    public bool TryReserve(int w, int h, AtlasSlot old, out AtlasSlot slot)
    {
        slot = Fits(w, h) ? Allocate(w, h, old) : default;
        return slot.W > 0;
    }

    private bool Fits(int w, int h) => w + 2 <= Width && h + 2 <= Height / 8;

    private AtlasSlot Allocate(int w, int h, AtlasSlot old)
    {
        if (old.Generation == Generation && old.W >= w && old.H >= h && old.W > 0) return old;
        // A little slack in width lets a changing number keep its slot.
        int sw = Math.Min(Width - 2, (w + 15) & ~15), sh = (h + 3) & ~3;
        if (_drawn.TryPlace(sw, sh, out int x, out int y)) return new AtlasSlot(x, y, sw, sh, Generation);
        ClearDrawn();
        Resets++;
        return _drawn.TryPlace(sw, sh, out x, out y) ? new AtlasSlot(x, y, sw, sh, Generation) : default;
    }

    /// <summary>
    /// Copies an RGBA picture into the sprite half with its edge pixels repeated around it, so
    /// bilinear filtering at its border reads the picture rather than a neighbour. Gives the
    /// picture's texture rectangle (u0, v0, u1, v1, v growing down the picture).
    /// </summary>
    public bool TryUpload(byte[] rgba, int w, int h, out Vector4 uv)
    {
        uv = default;
        int pw = w + 2 * Pad, ph = h + 2 * Pad;
        if (!_uploaded.TryPlace(pw, ph, out int x, out int row)) return false;
        Write(rgba, w, h, x, row);
        uv = new Vector4((x + Pad) / (float)Width, (row + Pad) / (float)Height,
            (x + Pad + w) / (float)Width, (row + Pad + h) / (float)Height);
        return true;
    }

    /// <summary>Writes a picture of the same size again over the place <see cref="TryUpload"/> gave it.</summary>
    public void Replace(byte[] rgba, int w, int h, Vector4 uv)
    {
        int x = (int)MathF.Round(uv.X * Width) - Pad, row = (int)MathF.Round(uv.Y * Height) - Pad;
        Write(rgba, w, h, x, row);
    }

    private void Write(byte[] rgba, int w, int h, int x, int row)
    {
        int pw = w + 2 * Pad, ph = h + 2 * Pad;
        var padded = new byte[pw * ph * 4];
        for (int py = 0; py < ph; py++)
        {
            int sy = Math.Clamp(py - Pad, 0, h - 1);
            for (int px = 0; px < pw; px++)
            {
                int sx = Math.Clamp(px - Pad, 0, w - 1);
                int s = (sy * w + sx) * 4, d = (py * pw + px) * 4;
                padded[d] = rgba[s]; padded[d + 1] = rgba[s + 1]; padded[d + 2] = rgba[s + 2]; padded[d + 3] = rgba[s + 3];
            }
        }
        // The sprite half is the texture's first rows, which drawing reaches from the bottom up.
        Rlgl.DrawRenderBatchActive();
        fixed (byte* p = padded) Raylib.UpdateTextureRec(_shown, new Rectangle(x, row, pw, ph), p);
    }

    private void ClearDrawn()
    {
        _drawn.Reset();
        Generation++;
        bool was = _rendering;
        if (!was) Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        if (!was) Raylib.EndTextureMode();
    }

    /// <summary>
    /// Starts drawing into the atlas. Colour blends as usual while coverage adds up, so a piece
    /// drawn over a cleared slot ends with straight (not premultiplied) colour and the right alpha,
    /// and shows exactly like the shapes it replaces when drawn with ordinary alpha blending.
    /// </summary>
    public void BeginRender()
    {
        Raylib.BeginTextureMode(_target);
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        _rendering = true;
    }

    /// <summary>Empties a slot to fully transparent pixels of the given colour, which its piece then blends onto.</summary>
    public void ClearSlot(AtlasSlot slot, Color rgb)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(slot.X, slot.Y, slot.W, slot.H);
        Raylib.ClearBackground(new Color(rgb.R, rgb.G, rgb.B, (byte)0));
        Raylib.EndScissorMode();
        // Drawing rows count down from the board's last row; the copy works in the texture's rows.
        _dirtyX0 = Math.Min(_dirtyX0, slot.X); _dirtyX1 = Math.Max(_dirtyX1, slot.X + slot.W);
        int boardH = _target.Texture.Height;
        _dirtyY0 = Math.Min(_dirtyY0, boardH - slot.Y - slot.H); _dirtyY1 = Math.Max(_dirtyY1, boardH - slot.Y);
    }

    /// <summary>
    /// The texture rectangle of a w × h piece drawn into a slot: t0 at its top-left, t1 at its
    /// bottom-right (a render target's rows run bottom-up, so v falls down the piece).
    /// </summary>
    public void DrawnUv(AtlasSlot slot, int w, int h, out Vector2 t0, out Vector2 t1)
    {
        float aw = Width, ah = Height;
        t0 = new Vector2(slot.X / aw, 1 - slot.Y / ah);
        t1 = new Vector2((slot.X + w) / aw, 1 - (slot.Y + h) / ah);
    }

    public void EndRender()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _rendering = false;
        CopyDrawn();
    }

    /// <summary>
    /// Copies what was drawn into the texture the UI samples. Binding a texture that has been a
    /// render target makes the software rasteriser finish everything queued so far, so the UI's
    /// first quad waited for the whole world's pixels every frame; a texture that is only copied
    /// and uploaded into is bound without that wait.
    /// </summary>
    private void CopyDrawn()
    {
        if (_dirtyX1 <= _dirtyX0 || _dirtyY1 <= _dirtyY0) return;
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, _shownFrame);
        // raylib passes the corners through as given: far corner, not size.
        int up = Height - _target.Texture.Height;
        BlitFramebuffer(_dirtyX0, _dirtyY0, _dirtyX1, _dirtyY1, _dirtyX0, _dirtyY0 + up, _dirtyX1, _dirtyY1 + up, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        _dirtyX0 = _dirtyY0 = int.MaxValue; _dirtyX1 = _dirtyY1 = 0;
    }

    // The binding shipped with Raylib-cs takes no arguments; the native function takes these.
    [System.Runtime.InteropServices.DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = System.Runtime.InteropServices.CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcX1, int srcY1, int dstX, int dstY, int dstX1, int dstY1, int mask);

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        if (_shownFrame != 0) Rlgl.UnloadFramebuffer(_shownFrame);
        _shownFrame = 0;
        if (_shown.Id != 0) Raylib.UnloadTexture(_shown);
        _shown = default;
    }
}
