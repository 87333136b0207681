using System.Numerics;

namespace Ringside.Engine;

/// <summary>Metrics without fonts: CJK glyphs one em wide, Latin about half.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize)
    {
        float w = 0, best = 0;
        int lines = 1;
        foreach (var ch in text)
        {
            if (ch == '\n') { best = Math.Max(best, w); w = 0; lines++; continue; }
            w += ch >= 0x2E80 ? fontSize : fontSize * 0.55f;
        }
        return new Vector2(Math.Max(best, w), lines * fontSize * 1.15f);
    }
}
