namespace Ringside.Data;

/// <summary>The six punches, left and right hand.</summary>
public enum HitType
{
    L_Jab = 0,
    L_Hook = 1,
    L_Uppercut = 2,
    R_Jab = 3,
    R_Hook = 4,
    R_Uppercut = 5,
}
