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

    public void MovePointer(Vector2 screen) => PointerScreen = screen;

    public void PointerDown(Vector2 screen)
    {
        PointerScreen = screen;
        if (!PointerHeld) PointerPressedSinceFrame = true;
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
        if (held && !KeysHeld[(int)key]) KeysPressed[(int)key] = true;
        KeysHeld[(int)key] = held;
        if (held && key == Key.Backspace) Backspaces++;
        if (held && key == Key.Enter) Enter = true;
        if (held && key == Key.Escape) Back = true;
    }

    /// <summary>A key repeat from holding the key down; only editing keys care.</summary>
    public void RepeatKey(Key key)
    {
        if (key == Key.Backspace) Backspaces++;
    }

    public void SetPad(PadButton b, bool held)
    {
        if (held && !PadHeld[(int)b]) PadPressed[(int)b] = true;
        PadHeld[(int)b] = held;
    }

    public void TypeChar(int codepoint)
    {
        if (codepoint < 32) return;
        Typed.Append(char.ConvertFromUtf32(codepoint));
    }

    public void TypeText(string text) => Typed.Append(text);

    public void PressBack() => Back = true;

    public void AddScroll(float wheel) => Scroll += wheel;
}
