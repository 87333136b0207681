/*
 * Paints shapes into a PixelImage from signed distances: most shape methods supply a function that
 * is negative inside the outline, plus a pixel box to scan. FillSdf turns each distance into
 * coverage, and Blend mixes the colour over the pixel through Get and Set. Clear and Set overwrite
 * instead of blending, and VerticalGradient blends directly without a distance.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>
/// A small anti-aliased software painter for procedural sprites and textures: shapes are
/// filled by coverage and blended over what is there. Coordinates are pixels, y down.
/// </summary>
public sealed class PixelPainter
{
    public PixelPainter(PixelImage image) { Image = image; }

    public PixelImage Image { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;

    public void Clear(Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) Set(x, y, c);
    }

    public void Set(int x, int y, Color c)
    {
        // The cast turns a negative coordinate into a huge number, so one comparison covers both
        // ends.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        var px = Image.Rgba;
        px[i] = ToByte(c.R); px[i + 1] = ToByte(c.G); px[i + 2] = ToByte(c.B); px[i + 3] = ToByte(c.A);
    }

    public Color Get(int x, int y)
    {
        // No bounds check here, unlike Set; Blend checks before it calls. In a picture 10 wide,
        // pixel (3, 2) starts at byte 92.
        int i = (y * Width + x) * 4;
        var px = Image.Rgba;
        return new Color(px[i] / 255f, px[i + 1] / 255f, px[i + 2] / 255f, px[i + 3] / 255f);
    }

    /// <summary>Blends a colour over the pixel with the given coverage (0..1).</summary>
    public void Blend(int x, int y, Color c, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = c.A * MathUtil.Clamp01(coverage);
        if (a <= 0) return;
        var d = Get(x, y);
        // Alpha is stored straight, so colours are weighted by alpha and divided by the result.
        // White at 0.5 over black at 0.5 gives alpha 0.75 and a grey of 0.5 / 0.75, about 0.67.
        float outA = a + d.A * (1 - a);
        if (outA <= 0) return;
        Set(x, y, new Color(
            (c.R * a + d.R * d.A * (1 - a)) / outA,
            (c.G * a + d.G * d.A * (1 - a)) / outA,
            (c.B * a + d.B * d.A * (1 - a)) / outA,
            outA));
    }

    /// <summary>Fills every pixel by a signed distance (negative inside); the edge is anti-aliased.</summary>
    public void FillSdf(Func<float, float, float> distance, Color c, int x0 = 0, int y0 = 0, int x1 = -1, int y1 = -1)
    {
        if (x1 < 0) x1 = Width - 1;
        if (y1 < 0) y1 = Height - 1;
        for (int y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
            for (int x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
            {
                // Sampled at the pixel's centre. A distance of -0.5 gives full coverage, 0 gives
                // half and 0.5 none, so the edge fades over one pixel.
                float d = distance(x + 0.5f, y + 0.5f);
                float cov = MathUtil.Clamp01(0.5f - d);
                if (cov > 0) Blend(x, y, c, cov);
            }
    }

    public void FillRect(float x, float y, float w, float h, Color c) => FillRoundedRect(x, y, w, h, 0, c);

    public void FillRoundedRect(float x, float y, float w, float h, float r, Color c)
    {
        float cx = x + w / 2, cy = y + h / 2, hx = w / 2, hy = h / 2;
        // A radius beyond half the shorter side is cut to it: 20 on a 100 by 24 box becomes 12,
        // which gives round ends.
        r = Math.Min(r, Math.Min(hx, hy));
        FillSdf((px, py) =>
        {
            // Measures from an inner box shrunk by r on each side; subtracting r at the end moves
            // the outline back out and rounds the corners.
            float qx = MathF.Abs(px - cx) - (hx - r), qy = MathF.Abs(py - cy) - (hy - r);
            float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
            return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
        }, c, (int)x - 1, (int)y - 1, (int)(x + w) + 1, (int)(y + h) + 1);
    }

    /// <summary>
    /// The scanned box gets an extra pixel on each side because the soft edge reaches half a pixel
    /// past the radius.
    /// </summary>
    public void FillCircle(float cx, float cy, float r, Color c) =>
        FillSdf((px, py) => new Vector2(px - cx, py - cy).Length() - r, c, (int)(cx - r) - 1, (int)(cy - r) - 1, (int)(cx + r) + 1, (int)(cy + r) + 1);

    /// <summary>
    /// The ring is centred on r: radius 10 with thickness 4 covers 8 to 12.
    /// </summary>
    public void StrokeCircle(float cx, float cy, float r, float thickness, Color c) =>
        FillSdf((px, py) => MathF.Abs(new Vector2(px - cx, py - cy).Length() - r) - thickness / 2, c,
            (int)(cx - r - thickness) - 1, (int)(cy - r - thickness) - 1, (int)(cx + r + thickness) + 1, (int)(cy + r + thickness) + 1);

    public void Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        var ab = b - a;
        // The floor avoids dividing by zero when both ends coincide; the line then becomes a dot.
        float len2 = Math.Max(ab.LengthSquared(), 1e-6f);
        FillSdf((px, py) =>
        {
            var p = new Vector2(px, py);
            // Clamping to the segment measures from the nearest end beyond it, which rounds the
            // line's caps.
            float t = MathUtil.Clamp01(Vector2.Dot(p - a, ab) / len2);
            return Vector2.Distance(p, a + ab * t) - thickness / 2;
        }, c, (int)(MathF.Min(a.X, b.X) - thickness) - 1, (int)(MathF.Min(a.Y, b.Y) - thickness) - 1,
            (int)(MathF.Max(a.X, b.X) + thickness) + 1, (int)(MathF.Max(a.Y, b.Y) + thickness) + 1);
    }

    /// <summary>Fills a simple polygon (any winding) with anti-aliased edges.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> pts, Color c)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in pts) { minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y); maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y); }
        FillSdf((px, py) => PolygonDistance(pts, new Vector2(px, py)), c, (int)minX - 1, (int)minY - 1, (int)maxX + 1, (int)maxY + 1);
    }

    /// <summary>A star with the given number of points, for ratings and glitter.</summary>
    public void FillStar(float cx, float cy, float outer, float inner, int points, Color c, float rotationDeg = -90)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i < points * 2; i++)
        {
            // Even corners are tips and odd ones notches. Five points make ten corners 36 degrees
            // apart, and with y down the default -90 puts the first tip at the top.
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDeg + i * 180f / points) * MathUtil.Deg2Rad;
            pts.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
        }
        FillPolygon(pts, c);
    }

    /// <summary>Vertical gradient over a rectangle.</summary>
    public void VerticalGradient(int x, int y, int w, int h, Color top, Color bottom)
    {
        for (int j = 0; j < h; j++)
        {
            // Dividing by h - 1 makes the last row exactly the bottom colour: 5 rows use 0, 0.25,
            // 0.5, 0.75 and 1. A single row takes the top colour.
            var c = Color.Lerp(top, bottom, h <= 1 ? 0 : j / (float)(h - 1));
            for (int i = 0; i < w; i++) Blend(x + i, y + j, c);
        }
    }

    private static float PolygonDistance(IReadOnlyList<Vector2> v, Vector2 p)
    {
        // Reads the first point, so the list must not be empty. Distances stay squared until the
        // return, which needs just one root.
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        // j trails i and starts at the last point, so the closing edge is included.
        for (int i = 0, j = v.Count - 1; i < v.Count; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * MathUtil.Clamp01(Vector2.Dot(w, e) / Math.Max(Vector2.Dot(e, e), 1e-6f));
            d = MathF.Min(d, b.LengthSquared());
            // Flips inside for each edge crossed by a ray from p. One end is compared with >= and
            // the other with <, so a corner shared by two edges is not counted twice; handling
            // both edge directions makes winding irrelevant.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if (c1 && c2 && c3 || !c1 && !c2 && !c3) inside = !inside;
        }
        return (inside ? -1 : 1) * MathF.Sqrt(d);
    }

    /// <summary>
    /// Out-of-range channels saturate: 1.2 becomes 255 and -0.1 becomes 0.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
