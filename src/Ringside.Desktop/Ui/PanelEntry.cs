namespace Ringside.Desktop.Ui;

/// <summary>A flat panel's picture in the cache atlas, kept per image once the panel held still.</summary>
public sealed class PanelEntry
{
    public PanelLook CachedLook;
    public PanelLook LastLook;
    public bool Cached;
    /// <summary>A look the atlas could not take (too large): drawn as geometry, and not offered to the atlas again until it changes.</summary>
    public PanelLook? RefusedLook;
    public AtlasSlot Slot;
    public int PixelW, PixelH;
}
