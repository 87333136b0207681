/*
 * Computes the key poses that BoxerClips places on its timelines. A pose method takes a stage,
 * side, amount or phase, fills a PoseBuilder with hip shift, trunk angles, foot steps, glove
 * targets and a head angle, and returns it for the clip to stamp with a time. Nothing is kept
 * between calls, so the same arguments give the same pose. Clips mostly begin and end on Stance or
 * Guard, so changing either moves the ends of many clips at once.
 */
using System.Numerics;

namespace Ringside.Art.Rig;

/// <summary>
/// The key poses of an orthodox boxer (left foot and left hand lead), in the boxer's own space:
/// x right, y up, z towards the opponent, origin on the floor between the feet. Punch targets
/// sit where the other boxer's chin is when the two stand 4.5 apart.
/// </summary>
public static class BoxerPoses
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Bladed guard stance; bob lowers the hips, sway shifts the weight sideways.</summary>
    public static PoseBuilder Stance(float bob = 0, float sway = 0, float gloveLift = 0)
    {
        // Bob and sway move only the hips, and sway also tilts the trunk; the foot and glove
        // targets do not follow them. The Idle key at 0.4 s passes bob -0.12, which puts the hips
        // at -0.42 over feet that stay planted.
        var b = new PoseBuilder()
            .Shift(V(sway, -0.3f + bob, 0))
            .Trunk(V(0, 22, 0), V(8, 4, -sway * 6), V(4, 6, 0));
        Feet(b, 0, 0);
        return b.Reach(true, V(-0.68f, 5.3f + gloveLift, 1.6f), V(-1.3f, 3.5f, 0.4f))
            .Reach(false, V(0.62f, 5.2f + gloveLift, 1.15f), V(1.4f, 3.5f, -0.2f))
            .Look(V(6, 0, 0));
    }

    /// <summary>
    /// Standing easy for a close-up: square to the viewer, gloves held low in front of the belly
    /// so the face shows. Breath lifts the chest and gloves a little.
    /// </summary>
    public static PoseBuilder Relaxed(float breath = 0)
    {
        // StandEasy runs breath between 0 and 1. A full breath raises the hips from -0.12 to -0.09
        // and the left glove from 3.75 to 3.81, while both trunk pitches go 2 further back.
        var b = new PoseBuilder()
            .Shift(V(0, -0.12f + 0.03f * breath, 0))
            .Trunk(V(0, 8, 0), V(-2 - 2 * breath, 0, 0), V(-3 - 2 * breath, 0, 0));
        // Steps are given directly because Feet would set the feet 1.5 apart from front to back;
        // here they are 0.65 apart.
        b.Step(true, V(-0.7f, 0.15f, 0.35f), V(-0.9f, 1.6f, 3.5f), 12);
        b.Step(false, V(0.72f, 0.15f, -0.3f), V(1.0f, 1.6f, 3.0f), 28);
        return b.Reach(true, V(-0.5f, 3.75f + 0.06f * breath, 1.05f), V(-1.5f, 3.6f, -0.6f))
            .Reach(false, V(0.55f, 3.7f + 0.06f * breath, 0.95f), V(1.5f, 3.6f, -0.6f))
            .Look(V(-2, 4, 0));
    }

    /// <summary>Plants both feet of the stance, each moved forward by its offset and lifted.</summary>
    public static PoseBuilder Feet(PoseBuilder b, float leftForward, float rightForward, float leftLift = 0, float rightLift = 0)
    {
        // Offsets are added to the stance spots 0.75 and -0.75, so a left offset of 0.45 plants
        // the lead foot at 1.2, and negative offsets move a foot back. Callers ignore the return
        // value, so the steps have to land in the builder passed in.
        b.Step(true, V(-0.58f, 0.15f + leftLift, 0.75f + leftForward), V(-0.8f, 1.6f, 3.5f), 15);
        b.Step(false, V(0.66f, 0.15f + rightLift, -0.75f + rightForward), V(1.0f, 1.6f, 2.5f), 35);
        return b;
    }

    /// <summary>Walking shuffle: the lead foot steps first going forward, the rear foot first going back.</summary>
    public static PoseBuilder Walk(float phase, int direction)
    {
        float s = direction;
        // The absolute sine dips the hips twice per cycle: nothing at phases 0 and 0.5, the full
        // 0.04 at 0.25 and 0.75, when a foot is in the air.
        var b = Stance(-0.04f * MathF.Abs(MathF.Sin(phase * MathF.Tau)));
        float lf, rf, ll, rl;
        // Phase picks one of four fixed foot placements and does not blend between them: 0.25 and
        // 0.3 both give case 1. The remainder wraps phase 1 back to case 0.
        switch ((int)(phase * 4) % 4)
        {
            case 0: lf = 0; rf = 0; ll = 0; rl = 0; break;
            // Going forward, the lead foot is 0.35 off the floor and 0.4 ahead while the rear foot
            // trails by 0.1; the rear foot takes its turn in the air at phase 0.75.
            case 1: lf = 0.4f * s; rf = -0.1f * s; ll = direction > 0 ? 0.35f : 0; rl = direction > 0 ? 0 : 0.35f; break;
            case 2: lf = 0.3f * s; rf = -0.2f * s; ll = 0; rl = 0; break;
            default: lf = 0.1f * s; rf = 0.25f * s; ll = direction > 0 ? 0 : 0.3f; rl = direction > 0 ? 0.3f : 0; break;
        }
        if (direction < 0) { (lf, rf) = (-rf, -lf); }
        // Stance has already planted both feet without offsets, so this call must come after it to
        // put the walking placement in their stead.
        return Feet(b, lf, rf, ll, rl);
    }

    /// <summary>
    /// Covered guard, with the gloves higher and closer together than in Stance. Bob is added to
    /// the gloves as well as the hips, so the guard sinks as one: -0.08 takes the hips to -0.53 and
    /// the left glove to 5.62.
    /// </summary>
    public static PoseBuilder Guard(float bob = 0)
    {
        var b = new PoseBuilder()
            .Shift(V(0, -0.45f + bob, -0.05f))
            .Trunk(V(0, 18, 0), V(14, 2, 0), V(6, 2, 0));
        Feet(b, 0, 0);
        return b.Reach(true, V(-0.42f, 5.7f + bob, 1.25f), V(-0.7f, 3.9f, 0.9f))
            .Reach(false, V(0.42f, 5.66f + bob, 1.15f), V(0.7f, 3.9f, 0.8f))
            .Look(V(12, 0, 0));
    }

    /// <summary>A punch of the lead (left) or rear (right) hand at a stage: 0 chamber, 1 impact, 2 follow-through.</summary>
    public static PoseBuilder Straight(bool left, int stage)
    {
        // Targets are written for the left hand, whose side is negative x; m is -1 for the right
        // hand and mirrors them. Trunk angles are not mirrored, because the stance is bladed, and
        // are chosen for each hand.
        float m = left ? 1 : -1;
        var b = new PoseBuilder();
        if (stage == 0)
        {
            // The jab clips use this pose both on the way out and on the way back, so a change
            // here alters both halves of the punch.
            b.Shift(V(0, -0.34f, 0.15f)).Trunk(V(0, left ? 26 : 10, 0), V(10, left ? 6 : -2, 0), V(4, left ? 6 : -4, 0));
            Feet(b, 0.1f, 0);
            b.Reach(left, V(-0.3f * m, 5.45f, 2.0f), V(-1.5f * m, 4.0f, 0.6f));
        }
        else
        {
            // Impact is the furthest point; the follow-through keeps the same body and only draws
            // the glove back by 0.15. Any stage other than 0 and 1 counts as follow-through.
            float reach = stage == 1 ? 4.05f : 3.9f;
            b.Shift(V(0, -0.4f, 0.55f)).Trunk(V(0, left ? 30 : -16, 0), V(12, left ? 6 : -10, 0), V(4, left ? 10 : -12, 0));
            Feet(b, 0.45f, left ? 0 : 0.15f, 0, 0);
            b.Reach(left, V(-0.36f * m, 5.45f, reach), V(-1.7f * m, 4.5f, 1.4f));
        }
        // The other hand takes the opposite sign, so it stays on its own side, and it gets the
        // same target at all stages to hold the guard during the punch.
        b.Reach(!left, V(0.28f * m, 5.45f, 1.35f), V(1.6f * m, 3.9f, 0.2f));
        return b.Look(V(4, left ? -10 : 8, 0));
    }

    /// <summary>
    /// Swings the glove across the body: 0 winds up, 1 is impact, anything else follows through.
    /// For the left hand x runs -1.35, 0.15, 1.0, and the right hand mirrors it. HookClip sets
    /// stage 1 at 0.24 s, the time of its hit event, so the two must move together.
    /// </summary>
    public static PoseBuilder Hook(bool left, int stage)
    {
        float m = left ? 1 : -1;
        var b = new PoseBuilder();
        switch (stage)
        {
            case 0:
                b.Shift(V(-0.1f * m, -0.45f, 0.25f)).Trunk(V(0, left ? 34 : 30, 0), V(12, 12, 4 * m), V(4, 10, 0));
                Feet(b, 0.15f, 0);
                b.Reach(left, V(-1.35f * m, 5.3f, 1.7f), V(-2.3f * m, 4.8f, -0.2f));
                break;
            case 1:
                // The hips drive from 0.25 to 1.0 forward here and fall back to 0.7 afterwards,
                // which makes this the deepest reach of the three stages.
                b.Shift(V(0.1f * m, -0.45f, 1.0f)).Trunk(V(0, left ? 6 : -14, 0), V(14, left ? -4 : -10, -4 * m), V(4, left ? -8 : -10, 0));
                Feet(b, 0.45f, 0.2f);
                b.Reach(left, V(0.15f * m, 5.5f, 3.7f), V(-2.2f * m, 5.6f, 2.3f));
                break;
            default:
                b.Shift(V(0.2f * m, -0.45f, 0.7f)).Trunk(V(0, left ? -24 : -30, 0), V(12, -16, -4 * m), V(4, -18, 0));
                Feet(b, 0.45f, 0.2f);
                b.Reach(left, V(1.0f * m, 5.45f, 3.1f), V(-1.6f * m, 5.8f, 3.0f));
                break;
        }
        b.Reach(!left, V(0.3f * m, 5.45f, 1.3f), V(1.6f * m, 3.9f, 0.1f));
        return b.Look(V(4, stage == 0 ? 10 * m : -12 * m, 0));
    }

    /// <summary>
    /// Drives the glove upwards: 0 dips, 1 is impact, anything else follows through. Glove height
    /// runs 4.05, 5.4, 6.1 while the hips rise from -0.75 through -0.3 to -0.2. UppercutClip puts
    /// stage 1 at 0.25 s together with its hit event.
    /// </summary>
    public static PoseBuilder Uppercut(bool left, int stage)
    {
        float m = left ? 1 : -1;
        var b = new PoseBuilder();
        switch (stage)
        {
            case 0:
                b.Shift(V(-0.3f * m, -0.75f, 0.3f)).Trunk(V(0, left ? 20 : 32, 0), V(18, 10, 10 * m), V(6, 8, 0));
                Feet(b, 0.15f, 0);
                b.Reach(left, V(-0.55f * m, 4.05f, 1.75f), V(-1.3f * m, 3.2f, 0.0f));
                break;
            case 1:
                b.Shift(V(0.05f * m, -0.3f, 1.0f)).Trunk(V(0, left ? 10 : -14, 0), V(8, left ? 0 : -6, -6 * m), V(-2, left ? 0 : -8, 0));
                Feet(b, 0.45f, 0.2f);
                b.Reach(left, V(-0.05f * m, 5.4f, 3.62f), V(-1.0f * m, 3.8f, 2.6f));
                break;
            default:
                b.Shift(V(0.1f * m, -0.2f, 0.65f)).Trunk(V(0, left ? -8 : -20, 0), V(0, -8, -6 * m), V(-6, -8, 0));
                Feet(b, 0.45f, 0.2f);
                b.Reach(left, V(0.05f * m, 6.1f, 3.2f), V(-1.0f * m, 4.2f, 2.4f));
                break;
        }
        b.Reach(!left, V(0.3f * m, 5.45f, 1.3f), V(1.6f * m, 3.9f, 0.1f));
        return b.Look(V(stage == 2 ? -6 : 4, 0, 0));
    }

    /// <summary>Head snapped by a punch: side −1 to the boxer's left, +1 to the right, 0 straight back.</summary>
    public static PoseBuilder Recoil(int side, float amount)
    {
        float s = side, a = amount;
        // Offsets grow with amount, 1 being the full knock. A straight hit (side 0) has no turn or
        // roll, so it pitches further back: the middle trunk pitch goes from 8 to -12, against 0
        // for a side hit.
        var b = new PoseBuilder()
            .Shift(V(0.25f * s * a, -0.35f - 0.1f * a, -0.55f * a))
            .Trunk(V(-6 * a, 22 + 10 * s * a, 0), V(8 - (side == 0 ? 20 : 8) * a, 4 + 14 * s * a, -10 * s * a), V(4 - 6 * a, 6 + 12 * s * a, -6 * s * a));
        Feet(b, -0.2f * a, -0.1f * a);
        // Both gloves open outwards and drift with the blow. At side 1 and amount 1 the left one
        // sits at -0.5 - 0.6 + 0.3 = -0.8 and the right one at 1.4.
        b.Reach(true, V(-0.5f - 0.6f * a + 0.3f * s * a, 5.4f - 0.3f * a, 1.4f - 0.5f * a), V(-1.8f, 3.8f, 0.0f));
        b.Reach(false, V(0.5f + 0.6f * a + 0.3f * s * a, 5.3f - 0.3f * a, 1.0f - 0.5f * a), V(1.8f, 3.8f, -0.4f));
        return b.Look(V(6 - (side == 0 ? 34 : 8) * a, 40 * s * a, -18 * s * a));
    }

    /// <summary>The guard knocked back by a blocked punch; side −1 left glove took it, +1 right.</summary>
    public static PoseBuilder BlockJolt(int side, float amount)
    {
        // Guard is only the starting point; the parts are given again below in full, not as
        // differences from it. At amount 0 the trunk angles come out as Guard's own 18, 14 and 6.
        var b = Guard();
        float a = amount;
        b.Shift(V(0.1f * side * a, -0.5f, -0.35f * a)).Trunk(V(-4 * a, 18 + 6 * side * a, 0), V(14 - 10 * a, 2 + 6 * side * a, 0), V(6 - 4 * a, 2, 0));
        Feet(b, -0.1f * a, -0.1f * a);
        // The glove that took the punch is pushed back further. At side -1 and amount 1 the left
        // glove loses 0.49 and ends at 0.71, the right loses 0.28 and ends at 0.82.
        b.Reach(true, V(-0.3f, 5.72f, 1.2f - 0.35f * a * (side < 0 ? 1.4f : 0.8f)), V(-0.7f, 3.9f, 0.9f))
            .Reach(false, V(0.3f, 5.68f, 1.1f - 0.35f * a * (side > 0 ? 1.4f : 0.8f)), V(0.7f, 3.9f, 0.8f));
        return b.Look(V(12 - 8 * a, 0, 0));
    }

    /// <summary>Slipping under a punch: side −1 to the left, +1 to the right.</summary>
    public static PoseBuilder Slip(int side, float amount)
    {
        float s = side, a = amount;
        var b = new PoseBuilder()
            .Shift(V(0.65f * s * a, -0.3f - 0.45f * a, 0.05f))
            .Trunk(V(4 * a, 22 - 6 * s * a, -8 * s * a), V(8 + 10 * a, 4, -20 * s * a), V(4, 6, -8 * s * a));
        Feet(b, 0, 0);
        // One offset moves the gloves and their second points alike, so the guard keeps its shape
        // as the body slips. At side 1 and amount 1 the left glove goes from x -0.32 to 1.18 and
        // from height 5.5 to 4.6, over planted feet.
        var shift = V(1.5f * s * a, -0.9f * a, 0);
        b.Reach(true, V(-0.32f, 5.5f, 1.45f) + shift, V(-1.6f, 3.8f, 0.2f) + shift)
            .Reach(false, V(0.3f, 5.35f, 1.0f) + shift, V(1.7f, 3.8f, -0.4f) + shift);
        return b.Look(V(10 * a, 0, -14 * s * a));
    }

    /// <summary>Stunned and swaying: guard down, knees loose; phase walks the head round a circle.</summary>
    public static PoseBuilder Dazed(float phase)
    {
        // One full turn per unit of phase, so phases 0 and 1 give the same pose and the looping
        // clip closes without a jump. Phase 0 leans to the side (c is 1), phase 0.25 pitches
        // forward (s is 1).
        float c = MathF.Cos(phase * MathF.Tau), s = MathF.Sin(phase * MathF.Tau);
        var b = new PoseBuilder()
            .Shift(V(0.3f * c, -0.5f + 0.08f * s, -0.1f))
            .Trunk(V(2 + 4 * s, 20, -5 * c), V(6 + 6 * s, 4, -8 * c), V(2, 4, -4 * c));
        Feet(b, 0, 0);
        return b.Reach(true, V(-0.75f + 0.2f * c, 4.1f + 0.2f * s, 1.0f), V(-1.6f, 3.6f, -0.4f))
            .Reach(false, V(0.75f + 0.2f * c, 4.0f - 0.2f * s, 0.8f), V(1.6f, 3.6f, -0.6f))
            .Look(V(14 + 10 * s, 14 * c, -16 * c));
    }

    /// <summary>Falling backwards: 0 staggered, 1 knees gone, 2 flat on the canvas. Turn twists the fall to a side.</summary>
    public static PoseBuilder Fall(int stage, float turn = 0)
    {
        var b = new PoseBuilder();
        switch (stage)
        {
            case 0:
                b.Shift(V(0.1f * turn, -0.4f, -0.7f)).Trunk(V(-10, 22 + 20 * turn, -6 * turn), V(-14, 4, 0), V(-6, 6, 0));
                Feet(b, -0.3f, -0.2f);
                b.Reach(true, V(-1.3f, 5.6f, -0.1f), V(-2.2f, 4.4f, -0.6f)).Reach(false, V(1.3f, 5.5f, -0.2f), V(2.2f, 4.4f, -0.6f));
                return b.Look(V(-30, 20 * turn, 0));
            case 1:
                b.Shift(V(0.3f * turn, -1.6f, -1.1f)).Trunk(V(-28, 30 * turn, -10 * turn), V(-12, 0, 0), V(-8, 0, 0));
                // From here the feet have left the stance, so they are placed directly. They slide
                // forward, the left from 0.5 to 1.7 at the last stage, while the hips drop back.
                b.Step(true, V(-0.6f, 0.15f, 0.5f), V(-0.8f, 2.5f, 3), 10).Step(false, V(0.7f, 0.15f, -0.2f), V(1.0f, 2.5f, 3), 30);
                b.Reach(true, V(-2.0f, 3.9f, -1.0f), V(-2.5f, 4.5f, -0.5f)).Reach(false, V(2.0f, 3.8f, -1.0f), V(2.5f, 4.5f, -0.5f));
                return b.Look(V(-35, 25 * turn, 10 * turn));
            default:
                // The Knockdown clip repeats this shift with a height of -2.62 for a small bounce
                // after landing, so a change to these numbers has to be made there too.
                b.Shift(V(0.4f * turn, -2.72f, -1.5f)).Trunk(V(-86, 25 * turn, 0), V(-4, 0, 0), V(-2, 0, 0));
                b.Step(true, V(-0.7f, 0.22f, 1.7f), V(-0.9f, 2.0f, 1.4f), 0).Step(false, V(0.8f, 0.3f, 1.1f), V(1.0f, 2.4f, 1.0f), 30);
                b.Reach(true, V(-2.4f, 0.45f, -2.3f), V(-2.2f, 1.6f, -1.4f)).Reach(false, V(2.4f, 0.45f, -2.0f), V(2.2f, 1.6f, -1.2f));
                return b.Look(V(-80, 30 + 20 * turn, 0));
        }
    }

    /// <summary>Getting up from the canvas: 0 sitting up, 1 on one knee, 2 nearly standing.</summary>
    public static PoseBuilder Rise(int stage)
    {
        // GetUp plays Fall(2), these three stages and then Stance, so each must lie between its
        // neighbours: hip height runs -2.72, -2.6, -1.55, -0.7, -0.3.
        var b = new PoseBuilder();
        switch (stage)
        {
            case 0:
                b.Shift(V(0, -2.6f, -1.5f)).Trunk(V(-35, 0, 0), V(25, 0, 0), V(15, 0, 0));
                b.Step(true, V(-0.7f, 0.2f, 1.4f), V(-0.9f, 2.4f, 1.5f), 0).Step(false, V(0.8f, 0.2f, 1.0f), V(1.0f, 2.6f, 1.2f), 20);
                b.Reach(true, V(-1.4f, 0.5f, -2.6f), V(-2.0f, 2.0f, -1.4f)).Reach(false, V(1.4f, 0.5f, -2.6f), V(2.0f, 2.0f, -1.4f));
                return b.Look(V(10, 0, 0));
            case 1:
                b.Shift(V(0, -1.55f, -0.9f)).Trunk(V(8, 10, 0), V(20, 0, 0), V(10, 0, 0));
                // The left foot is planted in front while the right is behind at -2.1 and raised
                // to 0.5, as the weight is on that knee; the right glove reaches down to 0.55
                // beside it.
                b.Step(true, V(-0.6f, 0.15f, 0.6f), V(-0.8f, 2.5f, 3.0f), 10).Step(false, V(0.7f, 0.5f, -2.1f), V(0.9f, -0.5f, 0.5f), 30);
                b.Reach(true, V(-0.7f, 2.2f, 0.7f), V(-1.8f, 3.0f, 0.0f)).Reach(false, V(0.9f, 0.55f, 0.2f), V(1.8f, 2.5f, -0.5f));
                return b.Look(V(20, 0, 0));
            default:
                b.Shift(V(0, -0.7f, -0.4f)).Trunk(V(10, 20, 0), V(18, 4, 0), V(8, 6, 0));
                Feet(b, -0.1f, 0);
                b.Reach(true, V(-0.5f, 4.6f, 1.3f), V(-1.6f, 3.4f, 0.0f)).Reach(false, V(0.5f, 4.5f, 1.0f), V(1.6f, 3.4f, -0.3f));
                return b.Look(V(16, 0, 0));
        }
    }
}
