namespace Ringside.Data;

/// <summary>Graphics quality level.</summary>
public enum SelectQuality
{
    High = 0,
    Low = 1,
    Middle = 2,
}
