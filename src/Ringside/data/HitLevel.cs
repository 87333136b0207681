namespace Ringside.Data;

/// <summary>Letter grade of a fight performance; lower is better.</summary>
public enum HitLevel
{
    S = 0,
    A = 1,
    B = 2,
    C = 3,
    D = 4,
}
