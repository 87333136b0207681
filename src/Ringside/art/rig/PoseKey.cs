using System.Numerics;

namespace Ringside.Art.Rig;

/// <summary>One keyframe: the time in the clip, a local euler rotation per joint and the pelvis offset.</summary>
public sealed class PoseKey
{
    public PoseKey(float time, Vector3[] euler, Vector3 root)
    {
        if (euler.Length != RigSkeleton.Count) throw new ArgumentException("one rotation per joint", nameof(euler));
        Time = time;
        Euler = euler;
        Root = root;
        Rotations = new Quaternion[euler.Length];
        for (int i = 0; i < euler.Length; i++) Rotations[i] = EulerMath.FromEuler(euler[i]);
    }

    public float Time { get; }
    public Vector3[] Euler { get; }
    public Vector3 Root { get; }
    /// <summary>The eulers as quaternions, made once so sampling only interpolates.</summary>
    public Quaternion[] Rotations { get; }

    public PoseKey At(float time) => new(time, Euler, Root);
}
