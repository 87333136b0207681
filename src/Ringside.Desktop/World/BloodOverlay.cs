using System.Numerics;
using Raylib_cs;
using Ringside.Engine;

namespace Ringside.Desktop.World;

/// <summary>
/// The blood pass, drawn over the world already in the window. Capturing the world into a
/// texture and copying it back through a full-screen shader cost the software rasteriser more
/// than everything the blood draws, so the blood is drawn only on the tiles where its mask can
/// be above zero (see <see cref="BloodBand"/>) and mixes with the picture through blending:
/// the shader gives both what to add and what to multiply the window's colour by (dual-source
/// blending), which is the same mix the full-screen pass made. The reddening of the whole
/// picture goes into the world's shaders as a tint (<see cref="TintFor"/>). The slight bend of
/// the picture under the blood ("_Distortion") is not drawn: it needs a copy of the picture,
/// and under the darkening blood it was not to be seen.
/// </summary>
public sealed class BloodOverlay : IDisposable
{
    private const int Quads = 0x0007;
    private const int One = 1, Src1Color = 0x88F9, FuncAdd = 0x8006;

    private readonly Shader _shader;
    private readonly int _locBlend, _locEdge, _locTime, _locAspect, _locScreen, _locTint, _locScale;
    private readonly float _start = (float)Raylib.GetTime();
    private readonly Texture2D _noise;
    private readonly BloodBand _band;

    public BloodOverlay()
    {
        var texels = BloodNoise.Build();
        _noise = UploadNoise(texels);
        _band = new BloodBand(new BloodNoise.Maxima(texels));
        _shader = Raylib.LoadShaderFromMemory(Shaders.PostVertex, Shaders.BloodFragment);
        _locScale = Raylib.GetShaderLocation(_shader, "uNoiseScale");
        _locBlend = Raylib.GetShaderLocation(_shader, PostEffect.BlendAmount);
        _locEdge = Raylib.GetShaderLocation(_shader, PostEffect.EdgeSharpness);
        _locTime = Raylib.GetShaderLocation(_shader, "uTime");
        _locAspect = Raylib.GetShaderLocation(_shader, "uAspect");
        _locScreen = Raylib.GetShaderLocation(_shader, "uScreen");
        _locTint = Raylib.GetShaderLocation(_shader, "uTint");
    }

    private static unsafe Texture2D UploadNoise(byte[] texels)
    {
        Texture2D tex;
        fixed (byte* p = texels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = BloodNoise.Size, Height = BloodNoise.Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        return tex;
    }

    /// <summary>The whole picture's red cast at this reach: green and blue lose 22% of 35% of the reach.</summary>
    public static Vector3 TintFor(float reach)
    {
        float k = 1f - 0.22f * 0.35f * Math.Clamp(reach, 0f, 1f);
        return new Vector3(1f, k, k);
    }

    /// <summary>Draws the blood over the window's picture; the world must have been drawn with <see cref="TintFor"/> of the same reach.</summary>
    public void Draw(IRenderHooks render, int w, int h)
    {
        float reach = Math.Clamp(render.GetPostFloat(PostEffect.BlendAmount), 0f, 1f);
        float time = (float)Raylib.GetTime() - _start;
        if (!_band.Build(w, h, reach, time)) return;
        SetUniforms(reach, render.GetPostFloat(PostEffect.EdgeSharpness), time, w, h);
        Begin();
        for (int i = 0; i < _band.QuadCount; i++)
        {
            _band.Quad(i, out var a, out var b, out var c, out var d);
            Quad(a, b, c, d);
        }
        End();
    }

    private void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // out = blood colour + window colour × blood factor, both from the shader.
        Rlgl.SetBlendFactors(One, Src1Color, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.BeginShaderMode(_shader);
        Rlgl.SetTexture(_noise.Id);
    }

    private static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>One quad of the band; the shader finds its place from the pixel's window position.</summary>
    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        V(a); V(b); V(c); V(d);
        Rlgl.End();
    }

    private static void V(Vector2 p)
    {
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void SetUniforms(float reach, float edge, float time, int w, int h)
    {
        Raylib.SetShaderValue(_shader, _locBlend, reach, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locEdge, edge, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locTime, time, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locAspect, w / (float)Math.Max(1, h), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _locScreen, new Vector2(w, h), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _locTint, TintFor(reach), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _locScale, 1f / BloodNoise.Period, ShaderUniformDataType.Float);
    }

    /// <summary>Draws the pass once on one window pixel, at no strength, so the driver compiles it before the first fight.</summary>
    public void WarmUp()
    {
        SetUniforms(0f, 1f, 0f, 4, 4);
        Begin();
        Quad(Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX);
        End();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        Raylib.UnloadTexture(_noise);
    }
}
