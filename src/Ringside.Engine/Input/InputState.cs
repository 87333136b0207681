using System.Numerics;

namespace Ringside.Engine;

/// <summary>The input of the current frame, taken once at its start.</summary>
public sealed class InputState
{
    private readonly bool[] _keysHeld = new bool[(int)Key.Count];
    private readonly bool[] _keysPressed = new bool[(int)Key.Count];
    private readonly bool[] _keysReleased = new bool[(int)Key.Count];
    private readonly bool[] _padHeld = new bool[(int)PadButton.Count];
    private readonly bool[] _padPressed = new bool[(int)PadButton.Count];
    private readonly bool[] _padReleased = new bool[(int)PadButton.Count];
    private string _lastTyped = "";

    /// <summary>Screen pixels, origin bottom left, y up.</summary>
    public Vector2 PointerScreen { get; private set; }
    public Vector2 PointerCanvas { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    /// <summary>Any key but a function key, any gamepad button or a touch went down this frame.</summary>
    public bool AnyKeyDown { get; private set; }
    public bool BackPressed { get; internal set; }
    /// <summary>Enter, Space or the pad's confirm button went down this frame (from the menu bindings).</summary>
    public bool ConfirmPressed { get; internal set; }
    /// <summary>The window lost the focus since the last frame.</summary>
    public bool WindowFocusLost { get; private set; }
    /// <summary>The gamepad in use was disconnected since the last frame.</summary>
    public bool GamepadLost { get; private set; }
    /// <summary>The device of the latest press; the desktop starts on the keyboard.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;
    public Vector2 RightStick { get; private set; }
    public bool EnterPressed { get; private set; }
    public int BackspaceCount { get; private set; }
    public string TypedText { get; private set; } = "";
    public float ScrollDelta { get; private set; }
    public Vector2 LeftStick { get; private set; }
    public int TouchCount => PointerHeld || PointerReleased ? 1 : 0;

    public bool IsKeyHeld(Key k) => _keysHeld[(int)k];
    public bool IsKeyPressed(Key k) => _keysPressed[(int)k];
    public bool IsKeyReleased(Key k) => _keysReleased[(int)k];
    public bool IsPadHeld(PadButton b) => _padHeld[(int)b];
    public bool IsPadPressed(PadButton b) => _padPressed[(int)b];
    public bool IsPadReleased(PadButton b) => _padReleased[(int)b];

    internal void Capture(InputFeed feed, float screenW, float screenH)
    {
        PointerScreen = feed.PointerScreen;
        PointerCanvas = CanvasSpace.FromScreen(feed.PointerScreen, screenW, screenH);
        PointerPressed = feed.PointerPressedSinceFrame;
        PointerReleased = feed.PointerReleasedSinceFrame;
        PointerHeld = feed.PointerHeld;
        bool any = PointerPressed, key = false, pad = false;
        for (int i = 0; i < _keysHeld.Length; i++)
        {
            bool pressed = feed.KeysPressed[i];
            _keysReleased[i] = _keysHeld[i] && !feed.KeysHeld[i];
            _keysPressed[i] = pressed;
            _keysHeld[i] = feed.KeysHeld[i] || pressed;
            key |= pressed && !IsFunctionKey((Key)i);
            feed.KeysPressed[i] = false;
        }
        for (int i = 0; i < _padHeld.Length; i++)
        {
            bool pressed = feed.PadPressed[i];
            _padReleased[i] = _padHeld[i] && !feed.PadHeld[i];
            _padPressed[i] = pressed;
            _padHeld[i] = feed.PadHeld[i] || pressed;
            pad |= pressed;
            feed.PadPressed[i] = false;
        }
        AnyKeyDown = any || key || pad;
        if (PointerPressed) LastDevice = InputDevice.Pointer;
        else if (pad || feed.LeftStick != Vector2.Zero || feed.RightStick != Vector2.Zero) LastDevice = InputDevice.Gamepad;
        else if (key) LastDevice = InputDevice.Keyboard;
        ConfirmPressed = false;
        WindowFocusLost = feed.FocusLost;
        GamepadLost = feed.PadLost;
        feed.FocusLost = false;
        feed.PadLost = false;
        RightStick = feed.RightStick;
        BackPressed = feed.Back;
        EnterPressed = feed.Enter;
        BackspaceCount = feed.Backspaces;
        ScrollDelta = feed.Scroll;
        LeftStick = feed.LeftStick;
        TypedText = TakeTyped(feed);
        feed.PointerPressedSinceFrame = false;
        feed.PointerReleasedSinceFrame = false;
        feed.Back = false;
        feed.Enter = false;
        feed.Backspaces = 0;
        feed.Scroll = 0;
    }

    /// <summary>Function keys belong to the window (screenshot, fullscreen), never to "press any key".</summary>
    private static bool IsFunctionKey(Key k) => k >= Key.F1 && k <= Key.F12;

    private string TakeTyped(InputFeed feed)
    {
        if (feed.Typed.Length == 0) return "";
        _lastTyped = feed.Typed.ToString();
        feed.Typed.Clear();
        return _lastTyped;
    }
}
