using Ringside.Art.Rig;
using Ringside.Engine;

namespace Ringside.Art.Looks;

/// <summary>
/// Paints the skin of a sculpted body part from its own relief: the creases between muscles
/// darken with a warm, reddish tint (light lost in a fold of skin comes back red), the tops of
/// the muscles catch a little more light, and the part shades gently from top to bottom. The
/// light on the mesh does the rest; the paint keeps the forms readable where it is flat.
/// </summary>
public static class SkinPainter
{
    /// <summary>Texture size per part: the chest and abdomen wrap the widest, most watched skin.</summary>
    public static (int Width, int Height) SizeOf(BodyForms.Part part) => part switch
    {
        BodyForms.Part.Chest => (256, 128),
        BodyForms.Part.Abdomen => (128, 64),
        _ => (64, 64),
    };

    private const float FaintFold = 0.3f;

    public static PixelImage Paint(BodyForms.Part part, int tone)
    {
        var (w, h) = SizeOf(part);
        var img = new PixelImage(w, h);
        var p = new PixelPainter(img);
        var form = BodyForms.Of(part);
        var skin = LookPalette.Skin(tone);
        var warm = new Color(skin.R * 0.82f, skin.G * 0.6f, skin.B * 0.56f);
        var lit = skin * 1.12f;
        for (int y = 0; y < h; y++)
        {
            float v = (y + 0.5f) / h;
            float height = form.HeightAt(v), radius = MathF.Max(0.08f, form.RadiusAt(v));
            var row = Color.Lerp(skin, warm, Tucked(part, height));
            for (int x = 0; x < w; x++)
            {
                float a = (x + 0.5f) / w * MathF.Tau;
                float fold = Curvature(form, a, height, radius);
                var c = row;
                // Only real folds take the tint: the faint hollow round every muscle's edge stays skin.
                if (fold > FaintFold) c = Color.Lerp(c, warm, MathF.Min(0.5f, (fold - FaintFold) * 0.6f));
                else if (fold < 0) c = Color.Lerp(c, lit, MathF.Min(0.3f, -fold * 0.3f));
                p.Set(x, y, c);
            }
        }
        return img;
    }

    /// <summary>
    /// Shade where a part disappears into its neighbour (the ribcage into the waist, the thighs
    /// under the trunks): the light is cut off there, and the shadow hides where the parts cross.
    /// </summary>
    private static float Tucked(BodyForms.Part part, float height) => part switch
    {
        BodyForms.Part.Chest => 0.45f * Fade(height, 0.3f, 0.1f),
        // The abdomen's top meets the chest's shaded lower edge: the same shade, so the two match where they cross.
        BodyForms.Part.Abdomen => 0.45f * Fade(height, 0.55f, 0.8f),
        BodyForms.Part.Thigh => 0.5f * Fade(height, -0.7f, -0.48f),
        _ => 0f,
    };

    /// <summary>0 at <paramref name="clear"/>, rising smoothly to 1 at <paramref name="full"/>.</summary>
    private static float Fade(float h, float clear, float full)
    {
        float t = Math.Clamp((h - clear) / (full - clear), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// How much a point sits in a fold (positive) or on a crest (negative): how far the relief
    /// around it, a hand's breadth away, stands above it. Broad enough to read as soft shadow.
    /// </summary>
    private static float Curvature(MuscleForm form, float a, float y, float radius)
    {
        const float reach = 0.09f;
        float da = reach / radius;
        float f = form.ReliefAt(a, y), sum = 0;
        for (int k = 0; k < 8; k++)
        {
            float t = k * MathF.Tau / 8;
            sum += form.ReliefAt(a + MathF.Cos(t) * da, y + MathF.Sin(t) * reach);
        }
        return (sum / 8 - f) / 0.012f;
    }
}
