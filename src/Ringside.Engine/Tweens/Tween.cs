/*
 * Turns elapsed time into eased progress and hands it to an apply callback or, in Sequence, to
 * child tweens. TweenManager calls Advance each frame, which adds the time and goes through
 * GotoElapsed, ApplyPosition and ApplyNormalized. Finishing or killing clears IsActive, which is
 * the manager's cue to drop the tween; Restart sets it again and re-registers the tween.
 */
namespace Ringside.Engine;

/// <summary>
/// A value animated over time. Start values are captured when the tween first runs (after
/// its delay), so a tween made now animates from wherever the value is when it begins.
/// Settings chain: <c>t.SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(...)</c>.
/// </summary>
public class Tween
{
    private Action? _capture;
    private Action<float>? _apply;
    /// <summary>
    /// Restart leaves this set, so a replay begins from the first captured values and not from the
    /// current ones.
    /// </summary>
    private bool _captured;
    /// <summary>
    /// Cleared by Restart, so OnStart runs again on each replay.
    /// </summary>
    private bool _started;
    internal float Elapsed;
    internal bool InSequence;

    internal Tween(float duration, Action? capture, Action<float>? apply)
    {
        Duration = Math.Max(0f, duration);
        _capture = capture;
        _apply = apply;
    }

    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease EaseType { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopKind { get; private set; } = LoopType.Restart;
    public bool Unscaled { get; private set; }
    public bool KeepAcrossScenes { get; private set; }
    public object? Id { get; private set; }
    /// <summary>The scene object animated; the tween dies quietly with it.</summary>
    public SceneObject? TargetObject { get; internal set; }
    public bool IsActive { get; internal set; } = true;
    public bool IsPlaying { get; private set; } = true;
    public bool IsComplete { get; private set; }
    internal Behaviour? OwnerBehaviour;

    private Action? _onComplete, _onStart, _onKill;
    private Action? _onUpdate;

    public Tween SetEase(Ease ease) { EaseType = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = Math.Max(0, seconds); return this; }
    /// <summary>
    /// Zero loops counts as one, and a negative count repeats until the tween is killed.
    /// </summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopKind = type; return this; }
    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public Tween SetUpdate(bool unscaled) { Unscaled = unscaled; return this; }
    public Tween SetUnscaled() => SetUpdate(true);
    public Tween SetId(object id) { Id = id; return this; }
    public Tween SetTarget(SceneObject target) { TargetObject = target; return this; }
    public Tween SetKeepAcrossScenes() { KeepAcrossScenes = true; return this; }
    public Tween OnComplete(Action a) { _onComplete += a; return this; }
    public Tween OnStart(Action a) { _onStart += a; return this; }
    public Tween OnUpdate(Action a) { _onUpdate += a; return this; }
    public Tween OnKill(Action a) { _onKill += a; return this; }

    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    public void Pause() => IsPlaying = false;
    /// <summary>
    /// A finished or killed tween stays stopped here; only Restart revives it.
    /// </summary>
    public void Play() { if (IsActive) IsPlaying = true; }

    /// <summary>Rewinds to the start values and plays again.</summary>
    public void Restart()
    {
        if (!IsActive)
        {
            IsActive = true;
            // The manager may have dropped the inactive tween. A sequence's child is not added,
            // since its sequence supplies its time.
            if (!InSequence) GameProcess.Current.Tweens.Add(this);
        }
        IsComplete = false;
        Elapsed = 0;
        _started = false;
        OnRestart();
        // Before the first capture there is no start value to write back.
        if (_captured) ApplyPosition(0);
        IsPlaying = true;
    }

    /// <summary>
    /// A plain kill leaves the value where it is. With complete set, the end value is applied and
    /// OnComplete runs before OnKill. An inactive tween is ignored, so its callbacks do not run
    /// again.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsComplete)
        {
            EnsureCaptured();
            ApplyPosition(TotalDuration);
            IsComplete = true;
            _onComplete?.Invoke();
        }
        IsActive = false;
        _onKill?.Invoke();
    }

    public void Complete() => Kill(true);

    /// <summary>Advances by a frame's time; returns false once the tween is finished.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        // Ends without OnComplete or OnKill, and before the setter can touch the destroyed object.
        if (TargetObject != null && TargetObject.IsDestroyed) { IsActive = false; return false; }
        if (!IsPlaying) return true;
        Elapsed += dt;
        return GotoElapsed(Elapsed);
    }

    /// <summary>Sets the tween to a point of its timeline, counted from its creation (delay included).</summary>
    internal bool GotoElapsed(float elapsed)
    {
        Elapsed = elapsed;
        float pos = elapsed - Delay;
        // Still inside the delay: nothing is captured or applied, but the tween stays alive.
        if (pos < 0) return true;
        if (!_started)
        {
            _started = true;
            EnsureCaptured();
            _onStart?.Invoke();
        }
        // With delay 0.2, duration 1 and 2 loops, elapsed 2.3 gives position 2.1, which is past 2
        // and is clamped to it.
        bool done = Loops > 0 && pos >= TotalDuration;
        ApplyPosition(done ? TotalDuration : pos);
        _onUpdate?.Invoke();
        if (!done) return true;
        // The flags change before OnComplete so that a callback calling Restart leaves the tween
        // active.
        IsComplete = true;
        IsActive = false;
        _onComplete?.Invoke();
        return false;
    }

    private void EnsureCaptured()
    {
        if (_captured) return;
        _captured = true;
        _capture?.Invoke();
    }

    private void ApplyPosition(float pos)
    {
        // A zero duration goes straight to the end and avoids dividing by zero.
        if (Duration <= 0) { ApplyNormalized(1f); return; }
        int loop = (int)MathF.Floor(pos / Duration);
        float local = pos - loop * Duration;
        // At the exact end the division lands on a loop too many: duration 2, 3 loops and position
        // 6 give loop 3, local 0. Stepping back to loop 2, local 2 yields progress 1 instead of a
        // jump to the start.
        if (Loops > 0 && loop >= Loops) { loop = Loops - 1; local = Duration; }
        float t = local / Duration;
        // Odd loops run backwards: duration 2 and position 2.5 give loop 1 and progress 0.25,
        // turned into 0.75.
        if (LoopKind == LoopType.Yoyo && (loop & 1) == 1) t = 1 - t;
        ApplyNormalized(t);
    }

    protected virtual void OnRestart() { }

    protected virtual void ApplyNormalized(float t) => _apply?.Invoke(Easing.Evaluate(EaseType, t));

    internal void ForceStartValues() => EnsureCaptured();
}
