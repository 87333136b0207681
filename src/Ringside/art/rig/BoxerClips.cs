using Ringside.Engine;
using static Ringside.Art.Rig.BoxerPoses;

namespace Ringside.Art.Rig;

/// <summary>
/// Every clip of the boxer with its keys and its events. A punch opens its hit window as the
/// glove leaves the guard, strikes (impact event) at full extension, closes the window on the
/// way back and becomes interruptible again just before it settles into the guard.
/// Hit types: left jab 0, hook 1, uppercut 2; right jab 3, hook 4, uppercut 5. Fists: 1 left, 0 right.
/// </summary>
public static class BoxerClips
{
    public const float WalkCycle = 0.8f;

    public static AnimationClip Make(string name, float length, bool loop, params (float Time, PoseBuilder Pose)[] keys)
    {
        var list = new List<PoseKey>(keys.Length);
        foreach (var (t, pose) in keys) list.Add(pose.Key(t));
        return new AnimationClip(name, length, loop) { PoseData = new PoseData(length, loop, list) };
    }

    public static AnimationClip Stand() => Make("Idle", WalkCycle, true,
        (0f, Stance()), (0.2f, Stance(-0.06f, 0.03f, 0.04f)), (0.4f, Stance(-0.12f, 0, -0.03f)), (0.6f, Stance(-0.06f, -0.03f, 0.04f)));

    /// <summary>The close-up's idle: standing easy and breathing, the guard down.</summary>
    public static AnimationClip StandEasy() => Make("Idle", 3.2f, true,
        (0f, Relaxed()), (1.4f, Relaxed(1f)), (2.2f, Relaxed(0.8f)));

    public static AnimationClip Walk(string name, int direction) => Make(name, WalkCycle, true,
        (0f, BoxerPoses.Walk(0f, direction)), (0.2f, BoxerPoses.Walk(0.25f, direction)),
        (0.4f, BoxerPoses.Walk(0.5f, direction)), (0.6f, BoxerPoses.Walk(0.75f, direction)));

    public static AnimationClip Guard() => Make("Defence", 1.2f, true,
        (0f, BoxerPoses.Guard()), (0.6f, BoxerPoses.Guard(-0.08f)));

    public static AnimationClip Jab(bool left)
    {
        int type = left ? 0 : 3, fist = left ? 1 : 0;
        var clip = Make(left ? "L_Jab" : "R_Straight", left ? 0.5f : 0.55f, false,
            (0f, Stance()), (0.07f, Straight(left, 0)), (left ? 0.16f : 0.19f, Straight(left, 1)),
            (left ? 0.22f : 0.25f, Straight(left, 2)), (left ? 0.34f : 0.38f, Straight(left, 0)), (left ? 0.5f : 0.55f, Stance()));
        float hit = left ? 0.16f : 0.19f;
        return Punch(clip, type, fist, 0.03f, 0.06f, hit, hit + 0.1f, left ? 0.4f : 0.44f);
    }

    public static AnimationClip HookClip(bool left)
    {
        var clip = Make(left ? "L_Hook" : "R_Hook", 0.62f, false,
            (0f, Stance()), (0.12f, Hook(left, 0)), (0.24f, Hook(left, 1)), (0.31f, Hook(left, 2)),
            (0.46f, Stance(-0.08f)), (0.62f, Stance()));
        return Punch(clip, left ? 1 : 4, left ? 1 : 0, 0.05f, 0.12f, 0.24f, 0.33f, 0.5f);
    }

    public static AnimationClip UppercutClip(bool left)
    {
        var clip = Make(left ? "L_Uppercut" : "R_Uppercut", 0.62f, false,
            (0f, Stance()), (0.13f, Uppercut(left, 0)), (0.25f, Uppercut(left, 1)), (0.32f, Uppercut(left, 2)),
            (0.47f, Stance(-0.08f)), (0.62f, Stance()));
        return Punch(clip, left ? 2 : 5, left ? 1 : 0, 0.05f, 0.13f, 0.25f, 0.34f, 0.5f);
    }

    private static AnimationClip Punch(AnimationClip clip, int type, int fist, float fire, float open, float hit, float close, float recover) =>
        clip.WithEvent(fire, "FireStart", fist)
            .WithEvent(open, "CanTriggerStart", type)
            .WithEvent(hit, "HitEvent", type)
            .WithEvent(close, "CanTriggerEnd")
            .WithEvent(close + 0.01f, "FireEnd", fist)
            .WithEvent(recover, "CantHitEnd");

    /// <summary>Knocked by a punch; the reaction's end event settles the fight state.</summary>
    public static AnimationClip Reaction(string name, int side) => Make(name, 0.55f, false,
            (0f, Stance()), (0.08f, Recoil(side, 1f)), (0.26f, Recoil(side, 0.6f)), (0.55f, Stance()))
        .WithEvent(0.5f, "BeHitEvent");

    public static AnimationClip Block(string name, int side) => Make(name, 0.4f, false,
            (0f, BoxerPoses.Guard()), (0.07f, BlockJolt(side, 1f)), (0.22f, BlockJolt(side, 0.4f)), (0.4f, BoxerPoses.Guard()))
        .WithEvent(0.36f, "DefenceBeHitEvent");

    public static AnimationClip Sway(string name, int side) => Make(name, 0.7f, false,
            (0f, Stance()), (0.14f, Slip(side, 1f)), (0.42f, Slip(side, 0.9f)), (0.7f, Stance()))
        .WithEvent(0.04f, "SwayBegin")
        .WithEvent(0.5f, "SwayEnd");

    public static AnimationClip Dazed(string name, bool loop) => Make(name, 1.6f, loop,
        (0f, BoxerPoses.Dazed(0)), (0.4f, BoxerPoses.Dazed(0.25f)), (0.8f, BoxerPoses.Dazed(0.5f)), (1.2f, BoxerPoses.Dazed(0.75f)),
        (1.6f, loop ? BoxerPoses.Dazed(1) : Stance()));

    /// <summary>A knockdown: staggers, the legs go, lands on the canvas (the knocked-down event) and stays down.</summary>
    public static AnimationClip Knockdown(string name, float turn) => Make(name, 1.6f, false,
            (0f, Stance()), (0.25f, Fall(0, turn)), (0.62f, Fall(1, turn)), (1.0f, Fall(2, turn)),
            (1.12f, Fall(2, turn).Shift(new(0.4f * turn, -2.62f, -1.5f))), (1.3f, Fall(2, turn)))
        .WithEvent(1.0f, "KnockedDownEvent");

    /// <summary>Back on the feet after the count; the re-stand event lets the fight go on.</summary>
    public static AnimationClip GetUp() => Make("ToIdle", 2.2f, false,
            (0f, Fall(2)), (0.55f, Rise(0)), (1.1f, Rise(1)), (1.7f, Rise(2)), (2.2f, Stance()))
        .WithEvent(2.05f, "ReStandEvent");
}
