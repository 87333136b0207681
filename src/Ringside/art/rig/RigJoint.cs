namespace Ringside.Art.Rig;

/// <summary>The boxer's joints, parents before children; a pose stores one rotation per joint in this order.</summary>
public enum RigJoint
{
    Pelvis, Spine, Chest, Neck, Head,
    LeftShoulder, LeftElbow, LeftGlove,
    RightShoulder, RightElbow, RightGlove,
    LeftHip, LeftKnee, LeftFoot,
    RightHip, RightKnee, RightFoot,
}
