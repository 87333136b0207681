using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Rig;

/// <summary>
/// Authors a pose the way an animator thinks: lean the trunk, put a glove or a foot at a point
/// of the boxer's own space (x right, y up, z towards the opponent, origin between the feet),
/// and let two-bone reaching work out the shoulder, elbow, hip and knee.
/// </summary>
public sealed class PoseBuilder
{
    private readonly Quaternion[] _local = new Quaternion[RigSkeleton.Count];
    private Vector3 _root;

    public PoseBuilder()
    {
        for (int i = 0; i < _local.Length; i++) _local[i] = Quaternion.Identity;
    }

    public PoseBuilder Shift(Vector3 pelvisOffset) { _root = pelvisOffset; return this; }

    public PoseBuilder Turn(RigJoint joint, Vector3 euler) { _local[(int)joint] = EulerMath.FromEuler(euler); return this; }

    /// <summary>Pelvis, spine and chest rotations in one go (degrees; +x leans forward, +y turns the left side forward).</summary>
    public PoseBuilder Trunk(Vector3 pelvis, Vector3 spine, Vector3 chest) =>
        Turn(RigJoint.Pelvis, pelvis).Turn(RigJoint.Spine, spine).Turn(RigJoint.Chest, chest);

    /// <summary>Points the face along a direction given as euler degrees in the boxer's space; the neck takes part of it.</summary>
    public PoseBuilder Look(Vector3 euler)
    {
        var chest = WorldRotation((int)RigJoint.Chest);
        var want = EulerMath.FromEuler(euler);
        var neckWorld = Quaternion.Slerp(chest, want, 0.5f);
        _local[(int)RigJoint.Neck] = Quaternion.Concatenate(neckWorld, Quaternion.Inverse(chest));
        _local[(int)RigJoint.Head] = Quaternion.Concatenate(want, Quaternion.Inverse(neckWorld));
        return this;
    }

    public PoseBuilder Reach(bool left, Vector3 glove, Vector3 elbowPole) =>
        Solve(left ? RigJoint.LeftShoulder : RigJoint.RightShoulder, glove, elbowPole, RigSkeleton.UpperArm, RigSkeleton.Forearm);

    /// <summary>Plants a foot (ankle position) with the knee towards the pole; the foot stays flat, turned by yaw.</summary>
    public PoseBuilder Step(bool left, Vector3 ankle, Vector3 kneePole, float footYaw = 0)
    {
        var hip = left ? RigJoint.LeftHip : RigJoint.RightHip;
        Solve(hip, ankle, kneePole, RigSkeleton.Thigh, RigSkeleton.Shin);
        int knee = (int)hip + 1;
        var kneeWorld = WorldRotation(knee);
        var want = EulerMath.FromEuler(new Vector3(0, footYaw, 0));
        _local[knee + 1] = Quaternion.Concatenate(want, Quaternion.Inverse(kneeWorld));
        return this;
    }

    public PoseKey Key(float time)
    {
        var euler = new Vector3[RigSkeleton.Count];
        for (int i = 0; i < euler.Length; i++) euler[i] = EulerMath.ToEuler(_local[i]);
        return new PoseKey(time, euler, _root);
    }

    public PoseBuilder Clone()
    {
        var b = new PoseBuilder { _root = _root };
        Array.Copy(_local, b._local, _local.Length);
        return b;
    }

    /// <summary>Where a joint ends up in the boxer's space with this pose.</summary>
    public Vector3 JointPosition(RigJoint joint) => WorldMatrix((int)joint).Translation;

    private PoseBuilder Solve(RigJoint upper, Vector3 target, Vector3 pole, float l1, float l2)
    {
        int u = (int)upper;
        var parentWorld = WorldMatrix(RigSkeleton.Parent(u));
        var s = Vector3.Transform(RigSkeleton.Offset(u), parentWorld);
        var toTarget = target - s;
        float d = Math.Clamp(toTarget.Length(), MathF.Abs(l1 - l2) + 0.01f, l1 + l2 - 0.001f);
        var axis = toTarget.LengthSquared() > 1e-6f ? Vector3.Normalize(toTarget) : -Vector3.UnitY;
        var side = pole - s;
        side -= Vector3.Dot(side, axis) * axis;
        side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Perpendicular(axis);
        float along = (l1 * l1 - l2 * l2 + d * d) / (2 * d);
        float lift = MathF.Sqrt(MathF.Max(0, l1 * l1 - along * along));
        var elbow = s + axis * along + side * lift;
        var end = s + axis * d;

        var a1 = Vector3.Normalize(elbow - s);
        var f = Vector3.Normalize(end - elbow);
        var bend = f - Vector3.Dot(f, a1) * a1;
        bend = bend.LengthSquared() > 1e-6f ? Vector3.Normalize(bend) : -side;
        var yAxis = -a1;
        var zAxis = -bend;
        var xAxis = Vector3.Cross(yAxis, zAxis);
        var frame = new Matrix4x4(xAxis.X, xAxis.Y, xAxis.Z, 0, yAxis.X, yAxis.Y, yAxis.Z, 0, zAxis.X, zAxis.Y, zAxis.Z, 0, 0, 0, 0, 1);
        var world = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(frame));
        var parentRot = WorldRotation(RigSkeleton.Parent(u));
        _local[u] = Quaternion.Concatenate(world, Quaternion.Inverse(parentRot));
        float theta = MathF.Acos(Math.Clamp(Vector3.Dot(a1, f), -1f, 1f));
        _local[u + 1] = Quaternion.CreateFromAxisAngle(Vector3.UnitX, theta);
        return this;
    }

    private static Vector3 Perpendicular(Vector3 v) =>
        MathF.Abs(v.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(v, Vector3.UnitY)) : Vector3.UnitZ;

    private Matrix4x4 WorldMatrix(int j)
    {
        if (j < 0) return Matrix4x4.Identity;
        var offset = RigSkeleton.Offset(j) + (j == 0 ? _root : Vector3.Zero);
        var m = Matrix4x4.CreateFromQuaternion(_local[j]) * Matrix4x4.CreateTranslation(offset);
        return m * WorldMatrix(RigSkeleton.Parent(j));
    }

    private Quaternion WorldRotation(int j)
    {
        var q = Quaternion.Identity;
        for (; j >= 0; j = RigSkeleton.Parent(j)) q = Quaternion.Concatenate(q, _local[j]);
        return q;
    }

    internal static float Deg(float rad) => rad * MathUtil.Rad2Deg;
}
