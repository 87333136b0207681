namespace Ringside.Data;

/// <summary>Where a punch is aimed.</summary>
public enum HitPos
{
    Head = 0,
    Body = 1,
}
