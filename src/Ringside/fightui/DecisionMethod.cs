namespace Ringside.FightUI;

/// <summary>How a fight was decided.</summary>
public enum DecisionMethod
{
    KnockOut = 0,
    Points = 1,
    GaveUp = 2,
}
