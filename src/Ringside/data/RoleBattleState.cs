namespace Ringside.Data;

/// <summary>What a boxer is doing, as the opponent AI and the hit reactions see it.</summary>
public enum RoleBattleState
{
    Attack = 0,
    Defence = 1,
    Sway = 2,
    Idle = 3,
}
