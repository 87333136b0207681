using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Looks;

/// <summary>
/// Paints a boxer's face onto the head's wrap-around texture: eyes with whites, irises and lids,
/// brows, the shading of nose, cheeks and jaw, lips, and the marks of a hard fight (a swelling
/// under the eye, then a cut over the brow). The front of the head is at a quarter of the width;
/// rows run evenly from the crown (top) to the chin (bottom) of the head mesh.
/// </summary>
public static class FacePainter
{
    public const int Width = 512, Height = 256;
    /// <summary>Worst marks: 0 none, 1 a swelling, 2 a swelling and a cut.</summary>
    public const int MaxMarks = 2;

    private const float Cx = Width / 4f;
    /// <summary>Texture rows per unit of head height (the head mesh is one unit tall before scaling).</summary>
    private const float RowsPerUnit = Height;
    private const float EyeDx = 27f, EyeHalfWidth = 11f;
    /// <summary>Where the eyes sit: their height from the head's centre, and their centre and half-width as angles from the front.</summary>
    public const float EyeHeight = 0.05f, EyeAngle = EyeDx / Width * MathF.Tau, EyeHalfAngle = EyeHalfWidth / Width * MathF.Tau;

    /// <summary>The row of a height measured from the head's centre (up is positive).</summary>
    public static float Row(float height) => (0.5f - height) * RowsPerUnit;

    public static PixelImage Paint(int tone, FaceExpression e, int marks)
    {
        var img = new PixelImage(Width, Height);
        var p = new PixelPainter(img);
        var skin = LookPalette.Skin(tone);
        p.VerticalGradient(0, 0, Width, Height, skin * 1.02f, skin * 0.9f);
        Shading(p, skin);
        for (int side = -1; side <= 1; side += 2) Eye(p, skin, Cx + side * EyeDx, Row(EyeHeight), side, e);
        for (int side = -1; side <= 1; side += 2) Brow(p, skin, Cx + side * EyeDx, Row(0.15f), side, e);
        Mouth(p, skin, e);
        if (marks >= 1) Swelling(p, skin);
        if (marks >= 2) Cut(p);
        return img;
    }

    private static void Shading(PixelPainter p, Color skin)
    {
        var shade = skin * 0.8f;
        // Eye sockets, the sides of the nose, under the cheekbones and along the jaw.
        for (int side = -1; side <= 1; side += 2)
        {
            float ex = Cx + side * EyeDx;
            Soft(p, ex, Row(0.06f), 17, 11, shade, 0.55f);
            Soft(p, Cx + side * 9, Row(-0.08f), 4, 14, shade, 0.5f);
            Soft(p, Cx + side * 40, Row(-0.16f), 10, 18, shade, 0.45f);
        }
        Soft(p, Cx, Row(-0.02f), 4, 18, skin * 1.1f, 0.6f);        // nose bridge catches the light
        Soft(p, Cx, Row(-0.14f), 8, 4, skin * 0.72f, 0.7f);        // under the nose
        Soft(p, Cx, Row(-0.33f), 22, 6, skin * 1.06f, 0.5f);       // chin
        Soft(p, Cx, Row(-0.44f), 70, 10, skin * 0.72f, 0.8f);      // under the jaw
        for (int side = -1; side <= 1; side += 2) Soft(p, Cx + side * 33, Row(-0.1f), 10, 8, Tint(skin, 1.05f, 0.92f, 0.9f), 0.35f);
    }

