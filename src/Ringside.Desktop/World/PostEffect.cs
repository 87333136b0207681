using Raylib_cs;

namespace Ringside.Desktop.World;

/// <summary>
/// Full-screen passes over a captured 3D picture: the picture is rendered into a texture, then
/// drawn to the window through the edge smoothing, or plainly when only scaled. The blood
/// pass's parameters ("_BlendAmount", "_EdgeSharpness", "_Distortion") are named here; the
/// blood itself is drawn over the window (<see cref="BloodOverlay"/>).
/// </summary>
public sealed class PostEffect : IDisposable
{
    public const string BlendAmount = "_BlendAmount";
    public const string EdgeSharpness = "_EdgeSharpness";
    public const string Distortion = "_Distortion";

    private readonly Shader _smooth;
    private readonly int _locTexel;
    private RenderTexture2D _target;
    private int _w, _h;

    public PostEffect()
    {
        _smooth = Raylib.LoadShaderFromMemory(Shaders.PostVertex, EdgeSmoothShader.Fragment);
        _locTexel = Raylib.GetShaderLocation(_smooth, "uTexel");
    }

    private void Ensure(int w, int h)
    {
        if (_w == w && _h == h && _target.Id != 0) return;
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(w, h);
        // The distortion samples near the edges; repeating would pull in the opposite side.
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _w = w; _h = h;
    }

    public void BeginCapture(int w, int h)
    {
        Ensure(w, h);
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>
    /// Draws the captured picture to the window (or into <paramref name="drawInto"/>, the menus'
    /// kept picture): through the edge smoothing, or plainly when only scaled.
    /// </summary>
    public void EndCaptureAndDraw(int w, int h, bool smooth, RenderTexture2D? drawInto = null)
    {
        Raylib.EndTextureMode();
        if (drawInto is { } target) Raylib.BeginTextureMode(target);
        if (smooth) Smooth(w, h);
        else Blit(w, h);
    }

    private void Smooth(int w, int h)
    {
        var texel = new System.Numerics.Vector2(1f / Math.Max(1, _w), 1f / Math.Max(1, _h));
        Raylib.SetShaderValue(_smooth, _locTexel, texel, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_smooth);
        Blit(w, h);
        Raylib.EndShaderMode();
    }

    /// <summary>An opaque copy: blending would only read back pixels it is about to replace.</summary>
    private void Blit(int w, int h)
    {
        var src = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, src, new Rectangle(0, 0, w, h), System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Draws the pass once, invisibly, so the driver compiles it before the first fight.</summary>
    public void WarmUp(int w, int h)
    {
        Ensure(w, h);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndTextureMode();
        Smooth(4, 4);
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_smooth);
    }
}
