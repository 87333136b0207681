namespace Ringside.Engine;

/// <summary>Draws a shape at the object's transform with a colour and an optional named texture.</summary>
public sealed class MeshRenderer : Behaviour
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;
    public string? MeshId { get; set; }
    public Color Color { get; set; } = Color.White;
    public string? Texture { get; set; }
    /// <summary>0 lit normally, 1 fully self-lit (signs, lamps).</summary>
    public float Emission { get; set; }
    /// <summary>Set when lights should not shade it (sky, screens).</summary>
    public bool Unlit { get; set; }
    /// <summary>Name of the shader the material uses; quality levels choose cheaper ones.</summary>
    public string Shader { get; set; } = "Standard";
    /// <summary>Extra wet highlight on top of the material's own: 0 dry, 1 drenched (sweat on skin).</summary>
    public float Shine { get; set; }
    /// <summary>Drawn with outlines that fade into what lies behind them, where the quality level allows.</summary>
    public bool SoftEdges { get; set; }
}
