using System.Numerics;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// How much of a round target (the opponent's head) the camera cannot see behind a set of
/// spheres (the player's body). The target's disc on screen is sampled at fixed points; a point
/// is hidden when a sphere nearer to the camera covers it. Projected spheres are treated as
/// discs, which is exact for a sphere seen head-on and close enough off-axis.
/// </summary>
public static class SightLine
{
    // The centre, a ring at half the radius and a ring near the rim: 19 points of about equal area.
    private static readonly Vector2[] Samples = BuildSamples();

    private static Vector2[] BuildSamples()
    {
        var s = new Vector2[19];
        for (int i = 0; i < 6; i++) s[1 + i] = 0.5f * Direction(i / 6f);
        for (int i = 0; i < 12; i++) s[7 + i] = 0.87f * Direction((i + 0.5f) / 12f);
        return s;
    }

    private static Vector2 Direction(float turn) => new(MathF.Cos(turn * MathF.Tau), MathF.Sin(turn * MathF.Tau));

    /// <summary>The share (0..1) of the target hidden from a camera at <paramref name="camera"/>.</summary>
    public static float HiddenShare(in Matrix4x4 camera, Vector3 target, float radius, ReadOnlySpan<CoverSphere> cover)
    {
        if (!Matrix4x4.Invert(camera, out var view)) return 0f;
        var t = Vector3.Transform(target, view);
        if (t.Z <= radius) return 0f;
        // Screen units of the camera's focal plane at distance 1: the field of view cancels out.
        var tc = new Vector2(t.X / t.Z, t.Y / t.Z);
        float tr = radius / t.Z;
        Span<Vector3> discs = stackalloc Vector3[Math.Min(cover.Length, 32)];
        int n = 0;
        for (int i = 0; i < cover.Length && n < discs.Length; i++)
        {
            var c = Vector3.Transform(cover[i].WorldCentre, view);
            float r = cover[i].Radius;
            // Only what stands between the camera and the target can hide it.
            if (c.Z <= 0.05f || c.Z + r >= t.Z) continue;
            discs[n++] = new Vector3(c.X / c.Z, c.Y / c.Z, r / c.Z);
        }
        if (n == 0) return 0f;
        int hidden = 0;
        foreach (var s in Samples)
        {
            var p = tc + s * tr;
            for (int i = 0; i < n; i++)
            {
                var d = discs[i];
                float dx = p.X - d.X, dy = p.Y - d.Y;
                if (dx * dx + dy * dy <= d.Z * d.Z) { hidden++; break; }
            }
        }
        return hidden / (float)Samples.Length;
    }
}
