using System.Numerics;
using Ringside.Engine;

namespace Ringside.Sim.Bots;

/// <summary>
/// One finger on the screen: taps, swipes over a few frames and holds, fed into the process's
/// input in screen pixels exactly as a touch screen or a mouse would.
/// </summary>
internal sealed class PointerScript : IFinger
{
    private readonly GameProcess _process;
    private Vector2 _from, _to;
    private int _frames, _frame;
    private bool _holding;

    public PointerScript(GameProcess process) { _process = process; }

    public bool Busy => _frames > 0 || _holding;
    public bool Holding => _holding;
    public int Gestures { get; private set; }

    private Vector2 Screen(Vector2 canvas) =>
        CanvasSpace.ToScreen(canvas, _process.SystemInfo.ScreenWidth, _process.SystemInfo.ScreenHeight);

    public void TapCanvas(Vector2 canvas) => Swipe(canvas, canvas, 1);

    /// <summary>Presses at <paramref name="from"/>, drags to <paramref name="to"/> over <paramref name="frames"/> frames, then lifts.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames)
    {
        if (Busy) return;
        _from = from;
        _to = to;
        _frames = Math.Max(1, frames);
        _frame = 0;
        Gestures++;
        _process.Feed.PointerDown(Screen(from));
    }

    public void Hold(Vector2 at)
    {
        if (Busy) return;
        _holding = true;
        Gestures++;
        _process.Feed.PointerDown(Screen(at));
    }

    public void Lift()
    {
        if (!_holding) return;
        _holding = false;
        _process.Feed.PointerUp(_process.Feed.PointerScreen);
    }

    /// <summary>Advances a running gesture by one frame; true while one is running.</summary>
    public bool Step()
    {
        if (_holding) return false;
        if (_frames <= 0) return false;
        _frame++;
        if (_frame < _frames)
        {
            _process.Feed.MovePointer(Screen(Vector2.Lerp(_from, _to, _frame / (float)_frames)));
            return true;
        }
        _process.Feed.PointerUp(Screen(_to));
        _frames = 0;
        return true;
    }
}
