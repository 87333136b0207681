/*
 * Registers five achievement pictures by name, each painted from scratch by its own method when
 * the catalog calls for it. The three status icons start from Badge, which supplies a 96 pixel
 * disc and the painter to continue on, while the glitter and the trophy have no disc behind them.
 * Shapes are layered in order, so details must follow what they lie on.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art.Rewards;

/// <summary>Icons of the achievements list: locked, collected, claimable and the glitter behind claimable rows.</summary>
public sealed class AchievementSprites : IArtPainter
{
    public const string Lock = "ach_lock";
    public const string Unlock = "ach_unlock";
    public const string Claim = "ach_claim";
    public const string Glitter = "ach_glitter";
    public const string Trophy = "ach_trophy";

    public void Register()
    {
        ArtCatalog.RegisterSprite(Lock, PaintLock);
        ArtCatalog.RegisterSprite(Unlock, PaintUnlock);
        ArtCatalog.RegisterSprite(Claim, PaintClaim);
        ArtCatalog.RegisterSprite(Glitter, PaintGlitter);
        ArtCatalog.RegisterSprite(Trophy, PaintTrophy);
    }

    /// <summary>
    /// The fill's radius is 6 less than the rim's, which leaves a ring 6 pixels wide. The painter
    /// comes back through p so that the caller draws on the same image it returns.
    /// </summary>
    private static PixelImage Badge(Color rim, Color fill, out PixelPainter p)
    {
        var img = new PixelImage(96, 96);
        p = new PixelPainter(img);
        p.FillCircle(48, 48, 46, rim);
        p.FillCircle(48, 48, 40, fill);
        return img;
    }

    private static PixelImage PaintLock()
    {
        var img = Badge(new Color(0.35f, 0.37f, 0.42f), new Color(0.16f, 0.17f, 0.21f), out var p);
        var metal = new Color(0.82f, 0.84f, 0.88f);
        // A full ring whose lower half the lock's body then covers, leaving the shackle's arch.
        p.StrokeCircle(48, 40, 12, 6, metal);
        p.FillRoundedRect(30, 42, 36, 28, 5, metal);
        // The keyhole repeats the badge's fill colour, so it looks like a hole through the metal;
        // change the two together.
        p.FillCircle(48, 54, 4, new Color(0.16f, 0.17f, 0.21f));
        p.FillRect(46.5f, 54, 3, 9, new Color(0.16f, 0.17f, 0.21f));
        return img;
    }

    private static PixelImage PaintUnlock()
    {
        var img = Badge(new Color(0.2f, 0.6f, 0.28f), new Color(0.13f, 0.42f, 0.2f), out var p);
        p.Line(new Vector2(30, 50), new Vector2(43, 63), 8, Color.White);
        p.Line(new Vector2(43, 63), new Vector2(67, 35), 8, Color.White);
        return img;
    }

    private static PixelImage PaintClaim()
    {
        var img = Badge(UiStyle.Gold, new Color(0.85f, 0.45f, 0.1f), out var p);
        var box = new Color(0.98f, 0.93f, 0.75f);
        p.FillRoundedRect(28, 44, 40, 26, 3, box);
        p.FillRoundedRect(25, 36, 46, 10, 3, box);
        // The ribbon runs from the lid's top at y = 36 to the box's bottom at y = 70, so it is
        // painted after both.
        p.FillRect(45, 36, 6, 34, new Color(0.85f, 0.2f, 0.16f));
        p.FillCircle(41, 32, 6, new Color(0.85f, 0.2f, 0.16f));
        p.FillCircle(55, 32, 6, new Color(0.85f, 0.2f, 0.16f));
        return img;
    }

    private static PixelImage PaintGlitter()
    {
        var img = new PixelImage(160, 160);
        var p = new PixelPainter(img);
        var ray = UiStyle.Gold.WithAlpha(0.45f);
        for (int i = 0; i < 12; i++)
        {
            // Rays stand 30 degrees apart and open 0.12 radians to either side, about 14 degrees
            // in all, so the gaps are slightly wider than the rays. Their length of 78 stays
            // within the 80 from centre to edge.
            float a = i * MathF.PI / 6;
            var tip1 = new Vector2(80 + MathF.Cos(a - 0.12f) * 78, 80 + MathF.Sin(a - 0.12f) * 78);
            var tip2 = new Vector2(80 + MathF.Cos(a + 0.12f) * 78, 80 + MathF.Sin(a + 0.12f) * 78);
            p.FillPolygon(new[] { new Vector2(80, 80), tip1, tip2 }, ray);
        }
        p.FillCircle(80, 80, 30, UiStyle.Gold.WithAlpha(0.35f));
        return img;
    }

    private static PixelImage PaintTrophy()
    {
        var img = new PixelImage(96, 96);
        var p = new PixelPainter(img);
        var gold = UiStyle.Gold;
        p.FillPolygon(new[] { new Vector2(26, 14), new Vector2(70, 14), new Vector2(64, 46), new Vector2(48, 56), new Vector2(32, 46) }, gold);
        p.StrokeCircle(24, 28, 10, 5, gold);
        p.StrokeCircle(72, 28, 10, 5, gold);
        // The stem starts 2 pixels above the bowl's lowest point, so no gap shows, and ends on the
        // base. Both are darker shades of the same gold, which sets them apart from the bowl.
        p.FillRect(43, 54, 10, 16, gold * 0.85f);
        p.FillRoundedRect(28, 70, 40, 12, 3, gold * 0.75f);
        p.FillStar(48, 30, 10, 4.5f, 5, Color.White.WithAlpha(0.9f));
        return img;
    }
}
