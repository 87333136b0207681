namespace Ringside.Engine;

/// <summary>Facts about the device the game runs on.</summary>
public interface ISystemInfo
{
    /// <summary>A culture name such as "en-US" or "zh-CN".</summary>
    string Language { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    void Quit();
    bool QuitRequested { get; }
}
