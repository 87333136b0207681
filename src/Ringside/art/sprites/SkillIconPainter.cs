/*
 * Paints a medal for each numbered skill name. Register hands Paint to the catalogue under the
 * skill prefix; Paint reads the number, chooses a colour and a glyph from it by remainder, draws
 * the disc and then lets Glyph put the symbol on top. The glyph helpers use fixed coordinates
 * around the medal's centre at (64, 62) on a canvas of 128 by 128, and a few take a position so
 * they can be combined. Text that isn't a number, or a negative number, gives null.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>Skill icons "skill_0", "skill_1", ...: a coloured medal with a glyph, so every skill reads apart at a glance.</summary>
public sealed class SkillIconPainter : IArtPainter
{
    private static readonly Color[] Hues =
    {
        new(0.86f, 0.2f, 0.16f), new(0.95f, 0.6f, 0.12f), new(0.2f, 0.55f, 0.95f), new(0.3f, 0.75f, 0.35f),
        new(0.6f, 0.3f, 0.85f), new(0.9f, 0.35f, 0.55f), new(0.15f, 0.7f, 0.75f), new(0.8f, 0.7f, 0.2f),
    };

    public void Register() => ArtCatalog.RegisterSpritePrefix(SpriteNames.SkillIconPrefix, Paint);

    private static PixelImage? Paint(string name)
    {
        // The integer style accepts a sign, so "skill_-1" parses and must be refused by the second
        // test; otherwise the remainder below could be a negative array index. A bare "skill_"
        // fails to parse and also gives null.
        if (!int.TryParse(name.AsSpan(SpriteNames.SkillIconPrefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) || index < 0)
            return null;
        var img = SpritePaint.New(128, out var p);
        // Eight hues and twelve glyphs run in separate cycles, so a pairing repeats only after 24.
        // Index 8 has the first hue again but a different glyph.
        var hue = Hues[index % Hues.Length];
        // Lies 4 lower than the discs above it, so only a dark crescent shows at the bottom.
        p.FillCircle(64, 66, 60, hue * 0.45f);
        p.FillCircle(64, 62, 60, hue * 0.75f);
        p.FillCircle(64, 62, 52, hue);
        p.StrokeCircle(64, 62, 52, 3, new Color(1, 1, 1, 0.45f));
        p.FillCircle(46, 40, 16, new Color(1, 1, 1, 0.18f));
        Glyph(p, index % GlyphCount);
        return img;
    }

    /// <summary>One glyph per skill, in the order of the skill document, each showing what the skill does.</summary>
    private const int GlyphCount = 12;

    /// <summary>
    /// Kind runs from 0 to GlyphCount - 1, and the last one, 11, is drawn by the default branch. A
    /// new glyph needs both a case and a higher count, or it is never reached or comes out as the
    /// crown.
    /// </summary>
    private static void Glyph(PixelPainter p, int kind)
    {
        var w = Color.White;
        switch (kind)
        {
            case 0: Fist(p, 40, 44, w); Plus(p, 88, 36, 12, w); break;          // strength for a while
            case 1: Chevrons(p, 36, 2, w); break;                             // a quick jab combination
            case 2: Bolt(p, w); Plus(p, 92, 36, 11, w); break;                // stamina raised and refilled
            case 3: Hooks(p, w); break;                                       // hooks from both sides
            // The coloured plus must follow the white heart, or the heart would cover it.
            case 4: Heart(p, w); Plus(p, 64, 62, 10, new Color(0.3f, 0.75f, 0.35f)); break; // health back over time
            case 5: UpArrow(p, w); break;                                     // the rising uppercut
            case 6: Burst(p, w); break;                                       // a five-punch barrage
            case 7: Crosshair(p, w); break;                                   // critical hits
            case 8: Shield(p, w); UpArrowSmall(p, new Color(0.2f, 0.55f, 0.95f)); break; // getting up again
            case 9: Flame(p, w); break;                                       // rage
            case 10: Pulse(p, w); break;                                      // adrenaline
            default: Crown(p, w); break;                                      // the champion's heart
        }
    }

    /// <summary>
    /// Here x and y are the top left corner, not the centre. The lower block starts 6 above the end
    /// of the upper one, so they join, and three dark lines part the fingers.
    /// </summary>
    private static void Fist(PixelPainter p, float x, float y, Color c)
    {
        p.FillRoundedRect(x, y, 44, 36, 12, c);
        p.FillRoundedRect(x + 8, y + 30, 26, 18, 6, c);
        for (int i = 0; i < 3; i++) p.Line(new Vector2(x + 12 + i * 10, y + 4), new Vector2(x + 12 + i * 10, y + 18), 2.5f, new Color(0, 0, 0, 0.25f));
    }

    private static void Plus(PixelPainter p, float cx, float cy, float r, Color c)
    {
        p.Line(new Vector2(cx - r, cy), new Vector2(cx + r, cy), 6, c);
        p.Line(new Vector2(cx, cy - r), new Vector2(cx, cy + r), 6, c);
    }

    private static void Chevrons(PixelPainter p, float x0, int count, Color c)
    {
        // With a start of 36 and two chevrons, they span x 36 to 60 and 62 to 86, with their tips
        // at y 62.
        for (int i = 0; i < count; i++)
        {
            float x = x0 + i * 26;
            p.Line(new Vector2(x, 38), new Vector2(x + 24, 62), 10, c);
            p.Line(new Vector2(x, 86), new Vector2(x + 24, 62), 10, c);
        }
    }

    private static void Bolt(PixelPainter p, Color c) =>
        p.FillPolygon(new[] { new Vector2(70, 24), new Vector2(38, 68), new Vector2(58, 68), new Vector2(50, 100), new Vector2(84, 54), new Vector2(64, 54) }, c);

    private static void Hooks(PixelPainter p, Color c)
    {
        // Angles grow clockwise on screen, so 200 to 340 passes over the top and 20 to 160 under
        // the bottom. The triangles sit at the arcs' end points, near (92, 54) and (47, 70).
        Arc(p, 64, 64, 30, 200, 340, 8, c);
        Arc(p, 64, 64, 18, 20, 160, 8, c);
        p.FillPolygon(new[] { new Vector2(92, 52), new Vector2(100, 70), new Vector2(84, 70) }, c);
        p.FillPolygon(new[] { new Vector2(46, 74), new Vector2(38, 58), new Vector2(54, 58) }, c);
    }

    private static void Heart(PixelPainter p, Color c)
    {
        p.FillCircle(50, 52, 17, c);
        p.FillCircle(78, 52, 17, c);
        // The base runs from x 34 to 94, almost the full width of the two circles, so the sides
        // pass into the point without a step.
        p.FillPolygon(new[] { new Vector2(34, 58), new Vector2(94, 58), new Vector2(64, 96) }, c);
    }

    private static void UpArrow(PixelPainter p, Color c)
    {
        p.FillPolygon(new[] { new Vector2(64, 22), new Vector2(94, 58), new Vector2(34, 58) }, c);
        // Starts 4 above the base of the arrowhead, so no seam shows between them.
        p.FillRoundedRect(52, 54, 24, 46, 6, c);
    }

    private static void UpArrowSmall(PixelPainter p, Color c)
    {
        p.FillPolygon(new[] { new Vector2(64, 40), new Vector2(80, 60), new Vector2(48, 60) }, c);
        p.FillRoundedRect(58, 58, 12, 22, 3, c);
    }

    private static void Burst(PixelPainter p, Color c)
    {
        p.FillStar(64, 62, 38, 16, 5, c);
        for (int i = 0; i < 5; i++)
        {
            // Starts at -90 degrees, straight up, and goes round in fifths. The dots reach 51 from
            // the centre, just inside the medal's face of radius 52.
            float a = (-90 + i * 72) * MathF.PI / 180f;
            p.FillCircle(64 + MathF.Cos(a) * 46, 62 + MathF.Sin(a) * 46, 5, c);
        }
    }

    private static void Crosshair(PixelPainter p, Color c)
    {
        p.StrokeCircle(64, 62, 28, 6, c);
        p.FillCircle(64, 62, 7, c);
        // Each tick runs from 40 to 20 from the centre and so crosses the ring at 28.
        p.Line(new Vector2(64, 22), new Vector2(64, 42), 6, c);
        p.Line(new Vector2(64, 82), new Vector2(64, 102), 6, c);
        p.Line(new Vector2(24, 62), new Vector2(44, 62), 6, c);
        p.Line(new Vector2(84, 62), new Vector2(104, 62), 6, c);
    }

    private static void Shield(PixelPainter p, Color c) =>
        p.FillPolygon(new[] { new Vector2(64, 26), new Vector2(94, 38), new Vector2(90, 72), new Vector2(64, 98), new Vector2(38, 72), new Vector2(34, 38) }, c);

    private static void Flame(PixelPainter p, Color c)
    {
        p.FillCircle(64, 78, 22, c);
        p.FillPolygon(new[] { new Vector2(64, 20), new Vector2(87, 72), new Vector2(41, 72) }, c);
        // A smaller tongue whose tip stands outside the main flame's left side and breaks its
        // outline.
        p.FillPolygon(new[] { new Vector2(46, 44), new Vector2(54, 72), new Vector2(40, 72) }, c);
    }

    private static void Pulse(PixelPainter p, Color c)
    {
        var pts = new[] { new Vector2(26, 66), new Vector2(46, 66), new Vector2(54, 44), new Vector2(64, 90), new Vector2(74, 34), new Vector2(82, 66), new Vector2(102, 66) };
        // Begins at 1 because each stroke joins a point to the one before it.
        for (int i = 1; i < pts.Length; i++) p.Line(pts[i - 1], pts[i], 7, c);
    }

    private static void Crown(PixelPainter p, Color c)
    {
        p.FillPolygon(new[] { new Vector2(32, 86), new Vector2(32, 44), new Vector2(48, 64), new Vector2(64, 36), new Vector2(80, 64), new Vector2(96, 44), new Vector2(96, 86) }, c);
        // The balls are centred 2 above the crown's three tips and cover the sharp ends.
        p.FillCircle(32, 42, 6, c);
        p.FillCircle(64, 34, 6, c);
        p.FillCircle(96, 42, 6, c);
    }

    /// <summary>A thick arc from <paramref name="from"/> to <paramref name="to"/> degrees (0 to the right, growing downwards).</summary>
    private static void Arc(PixelPainter p, float cx, float cy, float r, float from, float to, float thickness, Color c)
    {
        // Fourteen straight pieces stand in for the curve. For a sweep of 140 degrees each covers
        // 10, and at radius 30 it strays from the true arc by only about 0.1.
        const int steps = 14;
        var last = Point(cx, cy, r, from);
        for (int i = 1; i <= steps; i++)
        {
            // Float arithmetic, so the division drops no fraction, and the last step lands on the
            // end angle.
            var next = Point(cx, cy, r, from + (to - from) * i / steps);
            p.Line(last, next, thickness, c);
            last = next;
        }
    }

    /// <summary>
    /// With y growing downwards, 90 degrees gives the point below the centre, (cx, cy + r).
    /// </summary>
    private static Vector2 Point(float cx, float cy, float r, float deg)
    {
        float a = deg * MathF.PI / 180f;
        return new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
    }
}
