namespace Ringside.Engine;

/// <summary>What a host hands to a new game process.</summary>
public sealed class GameProcessOptions
{
    public required string DataRoot { get; init; }
    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();
    public IHostActivity? HostActivity { get; init; }
    public ISystemInfo SystemInfo { get; init; } = new FixedSystemInfo("en-US", 1334, 750);
    public IDeviceClock DeviceClock { get; init; } = new SystemDeviceClock();
    public ITextMeasurer? TextMeasurer { get; init; }
    public PackagedResources? Resources { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    /// <summary>True for test and simulation hosts; the game may skip purely cosmetic waits.</summary>
    public bool Headless { get; init; }
    /// <summary>The language was given for this run (the desktop's --lang): it wins over the one stored in the settings.</summary>
    public bool LanguageFromCommandLine { get; init; }
}
