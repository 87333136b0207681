using System.Numerics;

namespace Ringside.Engine;

/// <summary>
/// A sphere or a capsule (along the local y axis) that reports contacts each physics step.
/// The tag is its object's tag. Handlers are the object's components that implement
/// <see cref="ITriggerHandler"/>, or the <see cref="Handler"/> set here.
/// </summary>
public sealed class TriggerVolume : Behaviour
{
    public TriggerShape Shape { get; set; } = TriggerShape.Sphere;
    public float Radius { get; set; } = 0.5f;
    /// <summary>Capsule length end to end, caps included.</summary>
    public float Height { get; set; } = 2f;
    public Vector3 Center { get; set; }
    /// <summary>Volumes in the same non-zero group never touch each other (a boxer's own parts).</summary>
    public int Group { get; set; }
    public ITriggerHandler? Handler { get; set; }

    public string Tag => Owner.Tag;

    /// <summary>World segment (equal ends for a sphere) and world radius.</summary>
    internal void WorldShape(out Vector3 a, out Vector3 b, out float radius)
    {
        var m = Transform.WorldMatrix;
        var scale = new Vector3(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
        radius = Radius * MathF.Max(scale.X, scale.Z);
        if (Shape == TriggerShape.Sphere)
        {
            a = b = Vector3.Transform(Center, m);
            radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            return;
        }
        float half = MathF.Max(0, Height / 2 - Radius);
        a = Vector3.Transform(Center + new Vector3(0, -half, 0), m);
        b = Vector3.Transform(Center + new Vector3(0, half, 0), m);
    }

    protected internal override void OnEnable() => Process.Physics.Add(this);
    protected internal override void OnDisable() => Process.Physics.Remove(this);
}
