/*
 * Turns an AnimatorController into running playback for one object. Assigning Controller copies
 * its parameters into slot arrays and enters the default state; gameplay code then changes
 * parameters by name, and Step reads them through slots resolved in advance. Within a Step,
 * transitions are judged first, then time moves and events fire, then weighted clip samples go to
 * PoseReceiver. Enter is the one place that switches state, whether called from Rebuild, Play or a
 * transition. Event receivers and StateEntered handlers may call back into Play, so the event
 * loops check after raising that the state is still theirs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ringside.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> for one object on game time. Each frame, after
/// the routines and tweens, it takes the first transition whose conditions hold (any-state
/// transitions first), consumes the triggers that transition used, advances the clip, raises
/// the clip's events on the object's components and hands the pose to the rig.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// Shared by all animators and keyed by component type and method name. A null result is stored
    /// too, so a type without the method is searched by reflection only once.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly Dictionary<string, int> _paramIndex = new();
    /// <summary>
    /// Bound delegates per event function for this object. The entry is made the first time an
    /// event fires and kept until Rebuild, so a component added after that is not called for the
    /// same function until the controller is assigned again.
    /// </summary>
    private readonly Dictionary<string, Action<int>[]> _receivers = new();
    /// <summary>
    /// Reused each frame to avoid allocating. A pose needs at most four entries: two states in a
    /// fade, each with two blended clips.
    /// </summary>
    private readonly ClipSample[] _samples = new ClipSample[6];
    private AnimatorController? _controller;
    /// <summary>
    /// All parameter kinds share this array: triggers and bools are 0 or 1, and integers are stored
    /// as floats, which are exact up to 16,777,216.
    /// </summary>
    private float[] _values = Array.Empty<float>();
    private AnimatorParameterType[] _types = Array.Empty<AnimatorParameterType>();
    private AnimatorState? _state;
    private float _time;
    /// <summary>
    /// True from Enter until the next Advance, so that events placed at the very start of the clip
    /// are raised once.
    /// </summary>
    private bool _fresh;
    private AnimatorState? _previous;
    private float _previousTime;
    private float _fadeElapsed, _fadeDuration;
    // Transitions grouped by source state, with their conditions resolved to parameter slots,
    // so a frame only looks at the transitions that can leave the current state.
    private readonly Dictionary<string, int[]> _fromIndex = new();
    private int[] _anyIndex = Array.Empty<int>();
    private int[][] _condSlots = Array.Empty<int[]>();
    /// <summary>
    /// Transition count at the last BuildIndex; -1 equals no real count and forces a build on the
    /// next Step.
    /// </summary>
    private int _indexedCount = -1;

    public float Speed { get; set; } = 1f;
    public IPoseReceiver? PoseReceiver { get; set; }
    /// <summary>Every state entered, for tests: how many times the machine switched.</summary>
    public int StateChanges { get; private set; }
    public event Action<string>? StateEntered;

    public AnimatorController? Controller
    {
        get => _controller;
        set { _controller = value; Rebuild(); }
    }

    public string CurrentStateName => _state?.Name ?? "";
    public string CurrentClipName => _state?.MainClip?.Name ?? "";
    public float StateTime => _time;
    /// <summary>
    /// For a looping clip this grows past 1: 2.5 seconds into a 1-second clip gives 2.5. A
    /// non-looping clip stops at exactly 1, and a state without a clip reports 0.
    /// </summary>
    public float NormalizedTime => _state?.MainClip is { } c ? _time / c.Length : 0;
    public bool InTransition => _previous != null;
    public string PreviousStateName => _previous?.Name ?? "";

    public bool IsInState(string name) => _state?.Name == name;

    private void Rebuild()
    {
        // Slots, receivers and transition indexes all depend on the controller, so they are
        // dropped together. Current parameter values are lost and return to their defaults.
        _indexedCount = -1;
        _paramIndex.Clear();
        _receivers.Clear();
        if (_controller == null) return;
        int n = _controller.Parameters.Count;
        _values = new float[n];
        _types = new AnimatorParameterType[n];
        for (int i = 0; i < n; i++)
        {
            var (name, type, def) = _controller.Parameters[i];
            _paramIndex[name] = i;
            _types[i] = type;
            _values[i] = def;
        }
        // A fade of 0 clears any cross-fade still running from the earlier controller.
        Enter(_controller.States.GetValueOrDefault(_controller.DefaultState), 0, 0);
    }

    public void SetTrigger(string name) => Set(name, 1);
    public void ResetTrigger(string name) => Set(name, 0);
    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);
    public void SetFloat(string name, float value) => Set(name, value);
    public void SetInteger(string name, int value) => Set(name, value);
    public bool GetBool(string name) => Get(name) != 0;
    public float GetFloat(string name) => Get(name);
    public bool IsTriggerSet(string name) => Get(name) != 0;

    private void Set(string name, float v)
    {
        // Names the controller does not define are ignored, as are calls made before a controller
        // is assigned.
        if (_paramIndex.TryGetValue(name, out int i)) _values[i] = v;
    }

    private float Get(string name) => _paramIndex.TryGetValue(name, out int i) ? _values[i] : 0;

    /// <summary>Jumps straight into a state, with an optional cross-fade.</summary>
    public void Play(string state, float fade = 0f)
    {
        // An unknown state name does nothing; naming the current state restarts it from 0.
        if (_controller != null && _controller.States.TryGetValue(state, out var s)) Enter(s, fade, 0);
    }

    private void Enter(AnimatorState? s, float fade, float startTime)
    {
        if (s == null) return;
        // Only one outgoing state is kept. Entering a third state in the middle of a fade drops
        // the oldest one from the mix at once.
        if (fade > 0 && _state != null)
        {
            _previous = _state;
            _previousTime = _time;
            _fadeElapsed = 0;
            _fadeDuration = fade;
        }
        else _previous = null;
        _state = s;
        _time = startTime;
        _fresh = true;
        StateChanges++;
        // Raised last, when the new state, time and fade are in place, so a handler sees the
        // finished switch and may call Play itself.
        StateEntered?.Invoke(s.Name);
    }

    internal void Step(float dt)
    {
        if (_controller == null || _state == null) return;
        // Transitions run before time moves, so a newly entered state receives this frame's time
        // and raises its opening events in the same frame.
        EvaluateTransitions();
        Advance(dt * Speed);
        ApplyPose();
    }

    private void BuildIndex()
    {
        var list = _controller!.Transitions;
        _indexedCount = list.Count;
        _fromIndex.Clear();
        var any = new List<int>();
        var from = new Dictionary<string, List<int>>();
        _condSlots = new int[list.Count][];
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            var slots = new int[t.Conditions.Count];
            // A parameter the controller lacks gets slot -1, which ConditionsHold treats as
            // failed, so the transition is not taken.
            for (int c = 0; c < slots.Length; c++)
                slots[c] = _paramIndex.TryGetValue(t.Conditions[c].Parameter, out int k) ? k : -1;
            _condSlots[i] = slots;
            if (t.From == null) { any.Add(i); continue; }
            if (!from.TryGetValue(t.From, out var l)) from[t.From] = l = new List<int>();
            l.Add(i);
        }
        _anyIndex = any.ToArray();
        foreach (var kv in from) _fromIndex[kv.Key] = kv.Value.ToArray();
    }

    private void EvaluateTransitions()
    {
        var list = _controller!.Transitions;
        if (_indexedCount != list.Count) BuildIndex();
        // Any-state transitions come first, then those out of the current state, each in list order.
        if (TryTransitions(list, _anyIndex)) return;
        if (_fromIndex.TryGetValue(_state!.Name, out var own)) TryTransitions(list, own);
    }

    private bool TryTransitions(List<AnimatorTransition> list, int[] indices)
    {
        for (int n = 0; n < indices.Length; n++)
        {
            int i = indices[n];
            var t = list[i];
            // Without this check an any-state transition on a bool that stays true would re-enter
            // its target every frame and hold it at the start.
            if (t.From == null && !t.CanTransitionToSelf && t.To == _state!.Name) continue;
            // Judged on the time reached in the previous Step. Looped time is not wrapped, so an
            // exit time of 2 waits for two full loops.
            if (t.HasExitTime && NormalizedTime < t.ExitTime) continue;
            if (!ConditionsHold(t, _condSlots[i])) continue;
            // Triggers are cleared before Enter, so one set again by a StateEntered handler
            // survives for the next Step.
            ConsumeTriggers(t);
            // The target must exist in States, since the indexer throws on an unknown name.
            Enter(_controller!.States[t.To], t.Duration, 0);
            return true;
        }
        return false;
    }

    /// <summary>
    /// All conditions must pass; an empty list passes at once, leaving only the exit time to hold
    /// the transition back.
    /// </summary>
    private bool ConditionsHold(AnimatorTransition t, int[] slots)
    {
        var conditions = t.Conditions;
        for (int n = 0; n < conditions.Count; n++)
        {
            var c = conditions[n];
            // A condition added after the index was built has no slot yet and counts as failed.
            int i = n < slots.Length ? slots[n] : -1;
            if (i < 0) return false;
            float v = _values[i];
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => v == c.Threshold,
                ConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        // Only parameters declared as Trigger are reset. A trigger that no taken transition uses
        // stays set until ResetTrigger.
        foreach (var c in t.Conditions)
            if (_paramIndex.TryGetValue(c.Parameter, out int i) && _types[i] == AnimatorParameterType.Trigger) _values[i] = 0;
    }

    private void Advance(float dt)
    {
        var state = _state!;
        // The speed parameter multiplies the state's own speed; an unknown name reads as 0 and
        // freezes the state.
        float speed = state.Speed * (state.SpeedParameter != null ? Get(state.SpeedParameter) : 1f);
        float before = _time;
        bool fresh = _fresh;
        _fresh = false;
        _time += dt * speed;
        if (_previous != null)
        {
            _previousTime += dt * _previous.Speed;
            // The step already includes the animator's Speed, so a Speed of 0 pauses the fade
            // along with the clips.
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration) _previous = null;
        }
        var clip = state.MainClip;
        if (clip == null) return;
        // Clamping makes later frames start and end at the same time, so RaiseEvents returns early
        // and the final event is not repeated.
        if (!clip.Loop && _time > clip.Length) _time = clip.Length;
        RaiseEvents(clip, before, _time, fresh, state);
    }

    private void RaiseEvents(AnimationClip clip, float from, float to, bool includeStart, AnimatorState state)
    {
        if (clip.Events.Count == 0 || to <= from && !includeStart) return;
        if (clip.Loop)
        {
            // Walk the loop boundaries crossed this frame.
            float len = clip.Length;
            float a = from, b = to;
            // Moving from 0.9 to 1.2 in a 1-second clip covers loops 0 and 1: events after 0.9 up
            // to 1.0 fire, then those from 0 to 0.2, with 0 included because a new loop begins
            // there.
            int loopA = (int)MathF.Floor(a / len), loopB = (int)MathF.Floor(b / len);
            for (int loop = loopA; loop <= loopB && _state == state; loop++)
            {
                float start = loop == loopA ? a - loop * len : 0;
                float end = loop == loopB ? b - loop * len : len;
                FireRange(clip, start, end, includeStart && loop == loopA || loop != loopA, state);
            }
            return;
        }
        FireRange(clip, from, to, includeStart, state);
    }

    private void FireRange(AnimationClip clip, float from, float to, bool includeStart, AnimatorState state)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // The start is normally excluded because the previous frame already raised an event
            // lying exactly on it.
            bool inside = includeStart ? e.Time >= from && e.Time <= to : e.Time > from && e.Time <= to;
            if (!inside) continue;
            Raise(e);
            // An event may change the state; the old clip's later events no longer apply.
            if (_state != state) return;
        }
    }

    private void Raise(AnimationEvent e)
    {
        if (!_receivers.TryGetValue(e.Function, out var calls))
        {
            calls = FindReceivers(e.Function);
            _receivers[e.Function] = calls;
        }
        for (int i = 0; i < calls.Length; i++) calls[i](e.IntParameter);
    }

    private Action<int>[] FindReceivers(string function)
    {
        var found = new List<Action<int>>();
        foreach (var c in Owner.Components)
        {
            var m = MethodCache.GetOrAdd((c.GetType(), function), static key => FindMethod(key.Item1, key.Item2));
            if (m == null) continue;
            var target = c;
            // Binding a delegate once avoids reflection on each event. The method must return void
            // to fit; one without parameters is wrapped to discard the int.
            if (m.GetParameters().Length == 1) found.Add(m.CreateDelegate<Action<int>>(target));
            else
            {
                var a = m.CreateDelegate<Action>(target);
                found.Add(_ => a());
            }
        }
        return found.ToArray();
    }

    private static MethodInfo? FindMethod(Type t, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // The overload taking an int wins over the one without parameters.
        return t.GetMethod(name, flags, new[] { typeof(int) }) ?? t.GetMethod(name, flags, Type.EmptyTypes);
    }

    private void ApplyPose()
    {
        if (PoseReceiver == null || _state == null) return;
        int n = 0;
        // With a 0.1-second fade and 0.025 elapsed, the new state weighs 0.25 and the old one
        // 0.75.
        float fadeW = _previous != null && _fadeDuration > 0 ? MathUtil.Clamp01(_fadeElapsed / _fadeDuration) : 1f;
        n = AddStateSamples(_state, _time, fadeW, n);
        if (_previous != null && fadeW < 1f) n = AddStateSamples(_previous, _previousTime, 1f - fadeW, n);
        PoseReceiver.ApplyPose(new ReadOnlySpan<ClipSample>(_samples, 0, n));
    }

    private int AddStateSamples(AnimatorState s, float time, float weight, int n)
    {
        // A filled blend tree wins over Clip for the pose, while MainClip prefers Clip for length
        // and events.
        if (s.Blend is { } tree && tree.Children.Count > 0)
        {
            float v = Get(tree.Parameter);
            var ch = tree.Children;
            if (v <= ch[0].Threshold || ch.Count == 1) return Put(ch[0].Clip, time, weight, n);
            if (v >= ch[^1].Threshold) return Put(ch[^1].Clip, time, weight, n);
            for (int i = 0; i < ch.Count - 1; i++)
            {
                if (v < ch[i].Threshold || v > ch[i + 1].Threshold) continue;
                // With thresholds 0 and 2 and a value of 0.5, k is 0.25, so the lower clip gets
                // 0.75 of the weight. This relies on the children being sorted by threshold.
                float k = MathUtil.InverseLerp(ch[i].Threshold, ch[i + 1].Threshold, v);
                n = Put(ch[i].Clip, time, weight * (1 - k), n);
                return Put(ch[i + 1].Clip, time, weight * k, n);
            }
            return n;
        }
        return s.Clip != null ? Put(s.Clip, time, weight, n) : n;
    }

    private int Put(AnimationClip clip, float time, float weight, int n)
    {
        if (n >= _samples.Length || weight <= 0) return n;
        // Wraps by each clip's own length, so blended clips of different lengths share state time
        // but not phase.
        float t = clip.Loop ? time % clip.Length : Math.Min(time, clip.Length);
        _samples[n] = new ClipSample(clip, t, weight);
        return n + 1;
    }

    /// <summary>
    /// Only the registration changes here; state, time and parameter values survive being disabled.
    /// </summary>
    protected internal override void OnEnable() => Process.Animators.Add(this);
    protected internal override void OnDisable() => Process.Animators.Remove(this);
}
