using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// Decides whether a frame needs drawing. The fight always draws, and so does any frame soon
/// after input or while a tween runs. Otherwise a frame whose picture would equal the one on
/// screen is not drawn again (the window keeps showing it), and the slow motion of a menu left
/// alone (a boxer's idle loop, the turning gear, the breathing focus ring) is drawn every third
/// frame, which looks the same at that speed. A redraw still happens twice a second, so a
/// window uncovered by another one never stays stale for long.
/// </summary>
public sealed class IdleRest
{
    private const int MaxRestFrames = 30;
    private const float InputGrace = 5f;
    private const int AmbientEvery = 3;
    private readonly PictureSignature _signature = new();
    private ulong _drawnView, _drawnAll;
    private bool _hasDrawn;
    private int _rested;
    private float _sinceInput = InputGrace;

    /// <summary>Frames left undrawn so far (the bench reports the share).</summary>
    public long RestedFrames { get; private set; }

    public bool ShouldDraw(GameProcess process, int width, int height, bool force)
    {
        _signature.Compute(process, width, height);
        var input = process.Input;
        _sinceInput = input.AnyKeyDown || input.PointerHeld || input.PointerReleased ? 0 : _sinceInput + process.Clock.UnscaledDeltaTime;
        string scene = process.Scenes.ActiveSceneName;
        bool fight = scene.StartsWith("FightScene", StringComparison.Ordinal) || scene == Ringside.Scenes.SceneNames.Entrance;
        // The frame counter counts every frame; the focus ring breathes slowly, like an idle boxer.
        bool live = process.Render.ShowFrameCounter;
        bool ambient = process.Navigator.TryGetRing(out _, out _, out _);
        bool changed = ambient || _signature.View != _drawnView || _signature.All != _drawnAll;
        bool busy = _sinceInput < InputGrace || process.Tweens.ActiveCount > 0;
        bool draw = force || fight || live || !_hasDrawn || _rested >= MaxRestFrames
            || (changed && (busy || _rested >= AmbientEvery - 1));
        if (draw)
        {
            _drawnView = _signature.View;
            _drawnAll = _signature.All;
            _hasDrawn = true;
            _rested = 0;
            return true;
        }
        _rested++;
        RestedFrames++;
        return false;
    }
}
