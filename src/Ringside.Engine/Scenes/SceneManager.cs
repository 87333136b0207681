namespace Ringside.Engine;

/// <summary>
/// Scenes are builders registered by name. A load replaces every object that is not kept
/// across scenes; it happens at the end of the frame. An asynchronous load reports a
/// progress value that moves over a few frames before the switch.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action> _builders = new();
    private readonly SceneWorld _world;
    private string? _pending;
    private int _nextSceneId = 1;

    public SceneManager(SceneWorld world) { _world = world; }

    public string ActiveSceneName { get; private set; } = "";
    public int LoadCount { get; private set; }
    public event Action<string>? SceneLoaded;

    public bool HasScene(string name) => _builders.ContainsKey(name);

    public void Register(string name, Action builder) => _builders[name] = builder;

    /// <summary>Loads the scene at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"unknown scene {name}");
        _pending = name;
    }

    public AsyncLoad LoadAsync(string name, int frames = 6)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"unknown scene {name}");
        var op = new AsyncLoad(name, frames);
        _async = op;
        return op;
    }

    private AsyncLoad? _async;

    /// <summary>Called once per frame by the loop after LateUpdate.</summary>
    internal void CompleteFrame()
    {
        if (_async != null)
        {
            var op = _async;
            op.Advance();
            if (op.ReadyToActivate && op.AllowSceneActivation)
            {
                _async = null;
                Switch(op.SceneName);
                op.MarkDone();
                return;
            }
        }
        if (_pending != null)
        {
            var name = _pending;
            _pending = null;
            Switch(name);
        }
    }

    /// <summary>Switches right away; used by hosts at start-up.</summary>
    public void LoadNow(string name)
    {
        _pending = null;
        Switch(name);
    }

    private void Switch(string name)
    {
        int old = _world.CurrentSceneId;
        GameProcess.Current.Tweens.KillSceneTweens();
        _world.FlushDestroyed();
        _world.DestroyScene(old);
        _world.CurrentSceneId = _nextSceneId++;
        ActiveSceneName = name;
        LoadCount++;
        _builders[name]();
        SceneLoaded?.Invoke(name);
    }
}
