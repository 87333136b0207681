namespace Ringside.Data;

/// <summary>Steps of the match statistics screen.</summary>
public enum ShowStatisticProgress
{
    ShowPlayer = 0,
    ShowEnemy = 1,
    ShowLast = 2,
    ShowWin = 3,
}
