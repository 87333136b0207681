using System.Numerics;

namespace Ringside.Desktop.World;

/// <summary>The lights of one frame packed the way the shaders read them.</summary>
public sealed class SceneLighting
{
    public readonly Vector4[] Position = new Vector4[Shaders.MaxLights];
    public readonly Vector4[] Direction = new Vector4[Shaders.MaxLights];
    public readonly Vector4[] Color = new Vector4[Shaders.MaxLights];
    public int Count;
    public Vector3 Ambient;
    public Vector3 CameraPosition;
    public Vector3 FogColor;
    public Vector2 Fog;
}
