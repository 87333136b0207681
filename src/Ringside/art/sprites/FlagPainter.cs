/*
 * Paints national flags by name on a canvas of 180 by 120. Register hands Paint to the catalogue
 * under the flag prefix, and Paint picks a recipe by the rest of the name, made of the shared
 * three-band helpers, a few direct calls or a method of its own. Later shapes cover earlier ones,
 * so backgrounds come first, and the corner rounding runs last over the finished picture. A name
 * without a recipe gives null.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>The twelve nations' flags at 3:2, with softly rounded corners and a thin dark rim.</summary>
public sealed class FlagPainter : IArtPainter
{
    private const int W = 180, H = 120;

    public void Register()
    {
        ArtCatalog.RegisterSpritePrefix(SpriteNames.FlagPrefix, Paint);
    }

    private static PixelImage? Paint(string name)
    {
        var img = new PixelImage(W, H);
        var p = new PixelPainter(img);
        // Cuts off the prefix, so "flag_Brazil" becomes "brazil". A name shorter than the prefix
        // would throw here, so Paint relies on being called only for names that carry it.
        switch (name[SpriteNames.FlagPrefix.Length..].ToLowerInvariant())
        {
            case "argentina": Argentina(p); break;
            case "brazil": Brazil(p); break;
            case "china": China(p); break;
            case "france": Vertical(p, Hex(0x0055A4), Color.White, Hex(0xEF4135)); break;
            case "germany": Horizontal(p, Hex(0x111111), Hex(0xDD0000), Hex(0xFFCE00)); break;
            case "italy": Vertical(p, Hex(0x009246), Color.White, Hex(0xCE2B37)); break;
            case "japan": p.Clear(Color.White); p.FillCircle(W / 2f, H / 2f, H * 0.3f, Hex(0xBC002D)); break;
            case "poland": p.FillRect(0, 0, W, H / 2f, Color.White); p.FillRect(0, H / 2f, W, H / 2f, Hex(0xDC143C)); break;
            case "russia": Horizontal(p, Color.White, Hex(0x0039A6), Hex(0xD52B1E)); break;
            case "spain": Spain(p); break;
            case "unitedkingdom": UnitedKingdom(p); break;
            case "unitedstates": UnitedStates(p); break;
            default: return null;
        }
        // Has to follow the painting: it scales the alpha already in the pixels and blends the rim
        // over their colours.
        SpritePaint.RoundOff(p, 10, new Color(0, 0, 0, 0.45f));
        return img;
    }

    private static Color Hex(uint rgb) => Color.FromHex(rgb);

    private static void Vertical(PixelPainter p, Color a, Color b, Color c)
    {
        p.FillRect(0, 0, W / 3f, H, a);
        p.FillRect(W / 3f, 0, W / 3f, H, b);
        // Starts at 120 and runs to 181, one past the edge, so rounding can't leave an open column
        // at the right.
        p.FillRect(2 * W / 3f, 0, W / 3f + 1, H, c);
    }

    private static void Horizontal(PixelPainter p, Color a, Color b, Color c)
    {
        p.FillRect(0, 0, W, H / 3f, a);
        p.FillRect(0, H / 3f, W, H / 3f, b);
        p.FillRect(0, 2 * H / 3f, W, H / 3f + 1, c);
    }

    private static void Argentina(PixelPainter p)
    {
        Horizontal(p, Hex(0x74ACDF), Color.White, Hex(0x74ACDF));
        var sun = Hex(0xF6B40E);
        p.FillStar(W / 2f, H / 2f, 17, 10, 16, sun, 0);
        p.FillCircle(W / 2f, H / 2f, 9.5f, sun);
        p.StrokeCircle(W / 2f, H / 2f, 9.5f, 1.2f, Hex(0x85340A));
    }

    private static void Brazil(PixelPainter p)
    {
        p.Clear(Hex(0x009C3B));
        p.FillPolygon(new[] { new Vector2(W / 2f, 12), new Vector2(W - 14, H / 2f), new Vector2(W / 2f, H - 12), new Vector2(14, H / 2f) }, Hex(0xFFDF00));
        p.FillCircle(W / 2f, H / 2f, 25, Hex(0x002776));
        // The ends lie about 24.3 and 24.7 from the centre, just within the disc's radius of 25.
        p.Line(new Vector2(W / 2f - 24, H / 2f - 4), new Vector2(W / 2f + 24, H / 2f + 6), 4, Color.White);
        // The dots run from x 78 to 103 in steps of 5, with y switching between 72 and 68.
        for (int i = 0; i < 6; i++) p.FillCircle(W / 2f - 12 + i * 5, H / 2f + 12 - (i % 2) * 4, 1.2f, Color.White);
    }

    private static void China(PixelPainter p)
    {
        p.Clear(Hex(0xDE2910));
        var y = Hex(0xFFDE00);
        p.FillStar(30, 30, 18, 7, 5, y);
        p.FillStar(60, 12, 6, 2.4f, 5, y, -60);
        p.FillStar(72, 24, 6, 2.4f, 5, y, -80);
        p.FillStar(72, 42, 6, 2.4f, 5, y, -100);
        p.FillStar(60, 54, 6, 2.4f, 5, y, -120);
    }

    private static void Spain(PixelPainter p)
    {
        var red = Hex(0xAA151B);
        p.FillRect(0, 0, W, H / 4f, red);
        p.FillRect(0, H / 4f, W, H / 2f, Hex(0xF1BF00));
        p.FillRect(0, 3 * H / 4f, W, H / 4f + 1, red);
        // A simplified coat of arms: a crowned shield.
        p.FillRoundedRect(40, 44, 22, 28, 6, red);
        p.FillRoundedRect(44, 48, 14, 20, 4, Hex(0xF1BF00));
        p.FillRect(42, 38, 18, 5, Hex(0xAD8A2B));
    }

    private static void UnitedKingdom(PixelPainter p)
    {
        var blue = Hex(0x012169);
        var red = Hex(0xC8102E);
        p.Clear(blue);
        // Both white diagonals go down before either red one; otherwise the second white would cut
        // through the first red.
        p.Line(new Vector2(0, 0), new Vector2(W, H), 24, Color.White);
        p.Line(new Vector2(W, 0), new Vector2(0, H), 24, Color.White);
        p.Line(new Vector2(0, 0), new Vector2(W, H), 8, red);
        p.Line(new Vector2(W, 0), new Vector2(0, H), 8, red);
        p.FillRect(W / 2f - 20, 0, 40, H, Color.White);
        p.FillRect(0, H / 2f - 20, W, 40, Color.White);
        p.FillRect(W / 2f - 12, 0, 24, H, red);
        p.FillRect(0, H / 2f - 12, W, 24, red);
    }

    private static void UnitedStates(PixelPainter p)
    {
        float stripe = H / 13f;
        // A stripe is about 9.23 high. The extra 0.5 hides seams, and the next stripe paints over
        // it. Even rows are red, which gives seven red and six white.
        for (int i = 0; i < 13; i++) p.FillRect(0, i * stripe, W, stripe + 0.5f, i % 2 == 0 ? Hex(0xB22234) : Color.White);
        float cw = W * 0.42f, ch = stripe * 7;
        p.FillRect(0, 0, cw, ch, Hex(0x3C3B6E));
        // The steps divide the canton less its margins, about 11.9 across and 12.7 down. Odd rows
        // shift by 3, and their last star still ends near 74.6, inside the width of 75.6.
        for (int r = 0; r < 5; r++)
            for (int c = 0; c < 6; c++)
                p.FillStar(8 + c * (cw - 16) / 5f + (r % 2) * 3, 7 + r * (ch - 14) / 4f, 4, 1.7f, 5, Color.White);
    }
}
