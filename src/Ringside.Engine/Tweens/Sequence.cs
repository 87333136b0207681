/*
 * Plays child tweens and callbacks from one position, which the base Tween computes and
 * ApplyNormalized turns into seconds. Adding items stretches Duration, and Insert takes each child
 * away from the TweenManager so that only the sequence moves it. The position of the last update
 * decides which callbacks have been crossed and which children are already done.
 */
namespace Ringside.Engine;

/// <summary>Tweens and callbacks placed on one timeline and played as a unit.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float at, Tween tween)> _items = new();
    private readonly List<(float at, Action action)> _callbacks = new();
    private float _lastPos = -1;
    private float _lastAppendStart;

    internal Sequence() : base(0, null, null) { SetEase(Ease.Linear); }

    public Sequence Append(Tween t)
    {
        // Kept for Join: after appending 1 s and then 2 s tweens, Join inserts at 1, not at 3.
        _lastAppendStart = Duration;
        return Insert(Duration, t);
    }

    /// <summary>Starts the tween together with the last appended one.</summary>
    public Sequence Join(Tween t) => Insert(_lastAppendStart, t);

    public Sequence Insert(float at, Tween t)
    {
        GameProcess.Current.Tweens.Detach(t);
        t.InSequence = true;
        t.IsActive = true;
        _items.Add((at, t));
        Duration = Math.Max(Duration, at + t.Delay + t.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action a) => InsertCallback(Duration, a);

    public Sequence InsertCallback(float at, Action a)
    {
        _callbacks.Add((at, a));
        Duration = Math.Max(Duration, at);
        return this;
    }

    protected override void OnRestart()
    {
        _lastPos = -1;
        foreach (var (_, tween) in _items) tween.Restart();
    }

    protected override void ApplyNormalized(float t)
    {
        float pos = t * Duration;
        foreach (var (at, tween) in _items)
        {
            float local = pos - at;
            if (local < 0) continue;
            // Going to a point past its end again would repeat the child's OnComplete, so a
            // finished child is left alone while the position moves forward.
            if (tween.IsComplete && _lastPos >= at + tween.Delay + tween.TotalDuration && pos >= _lastPos) continue;
            tween.GotoElapsed(local);
        }
        foreach (var (at, action) in _callbacks)
            if (at > _lastPos && at <= pos || at == 0 && _lastPos < 0) action();
        _lastPos = pos;
    }
}