    private static void Eye(PixelPainter p, Color skin, float x, float y, int side, FaceExpression e)
    {
        var dark = new Color(0.1f, 0.07f, 0.06f);
        switch (e)
        {
            case FaceExpression.KnockedOut:
                Arc(p, x, y - 1, 9, 3.5f, 2.2f, dark, down: true);
                return;
            case FaceExpression.Wince:
                p.Line(new Vector2(x - 9, y - 2 + side * 0f), new Vector2(x + 9, y + 1), 2.2f, dark);
                p.Line(new Vector2(x - 8, y + 2), new Vector2(x + 8, y + 2), 1.4f, skin * 0.6f);
                return;
        }
        // The lids: how much of the eye shows.
        float open = e switch { FaceExpression.Exhausted => 0.45f, FaceExpression.Grin => 0.6f, _ => 1f };
        float rx = 10f, ry = 5.5f * open;
        p.FillSdf((px, py) => Ellipse(px - x, py - y, rx, ry), new Color(0.96f, 0.95f, 0.92f), (int)(x - rx - 2), (int)(y - 8), (int)(x + rx + 2), (int)(y + 8));
        // Iris and pupil, clipped by the lids; both eyes look a little towards the middle.
        float ix = x - side * 1.2f;
        p.FillSdf((px, py) => MathF.Max(Circle(px - ix, py - y, 4.6f), Ellipse(px - x, py - y, rx, ry)), new Color(0.32f, 0.2f, 0.12f), (int)(ix - 6), (int)(y - 6), (int)(ix + 6), (int)(y + 6));
        p.FillSdf((px, py) => MathF.Max(Circle(px - ix, py - y, 2.2f), Ellipse(px - x, py - y, rx, ry)), new Color(0.04f, 0.03f, 0.03f), (int)(ix - 4), (int)(y - 4), (int)(ix + 4), (int)(y + 4));
        if (open > 0.7f) p.FillCircle(ix + 1.4f, y - 1.6f, 1f, new Color(1f, 1f, 1f, 0.9f));
        // Upper lid line and its crease, lower lid.
        Arc(p, x, y - ry + 0.5f, rx + 1, 3f, 1.8f, dark, down: false);
        Arc(p, x, y - ry - 3.5f, rx, 2f, 1f, skin * 0.72f, down: false);
        Arc(p, x, y + ry - 0.5f, rx - 1, 1.5f, 0.9f, skin * 0.7f, down: true);
    }

    private static void Brow(PixelPainter p, Color skin, float x, float y, int side, FaceExpression e)
    {
        // Brows a quarter of the skin's value, never lighter than dark brown: on dark skin a fixed
        // brown would all but vanish.
        var hair = Darkest(new Color(0.16f, 0.11f, 0.08f), skin * 0.25f);
        // Inner end (towards the nose) and outer end heights: the angle carries the mood.
        (float inner, float outer) = e switch
        {
            FaceExpression.Wince => (5f, -2f),
            FaceExpression.KnockedOut => (-5f, -2f),
            FaceExpression.Grin => (-3f, -3f),
            FaceExpression.Exhausted => (-5f, 2f),
            _ => (0f, -1f),
        };
        var a = new Vector2(x - side * 11f, y + inner);
        var m = new Vector2(x, y - 2.5f + (inner + outer) * 0.5f);
        var b = new Vector2(x + side * 12f, y + 2f + outer);
        p.Line(a, m, 3.2f, hair);
        p.Line(m, b, 2.6f, hair);
    }

    private static void Mouth(PixelPainter p, Color skin, FaceExpression e)
    {
        float y = Row(-0.24f);
        var lip = Tint(skin, 0.78f, 0.55f, 0.52f);
        var dark = new Color(0.2f, 0.05f, 0.05f);
        var teeth = new Color(0.95f, 0.93f, 0.88f);
        switch (e)
        {
            case FaceExpression.KnockedOut:
                p.FillSdf((px, py) => Ellipse(px - Cx, py - y - 3, 8, 9), lip, (int)Cx - 12, (int)y - 9, (int)Cx + 12, (int)y + 15);
                p.FillSdf((px, py) => Ellipse(px - Cx, py - y - 3, 6, 7), dark, (int)Cx - 10, (int)y - 7, (int)Cx + 10, (int)y + 13);
                break;
            case FaceExpression.Exhausted:
                p.FillSdf((px, py) => Ellipse(px - Cx, py - y - 1, 9, 5), lip, (int)Cx - 12, (int)y - 7, (int)Cx + 12, (int)y + 9);
                p.FillSdf((px, py) => Ellipse(px - Cx, py - y - 1, 7, 3.4f), dark, (int)Cx - 10, (int)y - 5, (int)Cx + 10, (int)y + 7);
                break;
            case FaceExpression.Wince:
                p.FillRoundedRect(Cx - 11, y - 3, 22, 7, 3, lip);
                p.FillRoundedRect(Cx - 9, y - 1.6f, 18, 4, 1.5f, teeth);
                p.Line(new Vector2(Cx - 9, y + 0.4f), new Vector2(Cx + 9, y + 0.4f), 0.8f, skin * 0.6f);
                break;
            case FaceExpression.Grin:
                p.FillSdf((px, py) => MathF.Max(Ellipse(px - Cx, py - y + 2, 15, 9), -(py - y + 1)), lip, (int)Cx - 17, (int)y - 3, (int)Cx + 17, (int)y + 9);
                p.FillSdf((px, py) => MathF.Max(Ellipse(px - Cx, py - y + 2, 12.5f, 7), -(py - y)), teeth, (int)Cx - 14, (int)y - 1, (int)Cx + 14, (int)y + 7);
                break;
            default:
                p.FillRoundedRect(Cx - 10, y - 1.2f, 20, 2.6f, 1.2f, lip * 0.85f);
                p.FillRoundedRect(Cx - 8, y + 1.2f, 16, 3.2f, 1.6f, lip);
                // The lower lip catches the light and the line between the lips is in shadow,
                // which draws the mouth on every skin tone.
                Soft(p, Cx, y + 2.6f, 6, 1.6f, Tint(skin, 1.25f, 1.05f, 1.0f), 0.5f);
                p.Line(new Vector2(Cx - 10, y), new Vector2(Cx + 10, y), 1.1f, skin * 0.35f);
                break;
        }
    }

