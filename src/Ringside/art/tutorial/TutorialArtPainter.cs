using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>
/// The tutorial's pictures: the pointing hand, the gesture arrows it travels along, the soft
/// glow under a lifted control and the backdrop of the intro picture.
/// </summary>
public sealed class TutorialArtPainter : IArtPainter
{
    public const string Hand = "tutorial_hand";
    public const string ArrowUp = "tutorial_arrow_up";
    public const string ArrowSide = "tutorial_arrow_side";
    public const string Ripple = "tutorial_ripple";
    public const string IntroBack = "tutorial_intro_back";

    /// <summary>Where the fingertip sits in the hand picture (0..1, y up), for the cursor's pivot.</summary>
    public static readonly Vector2 HandTip = new(0.36f, 0.95f);

    private static readonly Color Ink = new(0.07f, 0.08f, 0.13f);
    private static readonly Color Skin = new(0.99f, 0.97f, 0.94f);
    private static readonly Color Shade = new(0.84f, 0.82f, 0.8f);
    private static readonly Color Gold = new(0.918f, 0.831f, 0.263f);

    public void Register()
    {
        ArtCatalog.RegisterSprite(Hand, PaintHand);
        ArtCatalog.RegisterSprite(ArrowUp, PaintArrowUp);
        ArtCatalog.RegisterSprite(ArrowSide, PaintArrowSide);
        ArtCatalog.RegisterSprite(Ripple, PaintRipple);
        ArtCatalog.RegisterSprite(IntroBack, PaintIntroBack);
    }

    // A white glove-like hand pointing up with the index finger, outlined dark so it reads on any background.
    private static PixelImage PaintHand()
    {
        var img = new PixelImage(128, 128);
        var p = new PixelPainter(img);
        HandShape(p, 4, Ink);
        HandShape(p, 0, Skin);
        p.FillRoundedRect(42, 74, 56, 6, 3, Shade);
        p.Line(new Vector2(62, 52), new Vector2(62, 66), 2.2f, Shade);
        p.Line(new Vector2(80, 56), new Vector2(80, 70), 2.2f, Shade);
        p.FillRoundedRect(36, 106, 62, 14, 5, Ink);
        p.FillRoundedRect(39, 108, 56, 10, 4, Gold);
        return img;
    }

    private static void HandShape(PixelPainter p, float grow, Color c)
    {
        float g = grow;
        p.FillRoundedRect(34 - g, 6 - g, 22 + 2 * g, 70 + 2 * g, 11 + g, c);
        p.FillRoundedRect(54 - g, 44 - g, 20 + 2 * g, 34 + 2 * g, 10 + g, c);
        p.FillRoundedRect(71 - g, 48 - g, 20 + 2 * g, 32 + 2 * g, 10 + g, c);
        p.FillRoundedRect(86 - g, 54 - g, 16 + 2 * g, 28 + 2 * g, 8 + g, c);
        p.FillRoundedRect(34 - g, 60 - g, 68 + 2 * g, 50 + 2 * g, 16 + g, c);
        p.Line(new Vector2(38, 84), new Vector2(16, 62), 18 + 2 * g, c);
    }

    // A dotted trail ending in a bold head: the path the hand moves along for an upward swipe.
    private static PixelImage PaintArrowUp()
    {
        var img = new PixelImage(64, 192);
        var p = new PixelPainter(img);
        for (int i = 0; i < 5; i++)
        {
            float y = 176 - i * 26;
            p.FillRoundedRect(24, y - 10, 16, 16, 8, Gold.WithAlpha(0.25f + i * 0.13f));
        }
        p.FillPolygon(new[] { new Vector2(32, 4), new Vector2(60, 44), new Vector2(4, 44) }, Gold);
        return img;
    }

    // Both ways along: a hook may come from either hand.
    private static PixelImage PaintArrowSide()
    {
        var img = new PixelImage(224, 64);
        var p = new PixelPainter(img);
        for (int i = 0; i < 5; i++)
        {
            float x = 56 + i * 24;
            float a = 0.35f + 0.35f * (1 - MathF.Abs(i - 2) / 2f);
            p.FillRoundedRect(x - 8, 24, 16, 16, 8, Gold.WithAlpha(a));
        }
        p.FillPolygon(new[] { new Vector2(220, 32), new Vector2(180, 6), new Vector2(180, 58) }, Gold);
        p.FillPolygon(new[] { new Vector2(4, 32), new Vector2(44, 6), new Vector2(44, 58) }, Gold);
        return img;
    }

    private static PixelImage PaintRipple()
    {
        var img = new PixelImage(96, 96);
        var p = new PixelPainter(img);
        p.StrokeCircle(48, 48, 40, 6, Color.White);
        p.FillCircle(48, 48, 22, Color.White.WithAlpha(0.35f));
        return img;
    }

    // Navy card with a warm spotlight from the top and a thin gold rim.
    private static PixelImage PaintIntroBack()
    {
        var img = new PixelImage(460, 280);
        var p = new PixelPainter(img);
        p.FillRoundedRect(0, 0, 460, 280, 22, Gold.WithAlpha(0.85f));
        p.FillRoundedRect(3, 3, 454, 274, 20, new Color(0.05f, 0.07f, 0.15f, 0.96f));
        for (int y = 3; y < 277; y++)
            for (int x = 3; x < 457; x++)
            {
                float dx = (x - 230f) / 260f, dy = (y + 40f) / 260f;
                float glow = MathF.Max(0, 1 - (dx * dx + dy * dy));
                if (glow > 0 && p.Get(x, y).A > 0.5f) p.Blend(x, y, new Color(1f, 0.92f, 0.75f), glow * glow * 0.18f);
            }
        return img;
    }
}
