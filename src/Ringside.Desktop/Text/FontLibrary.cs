using Ringside.Engine;

namespace Ringside.Desktop.Text;

/// <summary>
/// The game's fonts: a Latin face first and a CJK face as fallback, each character drawn by
/// the first face that has it. Known text is rasterised on a worker in stages (the loading
/// screen's few characters first, then all the game's text) and uploaded between frames.
/// A character met before its glyph is ready is waited for: the label that needs it is shown
/// once the glyph is there, never with a gap; a character outside the known text joins the
/// atlases after the frame that met it.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly List<FontFace> _faces = new();
    private readonly Dictionary<int, GlyphRef> _glyphs = new();
    private readonly HashSet<int> _missing = new();
    private readonly HashSet<int> _asked = new();
    private readonly Queue<Task<GlyphStage>> _stages = new();

    public FontLibrary(string? latinPath, string? cjkPath, Func<GlyphSheet, FontAtlas>? upload = null)
    {
        upload ??= FontAtlas.Upload;
        if (latinPath != null) _faces.Add(new FontFace(latinPath, _faces.Count, upload));
        if (cjkPath != null) _faces.Add(new FontFace(cjkPath, _faces.Count, upload));
        if (_faces.Count == 0) Log.Write("no font found: install fonts-dejavu-core and fonts-wqy-microhei (or fonts-noto-cjk)");
    }

    public static FontLibrary FromSystem() => new(FontLocator.FindLatin(), FontLocator.FindCjk());

    public IReadOnlyList<FontFace> Faces => _faces;

    /// <summary>Bumped whenever an atlas changes, so cached layouts measure again.</summary>
    public int Generation { get; private set; }

    /// <summary>True while a worker is still rasterising a stage (labels waiting on it need another frame).</summary>
    public bool Preparing => _stages.Count > 0;

    public bool TryGet(int codepoint, out GlyphRef glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out glyph)) return true;
        if (!_missing.Contains(codepoint) && _asked.Add(codepoint)) Queue(codepoint, 0);
        return false;
    }

    /// <summary>No face has this character: a label skips it rather than wait for it.</summary>
    public bool IsMissing(int codepoint) => _missing.Contains(codepoint);

    /// <summary>
    /// Starts rasterising on a worker: <paramref name="first"/> (what the first frame shows), then
    /// <paramref name="first"/> with everything <paramref name="rest"/> yields (read on the worker too).
    /// </summary>
    public void StartPreload(IReadOnlyCollection<int> first, Func<IEnumerable<int>> rest)
    {
        var faces = _faces.ToArray();
        var firstStage = Task.Run(() => Timed(faces, first));
        _stages.Enqueue(firstStage);
        _stages.Enqueue(firstStage.ContinueWith(_ => Timed(faces, first.Concat(rest()).ToArray()), TaskScheduler.Default));
    }

    private static GlyphStage Timed(IReadOnlyList<FontFace> faces, IReadOnlyCollection<int> codepoints)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        var stage = GlyphStage.Prepare(faces, codepoints);
        Log.Write($"glyphs for {codepoints.Count} characters made in {sw.ElapsedMilliseconds} ms");
        return stage;
    }

    /// <summary>Waits for the next stage the worker is making and installs it (the first frame's characters).</summary>
    public void WaitForNextStage()
    {
        if (_stages.Count == 0) return;
        // A failed stage is logged when installed, not thrown here.
        ((IAsyncResult)_stages.Peek()).AsyncWaitHandle.WaitOne();
        InstallReadyStage();
    }

    /// <summary>Waits for every stage and every waiting character; true when anything changed.</summary>
    public bool Complete()
    {
        bool changed = false;
        while (_stages.Count > 0)
        {
            WaitForNextStage();
            changed = true;
        }
        for (int pass = 0; pass <= _faces.Count && Flush(); pass++) changed = true;
        return changed;
    }

    /// <summary>
    /// Rebuilds each face with waiting codepoints, at most once per call, once no stage from the
    /// worker is left to land; true when anything changed.
    /// </summary>
    public bool Flush()
    {
        // A stage replaces whole faces; rebuilding one now would be thrown away when it lands.
        if (_stages.Count > 0) return false;
        bool rebuilt = false;
        for (int f = 0; f < _faces.Count; f++)
        {
            var face = _faces[f];
            if (!face.HasPending) continue;
            var added = face.Rebuild();
            rebuilt = true;
            foreach (var cp in added) Settle(cp, f);
        }
        if (rebuilt) Generation++;
        return rebuilt;
    }

    /// <summary>Installs the oldest stage if the worker has finished it; true when it did.</summary>
    public bool InstallReadyStage()
    {
        if (_stages.Count == 0 || !_stages.Peek().IsCompleted) return false;
        var task = _stages.Dequeue();
        if (task.IsCompletedSuccessfully) Install(task.Result);
        else Log.Write($"fonts not rasterised ahead: {task.Exception?.GetBaseException().Message}");
        Generation++;
        return true;
    }

    private void Install(GlyphStage stage)
    {
        for (int f = 0; f < _faces.Count; f++) _faces[f].Install(stage.Lists[f], stage.Sheets[f]);
        _glyphs.Clear();
        for (int f = 0; f < _faces.Count; f++)
        {
            var face = _faces[f];
            var cps = face.Codepoints;
            for (int i = 0; i < cps.Count; i++)
                if (face.Has(i)) _glyphs.TryAdd(cps[i], new GlyphRef(f, i));
        }
        _missing.UnionWith(stage.Missing);
        foreach (var face in _faces) face.DropPending(cp => _glyphs.ContainsKey(cp) || _missing.Contains(cp));
        // Whatever is neither drawn, known missing nor waiting may be asked for again.
        _asked.Clear();
        _asked.UnionWith(_glyphs.Keys);
        _asked.UnionWith(_missing);
        foreach (var face in _faces) _asked.UnionWith(face.Pending);
    }

    private void Settle(int cp, int face)
    {
        int idx = _faces[face].IndexOf(cp);
        if (_faces[face].Has(idx))
        {
            if (!_glyphs.ContainsKey(cp)) _glyphs[cp] = new GlyphRef(face, idx);
            return;
        }
        Queue(cp, face + 1);
    }

    private void Queue(int cp, int fromFace)
    {
        if (fromFace == 0) fromFace = FirstFaceFor(cp, _faces.Count);
        for (int f = fromFace; f < _faces.Count; f++)
        {
            if (_faces[f].IndexOf(cp) >= 0) continue;
            _faces[f].Request(cp);
            return;
        }
        _missing.Add(cp);
    }

    /// <summary>CJK text goes straight to the CJK face; the Latin face would only say no.</summary>
    public static int FirstFaceFor(int cp, int faceCount) => IsCjk(cp) && faceCount > 1 ? 1 : 0;

    public static bool IsCjk(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFFEF)
        || (cp >= 0x3000 && cp <= 0x303F) || (cp >= 0x20000 && cp <= 0x2FFFF);

    public FontFace Face(int i) => _faces[i];

    public void Dispose()
    {
        while (_stages.Count > 0)
        {
            var task = _stages.Dequeue();
            // A worker still rasterising owns its sheets until it finishes; free them then.
            task.ContinueWith(t => { if (t.IsCompletedSuccessfully) t.Result.Dispose(); }, TaskScheduler.Default);
        }
        foreach (var f in _faces) f.Dispose();
    }
}
