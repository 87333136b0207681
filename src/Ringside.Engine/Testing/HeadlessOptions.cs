namespace Ringside.Engine;

public sealed class HeadlessOptions
{
    public string Language { get; init; } = "en-US";
    public int ScreenWidth { get; init; } = 1334;
    public int ScreenHeight { get; init; } = 750;
    /// <summary>Null for a fresh temporary folder that is deleted on dispose.</summary>
    public string? DataDir { get; init; }
    public DateTime? Now { get; init; }
    public int Seed { get; init; } = 12345;
    public float FrameSeconds { get; init; } = 1f / 60f;
    public IHostActivity? HostActivity { get; init; }
    public bool LogToConsole { get; init; }
    /// <summary>The language was given for the run, as the desktop's --lang does.</summary>
    public bool LanguageFromCommandLine { get; init; }
}
