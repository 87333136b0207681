namespace Ringside.Engine;

/// <summary>Wrap breaks lines inside the width; Overflow draws past the rectangle; Shrink scales down until it fits.</summary>
public enum TextOverflow { Wrap, Overflow, Shrink }
