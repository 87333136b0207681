namespace Ringside.Engine;

/// <summary>
/// A sprite drawn into the element's rectangle. Sprites are named; the game's art catalogue
/// describes them and the backend draws them. With a fill method only the first
/// <see cref="FillAmount"/> of the sprite shows (left to right, bottom to top, or clockwise
/// from the top for radial fills).
/// </summary>
public sealed class Image : Graphic
{
    public string? Sprite { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.None;
    public float FillAmount { get; set; } = 1f;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 top, 1 right, 2 bottom, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }
    /// <summary>Rounded corners in canvas units for sprite-less panels and buttons.</summary>
    public float CornerRadius { get; set; }
    /// <summary>When set, a sprite-less image shades from <see cref="Graphic.Color"/> at the top to this at the bottom.</summary>
    public Color? GradientBottom { get; set; }
    public Color BorderColor { get; set; } = Color.Clear;
    public float BorderWidth { get; set; }
}
