using Raylib_cs;
using Ringside.Engine;

namespace Ringside.Desktop.World;

/// <summary>
/// The full-screen blood pass: the 3D picture is rendered into a texture, then drawn to the
/// window through a shader that reads "_BlendAmount", "_EdgeSharpness" and "_Distortion".
/// </summary>
public sealed class PostEffect : IDisposable
{
    public const string BlendAmount = "_BlendAmount";
    public const string EdgeSharpness = "_EdgeSharpness";
    public const string Distortion = "_Distortion";

    private readonly Shader _shader;
    private readonly Shader _smooth;
    private readonly int _locTexel;
    private readonly int _locBlend, _locEdge, _locDistortion, _locTime, _locAspect;
    private RenderTexture2D _target;
    private int _w, _h;
    private readonly float _start = (float)Raylib.GetTime();

    public PostEffect()
    {
        _shader = Raylib.LoadShaderFromMemory(Shaders.PostVertex, Shaders.BloodFragment);
        _locBlend = Raylib.GetShaderLocation(_shader, BlendAmount);
        _locEdge = Raylib.GetShaderLocation(_shader, EdgeSharpness);
        _locDistortion = Raylib.GetShaderLocation(_shader, Distortion);
        _locTime = Raylib.GetShaderLocation(_shader, "uTime");
        _locAspect = Raylib.GetShaderLocation(_shader, "uAspect");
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
    /// Draws the captured picture to the window: through the blood pass, through the edge
    /// smoothing, or plainly when only scaled. While blood shows it bends the picture anyway,
    /// so smoothing waits until it has gone.
    /// </summary>
    public void EndCaptureAndDraw(IRenderHooks render, int w, int h, bool blood, bool smooth = false)
    {
        Raylib.EndTextureMode();
        if (blood) Draw(render.GetPostFloat(BlendAmount), render.GetPostFloat(EdgeSharpness), render.GetPostFloat(Distortion), w, h);
        else if (smooth) Smooth(w, h);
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

    private void Draw(float blend, float edge, float distortion, int w, int h)
    {
        Raylib.SetShaderValue(_shader, _locBlend, blend, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locEdge, edge, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locDistortion, distortion, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locTime, (float)Raylib.GetTime() - _start, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locAspect, w / (float)Math.Max(1, h), ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(_shader);
        Blit(w, h);
        Raylib.EndShaderMode();
    }

    /// <summary>Draws the pass once, invisibly, so the driver compiles it before the first fight.</summary>
    public void WarmUp(int w, int h)
    {
        Ensure(w, h);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndTextureMode();
        Draw(0.5f, 1f, 0.2f, 4, 4);
        Smooth(4, 4);
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
        Raylib.UnloadShader(_smooth);
    }
}
