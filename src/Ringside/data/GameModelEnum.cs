namespace Ringside.Data;

/// <summary>Mode of the current or next fight.</summary>
public enum GameModelEnum
{
    Normal = 0,
    Career = 1,
    Tutorials = 2,
    Training = 3,
}
