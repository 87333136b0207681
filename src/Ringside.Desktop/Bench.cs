using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Ringside.Desktop.World;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// --bench: the tutorial fight (or the --scene) for the given seconds after a warm-up, then as many empty
/// frames, printed as one JSON line. The bot plays fights; the hub runs untouched at the game's own pace
/// (60 frames a second, resting when still), so its CPU share shows what an idle player costs. Timings are wall time per presented frame. Allocation is
/// given as the mean per frame (events such as a landed punch included), the median frame (the steady
/// state) and how many frames allocated at all.
/// </summary>
public sealed class Bench
{
    public const string DefaultScene = "FightScene-001";
    private const int MaxFrames = 100_000;
    private readonly DesktopApp _app;
    private readonly float _seconds;
    private readonly string _scene;
    private readonly bool _blood;
    private readonly double[] _times = new double[MaxFrames];
    private readonly long[] _logic = new long[MaxFrames];
    private readonly long[] _render = new long[MaxFrames];
    private int _viewFrames, _headHiddenFrames, _headCoveredFrames;

    public Bench(DesktopApp app, float seconds, string? scene, bool blood = false)
    {
        _app = app;
        _seconds = seconds;
        _scene = scene ?? DefaultScene;
        _blood = blood;
    }

    /// <summary>The bot plays every scene but the hub, which is measured sitting idle.</summary>
    public static bool BotPlays(string? scene) => scene != Ringside.Scenes.SceneNames.Main;

    public int Run()
    {
        var p = _app.Process;
        for (int i = 0; i < 600 && p.Scenes.ActiveSceneName == Ringside.Scenes.SceneNames.Load; i++) Frame(1 / 60f, out _, out _);
        if (p.Scenes.HasScene(_scene)) p.Scenes.Load(_scene);
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 2) Frame(1 / 60f, out _, out _);

