using System.Numerics;
using static Ringside.Art.Rig.MeshKit;

namespace Ringside.Art.Rig;

/// <summary>
/// The sculpted skin parts of the boxer: chest, abdomen, upper arm, forearm, thigh and shin, each
/// modelled around the joint that carries it (limbs hang down −y in the rest layout, +z is the
/// front). One mesh serves both sides, so limb muscles lie front and back, never to one side.
/// The ends that meet a joint cap stay well inside it (see <see cref="RigMeshes"/>), so a bent
/// limb shows no gap, and the two surfaces never lie so close that they flicker through each other.
/// </summary>
public static class BodyForms
{
    public enum Part { Chest, Abdomen, UpperArm, Forearm, Thigh, Shin }

    private const float Front = MathF.PI / 2, Back = 3 * MathF.PI / 2;

    private static readonly MuscleForm[] Forms =
    {
        new(Profile(-0.2f, 0.56f, 0.05f, 0.74f, 0.22f, 0.85f, 0.5f, 0.92f, 0.72f, 0.82f, 0.86f, 0.5f, 0.9f, 0f), 16, 22, 1f, 0.64f, ChestRelief),
        // The abdomen's top draws in under the ribcage, so its rim stays inside the chest all round
        // (flush with the chest in front, it showed through as a lip under the pectorals).
        new(Profile(-0.3f, 0.6f, 0.1f, 0.62f, 0.5f, 0.66f, 0.95f, 0.61f), 12, 22, 1f, 0.72f, AbdomenRelief),
        new(Profile(-1.5f, 0f, -1.35f, 0.195f, -1.2f, 0.235f, -0.95f, 0.27f, -0.6f, 0.31f, -0.25f, 0.33f, 0f, 0.37f, 0.22f, 0.3f, 0.32f, 0f),
            14, 12, 0.94f, 1.04f, UpperArmRelief),
        new(Profile(-1.1f, 0.18f, -0.8f, 0.19f, -0.45f, 0.235f, -0.2f, 0.25f, 0f, 0.195f, 0.15f, 0f), 11, 10, 1f, 0.92f, ForearmRelief),
        // The upper thigh slim enough to stay inside the trunks when the stance bends the hip.
        new(Profile(-1.62f, 0f, -1.45f, 0.21f, -1.1f, 0.28f, -0.7f, 0.3f, 0.15f, 0.32f), 11, 10, 1f, 1f, ThighRelief),
        new(Profile(-1.2f, 0.16f, -0.9f, 0.18f, -0.55f, 0.235f, -0.25f, 0.255f, 0f, 0.21f, 0.16f, 0f), 12, 10, 0.96f, 1f, ShinRelief),
    };

    /// <summary>
    /// The fight's parts: lighter meshes with the same shape, since the software renderer pays
    /// for every triangle of both boxers each frame and nobody sees them as near as in the hub.
    /// </summary>
    private static readonly MuscleForm[] FightForms =
    {
        Forms[0].WithDetail(9, 14), Forms[1].WithDetail(7, 14), Forms[2].WithDetail(8, 8),
        Forms[3].WithDetail(6, 8), Forms[4].WithDetail(6, 8), Forms[5].WithDetail(7, 8),
    };

    /// <summary>A part as seen up close (the hub's podium), or in the ring.</summary>
    public static MuscleForm Of(Part part, bool closeUp = true) => (closeUp ? Forms : FightForms)[(int)part];

    public static int Count => Forms.Length;

    private static float ChestRelief(float a, float y)
    {
        float r = 0;
        for (int side = -1; side <= 1; side += 2)
        {
            // The pectorals: full above, ending in a firm fold at their lower edge.
            r += Bump(a, y, Front + side * 0.44f, 0.4f, 0.42f, y < 0.4f ? 0.15f : 0.3f, 0.075f);
            // Shoulder blades on the back, and the lats widening the flanks under the arms.
            r += Bump(a, y, Back + side * 0.55f, 0.45f, 0.4f, 0.22f, 0.04f);
            r += Bump(a, y, Front + side * 1.35f, 0.15f, 0.35f, 0.3f, 0.03f);
        }
        // The trapezius: a slope of muscle from the neck out over the shoulders and down the upper back.
        r += Bump(a, y, Back, 0.76f, 2.2f, 0.12f, 0.06f);
        r -= Bump(a, y, Front, 0.38f, 0.09f, 0.32f, 0.03f);   // the breastbone's groove
        r -= Bump(a, y, Back, 0.3f, 0.08f, 0.5f, 0.025f);     // the spine
        return r;
    }

    private static float AbdomenRelief(float a, float y)
    {
        // The abdominal wall as one firm mound, cut into blocks by a groove down the middle and
        // two across; the obliques swell at the sides and the muscles along the spine behind.
        float r = Bump(a, y, Front, 0.32f, 0.5f, 0.5f, 0.04f);
        float across = 1f - Math.Clamp(MathF.Abs(MathF.IEEERemainder(a - Front, MathF.Tau)) / 0.36f, 0f, 1f);
        r -= Bump(a, y, Front, 0.35f, 0.055f, 0.4f, 0.02f);
        r -= across * (Ridge(y, 0.2f, 0.035f) + Ridge(y, 0.4f, 0.035f)) * 0.018f;
        for (int side = -1; side <= 1; side += 2)
        {
            r += Bump(a, y, Front + side * 0.95f, 0.2f, 0.32f, 0.3f, 0.035f);
            r += Bump(a, y, Back + side * 0.22f, 0.3f, 0.18f, 0.45f, 0.03f);
        }
        return r;
    }

    /// <summary>1 on a line at height <paramref name="y0"/>, falling smoothly to 0 at <paramref name="width"/> either side.</summary>
    private static float Ridge(float y, float y0, float width)
    {
        float d = (y - y0) / width;
        return d * d >= 1f ? 0f : (1f - d * d) * (1f - d * d);
    }

    private static float UpperArmRelief(float a, float y)
    {
        // Biceps in front, the triceps' horseshoe behind and the deltoid's lower edge round the top.
        return Bump(a, y, Front, -0.68f, 0.95f, 0.33f, 0.06f)
            + Bump(a, y, Back, -0.42f, 1.05f, 0.36f, 0.05f)
            + Bump(a, y, Front, -0.12f, 3.2f, 0.16f, 0.025f);
    }

    private static float ForearmRelief(float a, float y) => Bump(a, y, Front, -0.3f, 1.3f, 0.3f, 0.025f);

    private static float ThighRelief(float a, float y) =>
        Bump(a, y, Front, -0.85f, 0.9f, 0.4f, 0.04f) + Bump(a, y, Back, -0.7f, 1.0f, 0.45f, 0.025f);

    private static float ShinRelief(float a, float y) =>
        // The calf: high and full at the back, thinning towards the ankle.
        Bump(a, y, Back, -0.42f, 1.15f, 0.3f, 0.07f) + Bump(a, y, Back, -0.7f, 0.9f, 0.25f, 0.025f);

    /// <summary>A smooth mound centred at an angle and height, <paramref name="amount"/> high, with half-widths in radians and units.</summary>
    private static float Bump(float a, float y, float a0, float y0, float wa, float wy, float amount)
    {
        float da = MathF.IEEERemainder(a - a0, MathF.Tau) / wa, dy = (y - y0) / wy;
        float d = da * da + dy * dy;
        if (d >= 1f) return 0f;
        float k = 1f - d;
        return amount * k * k;
    }
}
