using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// How a bound key or pad button is written on screen: the key cap's own letters for keys,
/// the usual face and shoulder names for the pad. Prompts take the device the player used
/// last; after a touch they show the keyboard, which every desktop has.
/// </summary>
public static class ControlGlyphs
{
    public static string Of(Key k) => k switch
    {
        >= Key.A and <= Key.Z => ((char)('A' + (k - Key.A))).ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (k - Key.Digit0))).ToString(),
        >= Key.F1 and <= Key.F12 => "F" + (1 + (k - Key.F1)),
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Minus => "-",
        Key.Equal => "=",
        _ => k.ToString(),
    };

    public static string Of(PadButton b) => b switch
    {
        PadButton.FaceDown => "A",
        PadButton.FaceRight => "B",
        PadButton.FaceLeft => "X",
        PadButton.FaceUp => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DpadUp => "D-Up",
        PadButton.DpadDown => "D-Down",
        PadButton.DpadLeft => "D-Left",
        PadButton.DpadRight => "D-Right",
        PadButton.LeftStick => "LS",
        PadButton.RightStick => "RS",
        _ => b.ToString(),
    };

    /// <summary>The first key or button bound to the action on that device, or "-" when none is.</summary>
    public static string Of(ControlBindings bindings, ControlAction a, InputDevice device)
    {
        if (device == InputDevice.Gamepad)
        {
            var pads = bindings.Pads(a);
            return pads.Count > 0 ? Of(pads[0]) : "-";
        }
        var keys = bindings.Keys(a);
        return keys.Count > 0 ? Of(keys[0]) : "-";
    }

    /// <summary>Every binding of the action on the device, joined for the controls page.</summary>
    public static string AllOf(ControlBindings bindings, ControlAction a, InputDevice device)
    {
        var parts = new List<string>();
        if (device == InputDevice.Gamepad) foreach (var p in bindings.Pads(a)) parts.Add(Of(p));
        else foreach (var k in bindings.Keys(a)) parts.Add(Of(k));
        return parts.Count == 0 ? "-" : string.Join(" / ", parts);
    }
}
