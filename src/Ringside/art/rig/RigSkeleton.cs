using System.Numerics;

namespace Ringside.Art.Rig;

/// <summary>
/// Bone lengths and the rest layout of the boxer. The figure is about 6.4 units tall with an
/// arm of 2.7 from shoulder to glove, so two boxers 4.5 apart on the ring's axis trade punches
/// at full extension. In the rest layout every joint is unrotated and limbs hang straight down.
/// </summary>
public static class RigSkeleton
{
    public const int Count = 17;
    public const float UpperArm = 1.35f, Forearm = 1.35f;
    public const float Thigh = 1.45f, Shin = 1.4f;
    public const float GloveRadius = 0.4f;
    public const float HeadRadius = 0.5f;
    /// <summary>Height of the head's centre above its joint.</summary>
    public const float HeadLift = 0.3f;
    /// <summary>
    /// The head and hair are drawn this much larger than the skeleton's head, about its centre:
    /// stylised, so a face reads at fight distance. Reach and hit volumes keep the skeleton's size.
    /// </summary>
    public const float HeadScale = 1.22f;
    public const float DrawnHeadRadius = HeadRadius * HeadScale;

    private static readonly int[] ParentIndex =
    {
        -1, 0, 1, 2, 3,
        2, 5, 6,
        2, 8, 9,
        0, 11, 12,
        0, 14, 15,
    };

    private static readonly Vector3[] Offsets =
    {
        new(0, 3.15f, 0), new(0, 0.5f, 0), new(0, 0.85f, 0), new(0, 0.75f, 0), new(0, 0.4f, 0),
        new(-0.85f, 0.6f, 0), new(0, -UpperArm, 0), new(0, -Forearm, 0),
        new(0.85f, 0.6f, 0), new(0, -UpperArm, 0), new(0, -Forearm, 0),
        new(-0.42f, -0.15f, 0), new(0, -Thigh, 0), new(0, -Shin, 0),
        new(0.42f, -0.15f, 0), new(0, -Thigh, 0), new(0, -Shin, 0),
    };

    public static int Parent(RigJoint j) => ParentIndex[(int)j];
    public static int Parent(int j) => ParentIndex[j];
    public static Vector3 Offset(RigJoint j) => Offsets[(int)j];
    public static Vector3 Offset(int j) => Offsets[j];
}
