/*
 * Builds the logo picture in layers, each covering part of the one before: glove, letter shadows,
 * letter outlines, then gold faces. The letters begin as point lists from LetterStrokes, already
 * placed in pixels, and Paint draws the same lists three times at different thicknesses. The last
 * pass goes to a separate mask, which Composite turns into one gradient across the whole word.
 * Composite is public because the loading bar's fill is coloured the same way.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>
/// Paints the game's logo: a red glove beside "RINGSIDE" in gold stroke lettering with a dark
/// outline and drop shadow. Letters are drawn from strokes on a 100-unit-high grid.
/// </summary>
public static class LogoPainter
{
    private const int Width = 1280, Height = 320;
    /// <summary>
    /// Grid units become pixels through Scale: a letter is 100 * 1.6 = 160 pixels high, from y 72
    /// to 232. The eight letters and seven gaps take 544 units, about 870 pixels, so the word ends
    /// near x 1188 of 1280. A larger Scale, Spacing or LettersLeft soon runs off the right edge.
    /// </summary>
    private const float Scale = 1.6f, Stroke = 21f, LetterTop = 72f, LettersLeft = 318f, Spacing = 30f;
    private static readonly Color Shadow = new(0, 0, 0, 0.55f);
    private static readonly Color Outline = new(0.16f, 0.08f, 0.02f);
    private static readonly Color GoldLight = new(1f, 0.95f, 0.62f);
    private static readonly Color GoldDeep = new(0.66f, 0.45f, 0.1f);

    public static PixelImage Paint()
    {
        var img = new PixelImage(Width, Height);
        var p = new PixelPainter(img);
        PaintGlove(p, 150, 160);
        var strokes = LetterStrokes();
        // Each pass finishes the whole word before the next starts, so no letter's shadow falls on
        // its neighbour's outline. The face is 33.6 pixels thick and the outline 12 more, which
        // leaves a 6-pixel rim on either side.
        foreach (var s in strokes) Polyline(p, s, new Vector2(6, 8), Stroke * Scale + 14, Shadow);
        foreach (var s in strokes) Polyline(p, s, Vector2.Zero, Stroke * Scale + 12, Outline);
        var mask = new PixelImage(Width, Height);
        var m = new PixelPainter(mask);
        foreach (var s in strokes) Polyline(m, s, Vector2.Zero, Stroke * Scale, Color.White);
        Composite(p, mask, GoldLight, UiStyle.Gold, GoldDeep, LetterTop - 10, LetterTop + 100 * Scale + 10);
        return img;
    }

    /// <summary>Blends a three-stop vertical gradient over the picture wherever the mask covers.</summary>
    public static void Composite(PixelPainter p, PixelImage mask, Color top, Color mid, Color bottom, float y0 = 0, float y1 = -1)
    {
        // A negative y1, the default, stretches the gradient to the mask's full height.
        if (y1 < 0) y1 = mask.Height;
        for (int y = 0; y < mask.Height; y++)
        {
            // Rows above y0 keep the top colour and rows below y1 the bottom one; the Max avoids
            // dividing by zero when both are equal. For the logo, y0 is 62 and y1 is 242, so row
            // 152 gives t = 0.5, exactly the middle colour.
            float t = MathUtil.Clamp01((y - y0) / Math.Max(1, y1 - y0));
            var c = t < 0.5f ? Color.Lerp(top, mid, t * 2) : Color.Lerp(mid, bottom, (t - 0.5f) * 2);
            for (int x = 0; x < mask.Width; x++)
            {
                // Only the mask's alpha byte, the fourth of each pixel, counts; its colour is
                // ignored. Mask and picture share pixel coordinates, so they must line up.
                float a = mask.Rgba[(y * mask.Width + x) * 4 + 3] / 255f;
                if (a > 0) p.Blend(x, y, c, a);
            }
        }
    }

    private static void PaintGlove(PixelPainter p, float cx, float cy)
    {
        var red = new Color(0.84f, 0.1f, 0.1f);
        var redDark = new Color(0.52f, 0.04f, 0.05f);
        var cream = new Color(0.96f, 0.93f, 0.86f);
        var creamShade = new Color(0.8f, 0.75f, 0.66f);
        Vector2 body = new(cx + 10, cy - 28), thumb = new(cx - 58, cy + 14);
        // One outline around the whole glove, the cuff tucked under the fist, then the thumb
        // over the fist with its crease, then the shine.
        p.FillCircle(body.X, body.Y, 106, Outline);
        p.FillCircle(thumb.X, thumb.Y, 56, Outline);
        p.FillRoundedRect(cx - 70, cy + 30, 156, 120, 26, Outline);
        p.FillRoundedRect(cx - 62, cy + 38, 140, 104, 18, cream);
        p.FillRect(cx - 62, cy + 38, 140, 30, creamShade);
        p.FillCircle(body.X, body.Y, 98, redDark);
        p.FillCircle(body.X - 6, body.Y - 8, 90, red);
        p.FillCircle(thumb.X, thumb.Y, 48, redDark);
        p.FillCircle(thumb.X - 4, thumb.Y - 5, 41, red);
        // The crease is a band 6 pixels wide along the thumb's 48-pixel rim, kept to the side
        // facing the fist. Elsewhere the distance of 99 lies far outside the shape, so nothing is
        // painted.
        p.FillSdf((x, y) =>
        {
            float d = Vector2.Distance(new Vector2(x, y), thumb) - 48;
            return x > thumb.X + 4 && y < thumb.Y + 30 ? MathF.Abs(d) - 3 : 99;
        }, redDark);
        for (int i = 0; i < 3; i++)
        {
            float ly = cy + 80 + i * 18;
            p.Line(new Vector2(cx - 4, ly), new Vector2(cx + 32, ly + 10), 6, redDark);
            p.Line(new Vector2(cx + 32, ly), new Vector2(cx - 4, ly + 10), 6, redDark);
        }
        p.FillCircle(body.X - 34, body.Y - 42, 30, new Color(1, 1, 1, 0.3f));
        p.FillCircle(body.X - 46, body.Y - 56, 12, new Color(1, 1, 1, 0.55f));
    }

    private static void Polyline(PixelPainter p, Vector2[] pts, Vector2 offset, float thickness, Color c)
    {
        // A single point has no segment to draw, so it becomes a dot as wide as the stroke.
        if (pts.Length == 1) { p.FillCircle(pts[0].X + offset.X, pts[0].Y + offset.Y, thickness / 2, c); return; }
        for (int i = 1; i < pts.Length; i++) p.Line(pts[i - 1] + offset, pts[i] + offset, thickness, c);
    }

    // Each letter is a few strokes in grid units (y down, 100 high), laid out left to right.
    private static List<Vector2[]> LetterStrokes()
    {
        var all = new List<Vector2[]>();
        float x = 0;
        void Add(float width, params Vector2[][] strokes)
        {
            foreach (var s in strokes)
            {
                var placed = new Vector2[s.Length];
                for (int i = 0; i < s.Length; i++)
                    placed[i] = new Vector2(LettersLeft + (x + s[i].X) * Scale, LetterTop + s[i].Y * Scale);
                all.Add(placed);
            }
            x += width + Spacing;
        }
        Add(58, Pts(0, 100, 0, 0, 30, 0), Arc(30, 25, 26, 25, -90, 90), Pts(30, 50, 0, 50), Pts(24, 50, 58, 100)); // R
        Add(0, Pts(0, 0, 0, 100)); // I
        Add(56, Pts(0, 100, 0, 0, 56, 100, 56, 0)); // N
        Add(60, Arc(31, 50, 31, 50, -40, -360), Pts(62, 50, 34, 50)); // G
        Add(56, Arc(29, 25, 27, 25, -15, -270), Arc(29, 75, 27, 25, -90, 165)); // S
        Add(0, Pts(0, 0, 0, 100)); // I
        Add(56, Pts(22, 0, 0, 0, 0, 100, 22, 100), Arc(22, 50, 34, 50, -90, 90)); // D
        Add(48, Pts(48, 0, 0, 0, 0, 100, 48, 100), Pts(0, 50, 38, 50)); // E
        return all;
    }

    /// <summary>
    /// Pairs up a flat x, y list; a leftover odd number would be dropped.
    /// </summary>
    private static Vector2[] Pts(params float[] xy)
    {
        var v = new Vector2[xy.Length / 2];
        for (int i = 0; i < v.Length; i++) v[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return v;
    }

    /// <summary>
    /// Angles start at the right and, as y points down, grow clockwise on screen: -90 is the top
    /// and 90 the bottom. R's bowl therefore runs from (30, 0) over the right side to (30, 50),
    /// meeting the strokes at both ends.
    /// </summary>
    private static Vector2[] Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg)
    {
        // One segment per 10 degrees, but at least 6: a half circle gets 18 segments and 19
        // points.
        int n = Math.Max(6, (int)(MathF.Abs(toDeg - fromDeg) / 10));
        var v = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / n) * MathUtil.Deg2Rad;
            v[i] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
        return v;
    }
}
