namespace Ringside.Engine;

/// <summary>System info with set values, for headless hosts; the desktop feeds the window size in.</summary>
public sealed class FixedSystemInfo : ISystemInfo
{
    public FixedSystemInfo(string language, int width, int height)
    {
        Language = language; ScreenWidth = width; ScreenHeight = height;
    }

    public string Language { get; set; }
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
}
