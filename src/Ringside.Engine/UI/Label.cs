namespace Ringside.Engine;

/// <summary>Text in the element's rectangle. Latin and CJK glyphs mix freely; the backend picks a font per character.</summary>
public sealed class Label : Graphic
{
    public Label() { RaycastTarget = false; }

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28;
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;
    public TextOverflow Overflow { get; set; } = TextOverflow.Wrap;
    public bool Bold { get; set; }
    /// <summary>A dark outline around the glyphs, for text over busy 3D backgrounds.</summary>
    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.85f);
    public float LineSpacing { get; set; } = 1.15f;
}
