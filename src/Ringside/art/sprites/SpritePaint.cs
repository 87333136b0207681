using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>Finishing touches shared by the sprite painters.</summary>
internal static class SpritePaint
{
    /// <summary>Cuts the picture to a rounded rectangle and draws a thin rim inside the edge.</summary>
    public static void RoundOff(PixelPainter p, float radius, Color rim)
    {
        int w = p.Width, h = p.Height;
        var px = p.Image.Rgba;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float d = RoundedBox(x + 0.5f, y + 0.5f, w, h, radius);
                float cov = MathUtil.Clamp01(0.5f - d);
                int i = (y * w + x) * 4 + 3;
                px[i] = (byte)(px[i] * cov);
                if (rim.A > 0 && d > -2.5f && cov > 0) p.Blend(x, y, rim, MathUtil.Clamp01(1 - MathF.Abs(d + 1.2f)));
            }
        p.Image.Version++;
    }

    /// <summary>Signed distance to a w × h box with rounded corners, negative inside.</summary>
    public static float RoundedBox(float px, float py, float w, float h, float r)
    {
        float qx = MathF.Abs(px - w / 2f) - (w / 2f - r), qy = MathF.Abs(py - h / 2f) - (h / 2f - r);
        return new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length() + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    /// <summary>Fills an axis-aligned ellipse centred on (cx, cy) with radii rx and ry.</summary>
    public static void Ellipse(PixelPainter p, float cx, float cy, float rx, float ry, Color c) =>
        p.FillSdf((x, y) =>
        {
            var q = new Vector2((x - cx) / rx, (y - cy) / ry);
            return (q.Length() - 1) * MathF.Min(rx, ry);
        }, c, (int)(cx - rx) - 1, (int)(cy - ry) - 1, (int)(cx + rx) + 1, (int)(cy + ry) + 1);

    public static PixelImage New(int size, out PixelPainter painter)
    {
        var img = new PixelImage(size, size);
        painter = new PixelPainter(img);
        return img;
    }
}
