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

    public PostEffect()
    {
        _smooth = Raylib.LoadShaderFromMemory(Shaders.PostVertex, EdgeSmoothShader.Fragment);
        _locTexel = Raylib.GetShaderLocation(_smooth, "uTexel");
    }

    private void Ensure(int w, int h)
    {
        // The distortion samples near the edges; repeating would pull in the opposite side.
        if (RenderTargets.Fit(ref _target, w, h, TextureFilter.Bilinear)) Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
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
        var texel = new System.Numerics.Vector2(1f / Math.Max(1, _target.Texture.Width), 1f / Math.Max(1, _target.Texture.Height));
        Raylib.SetShaderValue(_smooth, _locTexel, texel, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_smooth);
        Blit(w, h);
        Raylib.EndShaderMode();
    }

    private void Blit(int w, int h) => RenderTargets.DrawOpaque(_target, new Rectangle(0, 0, w, h));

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
        RenderTargets.Unload(ref _target);
        Raylib.UnloadShader(_smooth);
    }
}
