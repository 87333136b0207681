namespace Ringside.Engine;

/// <summary>The display of a process without a window: it remembers what it was told.</summary>
public sealed class MemoryDisplay : IDisplay
{
    public bool Fullscreen { get; set; }
    public bool VSync { get; set; } = true;
}
