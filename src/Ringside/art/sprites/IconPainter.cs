/*
 * Draws interface icons, coins, slot frames and a logo plate out of simple shapes. Register ties
 * sprite names to painting methods: Reg wraps most of them in a factory that makes a 128-pixel
 * square through Small, while the dot, the frames and the badge bring sizes of their own. The icon
 * painters use fixed coordinates with y growing downwards, so they fit only the canvas size they
 * are registered with. They keep no state between calls, and depth comes from call order, often a
 * dark shape first and a lighter one over it.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>
/// The hub's icons, coins, frames and small buttons. Everything is drawn from the same few
/// colours so icons made by different screens still look like one set.
/// </summary>
public sealed class IconPainter : IArtPainter
{
    private static readonly Color GoldLight = new(1f, 0.9f, 0.42f);
    private static readonly Color GoldMid = new(0.918f, 0.74f, 0.2f);
    private static readonly Color GoldDark = new(0.62f, 0.42f, 0.08f);
    private static readonly Color Red = new(0.86f, 0.18f, 0.15f);
    private static readonly Color RedDark = new(0.55f, 0.08f, 0.07f);
    private static readonly Color Green = new(0.26f, 0.7f, 0.32f);
    private static readonly Color GreenDark = new(0.1f, 0.4f, 0.16f);
    private static readonly Color Ink = new(0.08f, 0.09f, 0.14f);
    private static readonly Color White = Color.White;

    public void Register()
    {
        Reg(SpriteNames.Coin, Coin);
        Reg(SpriteNames.GoldIcon, GoldStack);
        Reg(SpriteNames.CashIcon, Cash);
        Reg(SpriteNames.QuickPlay, Glove);
        Reg(SpriteNames.Gym, Dumbbell);
        Reg(SpriteNames.Career, Belt);
        Reg(SpriteNames.Profile, Person);
        Reg(SpriteNames.Shop, Bag);
        Reg(SpriteNames.Settings, Gear);
        Reg(SpriteNames.Daily, Calendar);
        Reg(SpriteNames.SlotMachine, Slot);
        Reg(SpriteNames.Trophy, Trophy);
        Reg(SpriteNames.Video, Video);
        Reg(SpriteNames.Plus, Plus);
        Reg(SpriteNames.HealthPack, HealthPack);
        Reg(SpriteNames.Battery, Battery);
        Reg(SpriteNames.Close, Close);
        // The two numbers are the pointing direction; since y grows downwards, (0, -1) points up.
        Reg(SpriteNames.ArrowLeft, p => Chevron(p, -1, 0));
        Reg(SpriteNames.ArrowRight, p => Chevron(p, 1, 0));
        Reg(SpriteNames.ArrowUp, p => Chevron(p, 0, -1));
        Reg(SpriteNames.ArrowDown, p => Chevron(p, 0, 1));
        Reg(SpriteNames.Glitter, Glitter);
        Reg(SpriteNames.Glow, Glow);
        // Registered without Reg because its coordinates are for a 48-pixel canvas. The radii 22
        // and 17 leave a white rim 5 wide and a clear margin of 2 around it.
        ArtCatalog.RegisterSprite(SpriteNames.NotifyDot, () => Small(48, p =>
        {
            p.FillCircle(24, 24, 22, White);
            p.FillCircle(24, 24, 17, Red);
            p.FillCircle(20, 19, 6, new Color(1, 1, 1, 0.35f));
        }));
        ArtCatalog.RegisterSprite(SpriteNames.ItemSlot, () => Frame(new Color(1, 1, 1, 0.22f)));
        ArtCatalog.RegisterSprite(SpriteNames.ItemSlotSelected, () => Frame(GoldMid));
        ArtCatalog.RegisterSprite(SpriteNames.LogoBadge, LogoBadge);
    }

    /// <summary>
    /// Stores a factory rather than an image, so registering paints nothing. The 128 here must
    /// agree with the coordinates in the painters, which treat (64, 64) as the middle.
    /// </summary>
    private static void Reg(string name, Action<PixelPainter> paint) => ArtCatalog.RegisterSprite(name, () => Small(128, paint));

    /// <summary>
    /// The painter draws straight into img, so the image returned already holds whatever the
    /// callback painted.
    /// </summary>
    private static PixelImage Small(int size, Action<PixelPainter> paint)
    {
        var img = SpritePaint.New(size, out var p);
        paint(p);
        return img;
    }

    /// <summary>
    /// Measures everything in parts of r, so the single coin (r 56) and the one beside the stack (r
    /// 34) keep the same proportions. The dark disc lies 0.06 r lower, about 3.4 at r 56, and shows
    /// as the coin's lower edge.
    /// </summary>
    private static void CoinFace(PixelPainter p, float cx, float cy, float r)
    {
        p.FillCircle(cx, cy + r * 0.06f, r, GoldDark);
        p.FillCircle(cx, cy, r, GoldMid);
        p.FillCircle(cx, cy, r * 0.78f, GoldLight);
        p.StrokeCircle(cx, cy, r * 0.78f, r * 0.06f, GoldDark);
        p.FillStar(cx, cy, r * 0.46f, r * 0.2f, 5, GoldMid);
        p.FillCircle(cx - r * 0.35f, cy - r * 0.4f, r * 0.16f, new Color(1, 1, 1, 0.55f));
    }

    private static void Coin(PixelPainter p) => CoinFace(p, 64, 62, 56);

    private static void GoldStack(PixelPainter p)
    {
        // Goes from the bottom coin up, y 100, 84, 68, so that each higher coin overlaps the one
        // beneath it.
        for (int i = 0; i < 3; i++)
        {
            float y = 100 - i * 16;
            SpritePaint.Ellipse(p, 52, y + 5, 40, 14, GoldDark);
            SpritePaint.Ellipse(p, 52, y, 40, 14, GoldMid);
            SpritePaint.Ellipse(p, 52, y - 2, 32, 9, GoldLight);
        }
        // Comes after the stack because it covers x 54 to 122 and has to stand in front of the
        // stack's right side.
        CoinFace(p, 88, 52, 34);
    }

    private static void Cash(PixelPainter p)
    {
        p.FillRoundedRect(10, 30, 108, 68, 10, GreenDark);
        // Each inset lets the colour below show as a border: 4 of dark green here, then 8 of green
        // around the pale panel.
        p.FillRoundedRect(14, 34, 100, 60, 8, Green);
        p.FillRoundedRect(22, 42, 84, 44, 6, new Color(0.45f, 0.82f, 0.48f));
        p.FillCircle(64, 64, 16, Green);
        p.StrokeCircle(64, 64, 16, 3, GreenDark);
        p.FillCircle(32, 64, 4, GreenDark);
        p.FillCircle(96, 64, 4, GreenDark);
    }

    private static void Glove(PixelPainter p)
    {
        // Cuff with laces, then the padded fist leaning right, the thumb tucked on the left.
        p.FillRoundedRect(36, 86, 50, 34, 8, new Color(0.82f, 0.82f, 0.86f));
        p.FillRoundedRect(36, 84, 50, 30, 8, White);
        p.Line(new Vector2(50, 92), new Vector2(72, 108), 3, new Color(0.75f, 0.1f, 0.1f));
        p.Line(new Vector2(72, 92), new Vector2(50, 108), 3, new Color(0.75f, 0.1f, 0.1f));
        // The dark ellipse reaches 4 further right and 5 further down than the red one, but both
        // start at x 24, so the shade falls only to the lower right. It is drawn after the cuff
        // and covers the cuff's top.
        SpritePaint.Ellipse(p, 66, 52, 42, 40, RedDark);
        SpritePaint.Ellipse(p, 64, 49, 40, 38, Red);
        SpritePaint.Ellipse(p, 30, 68, 16, 20, RedDark);
        SpritePaint.Ellipse(p, 31, 66, 14, 18, Red);
        p.Line(new Vector2(42, 62), new Vector2(56, 80), 3, RedDark);
        SpritePaint.Ellipse(p, 54, 32, 16, 10, new Color(1, 1, 1, 0.3f));
    }

    private static void Dumbbell(PixelPainter p)
    {
        var metal = new Color(0.78f, 0.8f, 0.86f);
        var dark = new Color(0.3f, 0.32f, 0.38f);
        p.FillRoundedRect(20, 58, 88, 12, 4, metal);
        // The weights span 10 to 34 and 94 to 118, mirrored about x 64. They are drawn after the
        // bar and hide its ends.
        foreach (float x in new[] { 10f, 94f })
        {
            p.FillRoundedRect(x, 30, 24, 68, 6, dark);
            p.FillRoundedRect(x + 3, 33, 18, 62, 5, new Color(0.45f, 0.47f, 0.55f));
        }
        // The inner plates overlap the outer weights by 2 on either side, so no gap opens between
        // them.
        p.FillRoundedRect(32, 40, 12, 48, 4, dark);
        p.FillRoundedRect(84, 40, 12, 48, 4, dark);
    }

    private static void Belt(PixelPainter p)
    {
        p.FillRoundedRect(4, 50, 120, 28, 10, Ink);
        p.FillRoundedRect(4, 56, 120, 4, 2, new Color(1, 1, 1, 0.15f));
        p.FillRoundedRect(30, 28, 68, 72, 18, GoldDark);
        p.FillRoundedRect(33, 31, 62, 66, 16, GoldMid);
        p.FillCircle(64, 64, 22, GoldLight);
        p.FillStar(64, 64, 16, 7, 5, Red);
        p.FillCircle(20, 64, 7, GoldMid);
        p.FillCircle(108, 64, 7, GoldMid);
    }

    private static void Person(PixelPainter p)
    {
        p.FillCircle(64, 42, 24, White);
        // Distances are negative inside, so the larger of two keeps only the area common to both
        // shapes. Here that is a circle of radius 48 around (64, 118) below y 74. The cut flattens
        // the circle's top, which would be at y 70, and leaves 8 clear between the shoulders and
        // the head, which ends at y 66.
        p.FillSdf((x, y) =>
        {
            float d = new Vector2(x - 64, y - 118).Length() - 48;
            return MathF.Max(d, 74 - y);
        }, White);
    }

    private static void Bag(PixelPainter p)
    {
        // The absolute value turns a circle into a band from radius 17 to 27, and the second term
        // keeps only what lies above y 46. The body starts at y 42 and is painted afterwards, so
        // it hides the cut ends of the handle.
        p.FillSdf((x, y) =>
        {
            float ring = MathF.Abs(new Vector2(x - 64, y - 44).Length() - 22) - 5;
            return MathF.Max(ring, y - 46);
        }, White);
        p.FillRoundedRect(22, 42, 84, 76, 12, GoldDark);
        p.FillRoundedRect(24, 44, 80, 70, 10, GoldMid);
        p.FillCircle(44, 58, 5, GoldDark);
        p.FillCircle(84, 58, 5, GoldDark);
        p.FillStar(64, 86, 14, 6, 5, White);
    }

    private static void Gear(PixelPainter p)
    {
        p.FillSdf((x, y) =>
        {
            float dx = x - 64, dy = y - 64;
            float a = MathF.Atan2(dy, dx);
            // The cosine peaks eight times per turn, one peak per tooth. Scaling and clamping
            // flatten the wave: above a cosine of about 0.25 the result is 1 and the outer radius
            // 56, below -0.2 it is 0 and the radius 44, with short slopes between.
            float teeth = MathUtil.Clamp01((MathF.Cos(a * 8) + 0.2f) * 2.2f);
            float outer = new Vector2(dx, dy).Length() - (44 + 12 * teeth);
            // Positive within 18 of the centre, so taking the maximum cuts the hole out of the
            // wheel.
            float hole = 18 - new Vector2(dx, dy).Length();
            return MathF.Max(outer, hole);
        }, White);
    }

    private static void Calendar(PixelPainter p)
    {
        p.FillRoundedRect(14, 22, 100, 94, 12, White);
        p.FillRoundedRect(14, 22, 100, 30, 12, Red);
        // Squares off the header's lower corners; both shapes end at y 52, while the upper corners
        // stay round.
        p.FillRect(14, 40, 100, 12, Red);
        p.FillRoundedRect(34, 10, 10, 26, 4, Ink);
        p.FillRoundedRect(84, 10, 10, 26, 4, Ink);
        // Cells start at x 24, 46, 68, 90 and y 60, 77, 94. The one at row 1, column 2 is red to
        // mark a day.
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 4; c++)
                p.FillRoundedRect(24 + c * 22, 60 + r * 17, 14, 10, 3, r == 1 && c == 2 ? Red : new Color(0.7f, 0.72f, 0.78f));
    }

    private static void Slot(PixelPainter p)
    {
        p.FillRoundedRect(8, 20, 96, 98, 14, RedDark);
        p.FillRoundedRect(11, 23, 90, 92, 12, Red);
        p.FillRoundedRect(18, 42, 76, 40, 6, White);
        // Dividers stand at x 42, 66 and 90, and each star is centred 12 to the left of its
        // divider.
        for (int i = 0; i < 3; i++)
        {
            p.FillRect(42 + i * 24, 42, 2, 40, new Color(0.7f, 0.7f, 0.75f));
            p.FillStar(30 + i * 24, 62, 9, 4, 5, GoldMid);
        }
        p.FillRoundedRect(24, 92, 64, 12, 5, GoldDark);
        p.FillRoundedRect(104, 36, 8, 54, 4, new Color(0.7f, 0.72f, 0.78f));
        // Drawn after the lever, which begins at y 36, so the knob covers its top end.
        p.FillCircle(108, 30, 11, GoldMid);
    }

    private static void Trophy(PixelPainter p)
    {
        // The handles are full rings, painted first so that the cup hides their inner halves.
        p.StrokeCircle(30, 44, 16, 7, GoldDark);
        p.StrokeCircle(98, 44, 16, 7, GoldDark);
        p.FillPolygon(new[] { new Vector2(26, 18), new Vector2(102, 18), new Vector2(92, 62), new Vector2(64, 80), new Vector2(36, 62) }, GoldMid);
        p.FillPolygon(new[] { new Vector2(34, 22), new Vector2(52, 22), new Vector2(48, 58), new Vector2(40, 56) }, new Color(1, 1, 1, 0.3f));
        // Starts above the cup's lowest point at y 80 and ends below the top of the base at y 94,
        // so the parts join without gaps.
        p.FillRoundedRect(56, 76, 16, 20, 3, GoldDark);
        p.FillRoundedRect(34, 94, 60, 12, 4, GoldMid);
        p.FillRoundedRect(28, 104, 72, 14, 4, GoldDark);
        p.FillStar(64, 42, 14, 6, 5, White);
    }

    private static void Video(PixelPainter p)
    {
        p.FillRoundedRect(8, 22, 112, 84, 16, White);
        p.FillRoundedRect(14, 28, 100, 72, 12, new Color(0.16f, 0.5f, 0.95f));
        // The corners average x 63.3, which puts the triangle's weight near the middle although
        // its box sits further right.
        p.FillPolygon(new[] { new Vector2(52, 44), new Vector2(86, 64), new Vector2(52, 84) }, White);
    }

    private static void Plus(PixelPainter p)
    {
        p.FillCircle(64, 66, 56, GoldDark);
        p.FillCircle(64, 62, 56, GoldMid);
        // The bars cross at (64, 62), the centre of the gold disc, not at the middle of the
        // canvas.
        p.FillRoundedRect(56, 30, 16, 64, 6, White);
        p.FillRoundedRect(32, 54, 64, 16, 6, White);
    }

    private static void HealthPack(PixelPainter p)
    {
        // The handle is a band from radius 13 to 23, cut off below y 36. The case starts at y 30
        // and is painted later, so it hides the cut.
        p.FillSdf((x, y) =>
        {
            float ring = MathF.Abs(new Vector2(x - 64, y - 34).Length() - 18) - 5;
            return MathF.Max(ring, y - 36);
        }, new Color(0.75f, 0.76f, 0.8f));
        p.FillRoundedRect(12, 32, 104, 84, 16, RedDark);
        p.FillRoundedRect(12, 30, 104, 82, 16, Red);
        p.FillRoundedRect(54, 46, 20, 52, 5, White);
        p.FillRoundedRect(38, 62, 52, 20, 5, White);
    }

    private static void Battery(PixelPainter p)
    {
        p.FillRoundedRect(48, 6, 32, 14, 4, new Color(0.75f, 0.76f, 0.8f));
        p.FillRoundedRect(28, 16, 72, 106, 14, White);
        p.FillRoundedRect(36, 24, 56, 90, 9, Ink);
        // Cells sit at y 84, 56 and 28. Being 24 high with a step of 28, they leave gaps of 4 that
        // show the dark inside.
        for (int i = 0; i < 3; i++) p.FillRoundedRect(41, 84 - i * 28, 46, 24, 5, Green);
        p.FillPolygon(new[] { new Vector2(70, 30), new Vector2(48, 72), new Vector2(62, 72), new Vector2(56, 106), new Vector2(82, 60), new Vector2(67, 60) }, GoldLight);
    }

    private static void Close(PixelPainter p)
    {
        p.FillCircle(64, 66, 56, RedDark);
        p.FillCircle(64, 62, 56, Red);
        p.StrokeCircle(64, 62, 53, 4, new Color(1, 1, 1, 0.85f));
        p.Line(new Vector2(42, 40), new Vector2(86, 84), 13, White);
        p.Line(new Vector2(86, 40), new Vector2(42, 84), 13, White);
    }

    /// <summary>
    /// Expects one of dx and dy to be 1 or -1 and the other 0. The arms start 18 behind the centre
    /// and 36 to either side, and meet at a tip 26 ahead. For (1, 0) the tip is (90, 64) and the
    /// arms start at (46, 100) and (46, 28).
    /// </summary>
    private static void Chevron(PixelPainter p, int dx, int dy)
    {
        var tip = new Vector2(64 + dx * 26, 64 + dy * 26);
        var a = new Vector2(64 - dx * 18 + dy * 36, 64 - dy * 18 + dx * 36);
        var b = new Vector2(64 - dx * 18 - dy * 36, 64 - dy * 18 - dx * 36);
        p.Line(a, tip, 18, White);
        p.Line(b, tip, 18, White);
    }

    private static void Glitter(PixelPainter p)
    {
        // Glow sets every pixel of the canvas, so it has to run before the star is laid on top.
        Glow(p);
        p.FillPolygon(new[] { new Vector2(64, 4), new Vector2(72, 56), new Vector2(124, 64), new Vector2(72, 72), new Vector2(64, 124), new Vector2(56, 72), new Vector2(4, 64), new Vector2(56, 56) }, White);
    }

    private static void Glow(PixelPainter p)
    {
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                // Measures from the pixel's centre and divides by half the width, so 1 is the edge
                // of the circle. The result is round on a square canvas.
                float d = new Vector2(x + 0.5f - p.Width / 2f, y + 0.5f - p.Height / 2f).Length() / (p.Width / 2f);
                // Squaring softens the fall-off: halfway out the alpha is 0.25, not 0.5. The clamp
                // keeps the corners, where d exceeds 1, fully clear.
                float a = MathUtil.Clamp01(1 - d);
                p.Set(x, y, new Color(1, 1, 1, a * a));
            }
    }

    private static PixelImage Frame(Color rim)
    {
        var img = SpritePaint.New(96, out var p);
        // The rim fills the whole square, and the dark plate inset by 4 leaves only a thin border
        // of it visible.
        p.FillRoundedRect(0, 0, 96, 96, 18, rim);
        p.FillRoundedRect(4, 4, 88, 88, 15, new Color(0.1f, 0.12f, 0.19f, 0.92f));
        p.VerticalGradient(6, 6, 84, 30, new Color(1, 1, 1, 0.07f), new Color(1, 1, 1, 0));
        // Larger than the corner radius of 18, so the round corners stay whole when the frame is
        // stretched; the middle 48 pixels take up the change in size.
        img.SliceBorder = 24;
        return img;
    }

    private static PixelImage LogoBadge()
    {
        // Built directly because SpritePaint.New makes only square images.
        var img = new PixelImage(512, 200);
        var p = new PixelPainter(img);
        p.FillRoundedRect(40, 20, 432, 160, 34, GoldDark);
        p.FillRoundedRect(46, 26, 420, 148, 30, GoldMid);
        p.FillRoundedRect(54, 34, 404, 132, 24, UiStyle.Navy);
        p.VerticalGradient(58, 38, 396, 60, new Color(1, 1, 1, 0.1f), new Color(1, 1, 1, 0));
        // The corner wedges are mirror images, 60 deep. Each overlaps the plate by 20 and is drawn
        // after it, so the wedge lies on top.
        p.FillPolygon(new[] { new Vector2(0, 100), new Vector2(60, 40), new Vector2(60, 160) }, UiStyle.RedCorner);
        p.FillPolygon(new[] { new Vector2(512, 100), new Vector2(452, 40), new Vector2(452, 160) }, UiStyle.BlueCorner);
        p.FillStar(256, 30, 20, 9, 5, GoldLight);
        // The underline sits at the plate's lower rim, below the subtitle rather than through it.
        p.FillRoundedRect(120, 158, 272, 4, 2, new Color(1, 1, 1, 0.25f));
        return img;
    }
}
