/*
 * Counts frames for SceneManager.CompleteFrame, which calls Advance, switches scenes once the
 * count is full and activation is allowed, then calls MarkDone.
 */
namespace Ringside.Engine;

/// <summary>An asynchronous scene load; progress climbs to 0.9 and then 1 when the scene is live.</summary>
public sealed class AsyncLoad
{
    private readonly int _frames;
    private int _advanced;

    public AsyncLoad(string sceneName, int frames)
    {
        SceneName = sceneName;
        // At least one frame, which keeps Advance from dividing by zero.
        _frames = Math.Max(1, frames);
    }

    public string SceneName { get; }
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }
    public bool AllowSceneActivation { get; set; } = true;
    internal bool ReadyToActivate => _advanced >= _frames;

    internal void Advance()
    {
        if (_advanced < _frames) _advanced++;
        // With 6 frames the third call gives 0.45; progress waits at 0.9 while activation is
        // withheld.
        Progress = 0.9f * _advanced / _frames;
    }

    internal void MarkDone()
    {
        Progress = 1f;
        IsDone = true;
    }
}
