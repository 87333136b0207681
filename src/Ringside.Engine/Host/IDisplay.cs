namespace Ringside.Engine;

/// <summary>The window's display modes that the settings screen switches.</summary>
public interface IDisplay
{
    bool Fullscreen { get; set; }
    bool VSync { get; set; }
}
