using Raylib_cs;
using Ringside.Engine;

namespace Ringside.Desktop;

/// <summary>The language chosen at start and the live window size.</summary>
public sealed class DesktopSystemInfo : ISystemInfo
{
    public DesktopSystemInfo(string language) { Language = language; }

    public string Language { get; }
    public int ScreenWidth => Math.Max(1, Raylib.GetScreenWidth());
    public int ScreenHeight => Math.Max(1, Raylib.GetScreenHeight());
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
}
