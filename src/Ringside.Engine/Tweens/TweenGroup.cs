namespace Ringside.Engine;

/// <summary>
/// A named group of tweens placed on an object by its scene builder, played or restarted by
/// id (for example a looping hand-cursor motion). The factories build fresh tweens each run.
/// </summary>
public sealed class TweenGroup : Behaviour
{
    private readonly List<Tween> _running = new();

    public object Id { get; set; } = "";
    public bool AutoPlay { get; set; }
    public List<Func<Tween>> Factories { get; } = new();

    public bool IsPlaying
    {
        get
        {
            foreach (var t in _running) if (t.IsActive) return true;
            return false;
        }
    }

    protected internal override void OnEnable()
    {
        if (AutoPlay) Restart();
    }

    protected internal override void OnDisable() => Stop();

    public void Restart()
    {
        Stop();
        foreach (var f in Factories)
        {
            var t = f();
            t.OwnerBehaviour = this;
            t.TargetObject ??= Owner;
            _running.Add(t);
        }
    }

    public void Play()
    {
        if (!IsPlaying) Restart();
    }

    public void Stop()
    {
        foreach (var t in _running) t.Kill();
        _running.Clear();
    }
}
