using Ringside.Art;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// Paints one of the render check's sprites again every frame, as a picture that changes while
/// shown is: its new pixels go into the UI's atlas in the middle of drawing the UI.
/// </summary>
public sealed class RenderCheckRepaint : Behaviour
{
    public const string Sprite = "rendercheck_repainted";
    public static readonly Color Colour = new(40 / 255f, 0, 1f);
    private const int Side = 48;

    public static PixelImage Paint()
    {
        var img = new PixelImage(Side, Side);
        Fill(img);
        return img;
    }

    protected override void LateUpdate()
    {
        if (ArtCatalog.GetSprite(Sprite) is not { } img) return;
        Fill(img);
        img.Version++;
    }

    private static void Fill(PixelImage img)
    {
        var px = img.Rgba;
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = (byte)(Colour.R * 255); px[i + 1] = (byte)(Colour.G * 255); px[i + 2] = (byte)(Colour.B * 255); px[i + 3] = 255;
        }
    }
}
