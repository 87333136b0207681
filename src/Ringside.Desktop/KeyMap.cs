/*
 * Holds the fixed tables that translate raylib's key and gamepad codes into the engine's.
 * InputPump walks Keys and Pad each frame to ask raylib which inputs are down, and uses ToKey for
 * the single keys it takes from raylib's press queue. Both keyboard routes come from the list made
 * by BuildKeys, so a key added there reaches them together.
 */
using Raylib_cs;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>Pairs of raylib keys and pad buttons with the engine's own codes.</summary>
public static class KeyMap
{
    /// <summary>
    /// Must stay above ByRaylib: static fields are initialised in textual order, and BuildLookup
    /// loops over this array, which would still be null.
    /// </summary>
    public static readonly (KeyboardKey Raylib, Key Key)[] Keys = BuildKeys();

    /// <summary>
    /// Face buttons are paired by position, not by the label printed on them. InputPump uses the
    /// engine code as an array index.
    /// </summary>
    public static readonly (GamepadButton Raylib, PadButton Pad)[] Pad =
    {
        (GamepadButton.RightFaceDown, PadButton.FaceDown),
        (GamepadButton.RightFaceRight, PadButton.FaceRight),
        (GamepadButton.RightFaceLeft, PadButton.FaceLeft),
        (GamepadButton.RightFaceUp, PadButton.FaceUp),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger),
        (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp),
        (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DpadRight),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
    };

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = BuildLookup();

    /// <summary>
    /// Keys without a pair give Key.None, which InputPump skips.
    /// </summary>
    public static Key ToKey(KeyboardKey k) => ByRaylib.TryGetValue(k, out var key) ? key : Key.None;

    private static Dictionary<KeyboardKey, Key> BuildLookup()
    {
        var d = new Dictionary<KeyboardKey, Key>();
        // The raylib key is the unique side. Enter and KpEnter both lead to Key.Enter, so the
        // lookup could not be turned round without losing one.
        foreach (var (rk, key) in Keys) d[rk] = key;
        return d;
    }

    private static (KeyboardKey, Key)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, Key)>();
        // These three loops rely on both enums numbering letters, digits and function keys
        // consecutively and in the same order: i = 2 pairs C with C. Reordering Key would silently
        // mispair them.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        list.AddRange(new (KeyboardKey, Key)[]
        {
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash),
            (KeyboardKey.Semicolon, Key.Semicolon), (KeyboardKey.Apostrophe, Key.Apostrophe),
            (KeyboardKey.LeftBracket, Key.LeftBracket), (KeyboardKey.RightBracket, Key.RightBracket),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equal),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.Delete, Key.Delete),
        });
        return list.ToArray();
    }
}
