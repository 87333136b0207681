/*
 * Turns a label's text into glyph positions that a caller reads from Face, Index, X and Y up to
 * Count. Build runs the steps in a fixed order: Collect records codepoints and advances,
 * BreakLines splits them into line ranges, and Place aligns the lines and packs the drawable
 * glyphs. Shrinking repeats only BreakLines, because advances are stored per unit of font size.
 * The steps share growable arrays, so an instance holds one layout at a time and a new Build
 * overwrites it.
 */
using System.Text;
using Ringside.Engine;

namespace Ringside.Desktop.Text;

/// <summary>
/// A laid-out label: lines broken at spaces (and between CJK characters), aligned in the
/// rectangle, shrunk when asked. Positions are canvas units from the rectangle's top left,
/// y growing down. Kept per label and redone only when the text, size or fonts change.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// Indexed by rune, not by char, so a surrogate pair takes one entry. Advances are multiples of
    /// the font size.
    /// </summary>
    private int[] _cps = new int[64];
    private float[] _adv = new float[64];
    private int[] _lineStart = new int[8];
    private int[] _lineEnd = new int[8];
    private float[] _lineWidth = new float[8];

    // What this layout was made from.
    public string? Text;
    public float FontSize, Width, Height, LineSpacing;
    public TextOverflow Overflow;
    public TextAlign Align;
    public int Generation = -1;
    /// <summary>Counts rebuilds, so whoever caches a picture of this layout knows when it went stale.</summary>
    public int Builds;

    // The result.
    public int Count;
    /// <summary>
    /// During Collect, -1 marks a rune with nothing to draw; after Place only the first Count
    /// entries are meaningful.
    /// </summary>
    public int[] Face = new int[64];
    public int[] Index = new int[64];
    public float[] X = new float[64];
    public float[] Y = new float[64];
    public float Size;
    public float BlockWidth, BlockHeight;
    public int Lines;
    /// <summary>Characters whose glyphs are still being made: drawn now, the label would show gaps.</summary>
    public int Waiting;

    /// <summary>
    /// Text is compared by reference, which is cheap; an equal string in another instance causes a
    /// rebuild.
    /// </summary>
    public bool Matches(Label l, float w, float h, int gen) =>
        ReferenceEquals(Text, l.Text) && FontSize == l.FontSize && Width == w && Height == h
        && Overflow == l.Overflow && Align == l.Alignment && LineSpacing == l.LineSpacing && Generation == gen;

    public void Build(FontLibrary fonts, Label l, float w, float h)
    {
        Text = l.Text; FontSize = l.FontSize; Width = w; Height = h;
        Overflow = l.Overflow; Align = l.Alignment; LineSpacing = l.LineSpacing; Generation = fonts.Generation;
        Builds++;
        Build(fonts, l.Text, l.FontSize, w, h, l.Overflow, l.Alignment, l.LineSpacing);
    }

    /// <summary>
    /// Leaves Builds and the fields that Matches compares untouched; only the Label overload
    /// records them.
    /// </summary>
    public void Build(FontLibrary fonts, string text, float fontSize, float w, float h, TextOverflow overflow, TextAlign align, float spacing)
    {
        int n = Collect(fonts, text);
        float size = Math.Max(1f, fontSize);
        bool wrap = overflow != TextOverflow.Overflow;
        // With infinite width only '\n' ends a line. Shrink starts with words kept whole, so an
        // overlong word makes the text smaller instead of being cut.
        BreakLines(n, size, wrap ? w : float.PositiveInfinity, overflow != TextOverflow.Shrink);
        if (overflow == TextOverflow.Shrink)
        {
            // Each step re-wraps, since smaller text may need fewer lines. The last step can land
            // below 6: 6.2 becomes about 5.7.
            while (size > 6f && !Fits(size, spacing, w, h))
            {
                size *= 0.92f;
                BreakLines(n, size, w, false);
            }
            // At the smallest size a word may still be too wide, and only then is it split.
            if (!FitsWidth(size, w)) BreakLines(n, size, w, true);
        }
        Place(n, size, w, h, align, spacing);
    }

    private int Collect(FontLibrary fonts, string text)
    {
        int n = 0;
        Waiting = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (n == _cps.Length)
            {
                Array.Resize(ref _cps, n * 2); Array.Resize(ref _adv, n * 2);
                Array.Resize(ref Face, n * 2); Array.Resize(ref Index, n * 2);
                Array.Resize(ref X, n * 2); Array.Resize(ref Y, n * 2);
            }
            int cp = rune.Value;
            _cps[n] = cp;
            if (cp == '\n' || cp == '\r') { _adv[n] = 0; Face[n] = -1; }
            else if (cp == '\t') { _adv[n] = 2f; Face[n] = -1; }
            else if (fonts.TryGet(cp, out var g))
            {
                var atlas = fonts.Face(g.Face).Atlases[^1];
                Face[n] = g.Face; Index[n] = g.Index;
                // A glyph advancing 12 in an atlas of base size 24 stores 0.5, which is 10 units
                // at size 20.
                _adv[n] = atlas.Advance[g.Index] / atlas.BaseSize;
            }
            else
            {
                Face[n] = -1;
                // Codepoints known to be missing are not counted, as waiting would not bring them.
                if (!fonts.IsMissing(cp)) Waiting++;
                _adv[n] = FontLibrary.IsCjk(cp) ? 1f : 0.55f;
            }
            n++;
        }
        return n;
    }

    private static bool IsSpace(int cp) => cp == ' ' || cp == '\t' || cp == 0x3000;

    // CJK text may break between any two characters, except before closing punctuation.
    private static bool BreakBefore(int cp) =>
        FontLibrary.IsCjk(cp) && "，。、；：？！）」』》〉】”’…·".IndexOf((char)cp) < 0;

    /// <summary>
    /// Greedy wrapping: lastBreak is the latest index where a new line may start, or -1. Empty
    /// text, or text after a final '\n', still yields a line, so Lines is at least 1.
    /// </summary>
    private void BreakLines(int n, float size, float width, bool splitWords)
    {
        Lines = 0;
        int start = 0, lastBreak = -1;
        float x = 0;
        for (int i = 0; i < n; i++)
        {
            int cp = _cps[i];
            if (cp == '\n')
            {
                AddLine(start, i, size);
                start = i + 1; lastBreak = -1; x = 0;
                continue;
            }
            if (cp == '\r') continue;
            float a = _adv[i] * size;
            if (i > start && BreakBefore(cp)) lastBreak = i;
            // Spaces never trigger a wrap because AddLine trims them from the line's end.
            if (x + a > width + 0.01f && i > start && !IsSpace(cp))
            {
                // Without a break point or permission to split, the line runs on too wide, which
                // FitsWidth then reports.
                int cut = lastBreak > start ? lastBreak : (splitWords ? i : -1);
                if (cut > 0)
                {
                    AddLine(start, cut, size);
                    start = cut;
                    while (start < n && IsSpace(_cps[start])) start++;
                    lastBreak = -1;
                    x = 0;
                    // Runes from the new start up to i were already passed, so their width is
                    // summed again.
                    for (int j = start; j < i; j++) x += _adv[j] * size;
                }
            }
            x += a;
            if (IsSpace(cp)) lastBreak = i + 1;
        }
        AddLine(start, n, size);
    }

    private void AddLine(int start, int end, float size)
    {
        if (Lines == _lineStart.Length)
        {
            Array.Resize(ref _lineStart, Lines * 2); Array.Resize(ref _lineEnd, Lines * 2); Array.Resize(ref _lineWidth, Lines * 2);
        }
        // The end is exclusive. Trailing spaces are dropped before measuring, so they don't shift
        // centred or right-aligned lines.
        int e = end;
        while (e > start && (IsSpace(_cps[e - 1]) || _cps[e - 1] == '\r')) e--;
        float w = 0;
        for (int i = start; i < e; i++) w += _adv[i] * size;
        _lineStart[Lines] = start; _lineEnd[Lines] = e; _lineWidth[Lines] = w;
        Lines++;
    }

    /// <summary>
    /// Reads widths stored by the latest BreakLines, which must have run at the size being tested.
    /// </summary>
    private bool FitsWidth(float size, float w)
    {
        for (int i = 0; i < Lines; i++)
            if (_lineWidth[i] > w + 0.5f) return false;
        return true;
    }

    /// <summary>
    /// The last line adds its size without spacing: 3 lines at size 20 and spacing 1.2 need 68.
    /// </summary>
    private bool Fits(float size, float spacing, float w, float h) =>
        FitsWidth(size, w) && (Lines - 1) * size * spacing + size <= h + 0.5f;

    private void Place(int n, float size, float w, float h, TextAlign align, float spacing)
    {
        Size = size;
        float lineH = size * spacing;
        BlockHeight = (Lines - 1) * lineH + size;
        // Alignment values run row by row through a 3 × 3 grid: 5 gives column 2, row 1, so right
        // and middle.
        int col = (int)align % 3, row = (int)align / 3;
        float top = row == 0 ? 0 : row == 1 ? (h - BlockHeight) / 2f : h - BlockHeight;
        Count = 0;
        BlockWidth = 0;
        for (int l = 0; l < Lines; l++)
        {
            float lw = _lineWidth[l];
            BlockWidth = Math.Max(BlockWidth, lw);
            float x = col == 0 ? 0 : col == 1 ? (w - lw) / 2f : w - lw;
            float y = top + l * lineH;
            for (int i = _lineStart[l]; i < _lineEnd[l]; i++)
            {
                if (Face[i] >= 0)
                {
                    // Packs in place: Count never passes i, so no unread entry is overwritten.
                    // Afterwards Face and Index no longer line up with _cps, so Collect must run
                    // before another Place.
                    Face[Count] = Face[i]; Index[Count] = Index[i];
                    X[Count] = x; Y[Count] = y;
                    Count++;
                }
                // Runes without a glyph still advance x, leaving their gap.
                x += _adv[i] * size;
            }
        }
    }
}
