namespace Ringside.Engine;

/// <summary>
/// Keys and pad buttons of the menu actions. The game replaces them from its controls file;
/// the sticks always steer (left) and scroll (right) as well.
/// </summary>
public sealed class NavigationBindings
{
    public static readonly int ActionCount = Enum.GetValues<NavAction>().Length;

    private readonly Key[][] _keys = new Key[ActionCount][];
    private readonly PadButton[][] _pads = new PadButton[ActionCount][];

    public NavigationBindings()
    {
        for (int i = 0; i < ActionCount; i++)
        {
            _keys[i] = Array.Empty<Key>();
            _pads[i] = Array.Empty<PadButton>();
        }
    }

    public IReadOnlyList<Key> Keys(NavAction a) => _keys[(int)a];
    public IReadOnlyList<PadButton> Pads(NavAction a) => _pads[(int)a];
    public void Bind(NavAction a, params Key[] keys) => _keys[(int)a] = keys;
    public void Bind(NavAction a, params PadButton[] pads) => _pads[(int)a] = pads;

    public static NavigationBindings Defaults()
    {
        var b = new NavigationBindings();
        b.Bind(NavAction.Up, Key.Up);
        b.Bind(NavAction.Down, Key.Down);
        b.Bind(NavAction.Left, Key.Left);
        b.Bind(NavAction.Right, Key.Right);
        b.Bind(NavAction.Confirm, Key.Enter, Key.Space);
        b.Bind(NavAction.Back, Key.Escape);
        b.Bind(NavAction.TabPrevious, Key.Q);
        b.Bind(NavAction.TabNext, Key.E);
        b.Bind(NavAction.ScrollUp, Key.PageUp);
        b.Bind(NavAction.ScrollDown, Key.PageDown);
        b.Bind(NavAction.Up, PadButton.DpadUp);
        b.Bind(NavAction.Down, PadButton.DpadDown);
        b.Bind(NavAction.Left, PadButton.DpadLeft);
        b.Bind(NavAction.Right, PadButton.DpadRight);
        b.Bind(NavAction.Confirm, PadButton.FaceDown);
        b.Bind(NavAction.Back, PadButton.FaceRight);
        b.Bind(NavAction.TabPrevious, PadButton.LeftShoulder);
        b.Bind(NavAction.TabNext, PadButton.RightShoulder);
        return b;
    }

    /// <summary>Whether a key or pad button of the action went down; <paramref name="skipTypingKeys"/> leaves out keys a text field takes.</summary>
    public bool Pressed(InputState input, NavAction a, bool skipTypingKeys = false)
    {
        var keys = _keys[(int)a];
        for (int i = 0; i < keys.Length; i++)
            if (input.IsKeyPressed(keys[i]) && !(skipTypingKeys && IsTypingKey(keys[i]))) return true;
        var pads = _pads[(int)a];
        for (int i = 0; i < pads.Length; i++) if (input.IsPadPressed(pads[i])) return true;
        return false;
    }

    public bool Held(InputState input, NavAction a)
    {
        var keys = _keys[(int)a];
        for (int i = 0; i < keys.Length; i++) if (input.IsKeyHeld(keys[i])) return true;
        var pads = _pads[(int)a];
        for (int i = 0; i < pads.Length; i++) if (input.IsPadHeld(pads[i])) return true;
        return false;
    }

    /// <summary>Keys that write or edit text in a focused field.</summary>
    public static bool IsTypingKey(Key k) =>
        k is >= Key.A and <= Key.Digit9 or Key.Space or Key.Enter or Key.Backspace or Key.Delete
          or >= Key.Comma and <= Key.Equal;

    /// <summary>Whether a pad button (not a key) brought the action this frame.</summary>
    public bool PressedOnPad(InputState input, NavAction a)
    {
        var pads = _pads[(int)a];
        for (int i = 0; i < pads.Length; i++) if (input.IsPadPressed(pads[i])) return true;
        return false;
    }
}
