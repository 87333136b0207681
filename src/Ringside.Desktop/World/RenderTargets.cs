using Raylib_cs;

namespace Ringside.Desktop.World;

/// <summary>The pictures the desktop keeps in render targets: made at a size, and drawn back as one opaque quad.</summary>
public static class RenderTargets
{
    /// <summary>Makes the target again when its size changed; true when it did (what it held is gone).</summary>
    public static bool Fit(ref RenderTexture2D target, int w, int h, TextureFilter filter)
    {
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h) return false;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, filter);
        return true;
    }

    /// <summary>
    /// Draws the whole picture into <paramref name="dest"/> of the current target. Opaque:
    /// blending would only read back pixels it is about to replace. Render textures are stored
    /// bottom-up, so the source runs upwards.
    /// </summary>
    public static void DrawOpaque(in RenderTexture2D target, Rectangle dest)
    {
        var src = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, src, dest, System.Numerics.Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public static void Unload(ref RenderTexture2D target)
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
