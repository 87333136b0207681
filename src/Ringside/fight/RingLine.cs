using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// The line through the ring the boxers walk on: the step each movement mode asks of each
/// boxer, the smoothed walk value and the walk itself.
/// </summary>
public static class RingLine
{
    public const float ApproachDistance = 4.5f;
    public const float PlayerRetreatLimit = -8.8f;
    public const float OpponentRetreatLimit = 3f;
    /// <summary>Ring units per second at a walk value of 1.</summary>
    public const float WalkSpeed = Art.Rig.BoxerRig.WalkSpeed;
    /// <summary>Bodies never walk into each other, however the walk values settle.</summary>
    public const float MinSeparation = 3.9f;
    public const float SettleSnap = 0.02f;

    public static float Distance(Transform a, Transform b) => System.Numerics.Vector3.Distance(a.Position, b.Position);

    public static int PlayerStep(RoleMoveMode mode, float distance, float z) => mode switch
    {
        RoleMoveMode.Mode2 or RoleMoveMode.Mode5 => z >= PlayerRetreatLimit ? -1 : 0,
        RoleMoveMode.Mode3 => 0,
        _ => distance > ApproachDistance ? 1 : 0,
    };

    public static int OpponentStep(RoleMoveMode mode, float distance, float z) => mode switch
    {
        RoleMoveMode.Mode1 or RoleMoveMode.Mode5 => z <= OpponentRetreatLimit ? -1 : 0,
        RoleMoveMode.Mode4 => 0,
        _ => distance > ApproachDistance ? 1 : 0,
    };

    /// <summary>Walk value towards x: a second from standing to full speed, settling to exactly 0.</summary>
    public static float Smooth(float chazhi, int x, float dt)
    {
        if (x > 0) chazhi += dt;
        else if (x < 0) chazhi -= dt;
        else
        {
            if (chazhi > 0) chazhi = MathF.Max(0, chazhi - dt);
            else if (chazhi < 0) chazhi = MathF.Min(0, chazhi + dt);
            if (MathF.Abs(chazhi) <= SettleSnap) chazhi = 0;
        }
        return Math.Clamp(chazhi, -1f, 1f);
    }

    /// <summary>Moves a boxer along its facing by its walk value; <paramref name="facing"/> is +1 for +z, −1 for −z.</summary>
    public static void Walk(Transform self, float chazhi, float facing, Transform? other)
    {
        if (chazhi == 0) return;
        float step = chazhi * WalkSpeed * GameProcess.Current.Clock.DeltaTime * facing;
        var p = self.LocalPosition;
        float z = p.Z + step;
        if (other != null && chazhi > 0)
        {
            float oz = other.LocalPosition.Z;
            if (facing > 0) z = MathF.Min(z, MathF.Max(p.Z, oz - MinSeparation));
            else z = MathF.Max(z, MathF.Min(p.Z, oz + MinSeparation));
        }
        self.LocalPosition = p with { Z = z };
    }
}