    private static void Swelling(PixelPainter p, Color skin)
    {
        float x = Cx - EyeDx, y = Row(0.0f);
        Soft(p, x, y, 13, 7, Tint(skin, 0.78f, 0.5f, 0.62f), 0.75f);
    }

    private static void Cut(PixelPainter p)
    {
        float x = Cx + EyeDx + 2, y = Row(0.19f);
        var blood = new Color(0.62f, 0.04f, 0.05f);
        p.Line(new Vector2(x - 7, y + 2), new Vector2(x + 6, y - 2), 2f, blood);
        p.Line(new Vector2(x + 2, y), new Vector2(x + 3, y + 14), 1.4f, blood * 0.9f);
    }

    /// <summary>A soft-edged oval blended over the skin: shading rather than paint.</summary>
    private static void Soft(PixelPainter p, float x, float y, float rx, float ry, Color c, float strength)
    {
        int x0 = (int)(x - rx - 1), x1 = (int)(x + rx + 1), y0 = (int)(y - ry - 1), y1 = (int)(y + ry + 1);
        for (int py = Math.Max(0, y0); py <= Math.Min(p.Height - 1, y1); py++)
            for (int px = Math.Max(0, x0); px <= Math.Min(p.Width - 1, x1); px++)
            {
                float dx = (px + 0.5f - x) / rx, dy = (py + 0.5f - y) / ry;
                float d = dx * dx + dy * dy;
                if (d >= 1f) continue;
                float k = (1 - d) * (1 - d) * strength;
                p.Blend(px, py, c, k);
            }
    }

    private static void Arc(PixelPainter p, float x, float y, float rx, float bulge, float thickness, Color c, bool down)
    {
        var prev = new Vector2(x - rx, y);
        for (int i = 1; i <= 8; i++)
        {
            float t = i / 8f;
            float px = x - rx + 2 * rx * t;
            float lift = bulge * 4 * t * (1 - t);
            var pt = new Vector2(px, down ? y + lift : y - lift);
            p.Line(prev, pt, thickness, c);
            prev = pt;
        }
    }

    private static Color Tint(Color c, float r, float g, float b) => new(c.R * r, c.G * g, c.B * b, c.A);

    private static Color Darkest(Color a, Color b) => new(MathF.Min(a.R, b.R), MathF.Min(a.G, b.G), MathF.Min(a.B, b.B), 1f);

    private static float Circle(float dx, float dy, float r) => MathF.Sqrt(dx * dx + dy * dy) - r;

    /// <summary>Approximate signed distance to an ellipse, good enough for antialiased edges.</summary>
    private static float Ellipse(float dx, float dy, float rx, float ry)
    {
        float k = MathF.Sqrt(dx * dx / (rx * rx) + dy * dy / (ry * ry));
        return (k - 1f) * MathF.Min(rx, ry);
    }
}
