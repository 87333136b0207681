using System.Numerics;
using System.Text;

namespace Ringside.Engine;

/// <summary>
/// What the backend (or a test) reports between frames. Presses that start and end within
/// one frame are remembered so a quick click is never lost.
/// </summary>
public sealed class InputFeed
{
    internal readonly bool[] KeysHeld = new bool[(int)Key.Count];
    internal readonly bool[] KeysPressed = new bool[(int)Key.Count];
    internal readonly bool[] PadHeld = new bool[(int)PadButton.Count];
    internal readonly bool[] PadPressed = new bool[(int)PadButton.Count];
    internal readonly StringBuilder Typed = new();

    /// <summary>Screen pixels, origin bottom left, y up.</summary>
    public Vector2 PointerScreen;
    public bool PointerHeld;
    internal bool PointerPressedSinceFrame;
    internal bool PointerReleasedSinceFrame;
    internal int Backspaces;
    internal bool Enter;
    internal bool Back;
    internal float Scroll;
    public Vector2 LeftStick;
    public Vector2 RightStick;
    internal bool FocusLost;
    internal bool PadLost;
    private bool _windowFocused = true;
    private bool _padConnected;

    /// <summary>Presses the process was given since it started, by device (the runner reports them).</summary>
    public int PointerPressCount { get; private set; }
    public int KeyPressCount { get; private set; }
    public int PadPressCount { get; private set; }

    public void MovePointer(Vector2 screen) => PointerScreen = screen;

    public void PointerDown(Vector2 screen)
    {
        PointerScreen = screen;
        if (!PointerHeld) { PointerPressedSinceFrame = true; PointerPressCount++; }
        PointerHeld = true;
    }

    public void PointerUp(Vector2 screen)
    {
        PointerScreen = screen;
        if (PointerHeld) PointerReleasedSinceFrame = true;
        PointerHeld = false;
    }

    public void SetKey(Key key, bool held)
    {
        if (held && !KeysHeld[(int)key]) { KeysPressed[(int)key] = true; KeyPressCount++; }
        KeysHeld[(int)key] = held;
        if (held && key == Key.Backspace) Backspaces++;
        if (held && key == Key.Enter) Enter = true;
    }

    /// <summary>A key repeat from holding the key down; only editing keys care.</summary>
    public void RepeatKey(Key key)
    {
        if (key == Key.Backspace) Backspaces++;
    }

    public void SetPad(PadButton b, bool held)
    {
        if (held && !PadHeld[(int)b]) { PadPressed[(int)b] = true; PadPressCount++; }
        PadHeld[(int)b] = held;
    }

    public void TypeChar(int codepoint)
    {
        if (codepoint < 32) return;
        Typed.Append(char.ConvertFromUtf32(codepoint));
    }

    public void TypeText(string text) => Typed.Append(text);

    /// <summary>
    /// The platform's own back (a system back button, the runner's bots). The keyboard's and
    /// pad's back comes from the menu bindings instead, so a remapped Back decides.
    /// </summary>
    public void PressBack() => Back = true;

    /// <summary>The window gained or lost the keyboard focus (minimised counts as lost).</summary>
    public void SetWindowFocused(bool focused)
    {
        if (_windowFocused && !focused) FocusLost = true;
        _windowFocused = focused;
    }

    /// <summary>A gamepad came or went; losing one that was there is reported once.</summary>
    public void SetGamepadConnected(bool connected)
    {
        if (_padConnected && !connected) PadLost = true;
        _padConnected = connected;
    }

    public void AddScroll(float wheel) => Scroll += wheel;
}
