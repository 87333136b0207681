/*
 * Builds the engine's services around one world and clock, then drives them all from a single call
 * per frame. The constructor makes the new process current, and scene objects look up their world
 * through that static, so a process must exist before any object is created. Frame sets the clock,
 * hands captured input to the pointer and navigator, and walks the world's behaviours once per
 * phase, starting late arrivals on the way. SendMessage is a separate way in, which finds its
 * target and method by name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ringside.Engine;

/// <summary>
/// One running game: its objects, clock, input, scenes, tweens, physics, devices and storage.
/// <see cref="Frame"/> runs one frame in the fixed order input, UI pointer events, focus navigation, fixed steps,
/// Update, routines and timers, tweens, animators, LateUpdate, destruction, scene switch.
/// </summary>
public sealed class GameProcess
{
    private static GameProcess? _current;
    /// <summary>
    /// Shared by all processes. A null entry records that a type has no matching method, so failed
    /// lookups are not repeated either.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MessageCache = new();
    private float _fpsTime;
    private int _fpsFrames;

    public GameProcess(GameProcessOptions options)
    {
        // Resets run before any service is built, so they cannot wipe state that the new process
        // sets up.
        StaticReset.ResetAll();
        _current = this;
        Options = options;
        World = new SceneWorld();
        Clock = new GameClock();
        Routines = new RoutineRunner(Clock);
        Scenes = new SceneManager(World);
        Tweens = new TweenManager();
        Physics = new PhysicsWorld();
        Audio = options.Audio;
        SystemInfo = options.SystemInfo;
        DeviceClock = options.DeviceClock;
        HostActivity = options.HostActivity;
        TextMeasurer = options.TextMeasurer ?? new ApproximateTextMeasurer();
        Resources = options.Resources ?? new PackagedResources();
        Data = new DataFolder(options.DataRoot);
        // Needs Data assigned first; Saves already exists because property initialisers run before
        // the constructor body.
        Prefs = new PreferenceStore(Data.PathFor("prefs.json"), Saves);
        Random = new GameRandom(options.Seed);
        Render = new RenderHooks();
    }

    public static GameProcess Current => _current ?? throw new InvalidOperationException("no game process is running");
    public static bool HasCurrent => _current != null;

    public GameProcessOptions Options { get; }
    public SceneWorld World { get; }
    public GameClock Clock { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public TweenManager Tweens { get; }
    public PhysicsWorld Physics { get; }
    public InputFeed Feed { get; } = new();
    public InputState Input { get; } = new();
    public PointerDispatcher Pointer { get; } = new();
    public FocusNavigator Navigator { get; } = new();
    public IAudioDevice Audio { get; }
    public ISystemInfo SystemInfo { get; }
    public IDeviceClock DeviceClock { get; }
    public IHostActivity? HostActivity { get; set; }
    /// <summary>The pad's motors; null where the backend has none (headless runs, no pad support).</summary>
    public IRumble? Rumble { get; set; }
    public IDisplay Display { get; set; } = new MemoryDisplay();
    public ITextMeasurer TextMeasurer { get; set; }
    public PackagedResources Resources { get; }
    public DataFolder Data { get; }
    public PreferenceStore Prefs { get; }
    /// <summary>Whether the game's files are being written; the shell shows a notice while they are not.</summary>
    public SaveHealth Saves { get; } = new();
    public GameRandom Random { get; }
    public RenderHooks Render { get; }
    public bool Headless => Options.Headless;
    internal List<Animator> Animators { get; } = new();
    internal InputField? FocusedInput { get; set; }

    /// <summary>Makes this process the current one again (hosts that keep several alive).</summary>
    public void MakeCurrent() => _current = this;

    public void Frame(float realDt)
    {
        // Code run during the frame may read Current, so a host that alternates between processes
        // gets the right one here.
        _current = this;
        // A negative delta becomes 0 and a long stall is cut short. Unscaled time advances by the
        // limited value too, so it can fall behind real time.
        realDt = Math.Clamp(realDt, 0f, GameClock.MaxFrameDelta);
        var clock = Clock;
        clock.FrameCount++;
        clock.UnscaledDeltaTime = realDt;
        clock.UnscaledTime += realDt;
        float scaled = realDt * clock.TimeScale;
        CountFps(realDt);

        Input.Capture(Feed, SystemInfo.ScreenWidth, SystemInfo.ScreenHeight);
        Pointer.Dispatch(Input, World, clock.UnscaledTime);
        Navigator.Step(Input, World, Pointer, realDt);
        RunStarts();
        RunFixedSteps(scaled);

        // Fixed steps leave DeltaTime at the fixed step length, so it is set back to this frame's
        // scaled delta before Update, routines, tweens and animators read it.
        clock.DeltaTime = scaled;
        clock.Time += scaled;
        RunPhase(Phase.Update);
        Routines.Tick();
        Tweens.Update(clock.DeltaTime, clock.UnscaledDeltaTime);
        StepAnimators(clock.DeltaTime);
        RunPhase(Phase.Late);
        // Runs after the late phase, so objects queued for destruction earlier in the frame stay
        // in place until all phases have finished.
        World.FlushDestroyed();
        Prefs.Save();
        Scenes.CompleteFrame();
    }

    /// <summary>
    /// Averages over windows of at least half a second. For example, 32 frames of 1/64 s add up to
    /// 0.5 s and publish 64; until a window fills, the previous figure stands.
    /// </summary>
    private void CountFps(float dt)
    {
        _fpsTime += dt;
        _fpsFrames++;
        if (_fpsTime < 0.5f) return;
        Clock.SmoothedFps = _fpsFrames / _fpsTime;
        _fpsTime = 0;
        _fpsFrames = 0;
    }

    /// <summary>
    /// Turns variable frame time into whole fixed steps and carries the rest over. With a 0.02 s
    /// step, an empty accumulator and 0.05 s of scaled time, two steps run and about 0.01 s waits
    /// for the next frame.
    /// </summary>
    private void RunFixedSteps(float scaled)
    {
        var clock = Clock;
        clock.FixedAccumulator += scaled;
        int steps = 0;
        // The small tolerance stops float rounding from delaying a step that is due; the
        // accumulator may then dip just below zero.
        while (clock.FixedAccumulator >= clock.FixedDeltaTime - 1e-6f && steps < 8)
        {
            clock.FixedAccumulator -= clock.FixedDeltaTime;
            clock.InFixedStep = true;
            clock.DeltaTime = clock.FixedDeltaTime;
            clock.FixedTime += clock.FixedDeltaTime;
            RunPhase(Phase.Fixed);
            // Physics follows the FixedUpdate calls, so it works on what they changed in the same
            // step.
            Physics.Step();
            clock.InFixedStep = false;
            steps++;
        }
        // After eight steps the remaining backlog is dropped, so a slow frame cannot pile up more
        // work for later ones. Fixed time then lags behind scaled time.
        if (steps == 8) clock.FixedAccumulator = 0;
    }

    private enum Phase { Update, Fixed, Late }


    private void RunPhase(Phase phase)
    {
        var list = World.Behaviours;
        // The count is taken once, so behaviours appended during a phase wait for a later one. The
        // list must not shrink meanwhile, or the index would run past its end.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.IsActiveAndEnabled) continue;
            // Catches behaviours added or enabled since RunStarts. RunStart may switch the
            // behaviour off, hence the second check.
            if (!b.Started) { b.RunStart(); if (!b.IsActiveAndEnabled) continue; }
            var ph = b.Phases;
            switch (phase)
            {
                case Phase.Update: if (ph.Update) b.Update(); break;
                case Phase.Fixed: if (ph.FixedUpdate) b.FixedUpdate(); break;
                default: if (ph.LateUpdate) b.LateUpdate(); break;
            }
        }
    }

    private void RunStarts()
    {
        var list = World.Behaviours;
        // Count is read again on each pass, so a behaviour appended by another's RunStart is
        // started in the same sweep.
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!b.Started && b.IsActiveAndEnabled) b.RunStart();
        }
    }

    private void StepAnimators(float dt)
    {
        var list = Animators;
        for (int i = 0; i < list.Count; i++) list[i].Step(dt);
    }

    /// <summary>
    /// Delivers a message to every component of the active object with this name that has a
    /// method of that name taking one string (or nothing). Returns whether anyone took it.
    /// </summary>
    public bool SendMessage(string objectName, string method, string arg)
    {
        var target = World.Find(objectName);
        if (target == null) return false;
        bool delivered = false;
        // Iterates over a copy because an invoked method may add or remove components.
        foreach (var c in target.Components.ToArray())
        {
            // The overload taking a string wins; the one without parameters is used only when that
            // is missing.
            var m = MessageCache.GetOrAdd((c.GetType(), method), static k =>
                k.Item1.GetMethod(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { typeof(string) })
                ?? k.Item1.GetMethod(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
            if (m == null) continue;
            m.Invoke(c, m.GetParameters().Length == 1 ? new object[] { arg } : null);
            delivered = true;
        }
        return delivered;
    }
}
