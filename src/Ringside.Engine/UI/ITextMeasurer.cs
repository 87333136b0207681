using System.Numerics;

namespace Ringside.Engine;

/// <summary>Size of a text at a font size; the backend supplies real font metrics.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
