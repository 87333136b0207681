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
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _feed.PointerDown(p);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) _feed.PointerUp(p);
        else _feed.MovePointer(p);
        // A release outside the window never arrives as an event; trust the button state.
        if (_feed.PointerHeld && !Raylib.IsMouseButtonDown(MouseButton.Left)) _feed.PointerUp(p);
    }

    private void PollKeys()
    {
        Array.Clear(_held);
        foreach (var (rk, key) in KeyMap.Keys)
            if (Raylib.IsKeyDown(rk)) _held[(int)key] = true;
        for (int k = 1; k < _held.Length; k++) _feed.SetKey((Key)k, _held[k]);
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) _feed.RepeatKey(Key.Backspace);
    }

    private void PollText()
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) _feed.TypeChar(c);
    }

    private void PollPad()
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            _feed.LeftStick = Vector2.Zero;
            return;
        }
        Array.Clear(_padHeld);
        foreach (var (rb, pad) in KeyMap.Pad)
            if (Raylib.IsGamepadButtonDown(0, rb)) _padHeld[(int)pad] = true;
        for (int b = 1; b < _padHeld.Length; b++) _feed.SetPad((PadButton)b, _padHeld[b]);
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        _feed.LeftStick = stick.LengthSquared() < 0.04f ? Vector2.Zero : stick;
    }
}
