/*
 * Holds the shape of each digit as one or more strokes, each a list of points to be linked by
 * straight lines. The table is built once, when the type is first used, from straight pieces and
 * sampled arcs. FightUiPainter.Number reads it through Of and gives the lines their thickness.
 */
using System.Numerics;

namespace Ringside.Art;

/// <summary>
/// Stroke outlines of the digits 0–9 in a unit box (x right, y down), as polylines; the fight
/// screens paint them thick, with an outline, in the style of a fight poster.
/// </summary>
public static class DigitGlyphs
{
    private static readonly Vector2[][][] Glyphs = Build();

    /// <summary>
    /// Out of range digits clamp, so 12 gives the 9 and -1 the 0. The arrays are the shared table,
    /// not copies, so callers must not write to them.
    /// </summary>
    public static Vector2[][] Of(int digit) => Glyphs[Math.Clamp(digit, 0, 9)];

    private static Vector2[][][] Build()
    {
        var g = new Vector2[10][][];
        g[0] = new[] { Arc(0.5f, 0.5f, 0.3f, 0.38f, 0, 360) };
        g[1] = new[] { Poly(0.3f, 0.24f, 0.54f, 0.12f, 0.54f, 0.88f) };
        g[2] = new[] { Join(Arc(0.5f, 0.33f, 0.28f, 0.21f, 195, 380), Poly(0.22f, 0.88f, 0.8f, 0.88f)) };
        g[3] = new[] { Arc(0.49f, 0.31f, 0.26f, 0.19f, 205, 450), Arc(0.49f, 0.69f, 0.29f, 0.19f, 270, 515) };
        g[4] = new[] { Poly(0.64f, 0.88f, 0.64f, 0.12f, 0.16f, 0.64f, 0.84f, 0.64f) };
        g[5] = new[] { Join(Poly(0.78f, 0.12f, 0.3f, 0.12f, 0.26f, 0.46f), Arc(0.5f, 0.65f, 0.29f, 0.23f, 232, 515)) };
        g[6] = new[] { Arc(0.5f, 0.67f, 0.28f, 0.21f, 0, 360), Arc(0.64f, 0.64f, 0.42f, 0.52f, 180, 262) };
        g[7] = new[] { Poly(0.18f, 0.12f, 0.82f, 0.12f, 0.42f, 0.88f) };
        g[8] = new[] { Arc(0.5f, 0.3f, 0.23f, 0.18f, 0, 360), Arc(0.5f, 0.69f, 0.28f, 0.2f, 0, 360) };
        // Needs g[6] to be filled first, as the nine is the six turned half round.
        g[9] = Rotate(g[6]);
        return g;
    }

    private static Vector2[] Poly(params float[] xy)
    {
        var p = new Vector2[xy.Length / 2];
        for (int i = 0; i < p.Length; i++) p[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return p;
    }

    /// <summary>
    /// With y down, angles run clockwise on screen from the right, and 270 is the top. Ends past
    /// 360 carry an arc across the right side: 195 to 380 goes left, over the top and 20 degrees
    /// beyond. There is a segment per 10 degrees, but at least 8.
    /// </summary>
    private static Vector2[] Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg)
    {
        int n = Math.Max(8, (int)(MathF.Abs(toDeg - fromDeg) / 10));
        var p = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / n) * MathF.PI / 180f;
            p[i] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
        return p;
    }

    /// <summary>
    /// Makes one stroke, so the gap between the two parts is drawn too; in the 2 it is the diagonal
    /// down to the foot.
    /// </summary>
    private static Vector2[] Join(Vector2[] a, Vector2[] b)
    {
        var p = new Vector2[a.Length + b.Length];
        a.CopyTo(p, 0);
        b.CopyTo(p, a.Length);
        return p;
    }

    /// <summary>
    /// Mirrors each point through the box's centre, (0.3, 0.2) becoming (0.7, 0.8), into new arrays
    /// that leave the source as it was.
    /// </summary>
    private static Vector2[][] Rotate(Vector2[][] strokes)
    {
        var r = new Vector2[strokes.Length][];
        for (int s = 0; s < strokes.Length; s++)
        {
            r[s] = new Vector2[strokes[s].Length];
            for (int i = 0; i < strokes[s].Length; i++) r[s][i] = new Vector2(1, 1) - strokes[s][i];
        }
        return r;
    }
}
