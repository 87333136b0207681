namespace Ringside.Desktop.Text;

/// <summary>Which face draws a codepoint and its index there.</summary>
public readonly record struct GlyphRef(int Face, int Index);
