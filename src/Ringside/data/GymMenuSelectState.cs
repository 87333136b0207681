namespace Ringside.Data;

/// <summary>Tabs of the gym.</summary>
public enum GymMenuSelectState
{
    Strength = 0,
    Stamina = 1,
    Health = 2,
    Train = 3,
    Skill = 4,
}
