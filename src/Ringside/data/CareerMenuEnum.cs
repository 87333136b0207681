namespace Ringside.Data;

/// <summary>Tabs of the career screen.</summary>
public enum CareerMenuEnum
{
    NewsMenu = 0,
    MatchMenu = 1,
    DataStatsMenu = 2,
    RankMenu = 3,
}