        _app.WorldTicks = _app.UiTicks = _app.PresentTicks = 0;
        _viewFrames = _headHiddenFrames = _headCoveredFrames = 0;
        int frames = 0;
        long rested0 = _app.RestedFrames, partial0 = _app.PartialFrames;
        int bakes0 = _app.BackdropBakes;
        bool paced = !BotPlays(_scene);
        var cpu0 = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        var sw = Stopwatch.StartNew();
        var frame = new Stopwatch();
        while (sw.Elapsed.TotalSeconds < _seconds && frames < MaxFrames)
        {
            frame.Restart();
            if (paced) PacedFrame(sw, frames);
            else Frame(1 / 60f, out _logic[frames], out _render[frames]);
            _times[frames++] = frame.Elapsed.TotalMilliseconds;
            CountOpponentView();
            if (paced) WaitUntil(sw, frames / 60.0);
        }
        double cpuSeconds = (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalSeconds;
        double cores = cpuSeconds / sw.Elapsed.TotalSeconds;
        double perFrame(long ticks) => frames == 0 ? 0 : ticks * 1000.0 / Stopwatch.Frequency / frames;
        double worldMs = perFrame(_app.WorldTicks), uiMs = perFrame(_app.UiTicks), presentMs = perFrame(_app.PresentTicks);
        var times = _times.AsSpan(0, frames).ToArray();
        double? keptDifference = paced ? _app.KeptPictureDifference() : null;
        var baseline = new double[frames];
        var cpu1 = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        for (int i = 0; i < frames; i++)
        {
            frame.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            baseline[i] = frame.Elapsed.TotalMilliseconds;
        }
        // CPU time over all threads (the software rasteriser's included) is the work a frame takes;
        // unlike wall time it hardly moves when other programs share the machine.
        double emptyCpuMs = (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpu1).TotalMilliseconds / Math.Max(1, frames);
        double cpuMs = cpuSeconds * 1000 / Math.Max(1, frames);
        var logic = Summary(_logic.AsSpan(0, frames));
        var render = Summary(_render.AsSpan(0, frames));
        var ci = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(ci,
            "{{\"frames\":{0},\"median_ms\":{1:0.###},\"p99_ms\":{2:0.###},\"baseline_median_ms\":{3:0.###},\"logic_alloc_per_frame\":{4:0.#},\"logic_alloc_median\":{14},\"logic_alloc_frames\":{15},\"render_alloc_per_frame\":{5:0.#},\"render_alloc_median\":{16},\"render_alloc_frames\":{17},\"world_submit_ms\":{9:0.###},\"draw_calls\":{12},\"vertices\":{13},\"culled_vertices\":{32},\"backdrop_bakes\":{35},\"ui_submit_ms\":{10:0.###},\"present_ms\":{11:0.###},\"blood\":{18},\"quality\":\"{19}\",\"cpu_cores\":{20:0.##},\"ratio_to_empty\":{21:0.##},\"paced\":{22},\"cpu_ms\":{23:0.###},\"empty_cpu_ms\":{24:0.###},\"cpu_ratio_to_empty\":{25:0.##},\"ui_quads\":{26},\"ui_texture_switches\":{27},\"ui_cache_resets\":{28},\"rested_share\":{31:0.###},\"partial_share\":{33:0.###},\"kept_picture_difference\":{34},\"opponent_head_hidden_share\":{29:0.####},\"opponent_head_covered_share\":{30:0.####},\"scene\":\"{6}\",\"width\":{7},\"height\":{8}}}",
            frames, Percentile(times, 0.5), Percentile(times, 0.99), Percentile(baseline, 0.5),
            logic.mean, render.mean,
            p.Scenes.ActiveSceneName, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), worldMs, uiMs, presentMs, _app.WorldDrawCalls, _app.WorldVertices,
            logic.median, logic.allocating, render.median, render.allocating, _blood ? "true" : "false",
            Ringside.Shell.QualitySelect.selectQuality.ToString().ToLowerInvariant(), cores,
            Percentile(times, 0.5) / Math.Max(1e-6, Percentile(baseline, 0.5)), paced ? "true" : "false",
            cpuMs, emptyCpuMs, cpuMs / Math.Max(1e-6, emptyCpuMs), _app.UiQuads, _app.UiTextureSwitches, _app.UiCacheResets,
            _viewFrames == 0 ? 0 : _headHiddenFrames / (double)_viewFrames, _viewFrames == 0 ? 0 : _headCoveredFrames / (double)_viewFrames,
            frames == 0 ? 0 : (_app.RestedFrames - rested0) / (double)frames, _app.WorldCulledVertices,
            frames == 0 ? 0 : (_app.PartialFrames - partial0) / (double)frames,
            keptDifference is { } k ? k.ToString("0.#####", ci) : "null", _app.BackdropBakes - bakes0));
        return 0;
    }

    /// <summary>A frame as the game loop runs it outside the fight: drawn only when its picture changed.</summary>
    private void PacedFrame(Stopwatch clock, int index)
    {
        _app.Step(1 / 60f);
        _logic[index] = _app.LastLogicAlloc;
        long b = GC.GetAllocatedBytesForCurrentThread();
        if (_app.ShouldDraw()) _app.Render();
        else Raylib.PollInputEvents();
        _render[index] = GC.GetAllocatedBytesForCurrentThread() - b;
        _app.AfterFrame();
    }

    private static void WaitUntil(Stopwatch clock, double seconds)
    {
        double left = seconds - clock.Elapsed.TotalSeconds;
        if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.001));
        while (clock.Elapsed.TotalSeconds < seconds) Thread.SpinWait(50);
    }

    private void Frame(float dt, out long logicBytes, out long renderBytes)
    {
        _app.Step(dt);
        if (_blood) ForceBlood(_app.Process.Render);
        long b = GC.GetAllocatedBytesForCurrentThread();
        _app.Render();
        long c = GC.GetAllocatedBytesForCurrentThread();
        logicBytes = _app.LastLogicAlloc;
        renderBytes = c - b;
        _app.AfterFrame();
    }

    /// <summary>A fight frame in which the player's body, as drawn, hides more than half of the opponent's head.</summary>
    private void CountOpponentView()
    {
        if (Ringside.Fight.CameraController._instance is not { } cam || cam.playercover.Length == 0) return;
        _viewFrames++;
        if (cam.OpponentHeadHiddenOpaque > 0.5f) _headHiddenFrames++;
        // The same before the fade: how often the framing alone lets the body cover the head.
        if (cam.opponentheadhidden > 0.5f) _headCoveredFrames++;
    }

    /// <summary>Half-strength blood, as after a heavy hit, whatever the fight did this frame.</summary>
    private static void ForceBlood(IRenderHooks render)
    {
        render.PostEffectEnabled = true;
        if (render.GetPostFloat(PostEffect.BlendAmount) < 0.5f) render.SetPostFloat(PostEffect.BlendAmount, 0.5f);
        if (render.GetPostFloat(PostEffect.EdgeSharpness) <= 0f) render.SetPostFloat(PostEffect.EdgeSharpness, 1f);
        if (render.GetPostFloat(PostEffect.Distortion) <= 0f) render.SetPostFloat(PostEffect.Distortion, 0.2f);
    }

    private static (double mean, long median, int allocating) Summary(ReadOnlySpan<long> bytes)
    {
        if (bytes.Length == 0) return (0, 0, 0);
        long sum = 0;
        int allocating = 0;
        foreach (var b in bytes)
        {
            sum += b;
            if (b > 0) allocating++;
        }
        var sorted = bytes.ToArray();
        Array.Sort(sorted);
        return (sum / (double)bytes.Length, sorted[sorted.Length / 2], allocating);
    }

    private static double Percentile(double[] values, double q)
    {
        if (values.Length == 0) return 0;
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }
}
