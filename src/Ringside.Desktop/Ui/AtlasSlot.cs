namespace Ringside.Desktop.Ui;

/// <summary>A rectangle of a <see cref="CacheAtlas"/> in its pixels, top-left origin, valid for one atlas generation.</summary>
public readonly record struct AtlasSlot(int X, int Y, int W, int H, int Generation);
