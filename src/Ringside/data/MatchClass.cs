namespace Ringside.Data;

/// <summary>One fight of the career history; <see cref="level"/> is the grade letter "S".."D".</summary>
public sealed class MatchClass
{
    public string? enemyname;
    public bool win;
    public string? date;
    public string? level;
}
