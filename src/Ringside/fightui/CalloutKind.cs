namespace Ringside.FightUI;

/// <summary>The big words over the fight for the player's best punches.</summary>
public enum CalloutKind
{
    Counter,
    Perfect,
    Critical,
}
