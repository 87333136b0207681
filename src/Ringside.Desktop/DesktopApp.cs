using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Ringside.Data;
using Ringside.Desktop.Audio;
using Ringside.Desktop.Text;
using Ringside.Desktop.Ui;
using Ringside.Desktop.World;
using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Desktop;

/// <summary>
/// The desktop host: opens the window, builds the game process around raylib's devices and
/// runs the frame loop (input, one game frame, the 3D world, the post effect, the UI).
/// </summary>
public sealed class DesktopApp : IDisposable
{
    public const int DefaultWidth = 1334;
    public const int DefaultHeight = 750;

    private readonly DesktopOptions _options;
    private FontLibrary? _fonts;
    private SpriteCache? _sprites;
    private UiRenderer? _ui;
    private WorldRenderer? _world;
    private PostEffect? _post;
    private BloodOverlay? _blood;
    private IAudioDevice? _audio;
    private GameProcess? _process;
    private InputPump? _input;
    private Ringside.Sim.Bots.AutoPlayer? _bot;
    private bool _windowOpen;
    private bool _focused = true;
    private bool _sceneRequested;
    private bool _qualityApplied;
    private readonly IdleRest _rest = new();
    private readonly ScreenKeep _keep = new();
    private readonly StartupClock _startup = new();
    private Task? _paintAhead;
    private readonly Action[] _warmUp;
    private int _warmUpStep;
    private const int UnseenFramesPerScene = 2;
    private int _unseenFrames;

    public DesktopApp(DesktopOptions options)
    {
        _options = options;
        _warmUp = WarmUpSteps();
    }

    public GameProcess Process => _process ?? throw new InvalidOperationException("not started");

    public int Run()
    {
        Start();
        if (_options.BenchSeconds > 0) return new Bench(this, _options.BenchSeconds, _options.Scene, _options.BenchBlood).Run();
        return Loop();
    }

    private void Start()
    {
        // The loading screen's pictures are painted while the window opens and the fonts load,
        // so the first frame only uploads them (a picture still being painted is waited for).
        _ = Task.Run(PaintLoadScreen);
        // The glyphs too: the first frame's few, then all the game's text, uploaded between frames.
        _fonts = FontLibrary.FromSystem();
        _fonts.StartPreload(FirstFrameCodepoints(), HarvestText);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ScreenCapture.DeclineNativeFileWrites();
        string dataRoot = _options.DataDir ?? DataFolder.DefaultRoot();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // raylib crashes inside InitWindow when there is no display to open, so ask first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new WindowUnavailableException("no display to open a window on; run under xvfb-run -a");
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Ringside");
        _startup.Mark("window open");
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("could not open a window; without a display run under xvfb-run -a");
        _windowOpen = true;
        Raylib.SetWindowMinSize(480, 270);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(_options.BenchSeconds > 0 ? 0 : 60);
        if (_options.Fullscreen) Raylib.ToggleBorderlessWindowed();

        _fonts.WaitForNextStage();
        _startup.Mark("first glyphs");
        _sprites = new SpriteCache();
        // A fight switches faces as punches land; the ones a boxer may show are made ahead.
        _sprites.TextureFirstUsed = name => { if (IdleRest.IsFight(Process)) ArtAhead.PaintFamilyAhead(name); };
        _ui = new UiRenderer(_sprites, _fonts);
        _world = new WorldRenderer(_sprites);
        _post = new PostEffect();
        _blood = new BloodOverlay();
        _startup.Mark("renderers");
        _audio = RaylibAudioDevice.TryCreate() ?? (IAudioDevice)new SilentAudioDevice();

        _process = new GameProcess(new GameProcessOptions
        {
            DataRoot = dataRoot,
            Audio = _audio,
            SystemInfo = new DesktopSystemInfo(_options.ResolveLanguage()),
            DeviceClock = new SystemDeviceClock(),
            TextMeasurer = new DesktopTextMeasurer(_fonts),
            LanguageFromCommandLine = _options.Language != null,
        });
        _process.Display = new RaylibDisplay();
        ApplyStoredDisplay();
        _process.Rumble = new RaylibRumble();
        _input = new InputPump(_process.Feed);
        GameBoot.Install(_process);
        // A scene's own pictures (boxers' looks, the arena) are made when it is built, not in its first frame.
        _process.Scenes.SceneLoaded += name => ArtAhead.PrepareScene(_process.World, name);
        RenderCheckScene.Register(_process.Scenes);
        LookCheckScene.Register(_process.Scenes);
        if (_options.Autoplay || (_options.BenchSeconds > 0 && Bench.BotPlays(_options.Scene))) _bot = new Ringside.Sim.Bots.AutoPlayer(_process);
        _input.BotOwnsPointer = _bot != null;
        _startup.Mark("game built");
    }

