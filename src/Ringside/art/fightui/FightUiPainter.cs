/*
 * Paints the fight screens' sprites and registers them with ArtCatalog through Register. Fixed
 * names get one painter each, while the two digit families are registered by prefix, and their
 * number is read back out of the requested name. Number draws digits by turning the strokes of
 * DigitGlyphs into line segments and colouring each pixel by its distance to the nearest one. The
 * other painters stack shapes with PixelPainter, so later calls cover earlier ones and their order
 * matters.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>
/// Pictures of the fight screens: poster digits for the start count, the knockdown count and
/// the combo counters, the result banners, bars, round buttons and the crowd's camera flashes.
/// </summary>
public sealed class FightUiPainter : IArtPainter
{
    public const string CountPrefix = "fightui_count_";
    public const string ComboPrefix = "fightui_digit_";
    public const string Bar = "fightui_bar";
    public const string Disc = "fightui_disc";
    public const string Ring = "fightui_ring";
    public const string Glitter = "fightui_glitter";
    public const string BannerWin = "fightui_banner_win";
    public const string BannerLose = "fightui_banner_lose";
    public const string PauseIcon = "fightui_pause";
    public const string BatteryIcon = "fightui_battery";
    public const string ActionSkill = "fightui_skill_action";
    public const string BuffSkill = "fightui_skill_buff";

    /// <summary>The skill's own icon when the catalogue has one, else the fight's generic icon for its kind.</summary>
    public static string SkillIconOr(string? icon, bool buff) =>
        !string.IsNullOrEmpty(icon) && ArtCatalog.HasSprite(icon) ? icon : buff ? BuffSkill : ActionSkill;

    /// <summary>
    /// Whatever follows the prefix must parse as a whole number, since Register's painter recovers
    /// n from the name.
    /// </summary>
    public static string Count(int n) => CountPrefix + n;
    public static string Combo(int d) => ComboPrefix + d;

    private static readonly Color CountFillTop = new(1f, 1f, 1f), CountFillBottom = new(0.86f, 0.88f, 0.93f);
    private static readonly Color CountEdge = new(0.78f, 0.1f, 0.1f);
    private static readonly Color ComboFillTop = new(1f, 0.95f, 0.55f), ComboFillBottom = new(0.95f, 0.55f, 0.1f);
    private static readonly Color ComboEdge = new(0.18f, 0.06f, 0.02f);

    public void Register()
    {
        // A suffix that is no number, or one outside 0 to 10, fails the pattern and yields null
        // instead of a picture.
        ArtCatalog.RegisterSpritePrefix(CountPrefix, name => ParseNumber(name, CountPrefix) is int n and >= 0 and <= 10
            ? Number(n, 128, 160, CountFillTop, CountFillBottom, CountEdge) : null);
        // Single digits only: 12 has no sprite under this prefix.
        ArtCatalog.RegisterSpritePrefix(ComboPrefix, name => ParseNumber(name, ComboPrefix) is int d and >= 0 and <= 9
            ? Number(d, 64, 80, ComboFillTop, ComboFillBottom, ComboEdge) : null);
        ArtCatalog.RegisterSprite(Bar, PaintBar);
        ArtCatalog.RegisterSprite(Disc, PaintDisc);
        ArtCatalog.RegisterSprite(Ring, PaintRing);
        ArtCatalog.RegisterSprite(Glitter, PaintGlitter);
        ArtCatalog.RegisterSprite(BannerWin, () => PaintBanner(new Color(1f, 0.86f, 0.32f), new Color(0.78f, 0.5f, 0.08f)));
        ArtCatalog.RegisterSprite(BannerLose, () => PaintBanner(new Color(0.42f, 0.45f, 0.55f), new Color(0.2f, 0.21f, 0.28f)));
        ArtCatalog.RegisterSprite(PauseIcon, PaintPause);
        ArtCatalog.RegisterSprite(BatteryIcon, PaintBattery);
        ArtCatalog.RegisterSprite(ActionSkill, () => PaintSkill(false));
        ArtCatalog.RegisterSprite(BuffSkill, () => PaintSkill(true));
    }

    /// <summary>
    /// Expects a name at least as long as the prefix, since AsSpan throws on a start past the end.
    /// An empty or non-numeric rest gives null.
    /// </summary>
    private static int? ParseNumber(string name, string prefix) =>
        int.TryParse(name.AsSpan(prefix.Length), out int n) ? n : null;

    /// <summary>A number of one or two digits, thick strokes with a coloured edge and a soft drop shadow.</summary>
    public static PixelImage Number(int n, int digitW, int h, Color top, Color bottom, Color edge)
    {
        // Meant for 0 to 99. From 100 on, the first entry would exceed 9 and be clamped by
        // DigitGlyphs, so 123 would show as 93.
        var digits = n >= 10 ? new[] { n / 10, n % 10 } : new[] { n };
        // Neighbouring cells overlap by a fifth to bring the digits closer. For 10 with 128 pixel
        // cells the width is 256 - 25 = 231, and the second digit starts at 102.4.
        int w = digitW * digits.Length - (digits.Length - 1) * digitW / 5;
        var img = new PixelImage(w, h);
        // The segments of both digits share one list, so where strokes meet or cross they merge
        // into one shape with a single edge round it.
        var strokes = new List<(Vector2 a, Vector2 b)>();
        for (int i = 0; i < digits.Length; i++)
        {
            float ox = i * (digitW - digitW / 5f);
            foreach (var line in DigitGlyphs.Of(digits[i]))
                for (int k = 1; k < line.Length; k++)
                    strokes.Add((Map(line[k - 1], ox, digitW, h), Map(line[k], ox, digitW, h)));
        }
        // Half-widths that scale with the height: at 160 the fill reaches 12 pixels from the
        // stroke's centre line and the edge 17.6.
        float core = h * 0.075f, rim = h * 0.035f;
        var p = new PixelPainter(img);
        // Every pixel measures all segments twice, once for the shadow and once for the digit. The
        // count's 10 has 38 segments on 231 by 160 pixels, about 2.8 million distance steps, so
        // picture size and arc detail both cost time.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var px = new Vector2(x + 0.5f, y + 0.5f);
                // Sampling up and to the left moves the shadow down and to the right, by 4 and 5.6
                // pixels at height 160.
                float shadow = Distance(strokes, px - new Vector2(h * 0.025f, h * 0.035f));
                p.Blend(x, y, new Color(0, 0, 0, 0.45f), MathUtil.Clamp01(core + rim + 1.5f - shadow) * 0.8f);
                float d = Distance(strokes, px);
                // Goes over the shadow and under the fill, so only the rim beyond the core stays
                // visible. The 0.5 gives a one pixel soft border.
                p.Blend(x, y, edge, MathUtil.Clamp01(core + rim + 0.5f - d));
                var fill = Color.Lerp(top, bottom, y / (float)h);
                p.Blend(x, y, fill, MathUtil.Clamp01(core + 0.5f - d));
            }
        return img;
    }

    /// <summary>
    /// Keeps a margin of 10% at the sides and 8% above and below, which leaves room for the
    /// stroke's thickness. At height 160 a point at 0.12 lands on y 28.9, so its edge stops about
    /// 11 pixels short of the top.
    /// </summary>
    private static Vector2 Map(Vector2 unit, float ox, int digitW, int h) =>
        new(ox + (0.1f + unit.X * 0.8f) * digitW, (0.08f + unit.Y * 0.84f) * h);

    /// <summary>
    /// Distance from p to the nearest segment. It compares squares and takes one root at the end.
    /// An empty list gives a huge distance, which paints nothing.
    /// </summary>
    private static float Distance(List<(Vector2 a, Vector2 b)> strokes, Vector2 p)
    {
        float best = float.MaxValue;
        foreach (var (a, b) in strokes)
        {
            var ab = b - a;
            // The nearest point's position along the segment, held to 0..1 so that ends come out
            // round. The floor avoids dividing by zero when a and b coincide; t is then 0 and a
            // itself is measured.
            float t = MathUtil.Clamp01(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f));
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + ab * t));
        }
        return MathF.Sqrt(best);
    }

    private static PixelImage PaintBar()
    {
        var img = new PixelImage(256, 32);
        var p = new PixelPainter(img);
        p.FillRoundedRect(0, 0, 256, 32, 10, Color.White);
        // A brighter upper half gives the flat bar a little gloss once tinted.
        p.FillRoundedRect(4, 3, 248, 11, 5, new Color(1, 1, 1, 0.35f));
        return img;
    }

    private static PixelImage PaintDisc()
    {
        var img = new PixelImage(128, 128);
        new PixelPainter(img).FillCircle(64, 64, 62, Color.White);
        return img;
    }

    private static PixelImage PaintRing()
    {
        var img = new PixelImage(128, 128);
        new PixelPainter(img).StrokeCircle(64, 64, 59, 6, Color.White);
        return img;
    }

    private static PixelImage PaintGlitter()
    {
        var img = new PixelImage(64, 64);
        var p = new PixelPainter(img);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                // Scaled so that 1 is 32 pixels from the centre. Corner pixels come to about 1.39,
                // and the clamp must come before Pow, as a negative base with the power 2.2 gives
                // NaN. Halfway out the glow is about 0.22.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32, 32)) / 32f;
                p.Blend(x, y, Color.White, MathF.Pow(MathUtil.Clamp01(1 - d), 2.2f));
            }
        p.FillStar(32, 32, 31, 3.5f, 4, Color.White, 0);
        p.FillCircle(32, 32, 6, Color.White);
        return img;
    }

    private static PixelImage PaintBanner(Color top, Color bottom)
    {
        const int w = 720, h = 200;
        var img = new PixelImage(w, h);
        var p = new PixelPainter(img);
        var tail = bottom * 0.7f;
        // Folded tails behind the band on both sides.
        p.FillPolygon(new[] { new Vector2(0, 60), new Vector2(110, 60), new Vector2(110, 190), new Vector2(0, 190), new Vector2(40, 125) }, tail);
        // The left tail mirrored by w - x. The point 40 pixels in from the end cuts the notch.
        p.FillPolygon(new[] { new Vector2(w, 60), new Vector2(w - 110, 60), new Vector2(w - 110, 190), new Vector2(w, 190), new Vector2(w - 40, 125) }, tail);
        // These darker triangles fill the step between the band's lower edge at y 160 and the
        // tail's at 190, and read as the fold.
        p.FillPolygon(new[] { new Vector2(70, 160), new Vector2(110, 190), new Vector2(110, 160) }, bottom * 0.45f);
        p.FillPolygon(new[] { new Vector2(w - 70, 160), new Vector2(w - 110, 190), new Vector2(w - 110, 160) }, bottom * 0.45f);
        // The band is painted apart so that each gradient colour can be read back and lightened
        // for the stripes. Copied in last, it hides the tails' inner 40 pixels.
        var band = new PixelImage(w - 140, 150);
        var bp = new PixelPainter(band);
        bp.VerticalGradient(0, 0, band.Width, band.Height, top, bottom);
        for (int y = 0; y < band.Height; y++)
            for (int x = 0; x < band.Width; x++)
            {
                var c = bp.Get(x, y);
                // Six rows at the top and bottom; the short sides get no stripe.
                bool border = y < 6 || y >= band.Height - 6;
                p.Blend(70 + x, 10 + y, border ? Color.Lerp(c, Color.White, 0.45f) : c);
            }
        return img;
    }

    private static PixelImage PaintPause()
    {
        var img = new PixelImage(64, 64);
        var p = new PixelPainter(img);
        p.FillRoundedRect(18, 14, 10, 36, 3, Color.White);
        p.FillRoundedRect(36, 14, 10, 36, 3, Color.White);
        return img;
    }

    private static PixelImage PaintBattery()
    {
        var img = new PixelImage(64, 64);
        var p = new PixelPainter(img);
        var blue = new Color(0.32f, 0.76f, 1f);
        p.FillRoundedRect(8, 20, 44, 26, 6, blue);
        // A dark inside over the blue body leaves a 4 pixel frame. The three cells keep 3 pixels
        // from its ends and 2 between them, and the last is dimmed to look part used.
        p.FillRoundedRect(12, 24, 36, 18, 3, new Color(0.05f, 0.07f, 0.12f));
        p.FillRoundedRect(15, 27, 9, 12, 2, blue);
        p.FillRoundedRect(26, 27, 9, 12, 2, blue);
        p.FillRoundedRect(37, 27, 8, 12, 2, blue.WithAlpha(0.45f));
        p.FillRoundedRect(52, 28, 6, 10, 2, blue);
        return img;
    }

    /// <summary>Generic skill art: a burst for punch combinations, a rising chevron for buffs.</summary>
    private static PixelImage PaintSkill(bool buff)
    {
        var img = new PixelImage(128, 128);
        var p = new PixelPainter(img);
        var inner = buff ? new Color(0.16f, 0.55f, 0.3f) : new Color(0.7f, 0.16f, 0.12f);
        var outer = buff ? new Color(0.05f, 0.2f, 0.1f) : new Color(0.25f, 0.04f, 0.04f);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(64, 64));
                // Skipping pixels beyond 63 also keeps the blend factor d / 63 within 0..1.
                if (d > 63) continue;
                p.Blend(x, y, Color.Lerp(inner, outer, d / 63f), MathUtil.Clamp01(63.5f - d));
            }
        if (buff)
        {
            var gold = new Color(1f, 0.86f, 0.3f);
            // An upward arrow, symmetric about x 64: a head 72 wide on a shaft 36 wide.
            p.FillPolygon(new[] { new Vector2(64, 22), new Vector2(100, 58), new Vector2(82, 58), new Vector2(82, 100), new Vector2(46, 100), new Vector2(46, 58), new Vector2(28, 58) }, gold);
        }
        else
        {
            p.FillStar(64, 64, 50, 22, 8, new Color(1f, 0.8f, 0.25f), -90);
            // Turned 22.5 degrees from the star beneath, half the 45 between its points, so the
            // pale points fall over the larger star's notches.
            p.FillStar(64, 64, 30, 14, 8, new Color(1f, 0.97f, 0.8f), -67.5f);
        }
        return img;
    }
}
