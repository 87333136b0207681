/*
 * Registers five sprite painters under fixed ids and paints four of the pictures itself; the logo
 * comes from LogoPainter. Each paint method takes no input and returns a new image, so they share
 * no state and can run in any order. Within a method the order matters, since later shapes blend
 * over earlier ones.
 */
using System.Numerics;
using Ringside.Engine;

namespace Ringside.Art;

/// <summary>
/// The loading screen's pictures: the night-arena backdrop, the gold "RINGSIDE" logo with
/// its glove, the loading bar and the glitter that sweeps over the logo.
/// </summary>
public sealed class ShellArtPainter : IArtPainter
{
    public const string Background = "shell_background";
    public const string Logo = "shell_logo";
    public const string BarBack = "shell_bar_back";
    public const string BarFill = "shell_bar_fill";
    public const string Glitter = "shell_glitter";

    /// <summary>
    /// Hands the paint methods over as delegates; none of them is called here.
    /// </summary>
    public void Register()
    {
        ArtCatalog.RegisterSprite(Background, PaintBackground);
        ArtCatalog.RegisterSprite(Logo, LogoPainter.Paint);
        ArtCatalog.RegisterSprite(BarBack, PaintBarBack);
        ArtCatalog.RegisterSprite(BarFill, PaintBarFill);
        ArtCatalog.RegisterSprite(Glitter, PaintGlitter);
    }

    // Deep navy falling to near black, with a warm spotlight haze from above the logo.
    private static PixelImage PaintBackground()
    {
        var img = new PixelImage(480, 270);
        var p = new PixelPainter(img);
        p.VerticalGradient(0, 0, img.Width, img.Height, new Color(0.08f, 0.11f, 0.25f), new Color(0.015f, 0.02f, 0.06f));
        var haze = new Color(1f, 0.93f, 0.78f, 1f);
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                // The haze is an ellipse centred at (240, 48.6) with radii of about 202 pixels.
                // Squaring the glow gives it a soft rim: 0.16 opacity in the centre, 0.09 halfway
                // out, 0 at the edge.
                float dx = (x - img.Width * 0.5f) / (img.Width * 0.42f);
                float dy = (y - img.Height * 0.18f) / (img.Height * 0.75f);
                float glow = MathF.Max(0, 1 - (dx * dx + dy * dy));
                if (glow > 0) p.Blend(x, y, haze, glow * glow * 0.16f);
                float ex = (x - img.Width * 0.5f) / (img.Width * 0.5f), ey = (y - img.Height * 0.5f) / (img.Height * 0.5f);
                // Darkening starts where the squared distance from the centre passes 0.55. The
                // middle of each side, at 1, gets 0.27 black and the corners, near 2, about 0.87.
                float vignette = MathUtil.Clamp01((ex * ex + ey * ey - 0.55f) * 0.6f);
                if (vignette > 0) p.Blend(x, y, Color.Black, vignette);
            }
        // Drawn after the vignette, so the ropes keep their own colours out to the sides.
        PaintRopes(p, img.Width, img.Height);
        return img;
    }

    // The ring's ropes, dim along the bottom, sagging slightly between the posts.
    private static void PaintRopes(PixelPainter p, int w, int h)
    {
        var ropes = new[] { new Color(0.36f, 0.07f, 0.09f), new Color(0.3f, 0.31f, 0.37f), new Color(0.1f, 0.15f, 0.38f) };
        for (int r = 0; r < ropes.Length; r++)
        {
            float y0 = h * (0.84f + r * 0.06f);
            var prev = new Vector2(0, y0);
            for (int i = 1; i <= 24; i++)
            {
                float t = i / 24f;
                // Half a sine wave leaves the ends at y0 and drops the middle by 6 pixels. The
                // lowest rope starts at 259.2 and sags to 265.2, still inside the 270-pixel
                // picture.
                var next = new Vector2(t * w, y0 + MathF.Sin(t * MathF.PI) * 6);
                p.Line(prev, next, 2.2f, ropes[r]);
                prev = next;
            }
        }
        // The posts come last, to cover the ropes where they cross.
        p.FillRoundedRect(12, h * 0.79f, 12, h * 0.21f, 4, new Color(0.02f, 0.02f, 0.05f, 0.8f));
        p.FillRoundedRect(w - 24, h * 0.79f, 12, h * 0.21f, 4, new Color(0.02f, 0.02f, 0.05f, 0.8f));
    }

    private static PixelImage PaintBarBack()
    {
        var img = new PixelImage(512, 40);
        var p = new PixelPainter(img);
        // Each corner radius is half its shape's height, which makes the ends fully round. The
        // second shape, inset by 3 pixels, leaves the first showing as a gold rim.
        p.FillRoundedRect(0, 0, 512, 40, 20, new Color(0.918f, 0.831f, 0.263f, 0.55f));
        p.FillRoundedRect(3, 3, 506, 34, 17, new Color(0.02f, 0.03f, 0.07f, 0.92f));
        return img;
    }

    private static PixelImage PaintBarFill()
    {
        var img = new PixelImage(512, 40);
        var p = new PixelPainter(img);
        var mask = new PixelImage(512, 40);
        // An inset of 5 pixels leaves a 2-pixel dark gap inside the 3-pixel rim of the bar's back
        // when the two equal-sized pictures are laid over each other.
        new PixelPainter(mask).FillRoundedRect(5, 5, 502, 30, 15, Color.White);
        // The gradient spans all 40 rows while the mask covers only 5 to 34, so the two end
        // colours are approached but not reached.
        LogoPainter.Composite(p, mask, new Color(1f, 0.95f, 0.62f), UiStyle.Gold, new Color(0.62f, 0.42f, 0.08f));
        return img;
    }

    // A four-pointed sparkle with a soft halo.
    private static PixelImage PaintGlitter()
    {
        var img = new PixelImage(128, 128);
        var p = new PixelPainter(img);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                // Half a pixel is added to measure from pixel centres, which keeps the halo
                // symmetrical about (64, 64). It fades to nothing 64 pixels out, before the
                // corners.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(64, 64)) / 64f;
                float halo = MathF.Max(0, 1 - d);
                if (halo > 0) p.Blend(x, y, new Color(1f, 0.95f, 0.7f), halo * halo * 0.45f);
            }
        p.FillStar(64, 64, 60, 7, 4, Color.White, -90);
        // Half as long and turned by 45 degrees, this star puts its points between those of the
        // first.
        p.FillStar(64, 64, 30, 5, 4, Color.White, -45);
        p.FillCircle(64, 64, 9, Color.White);
        return img;
    }
}
