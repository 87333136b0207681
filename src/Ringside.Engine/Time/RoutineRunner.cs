/*
 * Advances coroutines and timed calls from Tick, timers first and then routines, with GameClock
 * supplying the frame number and the scaled or unscaled time. Start runs a body to its first wait
 * and lists it only if something is left to do; each tick then asks WaitOver whether the wait has
 * ended and calls Step to move on. Stopping and cancelling only set flags, and entries leave the
 * lists at the end of a tick, so callbacks can stop or add work while the lists are being walked.
 */
using System.Collections;

namespace Ringside.Engine;

/// <summary>Runs coroutines and timers once per frame after Update.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly List<TimerHandle> _timers = new();
    private readonly GameClock _clock;

    public RoutineRunner(GameClock clock) { _clock = clock; }

    public int Count => _routines.Count;

    public Routine Start(Behaviour? owner, IEnumerator body)
    {
        var r = new Routine { Owner = owner, StartedFrame = _clock.FrameCount };
        r.Stack.Push(body);
        // Like engines do, the first step runs right away.
        Step(r);
        // A body that ends in its first step is returned already finished and never enters the
        // list.
        if (!r.Finished) _routines.Add(r);
        return r;
    }

    public void Stop(Routine r) => r.Finished = true;

    public void StopAllFor(Behaviour owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Finished = true;
    }

    public TimerHandle AddTimer(Behaviour? owner, Action action, float first, float every, bool unscaled = false)
    {
        var t = new TimerHandle
        {
            Owner = owner, Action = action, Remaining = first, Interval = every,
            Unscaled = unscaled, CreatedFrame = _clock.FrameCount,
        };
        _timers.Add(t);
        return t;
    }

    public void CancelTimer(TimerHandle? t)
    {
        if (t != null) t.Cancelled = true;
    }

    public void CancelInvokes(Behaviour owner)
    {
        foreach (var t in _timers) if (t.Owner == owner) t.Cancelled = true;
    }

    internal void Tick()
    {
        TickTimers();
        TickRoutines();
    }

    private void TickTimers()
    {
        // The count is fixed before the loop, so timers added by an action wait for a later tick.
        int count = _timers.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _timers[i];
            // The creation frame is not charged to the delay, because its time passed before the
            // timer existed.
            if (t.Cancelled || t.CreatedFrame == _clock.FrameCount) continue;
            if (t.Owner != null && t.Owner.IsDestroyed) { t.Cancelled = true; continue; }
            t.Remaining -= t.Unscaled ? _clock.UnscaledDeltaTime : _clock.DeltaTime;
            // A repeating call that fell behind catches up one call per frame, like an engine timer.
            if (t.Remaining > 1e-5f) continue;
            // Adding the interval keeps the overshoot: with 0.02 left, a 0.05 frame and interval
            // 0.1, the next call is due in 0.07. This comes before the action so that the action
            // can still cancel its own timer.
            if (t.Interval > 0) t.Remaining += t.Interval;
            else t.Cancelled = true;
            t.Action();
        }
        _timers.RemoveAll(static t => t.Cancelled);
    }

    private void TickRoutines()
    {
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.Finished) continue;
            if (r.Owner != null && r.Owner.IsDestroyed) { r.Finished = true; continue; }
            // After a plain yield null in Start, resuming now would run two steps in one frame.
            if (r.StartedFrame == _clock.FrameCount && r.Waiting == null) continue;
            if (!WaitOver(r)) continue;
            Step(r);
        }
        _routines.RemoveAll(static r => r.Finished);
    }

    /// <summary>
    /// Adds time to the wait object itself, so call it once per routine and tick. Elapsed is not
    /// reset here, so each wait needs a new object.
    /// </summary>
    private bool WaitOver(Routine r)
    {
        switch (r.Waiting)
        {
            case null:
                return true;
            case WaitForSeconds w:
                w.Elapsed += _clock.DeltaTime;
                return w.Elapsed >= w.Seconds - 1e-5f;
            case WaitForSecondsRealtime w:
                w.Elapsed += _clock.UnscaledDeltaTime;
                return w.Elapsed >= w.Seconds - 1e-5f;
            case WaitUntil u:
                return u.Condition();
            case Routine inner:
                return inner.Finished;
            // A killed tween ends the wait just as a completed one does, while a paused tween
            // holds it.
            case Tween tw:
                return !tw.IsActive;
            default:
                return true;
        }
    }

    /// <summary>
    /// Runs the innermost enumerator until it yields something to wait for. Nested bodies are
    /// pushed and entered at once, and when one ends its parent continues in the same call, so
    /// nesting costs no extra frame.
    /// </summary>
    private static void Step(Routine r)
    {
        r.Waiting = null;
        while (r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            if (!top.MoveNext())
            {
                r.Stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            r.Waiting = y;
            return;
        }
        r.Finished = true;
    }
}
