/*
 * Paints the career screen's sprites in code and hands them to ArtCatalog by name. Register is the
 * entry point: it ties each name to a function that returns a new PixelImage, and the tab, button
 * and result faces share PaintPlate with different colours. The painters work in layers, later
 * shapes covering earlier ones, so the order of the fill calls is part of the picture. Coordinates
 * are pixels with y pointing down.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>
/// The career screen's pictures: the four rank badges (bronze, silver, gold, and the king's
/// crowned gold), the tab and big-button faces, the win and loss badges and the career emblem.
/// Captions are labels on top, so every face serves both languages.
/// </summary>
public sealed class CareerArtPainter : IArtPainter
{
    public const string RankPrefix = "career_rank_";
    public const string TabOff = "career_tab_off";
    public const string TabOn = "career_tab_on";
    public const string ContinueFace = "career_btn_continue";
    public const string FightFace = "career_btn_fight";
    public const string WinBadge = "career_win";
    public const string LoseBadge = "career_lose";
    public const string Emblem = "career_emblem";
    public const string Banner = "career_banner";
    /// <summary>The logo's plate without lettering; the Chinese title is set on it as text.</summary>
    public const string LogoPlate = "career_logo_plate";

    /// <summary>
    /// Does no range check: Register fills in levels 0 to 3, so a name built from another level has
    /// no picture from this class.
    /// </summary>
    public static string Rank(int level) => RankPrefix + level;

    public void Register()
    {
        for (int i = 0; i < 4; i++)
        {
            // The lambda needs its own copy, because a for loop's variable is shared by the
            // closures made in it. Run after the loop, they would all see 4 and paint the king's
            // metal with three stars and no crown.
            int level = i;
            ArtCatalog.RegisterSprite(Rank(level), () => PaintRank(level));
        }
        ArtCatalog.RegisterSprite(TabOff, () => PaintPlate(new Color(0.16f, 0.18f, 0.24f, 0.92f), new Color(0.09f, 0.1f, 0.14f, 0.92f), new Color(1, 1, 1, 0.18f)));
        ArtCatalog.RegisterSprite(TabOn, () => PaintPlate(new Color(0.98f, 0.86f, 0.34f), new Color(0.78f, 0.6f, 0.12f), new Color(1, 0.97f, 0.8f)));
        ArtCatalog.RegisterSprite(ContinueFace, () => PaintPlate(new Color(0.2f, 0.5f, 0.95f), new Color(0.09f, 0.24f, 0.6f), new Color(0.75f, 0.88f, 1f)));
        ArtCatalog.RegisterSprite(FightFace, () => PaintPlate(new Color(0.95f, 0.27f, 0.2f), new Color(0.6f, 0.08f, 0.08f), new Color(1f, 0.8f, 0.6f)));
        ArtCatalog.RegisterSprite(WinBadge, () => PaintPlate(new Color(0.32f, 0.8f, 0.36f), new Color(0.12f, 0.5f, 0.18f), new Color(0.8f, 1f, 0.8f)));
        ArtCatalog.RegisterSprite(LoseBadge, () => PaintPlate(new Color(0.85f, 0.24f, 0.2f), new Color(0.5f, 0.08f, 0.08f), new Color(1f, 0.75f, 0.7f)));
        ArtCatalog.RegisterSprite(Emblem, PaintEmblem);
        ArtCatalog.RegisterSprite(Banner, PaintBanner);
        ArtCatalog.RegisterSprite(LogoPlate, PaintLogoPlate);
    }

    /// <summary>A nine-sliced rounded plate with a light top edge.</summary>
    private static PixelImage PaintPlate(Color top, Color bottom, Color rim)
    {
        const int w = 96, h = 64, r = 18;
        // The slice border of 22 is wider than the corner radius of 18, so the rounded corners
        // stay out of the stretched middle. Keep it above the radius if either changes.
        var img = new PixelImage(w, h) { SliceBorder = 22 };
        var p = new PixelPainter(img);
        p.FillRoundedRect(0, 0, w, h, r, rim);
        // The face is 4 pixels smaller and is copied in at an offset of 2, which leaves a 2 pixel
        // rim showing all round. Its radius is r - 2 so that the rim keeps its width round the
        // corners.
        var inner = new PixelImage(w - 4, h - 4);
        var ip = new PixelPainter(inner);
        // The gradient fills a plain rectangle, so it is painted on its own image first and then
        // copied through the rounded shape.
        ip.VerticalGradient(0, 0, inner.Width, inner.Height, top, bottom);
        for (int y = 0; y < inner.Height; y++)
            for (int x = 0; x < inner.Width; x++)
            {
                var c = ip.Get(x, y);
                float inside = RoundedInside(x + 0.5f, y + 0.5f, inner.Width, inner.Height, r - 2);
                // Alpha is replaced by 1, so the coverage alone is the blend weight and an alpha
                // in top or bottom does not carry through.
                if (inside > 0) p.Blend(x + 2, y + 2, c with { A = 1 }, inside);
            }
        // This gloss strip ends at row 10, inside the 22 pixel top border, so slicing stretches it
        // sideways but not in height.
        p.FillRoundedRect(8, 4, w - 16, 6, 3, new Color(1, 1, 1, 0.22f));
        return img;
    }

    /// <summary>
    /// Gives a pixel's coverage, 0 to 1, by a rounded rectangle from its signed distance d to the
    /// outline, negative inside. Clamping 0.5 - d makes a one pixel soft edge with 0.5 on the
    /// outline. For the 92 by 60 face with radius 16, the centre has q of (-30, -14), so d is -30
    /// and coverage 1; the corner pixel has q of (15.5, 15.5), so d is about 5.9 and coverage 0.
    /// </summary>
    private static float RoundedInside(float px, float py, float w, float h, float r)
    {
        float qx = MathF.Abs(px - w / 2) - (w / 2 - r), qy = MathF.Abs(py - h / 2) - (h / 2 - r);
        float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
        float d = outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
        return MathUtil.Clamp01(0.5f - d);
    }

    /// <summary>
    /// Indexed by rank level, so the order must match the levels that Register uses.
    /// </summary>
    private static readonly Color[] Metal =
    {
        new(0.8f, 0.5f, 0.27f),   // bronze
        new(0.8f, 0.83f, 0.88f),  // silver
        new(0.96f, 0.8f, 0.28f),  // gold
        new(1f, 0.86f, 0.3f),     // king's gold
    };

    /// <summary>A round medal: metal rim, navy face, one to three stars, a crown for the king.</summary>
    private static PixelImage PaintRank(int level)
    {
        const int s = 160;
        var img = new PixelImage(s, s);
        var p = new PixelPainter(img);
        // The clamp guards the array index only; the star count and the crown below go by the
        // level as given.
        var metal = Metal[Math.Clamp(level, 0, 3)];
        float c = s / 2f;
        // Ribbon tails behind the medal in the corners' colours.
        p.FillPolygon(new[] { new Vector2(c - 44, c + 20), new Vector2(c - 12, c + 30), new Vector2(c - 30, s - 4), new Vector2(c - 44, s - 18), new Vector2(c - 58, s - 4) }, new Color(0.78f, 0.12f, 0.14f));
        // Mirror image of the red tail about the centre line. Both are drawn before the discs,
        // which hide their upper ends.
        p.FillPolygon(new[] { new Vector2(c + 44, c + 20), new Vector2(c + 12, c + 30), new Vector2(c + 30, s - 4), new Vector2(c + 44, s - 18), new Vector2(c + 58, s - 4) }, new Color(0.16f, 0.34f, 0.84f));
        // The dark disc is 2 pixels larger and 2 lower than the metal one. Both tops meet at y 12,
        // while at the bottom it reaches 136 against 132, so it shows as a shaded lower edge.
        p.FillCircle(c, c - 6, 62, metal * 0.55f);
        p.FillCircle(c, c - 8, 60, metal);
        p.FillCircle(c, c - 8, 50, metal * 0.7f);
        p.FillCircle(c, c - 8, 46, new Color(0.07f, 0.09f, 0.2f));
        p.StrokeCircle(c, c - 8, 40, 2, metal with { A = 0.6f });
        // Levels 0 to 3 give 1, 2, 3 and 3 stars, so the crown is what tells the king from gold.
        int stars = Math.Min(level + 1, 3);
        // The king's stars sit 12 pixels lower to clear the crown: their tips reach up to y 69,
        // and the crown's base is at 66.
        float y = level == 3 ? c + 4 : c - 8;
        float spacing = 26;
        for (int i = 0; i < stars; i++)
        {
            // Centres the row on the medal: two stars land at x 67 and 93, three at 54, 80 and
            // 106.
            float x = c + (i - (stars - 1) / 2f) * spacing;
            float size = stars == 1 ? 26 : 15;
            p.FillStar(x, y, size, size * 0.45f, 5, metal);
        }
        if (level == 3) PaintCrown(p, c, c - 26, metal);
        // A shine across the rim.
        p.FillSdf((px, py) => MathF.Abs(new Vector2(px - c, py - (c - 8)).Length() - 55) - 2.5f
            + MathF.Max(0, (px - c) + (py - c) + 20) * 0.3f, new Color(1, 1, 1, 0.55f));
        return img;
    }

    /// <summary>
    /// Draws the crown about cy, the height of its two valleys: the base is 12 below and the middle
    /// point 18 above. The jewels go on last, each centred a pixel above its point.
    /// </summary>
    private static void PaintCrown(PixelPainter p, float cx, float cy, Color metal)
    {
        p.FillPolygon(new[]
        {
            new Vector2(cx - 26, cy + 12), new Vector2(cx - 28, cy - 12), new Vector2(cx - 14, cy),
            new Vector2(cx, cy - 18), new Vector2(cx + 14, cy), new Vector2(cx + 28, cy - 12), new Vector2(cx + 26, cy + 12),
        }, metal);
        p.FillCircle(cx, cy - 19, 3.5f, new Color(0.9f, 0.15f, 0.2f));
        p.FillCircle(cx - 28, cy - 13, 3, new Color(0.2f, 0.45f, 0.95f));
        p.FillCircle(cx + 28, cy - 13, 3, new Color(0.2f, 0.45f, 0.95f));
    }

    /// <summary>The career emblem: a gold laurel wreath around a belt plate.</summary>
    private static PixelImage PaintEmblem()
    {
        const int w = 320, h = 200;
        var img = new PixelImage(w, h);
        var p = new PixelPainter(img);
        var gold = new Color(0.918f, 0.831f, 0.263f);
        // Two laurel branches rising from the bottom around the plate, leaves pointing up the arc.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 9; i++)
            {
                // Steps from -70 to 66 degrees, 17 at a time. Since y subtracts the sine, leaf 0
                // is near the bottom at y 173 and leaf 8 near the top at y 29.
                float theta = (-70 + i * 17) * MathUtil.Deg2Rad;
                float x = w / 2f + side * MathF.Cos(theta) * 128, y = h / 2f - MathF.Sin(theta) * 78;
                // Multiplying by side flips the tilt along with the position, so the left branch
                // mirrors the right.
                float a = side * (theta + MathF.PI / 2);
                p.FillSdf((px, py) =>
                {
                    var d = new Vector2(px - x, py - y);
                    // Turns the offset into the leaf's own axes, so that the ellipse below can be
                    // measured along X and Y.
                    var rot = new Vector2(d.X * MathF.Cos(a) + d.Y * MathF.Sin(a), -d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
                    // Zero on an ellipse with half-axes 7 and 16, negative inside. The factor 7
                    // makes it pixels across the short axis; along the long one it grows slower,
                    // reading 7 at 16 pixels beyond the tip.
                    return new Vector2(rot.X / 7f, rot.Y / 16f).Length() * 7f - 7f;
                }, gold * (0.78f + i * 0.025f));
            }
        // Painted after the leaves so that the plate covers them. The nested rectangles leave a 4
        // pixel dark edge, then a gold band 10 to 12 wide.
        p.FillRoundedRect(w / 2f - 90, h / 2f - 34, 180, 68, 18, gold * 0.6f);
        p.FillRoundedRect(w / 2f - 86, h / 2f - 30, 172, 60, 15, gold);
        p.FillRoundedRect(w / 2f - 74, h / 2f - 20, 148, 40, 10, new Color(0.07f, 0.09f, 0.2f));
        return img;
    }

    /// <summary>A wide dark banner with gold rules, behind the title of the opening.</summary>
    private static PixelImage PaintBanner()
    {
        const int w = 512, h = 128;
        var img = new PixelImage(w, h);
        var p = new PixelPainter(img);
        for (int x = 0; x < w; x++)
        {
            // Distance to the nearer end over 90, so both ends fade alike: column 45 is at half
            // strength, and from column 90 inwards it is full.
            float edge = MathF.Min(x, w - 1 - x) / 90f;
            float a = MathUtil.Clamp01(edge);
            // The body covers rows 14 to 113, which leaves two clear rows between it and the gold
            // rules above and below.
            for (int y = 14; y < h - 14; y++) p.Blend(x, y, new Color(0.03f, 0.04f, 0.1f), 0.85f * a);
            p.Blend(x, 10, UiStyle.Gold, a);
            p.Blend(x, 11, UiStyle.Gold, a);
            p.Blend(x, h - 12, UiStyle.Gold, a);
            p.Blend(x, h - 11, UiStyle.Gold, a);
        }
        return img;
    }

    /// <summary>A wide gold-rimmed plate with a gold star at each end.</summary>
    private static PixelImage PaintLogoPlate()
    {
        const int w = 1090, h = 330;
        var img = new PixelImage(w, h);
        var p = new PixelPainter(img);
        // The plate starts 60 pixels in from the edges. Each further layer is inset and has a
        // smaller radius, giving a 6 pixel dark edge and a 12 pixel gold band.
        p.FillRoundedRect(60, 60, w - 120, h - 120, 70, new Color(0.35f, 0.24f, 0.05f));
        p.FillRoundedRect(66, 66, w - 132, h - 132, 64, UiStyle.Gold);
        p.FillRoundedRect(78, 78, w - 156, h - 156, 54, new Color(0.05f, 0.06f, 0.14f));
        p.FillRoundedRect(96, 92, w - 192, 10, 5, new Color(1, 1, 1, 0.12f));
        for (int side = -1; side <= 1; side += 2)
        {
            // Puts the stars at x 150 and 940, inside the dark face, which spans 78 to 1012.
            float cx = w / 2f + side * (w / 2f - 150), cy = h / 2f;
            // The larger dark star goes under the gold one and shows as its outline, 6 pixels at
            // the tips and 3 in the notches.
            p.FillStar(cx, cy, 52, 22, 5, new Color(0.35f, 0.24f, 0.05f));
            p.FillStar(cx, cy, 46, 19, 5, UiStyle.Gold);
        }
        return img;
    }
}
