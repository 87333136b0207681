using System.Diagnostics;
using System.Text.Json;
using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Sim;

/// <summary>
/// What every command needs: a headless game process built from the common options, ways to
/// run it (fixed steps as fast as possible, or paced like a real window), and JSON-line output.
/// </summary>
public sealed class SimSession : IDisposable
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly bool _ownsDataDir;
    private readonly TextWriter _output;

    /// <param name="keepDataDir">Leave a temporary data folder in place on dispose, for a second process on it.</param>
    public SimSession(SimArgs args, TextWriter output, float frameSeconds = 1f / 60f, bool keepDataDir = false)
    {
        _output = output;
        Keys = args.Has("keys");
        var dir = args.Get("data-dir");
        _ownsDataDir = dir == null && !keepDataDir;
        DataDir = dir ?? args.DataDir;
        Watch = Stopwatch.StartNew();
        Host = new HeadlessHost(GameBoot.Install, new HeadlessOptions
        {
            Language = args.Language,
            DataDir = DataDir,
            Seed = args.Seed,
            FrameSeconds = frameSeconds,
            LogToConsole = args.Has("log"),
        });
    }

    public HeadlessHost Host { get; }
    /// <summary>The bots play with key events only (--keys): no pointer at all.</summary>
    public bool Keys { get; }
    public string DataDir { get; }
    /// <summary>Started just before the process was built.</summary>
    public Stopwatch Watch { get; }
    public string Scene => Host.Scene;

    /// <summary>Runs fixed steps until the scene is active; throws when it does not come.</summary>
    public void RunUntilScene(string scene, float maxGameSeconds = 60f)
    {
        if (!Host.RunUntilScene(scene, maxGameSeconds))
            throw new TimeoutException($"scene {scene} not reached in {maxGameSeconds} s (at {Host.Scene})");
    }

    /// <summary>
    /// Runs frames paced by the wall clock, each with the real time since the last, like a
    /// window at <paramref name="fps"/>; returns false if the condition did not hold in time.
    /// </summary>
    public bool RunRealtimeUntil(Func<bool> condition, float maxSeconds = 30f, int fps = 60)
    {
        var frameTicks = Stopwatch.Frequency / fps;
        long last = Stopwatch.GetTimestamp();
        long end = last + (long)(maxSeconds * Stopwatch.Frequency);
        while (!condition())
        {
            long now = Stopwatch.GetTimestamp();
            if (now > end) return false;
            long wait = last + frameTicks - now;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait / (double)Stopwatch.Frequency));
            now = Stopwatch.GetTimestamp();
            Host.Frame((now - last) / (float)Stopwatch.Frequency);
            last = now;
        }
        return true;
    }

    /// <summary>Writes one JSON object as a line on the command's output.</summary>
    public void WriteLine(object record) => WriteJsonLine(_output, record);

    public static void WriteJsonLine(TextWriter output, object record)
    {
        output.WriteLine(JsonSerializer.Serialize(record, record.GetType(), JsonOptions));
        output.Flush();
    }

    /// <summary>Set once any process of this run ended with its saves failing; the runner then exits non-zero.</summary>
    public static bool FinalSaveFailed { get; private set; }

    /// <summary>Reports a process whose last save did not get through as one "saved":false line.</summary>
    public static void CheckFinalSave(HeadlessHost host, TextWriter output)
    {
        host.Process.MakeCurrent();
        host.Process.Prefs.Save();
        var saves = host.Process.Saves;
        if (!saves.Failing) return;
        FinalSaveFailed = true;
        WriteJsonLine(output, new { saved = false, reason = saves.Reason.ToString(), failedwrites = saves.FailedWrites });
    }

    public void Dispose()
    {
        CheckFinalSave(Host, _output);
        Host.Dispose();
        if (!_ownsDataDir) return;
        try { Directory.Delete(DataDir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