    /// <summary>The window mode and vsync picked in the settings last time, unless this run's options say otherwise.</summary>
    private void ApplyStoredDisplay()
    {
        var prefs = Process.Prefs;
        if (!_options.Fullscreen && !_options.Windowed && prefs.GetInt(Ringside.Shell.DisplayPage.FullscreenPref, 0) == 1) Process.Display.Fullscreen = true;
        if (prefs.GetInt(Ringside.Shell.DisplayPage.VSyncPref, 1) == 0) Process.Display.VSync = false;
    }

    /// <summary>Printable ASCII and the loading screen's texts in both languages.</summary>
    private static int[] FirstFrameCodepoints()
    {
        var set = new HashSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        foreach (var text in Ringside.Scenes.Load.LoadScreenBuilder.Texts)
            foreach (var r in text.EnumerateRunes()) set.Add(r.Value);
        return set.ToArray();
    }

    /// <summary>Every character the game's assemblies and data can show (read on the font worker).</summary>
    private static IEnumerable<int> HarvestText()
    {
        var baseDir = AppContext.BaseDirectory;
        var assemblies = new[] { "Ringside.dll", "Ringside.Engine.dll", "Ringside.Desktop.dll" }.Select(a => Path.Combine(baseDir, a));
        return GameTextHarvest.Collect(assemblies, Path.Combine(baseDir, "assets"));
    }

    private static void PaintLoadScreen()
    {
        var sw = Stopwatch.StartNew();
        Ringside.Art.ArtSetup.RegisterAll();
        foreach (var name in Ringside.Scenes.Load.LoadScreenBuilder.Sprites) Ringside.Art.ArtCatalog.GetSprite(name);
        Log.Write($"loading screen painted in {sw.ElapsedMilliseconds} ms");
    }

