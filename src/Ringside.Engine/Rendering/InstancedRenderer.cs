using System.Numerics;

namespace Ringside.Engine;

/// <summary>
/// Many copies of one shape drawn in a batch (a crowd, seats, rope segments). The matrices are
/// relative to the owning object; per-instance colours are optional.
/// </summary>
public sealed class InstancedRenderer : Behaviour
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;
    public string? MeshId { get; set; }
    public List<Matrix4x4> Instances { get; } = new();
    public List<Color> Colors { get; } = new();
    public Color Color { get; set; } = Color.White;
    public float Emission { get; set; }
    /// <summary>Bumped by the owner whenever instances change, so backends can rebuild caches.</summary>
    public int Version { get; set; }
}
