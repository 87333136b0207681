namespace Ringside.Data;

/// <summary>Achievement ids the code raises by itself.</summary>
public static class AchievementIds
{
    /// <summary>Progress is the gold earned.</summary>
    public const int GoldEarned = 1011;
}
