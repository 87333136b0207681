using System.Numerics;
using Ringside.Engine;

namespace Ringside.Desktop.Text;

/// <summary>Text sizes from the real fonts, for game code that sizes panels around a text.</summary>
public sealed class DesktopTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;
    private readonly TextLayout _scratch = new();

    public DesktopTextMeasurer(FontLibrary fonts) { _fonts = fonts; }

    public Vector2 Measure(string text, float fontSize)
    {
        Build(text, fontSize);
        // A size from guessed widths would misplace whatever is laid out around it: wait for the glyphs.
        if (_scratch.Waiting > 0 && _fonts.Complete()) Build(text, fontSize);
        return new Vector2(_scratch.BlockWidth, _scratch.Lines * fontSize * 1.15f);
    }

    private void Build(string? text, float fontSize) =>
        _scratch.Build(_fonts, text ?? "", fontSize, float.PositiveInfinity, 0, TextOverflow.Overflow, TextAlign.UpperLeft, 1.15f);
}
