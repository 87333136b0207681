using Ringside.Desktop.Text;

namespace Ringside.Desktop.Ui;

/// <summary>What the label drawer keeps per label: its layout and, once it held still, its picture in the atlas.</summary>
public sealed class LabelEntry
{
    public readonly TextLayout Layout = new();
    /// <summary>The look drawn into <see cref="Slot"/>; meaningful while <see cref="Cached"/>.</summary>
    public LabelLook CachedLook;
    public bool Cached;
    /// <summary>A look the atlas could not take (too large, or nothing visible): drawn glyph by glyph, and not offered to the atlas again until it changes.</summary>
    public LabelLook? RefusedLook;
    /// <summary>The look of the previous frame: a label caches only once it stops changing.</summary>
    public LabelLook LastLook;
    public AtlasSlot Slot;
    /// <summary>The picture's left and top edge in local units and its size in atlas pixels.</summary>
    public float X0, Y1;
    public int PixelW, PixelH;
}
