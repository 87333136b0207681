namespace Ringside.Data;

/// <summary>Platform the host bridge talks to.</summary>
public enum Platforms
{
    EDITOR = 0,
    ANDROID = 1,
    IOS = 2,
}
