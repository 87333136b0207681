namespace Ringside.Engine;

/// <summary>A light in the 3D world; its forward axis is the direction for spots and directional lights.</summary>
public sealed class Light : Behaviour
{
    public LightKind Kind { get; set; } = LightKind.Spot;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 20f;
    public float SpotAngle { get; set; } = 40f;
}
