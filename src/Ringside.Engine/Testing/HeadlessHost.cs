using System.Numerics;

namespace Ringside.Engine;

/// <summary>
/// Runs a whole game process without a window: a temporary data folder unless one is given,
/// a chosen language and screen size, a settable device clock and silent audio. Tests and the
/// simulator load scenes, run frames with a fixed step, script the pointer and keys in canvas
/// units and look at every object.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsDataDir;
    private readonly DataFolderLock _folderLock;

    public HeadlessHost(Action<GameProcess> install, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        _ownsDataDir = options.DataDir == null;
        DataDir = options.DataDir ?? Path.Combine(Path.GetTempPath(), "ringside-test-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualDeviceClock(options.Now ?? new DateTime(2026, 3, 14, 10, 0, 0));
        SystemInfo = new FixedSystemInfo(options.Language, options.ScreenWidth, options.ScreenHeight);
        Audio = new SilentAudioDevice();
        FrameSeconds = options.FrameSeconds;
        // Like a real start: one process per folder, taken before anything is read.
        _folderLock = DataFolderLock.Acquire(DataDir);
        try
        {
            Process = NewProcess(options);
            Log.ToConsole = options.LogToConsole;
            install(Process);
        }
        catch
        {
            _folderLock.Dispose();
            throw;
        }
    }

    private GameProcess NewProcess(HeadlessOptions options) =>
        new(new GameProcessOptions
        {
            DataRoot = DataDir,
            Audio = Audio,
            SystemInfo = SystemInfo,
            DeviceClock = Clock,
            Seed = options.Seed,
            Headless = true,
            HostActivity = options.HostActivity,
            LanguageFromCommandLine = options.LanguageFromCommandLine,
        });

    public GameProcess Process { get; }
    public string DataDir { get; }
    public ManualDeviceClock Clock { get; }
    public FixedSystemInfo SystemInfo { get; }
    public SilentAudioDevice Audio { get; }
    public float FrameSeconds { get; set; }
    public string Scene => Process.Scenes.ActiveSceneName;
    public int Frames => Process.Clock.FrameCount;

    public void Frame(float? dt = null)
    {
        Process.MakeCurrent();
        Process.Frame(dt ?? FrameSeconds);
    }

    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs frames for this much real (unscaled) time.</summary>
    public void RunSeconds(float seconds)
    {
        int n = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        RunFrames(n);
    }

    /// <summary>Runs until the condition holds; returns false if it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int max = (int)MathF.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public bool RunUntilScene(string scene, float maxSeconds = 30f) => RunUntil(() => Scene == scene, maxSeconds);

    // Pointer input in canvas units (origin at the centre, y up).

    private Vector2 ToScreen(Vector2 canvas) => CanvasSpace.ToScreen(canvas, SystemInfo.ScreenWidth, SystemInfo.ScreenHeight);

    public void PointerDown(Vector2 canvas) => Process.Feed.PointerDown(ToScreen(canvas));
    public void PointerMove(Vector2 canvas) => Process.Feed.MovePointer(ToScreen(canvas));
    public void PointerUp(Vector2 canvas) => Process.Feed.PointerUp(ToScreen(canvas));

    /// <summary>Presses for one frame and releases on the next.</summary>
    public void Tap(Vector2 canvas)
    {
        PointerDown(canvas);
        Frame();
        PointerUp(canvas);
        Frame();
    }

    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Drags from one point to another over the given time, then releases.</summary>
    public void Swipe(Vector2 from, Vector2 to, float seconds = 0.12f)
    {
        int steps = Math.Max(2, (int)MathF.Ceiling(seconds / FrameSeconds));
        PointerDown(from);
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        PointerUp(to);
        Frame();
    }

    /// <summary>Taps the centre of a named, active UI object through the real hit test.</summary>
    public void TapObject(string nameOrPath)
    {
        var o = Find(nameOrPath) ?? throw new InvalidOperationException($"no active object {nameOrPath}");
        Tap(o.RectTransform.CanvasCenter);
    }

    public void TapObject(SceneObject o) => Tap(o.RectTransform.CanvasCenter);

    public void PressKey(Key key)
    {
        Process.Feed.SetKey(key, true);
        Frame();
        Process.Feed.SetKey(key, false);
        Frame();
    }

    public void HoldKey(Key key, bool held) => Process.Feed.SetKey(key, held);

    public void TypeText(string text)
    {
        Process.Feed.TypeText(text);
        Frame();
    }

    public void Back()
    {
        Process.Feed.PressBack();
        Frame();
    }

    /// <summary>
    /// Walks the focus to <paramref name="target"/> with the arrow keys, the way a player
    /// steers: towards it along the longer axis first, the other axis when that way is blocked.
    /// False when the target cannot be reached with keys.
    /// </summary>
    public bool FocusByKeys(SceneObject target, int maxSteps = 40)
    {
        var nav = Process.Navigator;
        var tried = new HashSet<(IFocusable?, Key)>();
        for (int step = 0; step < maxSteps; step++)
        {
            var focus = nav.Focused;
            if (focus == null) { Frame(); continue; }
            if (focus.Owner == target) return true;
            var d = target.RectTransform.CanvasCenter - focus.Owner.RectTransform.CanvasCenter;
            Key along = MathF.Abs(d.X) >= MathF.Abs(d.Y) ? (d.X > 0 ? Key.Right : Key.Left) : (d.Y > 0 ? Key.Up : Key.Down);
            Key across = MathF.Abs(d.X) >= MathF.Abs(d.Y) ? (d.Y > 0 ? Key.Up : Key.Down) : (d.X > 0 ? Key.Right : Key.Left);
            bool moved = false;
            foreach (var key in new[] { along, across })
            {
                if (!tried.Add((focus, key))) continue;
                PressKey(key);
                if (nav.Focused != focus) { moved = true; break; }
            }
            if (!moved) return nav.Focused?.Owner == target;
        }
        return nav.Focused?.Owner == target;
    }

    /// <summary>Steers the focus to a control and presses Enter on it; throws when keys cannot reach it.</summary>
    public void PressByKeys(SceneObject target)
    {
        if (!FocusByKeys(target))
            throw new InvalidOperationException($"keys cannot reach {target.Path}; focus is on {Process.Navigator.Focused?.Owner.Path ?? "nothing"}");
        PressKey(Key.Enter);
    }

    public SceneObject? Find(string nameOrPath) => Process.World.Find(nameOrPath);

    public SceneObject? FindAny(string name) => Process.World.FindIncludingInactive(name);

    public T? Get<T>() where T : class => Process.World.FindFirst<T>(true);

    public List<T> GetAll<T>() where T : class => Process.World.FindAll<T>(true);

    /// <summary>The top-most object the pointer would hit at a canvas point.</summary>
    public SceneObject? HitAt(Vector2 canvas) => Process.Pointer.HitTest(Process.World, canvas);

    /// <summary>Releases the data folder (a second host may then start on it) and deletes it when it was a temporary one.</summary>
    public void Dispose()
    {
        _folderLock.Dispose();
        if (!_ownsDataDir) return;
        try { Directory.Delete(DataDir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
