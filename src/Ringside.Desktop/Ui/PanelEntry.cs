namespace Ringside.Desktop.Ui;

/// <summary>A flat panel's picture in the cache atlas, kept per image once the panel held still.</summary>
public sealed class PanelEntry
{
    public PanelLook CachedLook;
    public PanelLook LastLook;
    public bool Cached;
    public AtlasSlot Slot;
    public int PixelW, PixelH;
}
