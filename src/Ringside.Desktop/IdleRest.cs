using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// Decides whether a frame needs drawing, and how much of it. The fight always draws, and so does
/// any frame soon after input or while a tween runs. Otherwise a frame whose picture would equal
/// the one on screen is not drawn again (the window keeps showing it). The slow motion of a menu
/// left alone (a boxer's idle loop, the turning gear, the breathing focus ring) is drawn once it
/// has moved half a pixel, and only over the area it covers (<see cref="Parts"/>); other slow
/// changes (a ticking clock) are drawn whole every third frame. A whole redraw still happens
/// twice a second, so a window uncovered by another one never stays stale for long.
/// </summary>
public sealed class IdleRest
{
    private const int MaxRestFrames = 30;
    private const float InputGrace = 5f;
    private const int AmbientEvery = 3;
    private readonly PictureSignature _signature = new();
    private readonly ScreenMotion _motion = new();
    private ulong _drawnView, _drawnAll;
    private bool _hasDrawn;
    private int _rested;
    private float _sinceInput = InputGrace;

    /// <summary>Frames left undrawn so far (the bench reports the share).</summary>
    public long RestedFrames { get; private set; }

    /// <summary>Frames drawn over part of the window only.</summary>
    public long PartialFrames { get; private set; }

    /// <summary>The parts of the window to draw again, when <see cref="ShouldDraw"/> allowed less than all of it; none for all.</summary>
    public ReadOnlySpan<ScreenRect> Parts => _parts.AsSpan(0, _partCount);

    private readonly ScreenRect[] _parts = new ScreenRect[ScreenMotion.MaxAreas];
    private int _partCount;

    /// <summary>Whether the next frame can be drawn over parts of the picture on screen (menus can; see DesktopApp).</summary>
    public bool CanDrawParts { get; set; } = true;

    public bool ShouldDraw(GameProcess process, int width, int height, bool force)
    {
        _signature.Compute(process, width, height);
        var input = process.Input;
        _sinceInput = input.AnyKeyDown || input.PointerHeld || input.PointerReleased ? 0 : _sinceInput + process.Clock.UnscaledDeltaTime;
        bool fight = IsFight(process);
        // The frame counter counts every frame.
        bool whole = force || fight || process.Render.ShowFrameCounter || !_hasDrawn || _rested >= MaxRestFrames;
        bool looks = _signature.View != _drawnView;
        bool busy = _sinceInput < InputGrace || process.Tweens.ActiveCount > 0;
        _partCount = 0;
        if (whole || (looks && (busy || _rested >= AmbientEvery - 1))) return DrawWhole(process, width, height, fight);
        if (!looks && !busy)
        {
            _motion.Measure(process, width, height);
            if (_motion.Pixels >= ScreenMotion.VisibleMove) return DrawPart(width, height);
        }
        else if (busy && _signature.All != _drawnAll) return DrawWhole(process, width, height, fight);
        _rested++;
        RestedFrames++;
        return false;
    }

    private bool DrawWhole(GameProcess process, int width, int height, bool fight)
    {
        // The fight draws every frame, so where its pixels sit is not worth following.
        if (fight) _motion.Forget();
        else
        {
            _motion.Measure(process, width, height);
            _motion.KeepShown();
        }
        return Drawn();
    }

    /// <summary>What moved is drawn again where it was and where it is; a move across most of the window draws it all.</summary>
    private bool DrawPart(int width, int height)
    {
        var areas = _motion.DueAreas;
        float total = 0;
        foreach (var a in areas) total += a.Area;
        if (CanDrawParts && total < width * height * 0.85f)
        {
            areas.CopyTo(_parts);
            _partCount = areas.Length;
            PartialFrames++;
            _motion.KeepDue();
        }
        else _motion.KeepShown();
        return Drawn();
    }

    private bool Drawn()
    {
        _drawnView = _signature.View;
        _drawnAll = _signature.All;
        _hasDrawn = true;
        _rested = 0;
        return true;
    }

    /// <summary>The ring scenes, where the picture moves all the time.</summary>
    public static bool IsFight(GameProcess process)
    {
        string scene = process.Scenes.ActiveSceneName;
        return scene.StartsWith("FightScene", StringComparison.Ordinal) || scene == Ringside.Scenes.SceneNames.Entrance;
    }

    /// <summary>The picture on screen is not what the last decision assumed (it was drawn some other way): draw it all next.</summary>
    public void Invalidate()
    {
        _hasDrawn = false;
        _partCount = 0;
    }
}
