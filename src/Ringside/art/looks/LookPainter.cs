using System.Numerics;
using Ringside.Art.Rig;
using Ringside.Engine;

namespace Ringside.Art.Looks;

/// <summary>
/// Paints the boxers' skin, face, tattoo, hair and kit textures on demand. UVs wrap the parts
/// with u going round (a quarter turn faces forward, three quarters faces the back) and v from
/// the top of a part to its bottom.
/// </summary>
public sealed class LookPainter : IArtPainter
{
    public void Register() => ArtCatalog.RegisterTexturePrefix(LookTextures.Prefix, Paint);

    private static PixelImage? Paint(string name)
    {
        var parts = name.Substring(LookTextures.Prefix.Length).Split('_');
        if (parts.Length < 2 || !int.TryParse(parts[1], out int a)) return null;
        int b = parts.Length > 2 && int.TryParse(parts[2], out int v) ? v : 0;
        int c = parts.Length > 3 && int.TryParse(parts[3], out int w) ? w : 0;
        return parts[0] switch
        {
            "skin" => PaintSkin(a),
            "face" => FacePainter.Paint(a, (FaceExpression)Math.Clamp(b, 0, (int)FaceExpression.Exhausted), c),
            "torso" => PaintTorso(a, b),
            "muscle" => a >= 0 && a < BodyForms.Count ? SkinPainter.Paint((BodyForms.Part)a, b) : null,
            "hair" => PaintHair(a, b),
            "glove" => PaintGlove(a),
            "shorts" => PaintShorts(a),
            "shoe" => PaintShoe(a),
            _ => null,
        };
    }

    private static PixelImage PaintSkin(int tone)
    {
        var img = new PixelImage(16, 32);
        var p = new PixelPainter(img);
        // Flat, like the base of the sculpted parts' skin, so a joint cap never shows as a patch.
        p.Clear(LookPalette.Skin(tone));
        return img;
    }