    /// <summary>
    /// Pieces of warm-up done right after the first frames are shown, one per frame, so neither
    /// the first frame nor a scene's first frame waits for them: the shaders and the post pass
    /// compile (drawn into the back buffer without presenting; the next frame clears it first),
    /// and the driver's mipmap path, which on the software renderer stalls ~100 ms the first time.
    /// </summary>
    private Action[] WarmUpSteps() => new Action[]
    {
        () => _world!.WarmUp(),
        () => _post!.WarmUp(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
        () => _blood!.WarmUp(),
    };

    /// <summary>Start-up work that waits until the first frame is on screen, one piece after each drawn frame (nothing once done).</summary>
    public void AfterFrame()
    {
        if (_warmUpStep < _warmUp.Length)
        {
            var sw = Stopwatch.StartNew();
            _warmUp[_warmUpStep++]();
            Rlgl.DrawRenderBatchActive();
            Log.Write($"warm-up step {_warmUpStep} took {sw.ElapsedMilliseconds} ms");
            return;
        }
        // Every named sprite and mesh, while the loading screen shows; and the game's code.
        if (_paintAhead == null) CodeAhead.Start(typeof(GameProcess).Assembly, typeof(Ringside.Scenes.SceneNames).Assembly, typeof(DesktopApp).Assembly);
        _paintAhead ??= ArtAhead.PaintAllAhead();
        // Atlases the font worker finished go up between frames, never inside one a scene is timed by.
        _fonts!.InstallReadyStage();
    }

    private int Loop()
    {
        var process = Process;
        var shotTimer = Stopwatch.StartNew();
        // Frame time comes from our own clock: frames that rest never reach raylib's EndDrawing.
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (!Raylib.WindowShouldClose() && !process.SystemInfo.QuitRequested)
        {
            double now = clock.Elapsed.TotalSeconds;
            float dt = (float)(now - last);
            last = now;
            HandleWindowKeys();
            TrackFocus();
            long frameStart = Stopwatch.GetTimestamp();
            int loads = process.Scenes.LoadCount;
            Step(dt);
            if (process.Scenes.LoadCount != loads) _unseenFrames = UnseenFramesPerScene;
            if (_unseenFrames > 0)
            {
                // The frame that built a scene (and painted its pictures) and the next one (where the
                // scene starts and makes its boxers) leave the last picture up and draw the new
                // scene unseen, so the wait shows as the loading screen holding still and the
                // scene's first shown frame finds its meshes, textures and shaders on the card.
                // The time spent behind the old picture is not played: the next frame is a
                // sixtieth of a second later, so no opening tween or lead-in is skipped.
                _unseenFrames--;
                DrawUnseen();
                _startup.SceneBuilt(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
                Raylib.PollInputEvents();
                last = clock.Elapsed.TotalSeconds - 1 / 60.0;
                continue;
            }
            bool shoot = _options.ScreenshotFile != null && shotTimer.Elapsed.TotalSeconds >= _options.ScreenshotAfter;
            // Read from the frame's input, which also holds taps shorter than a frame.
            bool f12 = process.Input.IsKeyPressed(Key.F12);
            if (!ShouldDraw(shoot || f12))
            {
                Rest(clock, now);
                continue;
            }
            var png = Render(capture: shoot || f12);
            _startup.FramePresented(process, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
            AfterFrame();
            if (png != null && f12) SaveScreenshot(png);
            if (!shoot) continue;
            if (png != null) SaveScreenshot(png, _options.ScreenshotFile!);
            return 0;
        }
        return 0;
    }

    /// <summary>Whether this frame must be drawn, or may leave the last picture on screen.</summary>
    public bool ShouldDraw(bool force = false)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        _rest.CanDrawParts = KeepsPicture(Process, capture: false) && _keep.Holds(w, h);
        return _rest.ShouldDraw(Process, w, h, force || Raylib.IsWindowResized() || _ui!.WantsAnotherFrame);
    }

    /// <summary>
    /// Menus draw into the kept picture (smoothed too: the smoothing draws into it); the fight
    /// (which changes everywhere), a frame with blood and a capture draw straight to the window.
    /// </summary>
    private static bool KeepsPicture(GameProcess process, bool capture)
    {
        var render = process.Render;
        return !capture && !HasBlood(render) && !IdleRest.IsFight(process);
    }

    /// <summary>The fight keeps the blood pass on; while no blood shows, the pass would change no pixel. Low has no post passes at all.</summary>
    private static bool HasBlood(IRenderHooks render) =>
        render.QualityLevel > 0 && render.PostEffectEnabled && render.GetPostFloat(PostEffect.BlendAmount) > 0.002f;


    public long RestedFrames => _rest.RestedFrames;
    public long PartialFrames => _rest.PartialFrames;

    /// <summary>A frame that draws nothing still reads input, then sleeps out its sixtieth of a second.</summary>
    public static void Rest(Stopwatch clock, double frameStart)
    {
        Raylib.PollInputEvents();
        double left = frameStart + 1 / 60.0 - clock.Elapsed.TotalSeconds;
        if (left > 0.001) Thread.Sleep(TimeSpan.FromSeconds(left));
    }

    /// <summary>Bytes the last game frame allocated on this thread (the bench reports it).</summary>
    public long LastLogicAlloc { get; private set; }

    /// <summary>One game frame: input, the bot, the logic and the requested start scene.</summary>
    public void Step(float dt)
    {
        var process = Process;
        _input!.Poll();
        _bot?.BeforeFrame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        process.Frame(dt);
        LastLogicAlloc = GC.GetAllocatedBytesForCurrentThread() - before;
        ApplyRequestedQuality();
        RequestStartScene();
        (_audio as RaylibAudioDevice)?.Update();
    }

    /// <summary>
    /// A quality given on the command line replaces the stored one once the loading scene has
    /// applied the stored level (it resets the preferences of a new data folder first).
    /// </summary>
    private void ApplyRequestedQuality()
    {
        if (_qualityApplied || _options.Quality is not { } level) return;
        if (Process.Scenes.ActiveSceneName == Ringside.Scenes.SceneNames.Load) return;
        _qualityApplied = true;
        QualitySelect.Apply(level);
    }

    private void RequestStartScene()
    {
        if (_sceneRequested || _options.Scene == null || _options.BenchSeconds > 0) return;
        var scenes = Process.Scenes;
        // Let the loading scene finish its start-up first; the game's data must be loaded.
        if (scenes.ActiveSceneName == Ringside.Scenes.SceneNames.Load && Process.Clock.FrameCount < 120) return;
        _sceneRequested = true;
        if (scenes.HasScene(_options.Scene)) scenes.Load(_options.Scene);
        else Log.Write($"no scene named {_options.Scene}");
    }

    /// <summary>Time spent issuing the world, the UI and presenting, summed over frames (the bench splits its figure with them).</summary>
    public long WorldTicks, UiTicks, PresentTicks;

    public int WorldVertices => _world?.Vertices ?? 0;
    public int WorldDrawCalls => _world?.DrawCalls ?? 0;
    public int BackdropBakes => _world?.BackdropBakes ?? 0;
    public int WorldCulledVertices => _world?.CulledVertices ?? 0;
    public int UiQuads => _ui?.Quads ?? 0;
    public int UiTextureSwitches => _ui?.TextureSwitches ?? 0;
    public int UiCacheResets => _ui?.CacheResets ?? 0;

    /// <summary>Draws one frame; with <paramref name="capture"/> returns it as PNG bytes.</summary>
    public byte[]? Render(bool capture = false)
    {
        var process = Process;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        var render = process.Render;
        bool blood = HasBlood(render);
        // A resolution scale below one (Low's half) draws the fight's world into a small picture,
        // stretched up once under the UI. Menus stay sharp: they keep their picture and redraw only what moved.
        bool fight = IdleRest.IsFight(process);
        float scale = fight ? Math.Clamp(render.ResolutionScale, 0.25f, 1f) : 1f;
        bool smooth = render.Antialiasing && scale >= 0.99f;
        bool offscreen = smooth || scale < 0.99f;
        _world!.Lean = fight && render.QualityLevel == 0;
        _world.Tint = blood ? BloodOverlay.TintFor(render.GetPostFloat(PostEffect.BlendAmount)) : System.Numerics.Vector3.One;
        int tw = offscreen ? Math.Max(1, (int)(w * scale)) : w, th = offscreen ? Math.Max(1, (int)(h * scale)) : h;
        bool keep = KeepsPicture(process, capture);
        long t0 = Stopwatch.GetTimestamp(), t1 = t0;
        // Outside the kept picture the world is gathered before any target is bound, so the
        // low level can retake the hall's picture (see Backdrop) into a target of its own.
        if (!keep) _world.Prepare(process, tw, th);
        bool partial = BeginKept(w, h, keep);
        if (offscreen && !partial) _post!.BeginCapture(tw, th);
        if (partial) DrawParts(process, w, h, smooth, ref t1);
        else
        {
            if (keep) _world.Draw(process, w, h);
            else _world.Submit();
            if (offscreen) _post!.EndCaptureAndDraw(w, h, smooth, keep ? _keep.Target : null);
            // The blood goes over the finished world (smoothed or not), under the UI.
            if (blood) _blood!.Draw(render, w, h);
            t1 = Stopwatch.GetTimestamp();
            _ui!.Draw(process, w, h);
        }
        _keep.EndAndShow();
        if (render.ShowFrameCounter) Raylib.DrawFPS(8, 8);
        var png = capture ? ScreenCapture.FramePng() : null;
        long t2 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t3 = Stopwatch.GetTimestamp();
        WorldTicks += t1 - t0; UiTicks += t2 - t1; PresentTicks += t3 - t2;
        return png;
    }

    /// <summary>
    /// Menus draw into the kept picture, and over only the part the rest decision named when the
    /// kept picture is whole; the fight, the post passes and captures draw straight to the window.
    /// </summary>
    private bool BeginKept(int w, int h, bool keep)
    {
        bool partial = keep && _keep.Holds(w, h) && _rest.Parts.Length > 0;
        if (keep) _keep.Begin(w, h);
        else _keep.Forget();
        return partial;
    }

    /// <summary>Each part the rest decision named: the world, then the UI, each held to the part by a scissor.</summary>
    private void DrawParts(GameProcess process, int w, int h, bool smooth, ref long worldEnd)
    {
        long worldTicks = 0;
        foreach (var part in _rest.Parts)
        {
            long start = Stopwatch.GetTimestamp();
            var (x, y, pw, ph) = part.Pixels();
            Raylib.BeginScissorMode(x, y, pw, ph);
            _world!.CullArea = part;
            // The smoothing reads its captured world around each pixel; outside the part that
            // capture still holds the picture the part is drawn over.
            if (smooth) _post!.BeginCapture(w, h);
            _world.Draw(process, w, h);
            if (smooth) _post!.EndCaptureAndDraw(w, h, true, _keep.Target);
            worldTicks += Stopwatch.GetTimestamp() - start;
            _ui!.Clip = part;
            _ui.Draw(process, w, h);
            Raylib.EndScissorMode();
        }
        _world!.CullArea = null;
        _ui!.Clip = null;
        worldEnd += worldTicks;
    }

    /// <summary>
    /// How far the picture on screen, built up from partial redraws, is from a whole redraw of the
    /// same moment: the share of pixels that differ visibly (see <see cref="ScreenKeep.DifferenceFrom"/>),
    /// or null when no kept picture shows.
    /// </summary>
    public double? KeptPictureDifference()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (!_keep.Holds(w, h)) return null;
        var shown = _keep.Read();
        try
        {
            _rest.Invalidate();
            Render();
            return _keep.DifferenceFrom(shown);
        }
        finally { Raylib.UnloadImage(shown); }
    }

    /// <summary>Draws the world and the UI into the back buffer without presenting; the next frame clears it.</summary>
    private void DrawUnseen()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        _world!.Draw(Process, w, h);
        _ui!.Draw(Process, w, h);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>F12: a new file in the data folder each time, even for two presses within a second.</summary>
    private void SaveScreenshot(byte[] png)
    {
        string stem = "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            Log.Write($"screenshot saved to {Process.Data.WriteNew(stem, ".png", png)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"screenshot not saved: {e.Message}");
        }
    }

    /// <summary>--screenshot FILE: the one frame the command line asked for, at the path it named.</summary>
    private static void SaveScreenshot(byte[] png, string file)
    {
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string tmp = full + ".tmp";
        File.WriteAllBytes(tmp, png);
        File.Move(tmp, full, true);
        Log.Write($"screenshot saved to {full}");
    }

    private void HandleWindowKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // The same switch as the settings' button, so the next start opens the window the player left.
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) Ringside.Shell.DisplayPage.ToggleFullscreen(Process);
    }

    private void TrackFocus()
    {
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (focused == _focused) return;
        Process.Feed.SetWindowFocused(focused);
        _focused = focused;
        _audio!.SetPaused(!focused);
    }

    public void Dispose()
    {
        (_audio as IDisposable)?.Dispose();
        _post?.Dispose();
        _keep.Dispose();
        _blood?.Dispose();
        _world?.Dispose();
        _sprites?.Dispose();
        _fonts?.Dispose();
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
    }
}
