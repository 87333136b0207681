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
        if (!int.TryParse(name.AsSpan(SpriteNames.SkillIconPrefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) || index < 0)
            return null;
        var img = SpritePaint.New(128, out var p);
        var hue = Hues[index % Hues.Length];
        p.FillCircle(64, 66, 60, hue * 0.45f);
        p.FillCircle(64, 62, 60, hue * 0.75f);
        p.FillCircle(64, 62, 52, hue);
        p.StrokeCircle(64, 62, 52, 3, new Color(1, 1, 1, 0.45f));
        p.FillCircle(46, 40, 16, new Color(1, 1, 1, 0.18f));
        Glyph(p, index % 6);
        return img;
    }

    private static void Glyph(PixelPainter p, int kind)
    {
        var w = Color.White;
        switch (kind)
        {
            case 0: // fist
                p.FillRoundedRect(38, 40, 52, 40, 14, w);
                p.FillRoundedRect(46, 74, 32, 20, 6, w);
                for (int i = 0; i < 3; i++) p.Line(new Vector2(52 + i * 12, 44), new Vector2(52 + i * 12, 60), 2.5f, new Color(0, 0, 0, 0.25f));
                break;
            case 1: // lightning
                p.FillPolygon(new[] { new Vector2(72, 24), new Vector2(40, 68), new Vector2(60, 68), new Vector2(52, 100), new Vector2(88, 52), new Vector2(67, 52) }, w);
                break;
            case 2: // shield
                p.FillPolygon(new[] { new Vector2(64, 26), new Vector2(94, 38), new Vector2(90, 72), new Vector2(64, 98), new Vector2(38, 72), new Vector2(34, 38) }, w);
                break;
            case 3: // flame
                p.FillCircle(64, 76, 22, w);
                p.FillPolygon(new[] { new Vector2(64, 22), new Vector2(86, 70), new Vector2(42, 70) }, w);
                break;
            case 4: // combo arrows
                for (int i = 0; i < 2; i++)
                {
                    float x = 40 + i * 24;
                    p.Line(new Vector2(x, 40), new Vector2(x + 22, 62), 10, w);
                    p.Line(new Vector2(x, 84), new Vector2(x + 22, 62), 10, w);
                }
                break;
            default: // star
                p.FillStar(64, 62, 34, 14, 5, w);
                break;
        }
    }
}
