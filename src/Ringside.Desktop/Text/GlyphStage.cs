namespace Ringside.Desktop.Text;

/// <summary>
/// A whole set of codepoints rasterised on a worker for every face at once: each face's
/// codepoint list and sheets, and the codepoints no face has. Installed on the drawing thread.
/// </summary>
public sealed class GlyphStage : IDisposable
{
    private GlyphStage(int faces)
    {
        Lists = new int[faces][];
        Sheets = new GlyphSheet[faces][];
    }

    public int[][] Lists { get; }
    public GlyphSheet[][] Sheets { get; }
    public HashSet<int> Missing { get; } = new();

    /// <summary>
    /// Each codepoint goes to the face that should draw it (CJK to the CJK face) and falls through
    /// to the next face when that one lacks it, as the library does one glyph at a time.
    /// </summary>
    public static GlyphStage Prepare(IReadOnlyList<FontFace> faces, IEnumerable<int> codepoints)
    {
        var stage = new GlyphStage(faces.Count);
        var routed = new List<int>[faces.Count];
        for (int f = 0; f < faces.Count; f++) routed[f] = new List<int>();
        var carried = new List<int>();
        foreach (var cp in codepoints.Distinct())
            if (faces.Count == 0) stage.Missing.Add(cp);
            else routed[FontLibrary.FirstFaceFor(cp, faces.Count)].Add(cp);
        for (int f = 0; f < faces.Count; f++)
        {
            var list = routed[f];
            list.AddRange(carried);
            list.Sort();
            var cps = list.ToArray();
            var sheets = faces[f].Rasterise(cps);
            stage.Lists[f] = cps;
            stage.Sheets[f] = sheets;
            carried.Clear();
            var largest = sheets[^1];
            for (int i = 0; i < cps.Length; i++)
                if (!largest.Present[i]) carried.Add(cps[i]);
        }
        foreach (var cp in carried) stage.Missing.Add(cp);
        return stage;
    }

    public void Dispose()
    {
        foreach (var sheets in Sheets)
            if (sheets != null) foreach (var s in sheets) s.Dispose();
    }
}
