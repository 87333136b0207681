namespace Ringside.Data;

/// <summary>Career rank, from novice to king.</summary>
public enum CareerLevel
{
    Novice = 0,
    Amateur = 1,
    Pro = 2,
    King = 3,
}
