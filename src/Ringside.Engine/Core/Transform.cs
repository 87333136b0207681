using System.Numerics;

namespace Ringside.Engine;

/// <summary>
/// Local position, euler rotation (degrees) and scale of a scene object. World values are
/// derived through the parent chain on demand; the trees are shallow so nothing is cached.
/// </summary>
public sealed class Transform
{
    public Transform(SceneObject owner) { Owner = owner; }

    public SceneObject Owner { get; }
    public Vector3 LocalPosition;
    public Vector3 LocalEuler;
    public Vector3 LocalScale = Vector3.One;

    public Transform? Parent => Owner.Parent?.Transform;

    public Quaternion LocalRotation
    {
        get => MathUtil.EulerToQuaternion(LocalEuler);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Owner.Parent; p != null; p = p.Parent) m *= p.Transform.LocalMatrix;
            return m;
        }
    }

    public Quaternion WorldRotation
    {
        get
        {
            var q = LocalRotation;
            for (var p = Owner.Parent; p != null; p = p.Parent) q = p.Transform.LocalRotation * q;
            return q;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Owner.Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Owner.Parent.Transform.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, WorldRotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, WorldRotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, WorldRotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>Turns the object so its forward axis points at a world position (yaw and pitch only).</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-8f) return;
        dir = Vector3.Normalize(dir);
        float yaw = MathF.Atan2(dir.X, dir.Z) * MathUtil.Rad2Deg;
        float pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * MathUtil.Rad2Deg;
        var worldEuler = new Vector3(pitch, yaw, 0);
        if (Owner.Parent != null)
        {
            // Parents of cameras and look targets are unrotated rigs in practice; subtract their yaw.
            var pe = Owner.Parent.Transform.WorldEulerApprox;
            worldEuler -= pe;
        }
        LocalEuler = worldEuler;
    }

    /// <summary>Sum of the euler angles up the chain; exact when only one axis rotates per level.</summary>
    public Vector3 WorldEulerApprox
    {
        get
        {
            var e = LocalEuler;
            for (var p = Owner.Parent; p != null; p = p.Parent) e += p.Transform.LocalEuler;
            return e;
        }
    }
}
