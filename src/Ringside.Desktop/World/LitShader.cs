/*
 * Loads a shader program, looks up its uniform locations once and uploads lighting and material
 * values to them. SetScene sends the whole scene and ends in SetLights, which can also be called
 * alone to swap just the light set. SetMaterial and SetEdgeBand work independently of both.
 * Uniforms keep their values between draws, so whatever is not set again carries over.
 */
using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop.World;

/// <summary>One of the two lighting shaders with its uniform locations.</summary>
public sealed class LitShader : IDisposable
{
    public LitShader(string vertex, string fragment)
    {
        // Must be assigned before the lookups below, because Loc reads Shader.
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        Emission = Loc("uEmission");
        Unlit = Loc("uUnlit");
        Specular = Loc("uSpecular");
        Wet = Loc("uWet");
        Ambient = Loc("uAmbient");
        CamPos = Loc("uCamPos");
        LightCount = Loc("uLightCount");
        LightPos = Loc("uLightPos");
        LightDir = Loc("uLightDir");
        LightColor = Loc("uLightColor");
        FogColor = Loc("uFogColor");
        Fog = Loc("uFog");
        Tint = Loc("uTint");
        EdgeBand = Loc("uEdgeBand");
    }

    /// <summary>Where a soft-edged shader's fade begins; shaders without one ignore it.</summary>
    public void SetEdgeBand(float band)
    {
        if (EdgeBand >= 0) Raylib.SetShaderValue(Shader, EdgeBand, band, ShaderUniformDataType.Float);
    }

    public Shader Shader { get; }
    public int Emission { get; }
    public int Unlit { get; }
    public int Specular { get; }
    public int Wet { get; }
    public int Ambient { get; }
    public int CamPos { get; }
    public int LightCount { get; }
    public int LightPos { get; }
    public int LightDir { get; }
    public int LightColor { get; }
    public int FogColor { get; }
    public int Fog { get; }
    public int Tint { get; }
    public int EdgeBand { get; }

    /// <summary>
    /// Gives -1 when the linked shader has no active uniform of that name, which is what the &gt;=
    /// 0 checks test for.
    /// </summary>
    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>The lighting currently uploaded, so a draw with the same set uploads nothing.</summary>
    public SceneLighting? Current { get; private set; }

    public void SetScene(SceneLighting l)
    {
        Raylib.SetShaderValue(Shader, Ambient, l.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, CamPos, l.CameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, FogColor, l.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, Fog, l.Fog, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, Tint, l.Tint, ShaderUniformDataType.Vec3);
        SetLights(l);
    }

    public void SetLights(SceneLighting l)
    {
        // Recorded but not compared here: skipping a repeated set is left to the caller.
        Current = l;
        Raylib.SetShaderValue(Shader, LightCount, l.Count, ShaderUniformDataType.Int);
        // With no lights the arrays keep their old entries, as does the tail when the count drops
        // from 5 to 2; only uLightCount marks those entries as stale.
        if (l.Count > 0)
        {
            Raylib.SetShaderValueV(Shader, LightPos, l.Position, ShaderUniformDataType.Vec4, l.Count);
            Raylib.SetShaderValueV(Shader, LightDir, l.Direction, ShaderUniformDataType.Vec4, l.Count);
            Raylib.SetShaderValueV(Shader, LightColor, l.Color, ShaderUniformDataType.Vec4, l.Count);
        }
    }

    /// <summary>
    /// Leaving out wet sends 0, so the value of a wet surface drawn earlier does not carry into the
    /// next material.
    /// </summary>
    public void SetMaterial(float emission, bool unlit, float specular, float wet = 0)
    {
        if (Wet >= 0) Raylib.SetShaderValue(Shader, Wet, wet, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, Emission, emission, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, Unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
        if (Specular >= 0) Raylib.SetShaderValue(Shader, Specular, specular, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
