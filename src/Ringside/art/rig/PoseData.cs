using System.Numerics;

namespace Ringside.Art.Rig;

/// <summary>
/// A clip's pose track: keys in time order, eased in and out between neighbours so a key is
/// met exactly at its moment (a punch is at full extension when its impact event fires).
/// A looping track wraps from its last key back to its first.
/// </summary>
public sealed class PoseData
{
    public PoseData(float length, bool loop, IReadOnlyList<PoseKey> keys)
    {
        if (keys.Count == 0) throw new ArgumentException("a track needs a key", nameof(keys));
        Length = length;
        Loop = loop;
        Keys = keys;
    }

    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<PoseKey> Keys { get; }

    /// <summary>Writes the local rotation of every joint at time t and returns the pelvis offset.</summary>
    public Vector3 Sample(float t, Span<Quaternion> rotations)
    {
        var keys = Keys;
        int n = keys.Count;
        if (n == 1 || t <= keys[0].Time && !Loop) return Copy(keys[0], rotations);
        if (Loop) t %= Length;
        PoseKey a, b;
        float t0, t1;
        if (t < keys[0].Time || t >= keys[n - 1].Time)
        {
            if (!Loop) return Copy(keys[n - 1], rotations);
            a = keys[n - 1]; b = keys[0];
            t0 = a.Time;
            t1 = b.Time + Length;
            if (t < keys[0].Time) t += Length;
        }
        else
        {
            int i = 0;
            while (i < n - 2 && t >= keys[i + 1].Time) i++;
            a = keys[i]; b = keys[i + 1];
            t0 = a.Time; t1 = b.Time;
        }
        float u = t1 > t0 ? Math.Clamp((t - t0) / (t1 - t0), 0f, 1f) : 1f;
        float s = u * u * (3f - 2f * u);
        for (int j = 0; j < rotations.Length; j++) rotations[j] = Quaternion.Slerp(a.Rotations[j], b.Rotations[j], s);
        return Vector3.Lerp(a.Root, b.Root, s);
    }

    private static Vector3 Copy(PoseKey k, Span<Quaternion> rotations)
    {
        for (int j = 0; j < rotations.Length; j++) rotations[j] = k.Rotations[j];
        return k.Root;
    }
}
