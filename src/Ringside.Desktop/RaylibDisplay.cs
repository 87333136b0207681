/*
 * Reads both settings back from raylib's window state and keeps no copy, so the getters cannot
 * drift from the window.
 */
using Raylib_cs;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>The window's fullscreen (borderless, as F11 does) and vsync through raylib.</summary>
public sealed class RaylibDisplay : IDisplay
{
    public bool Fullscreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        // The call only toggles, so setting the current value again must do nothing.
        set { if (value != Fullscreen) Raylib.ToggleBorderlessWindowed(); }
    }

    public bool VSync
    {
        get => Raylib.IsWindowState(ConfigFlags.VSyncHint);
        set
        {
            if (value) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
