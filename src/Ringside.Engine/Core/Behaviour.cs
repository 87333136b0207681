using System.Collections;

namespace Ringside.Engine;

/// <summary>
/// Base of every component. The lifecycle follows the usual game-engine contract: Awake once
/// when the object is first active, OnEnable/OnDisable with activation, Start before the first
/// Update, then Update, FixedUpdate and LateUpdate while active and enabled, OnDestroy at the end.
/// Routines and repeating calls run on game time and die with the component.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _isEnabledNow;
    internal bool Started;
    internal int RegistrationOrder;

    public SceneObject Owner { get; private set; } = null!;
    public Transform Transform => Owner.Transform;
    public RectTransform? Rect => Owner.Rect;
    public bool IsDestroyed { get; private set; }

    protected static GameProcess Process => GameProcess.Current;
    protected static GameClock Clock => GameProcess.Current.Clock;
    protected static InputState Input => GameProcess.Current.Input;
    protected static SceneManager Scenes => GameProcess.Current.Scenes;
    protected static TweenManager Tweens => GameProcess.Current.Tweens;
    protected static GameRandom Random => GameProcess.Current.Random;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Owner == null || !Owner.ActiveInHierarchy) return;
            if (value) HandleBecameActive(); else SetEnabledNow(false);
        }
    }

    /// <summary>Active in the hierarchy and enabled: receives updates.</summary>
    public bool IsActiveAndEnabled => _isEnabledNow && !IsDestroyed;

    internal void Attach(SceneObject owner) => Owner = owner;

    internal void HandleBecameActive()
    {
        if (IsDestroyed) return;
        if (!_awoken)
        {
            _awoken = true;
            Awake();
        }
        if (_enabled && Owner.ActiveInHierarchy) SetEnabledNow(true);
    }

    internal void HandleBecameInactive() => SetEnabledNow(false);

    private void SetEnabledNow(bool on)
    {
        if (_isEnabledNow == on) return;
        _isEnabledNow = on;
        if (on) OnEnable();
        else
        {
            // Routines stop when their component is switched off, as engines do.
            Process.Routines.StopAllFor(this);
            OnDisable();
        }
    }

    internal void HandleDestroyed()
    {
        if (IsDestroyed) return;
        Process.Routines.StopAllFor(this);
        Process.Routines.CancelInvokes(this);
        Process.Tweens.KillOwnedBy(this);
        if (_awoken) OnDestroy();
        IsDestroyed = true;
    }

    internal void RunStart()
    {
        Started = true;
        Start();
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Whether the engine needs to call each phase; saves virtual calls on empty overrides.</summary>
    internal UpdatePhases Phases => _phases ??= UpdatePhases.Of(GetType());
    private UpdatePhases? _phases;

    public Routine StartRoutine(IEnumerator routine) => Process.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) Process.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Process.Routines.StopAllFor(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> seconds, then every <paramref name="every"/> seconds of game time.</summary>
    public TimerHandle InvokeRepeating(Action action, float first, float every) =>
        Process.Routines.AddTimer(this, action, first, every);

    /// <summary>Calls <paramref name="action"/> once after a delay of game time; a delay of 0 runs on a later frame.</summary>
    public TimerHandle Invoke(Action action, float delay) => Process.Routines.AddTimer(this, action, delay, -1);

    public void CancelInvoke(TimerHandle? handle) => Process.Routines.CancelTimer(handle);

    public void CancelInvoke() => Process.Routines.CancelInvokes(this);

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public void Destroy() => SceneObject.Destroy(Owner);

    public void DestroyComponent()
    {
        if (IsDestroyed) return;
        if (Owner.ActiveInHierarchy) HandleBecameInactive();
        HandleDestroyed();
        Owner.RemoveComponent(this);
    }
}
