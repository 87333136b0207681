using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop.Ui;

/// <summary>
/// Feeds raylib's immediate-mode batch with textured, vertex-coloured quads. Every 2D shape
/// (sprites, panels, glyphs, fans) goes through here, so consecutive shapes on the same
/// texture share one draw call.
/// </summary>
public sealed class QuadBatch
{
    private const int Quads = 0x0007;
    private uint _texture = uint.MaxValue;

    public uint WhiteTexture { get; private set; }

    /// <summary>Texture changes and quads of the frame so far (the bench reports them).</summary>
    public int Switches { get; private set; }
    public int QuadCount { get; private set; }

    public void BeginFrame()
    {
        Switches = 0;
        QuadCount = 0;
        WhiteTexture = Rlgl.GetTextureIdDefault();
        _texture = uint.MaxValue;
    }

    /// <summary>
    /// Draws the following quads with texture <paramref name="id"/> (0: raylib's white pixel).
    /// Always passed on: raylib keeps the same texture in one draw by itself, and whenever its
    /// batch is emptied (an upload into the atlas, a change of target, scissor or blend, any
    /// other drawer's flush) it falls back to its white texture without telling anyone. A quad
    /// trusting a remembered texture then shows as a white block.
    /// </summary>
    public void SetTexture(uint id)
    {
        if (id == 0) id = WhiteTexture;
        Rlgl.SetTexture(id);
        if (id == _texture) return;
        _texture = id;
        Switches++;
    }

    /// <summary>Counts the next texture as a switch after someone else drew.</summary>
    public void Invalidate() => _texture = uint.MaxValue;

    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, RgbaByte c0, RgbaByte c1, RgbaByte c2, RgbaByte c3)
    {
        QuadCount++;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(Quads);
        V(p0, t0, c0); V(p1, t1, c1); V(p2, t2, c2); V(p3, t3, c3);
        Rlgl.End();
    }

    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, RgbaByte c) =>
        Quad(p0, p1, p2, p3, t0, t1, t2, t3, c, c, c, c);

    public void Triangle(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 t0, Vector2 t1, Vector2 t2, RgbaByte c0, RgbaByte c1, RgbaByte c2) =>
        Quad(p0, p1, p2, p2, t0, t1, t2, t2, c0, c1, c2, c2);

    private static void V(Vector2 p, Vector2 t, RgbaByte c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
