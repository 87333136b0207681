using System.Diagnostics;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// Writes start-up times to the log: how long after the process was spawned the first
/// loading-screen frame was shown, when the hub (or the first fight) had settled with no tween
/// left running, and how long the first frame of every scene took to make.
/// </summary>
public sealed class StartupClock
{
    private readonly DateTime _spawn = Process.GetCurrentProcess().StartTime;
    private bool _firstFrame, _settled;
    private string? _scene;
    private double _unseenMs;
    private int _unseenFrames;
    private readonly System.Text.StringBuilder _marks = new();

    private double Elapsed => (DateTime.Now - _spawn).TotalMilliseconds;

    /// <summary>Notes a step of the start-up; the steps are logged together with the first frame.</summary>
    public void Mark(string step)
    {
        if (!_firstFrame) _marks.Append(step).Append(' ').Append(Elapsed.ToString("0", System.Globalization.CultureInfo.InvariantCulture)).Append(" ms, ");
    }

    /// <summary>A frame of a new scene drawn unseen (the previous picture stayed up); logged with the next one shown.</summary>
    public void SceneBuilt(double frameMs)
    {
        _unseenMs += frameMs;
        _unseenFrames++;
    }

    public void FramePresented(GameProcess process, double frameMs)
    {
        string scene = process.Scenes.ActiveSceneName;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            Log.Write($"first frame of {scene} took {frameMs:0} ms" + (_unseenFrames > 0 ? $", after {_unseenFrames} frames ({_unseenMs:0} ms) behind the last picture" : ""));
            _unseenMs = 0;
            _unseenFrames = 0;
        }
        if (!_firstFrame)
        {
            _firstFrame = true;
            Log.Write($"first frame {Elapsed:0} ms after start ({_marks}frame)");
        }
        if (_settled || process.Scenes.ActiveSceneName == Ringside.Scenes.SceneNames.Load || process.Tweens.ActiveCount > 0) return;
        _settled = true;
        Log.Write($"{process.Scenes.ActiveSceneName} settled {Elapsed:0} ms after start");
    }
}
