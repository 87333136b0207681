using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// --bench: the tutorial fight (or the --scene) with the bot for the given seconds after a warm-up, then as
/// many empty frames, printed as one JSON line. Timings are wall time per presented frame.
/// </summary>
public sealed class Bench
{
    public const string DefaultScene = "FightScene-001";
    private readonly DesktopApp _app;
    private readonly float _seconds;
    private readonly string _scene;

    public Bench(DesktopApp app, float seconds, string? scene)
    {
        _app = app;
        _seconds = seconds;
        _scene = scene ?? DefaultScene;
    }

    public int Run()
    {
        var p = _app.Process;
        for (int i = 0; i < 600 && p.Scenes.ActiveSceneName == Ringside.Scenes.SceneNames.Load; i++) Frame(1 / 60f, out _, out _);
        if (p.Scenes.HasScene(_scene)) p.Scenes.Load(_scene);
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 2) Frame(1 / 60f, out _, out _);

        _app.WorldTicks = _app.UiTicks = _app.PresentTicks = 0;
        var times = new List<double>();
        long logic = 0, render = 0;
        var sw = Stopwatch.StartNew();
        var frame = new Stopwatch();
        while (sw.Elapsed.TotalSeconds < _seconds)
        {
            frame.Restart();
            Frame(1 / 60f, out long l, out long r);
            times.Add(frame.Elapsed.TotalMilliseconds);
            logic += l; render += r;
        }
        int frames = times.Count;
        double perFrame(long ticks) => frames == 0 ? 0 : ticks * 1000.0 / Stopwatch.Frequency / frames;
        double worldMs = perFrame(_app.WorldTicks), uiMs = perFrame(_app.UiTicks), presentMs = perFrame(_app.PresentTicks);
        var baseline = new List<double>();
        for (int i = 0; i < frames; i++)
        {
            frame.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            baseline.Add(frame.Elapsed.TotalMilliseconds);
        }
        var ci = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(ci,
            "{{\"frames\":{0},\"median_ms\":{1:0.###},\"p99_ms\":{2:0.###},\"baseline_median_ms\":{3:0.###},\"logic_alloc_per_frame\":{4:0.#},\"render_alloc_per_frame\":{5:0.#},\"world_submit_ms\":{9:0.###},\"draw_calls\":{12},\"vertices\":{13},\"ui_submit_ms\":{10:0.###},\"present_ms\":{11:0.###},\"scene\":\"{6}\",\"width\":{7},\"height\":{8}}}",
            frames, Percentile(times, 0.5), Percentile(times, 0.99), Percentile(baseline, 0.5),
            frames == 0 ? 0 : logic / (double)frames, frames == 0 ? 0 : render / (double)frames,
            p.Scenes.ActiveSceneName, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), worldMs, uiMs, presentMs, _app.WorldDrawCalls, _app.WorldVertices));
        return 0;
    }

    private void Frame(float dt, out long logicBytes, out long renderBytes)
    {
        _app.Step(dt);
        long b = GC.GetAllocatedBytesForCurrentThread();
        _app.Render();
        long c = GC.GetAllocatedBytesForCurrentThread();
        logicBytes = _app.LastLogicAlloc;
        renderBytes = c - b;
    }

    private static double Percentile(List<double> values, double q)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }
}
