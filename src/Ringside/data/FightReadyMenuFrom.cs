namespace Ringside.Data;

/// <summary>Which screen opened the fight preparation.</summary>
public enum FightReadyMenuFrom
{
    Gym = 0,
    QuickPlay = 1,
    Career = 2,
}