    /// <summary>The chest's muscled skin, with the tattoo (drawn at half size) laid over its back.</summary>
    private static PixelImage PaintTorso(int tone, int tattoo)
    {
        var img = SkinPainter.Paint(BodyForms.Part.Chest, tone);
        if (tattoo <= BoxerLook.NoTattoo) return img;
        var layer = new PixelImage(img.Width / 2, img.Height / 2);
        var ink = new PixelPainter(layer);
        PaintTattoo(ink, tattoo);
        var p = new PixelPainter(img);
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++) p.Blend(x, y, ink.Get(x / 2, y / 2));
        return img;
    }

    private static void PaintTattoo(PixelPainter p, int id)
    {
        var ink = LookPalette.Ink(id);
        const float cx = 96, cy = 34;
        switch (LookPalette.Index(id, 2002, 5))
        {
            case 0: // tribal wings across the shoulder blades
                for (int s = -1; s <= 1; s += 2)
                    p.FillPolygon(new[] { new Vector2(cx, cy - 8), new Vector2(cx + s * 24, cy - 18), new Vector2(cx + s * 18, cy - 6), new Vector2(cx + s * 26, cy + 2), new Vector2(cx + s * 4, cy + 4) }, ink);
                break;
            case 1: // coiled dragon
                for (int i = 0; i < 14; i++)
                {
                    float t = i / 13f;
                    p.FillCircle(cx + MathF.Sin(t * 9) * 10 * (1 - t * 0.4f), cy - 16 + t * 34, 3.5f - t * 2, ink);
                }
                p.FillCircle(cx, cy - 18, 5, ink);
                break;
            case 2: // star
                p.FillStar(cx, cy, 16, 7, 5, ink);
                p.FillStar(cx, cy, 9, 4, 5, LookPalette.Skin(0) * 0.95f);
                break;
            case 3: // cross with rays
                p.FillRect(cx - 3, cy - 18, 6, 34, ink);
                p.FillRect(cx - 12, cy - 10, 24, 6, ink);
                break;
            default: // wave band
                for (int x = 70; x < 122; x++)
                    p.FillCircle(x, cy + MathF.Sin(x * 0.35f) * 5, 2.2f, ink);
                break;
        }
    }

    /// <summary>The fade, whose stubble sides show the skin through, is the one item that needs the tone.</summary>
    public const int FadeHair = 1002;

    /// <summary>Dreadlocks, whose locks are painted as twisted rope.</summary>
    private const int DreadHair = 1005;

    /// <summary>
    /// Hair runs from the crown (top rows) to the hairline and the tips (bottom rows): strands
    /// of lighter and darker hair along that way, and a soft band of shine across the crown.
    /// </summary>
    private static PixelImage PaintHair(int id, int tone)
    {
        const int size = 64;
        var img = new PixelImage(size, size);
        var p = new PixelPainter(img);
        var c = LookPalette.Hair(id);
        p.Clear(c);
        var rng = new Random(id);
        for (int i = 0; i < 260; i++)
        {
            float x = rng.Next(size), y = rng.Next(size), len = 5 + rng.Next(8);
            p.Line(new Vector2(x, y), new Vector2(x + (float)rng.NextDouble() - 0.5f, y + len), 1, c * (0.72f + (float)rng.NextDouble() * 0.5f));
        }
        for (int y = 10; y < 26; y++)
        {
            float k = 1f - MathF.Abs(y - 18) / 8f;
            for (int x = 0; x < size; x++) p.Blend(x, y, c * 1.45f, 0.28f * k * k);
        }
        if (id == DreadHair) RopeBands(p, c);
        if (id == FadeHair) FadeToSkin(p, c, LookPalette.Skin(tone));
        return img;
    }

    /// <summary>Dark turns across the locks every few rows, so each lock reads as twisted rope.</summary>
    private static void RopeBands(PixelPainter p, Color hair)
    {
        for (int y = 0; y < p.Height; y += 7)
            for (int x = 0; x < p.Width; x++)
            {
                int row = y + (x / 8) % 3;
                if (row < p.Height) p.Blend(x, row, hair * 0.45f, 0.7f);
            }
    }

    /// <summary>The lower rows (the hairline of the cap) blend from the hair into short stubble over skin.</summary>
    private static void FadeToSkin(PixelPainter p, Color hair, Color skin)
    {
        var stubble = Color.Lerp(skin * 0.9f, hair, 0.3f);
        int from = p.Height * 7 / 16, span = p.Height * 3 / 8;
        for (int y = from; y < p.Height; y++)
        {
            float k = MathF.Min(1f, (y - from) / (float)span);
            for (int x = 0; x < p.Width; x++) p.Blend(x, y, stubble, k * (0.85f + 0.15f * ((x * 7 + y * 13) % 5) / 4f));
        }
    }

    private static PixelImage PaintGlove(int id)
    {
        var img = new PixelImage(64, 32);
        var p = new PixelPainter(img);
        var (main, trim) = LookPalette.Glove(id);
        p.VerticalGradient(0, 0, 64, 32, main * 1.1f, main * 0.85f);
        p.FillRect(0, 0, 64, 7, trim);
        p.FillRect(0, 6, 64, 1.5f, main * 0.6f);
        switch (LookPalette.Index(id, 3001, 6))
        {
            case 1: p.FillRect(0, 14, 64, 3, trim); break;
            case 2: for (int i = 0; i < 4; i++) p.Line(new Vector2(44 + i * 3, 2), new Vector2(52 - i * 3, 6), 1, main); break;
            case 3: p.FillRect(0, 12, 64, 2, trim); p.FillRect(0, 17, 64, 2, trim); break;
            case 4: p.FillStar(16, 18, 7, 3, 5, trim); break;
            case 5:
                for (int i = 0; i < 8; i++) p.FillPolygon(new[] { new Vector2(i * 8, 32), new Vector2(i * 8 + 4, 18 + (i % 2) * 4), new Vector2(i * 8 + 8, 32) }, trim);
                break;
        }
        return img;
    }

    private static PixelImage PaintShorts(int id)
    {
        var img = new PixelImage(128, 64);
        var p = new PixelPainter(img);
        var (main, trim) = LookPalette.Short(id);
        p.VerticalGradient(0, 0, 128, 64, main * 1.08f, main * 0.9f);
        p.FillRect(0, 0, 128, 12, trim);
        p.FillRect(0, 12, 128, 2, main * 0.6f);
        p.FillRect(0, 46, 128, 4, trim);
        // The last rows wrap the underside of the trunks, which stays in shadow.
        p.FillRect(0, 53, 128, 11, main * 0.35f);
        // Side stripes sit where the trunks face left and right.
        p.FillRect(0, 12, 4, 48, trim);
        p.FillRect(124, 12, 4, 48, trim);
        p.FillRect(62, 12, 4, 48, trim);
        switch (LookPalette.Index(id, 4001, 6))
        {
            case 1: p.FillStar(32, 34, 9, 4, 5, trim); break;
            case 2: p.FillRect(20, 28, 24, 3, trim); p.FillRect(84, 28, 24, 3, trim); break;
            case 4: p.FillPolygon(new[] { new Vector2(32, 22), new Vector2(46, 36), new Vector2(32, 50), new Vector2(18, 36) }, trim); break;
            case 5:
                for (int i = 0; i < 6; i++) p.FillStar(12 + i * 21, 30 + (i % 2) * 12, 4, 2, 5, trim);
                break;
        }
        return img;
    }

    private static PixelImage PaintShoe(int id)
    {
        var img = new PixelImage(64, 64);
        var p = new PixelPainter(img);
        var (main, trim) = LookPalette.Shoe(id);
        p.VerticalGradient(0, 0, 64, 64, main * 1.05f, main * 0.9f);
        p.FillRect(0, 0, 64, 6, trim);
        p.FillRect(0, 26, 64, 5, trim);
        for (int i = 0; i < 5; i++) p.Line(new Vector2(26, 8 + i * 4), new Vector2(38, 10 + i * 4), 1.2f, trim);
        return img;
    }
}
