using System.Numerics;
using Raylib_cs;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>
/// Moves raylib's mouse, keyboard, text and gamepad state into the game's input feed once per
/// frame. The mouse stands in for a finger: the pointer is only "down" while the left button is.
/// </summary>
public sealed class InputPump
{
    private readonly InputFeed _feed;
    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly bool[] _was = new bool[(int)Key.Count];
    private readonly bool[] _padWas = new bool[(int)PadButton.Count];
    private readonly bool[] _padHeld = new bool[(int)PadButton.Count];

    public InputPump(InputFeed feed) { _feed = feed; }

    /// <summary>Set while a bot plays: its finger is the pointer, and the idle mouse must not lift it every frame.</summary>
    public bool BotOwnsPointer { get; set; }

    public void Poll()
    {
        if (!BotOwnsPointer) PollPointer();
        PollKeys();
        PollText();
        PollPad();
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) _feed.AddScroll(wheel);
    }

    private void PollPointer()
    {
        var m = Raylib.GetMousePosition();
        var p = new Vector2(m.X, Raylib.GetScreenHeight() - m.Y);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed) _feed.PointerDown(p);
        if (released)
        {
            // A quick tap (touchpads) can press and release between two frames; raylib then
            // reports only the release. Give the game the press too: the feed keeps both.
            if (!_feed.PointerHeld) _feed.PointerDown(p);
            _feed.PointerUp(p);
        }
        if (!pressed && !released) _feed.MovePointer(p);
        // A release outside the window never arrives as an event; trust the button state.
        if (_feed.PointerHeld && !Raylib.IsMouseButtonDown(MouseButton.Left)) _feed.PointerUp(p);
    }

    /// <summary>
    /// The feed wants changes, not states: every "down" it hears counts as a press (a backspace,
    /// a back). Keys tapped between two frames only show in raylib's queue, so that comes first.
    /// </summary>
    private void PollKeys()
    {
        for (var rk = (KeyboardKey)Raylib.GetKeyPressed(); rk != KeyboardKey.Null; rk = (KeyboardKey)Raylib.GetKeyPressed())
        {
            var key = KeyMap.ToKey(rk);
            if (key == Key.None || _was[(int)key]) continue;
            _feed.SetKey(key, true);
            _was[(int)key] = true;
        }
        Array.Clear(_held);
        foreach (var (rk, key) in KeyMap.Keys)
            if (Raylib.IsKeyDown(rk)) _held[(int)key] = true;
        for (int k = 1; k < _held.Length; k++)
        {
            if (_held[k] == _was[k]) continue;
            _feed.SetKey((Key)k, _held[k]);
            _was[k] = _held[k];
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) _feed.RepeatKey(Key.Backspace);
    }

    private void PollText()
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) _feed.TypeChar(c);
    }

    private void PollPad()
    {
        bool available = Raylib.IsGamepadAvailable(0);
        _feed.SetGamepadConnected(available);
        if (!available)
        {
            _feed.LeftStick = Vector2.Zero;
            _feed.RightStick = Vector2.Zero;
            for (int b = 1; b < _padWas.Length; b++)
                if (_padWas[b]) { _feed.SetPad((PadButton)b, false); _padWas[b] = false; }
            return;
        }
        Array.Clear(_padHeld);
        foreach (var (rb, pad) in KeyMap.Pad)
            if (Raylib.IsGamepadButtonDown(0, rb)) _padHeld[(int)pad] = true;
        for (int b = 1; b < _padHeld.Length; b++)
        {
            if (_padHeld[b] == _padWas[b]) continue;
            _feed.SetPad((PadButton)b, _padHeld[b]);
            _padWas[b] = _padHeld[b];
        }
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        _feed.LeftStick = stick.LengthSquared() < 0.04f ? Vector2.Zero : stick;
        var right = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        _feed.RightStick = right.LengthSquared() < 0.04f ? Vector2.Zero : right;
    }
}
