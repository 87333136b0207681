using Ringside.Data;

namespace Ringside.Fight;

/// <summary>One transient strength bonus placed on a boxer record; removing it undoes exactly its own amount.</summary>
public sealed class StrengthBonus
{
    internal StrengthBonus(RoleInfoClass role, int amount) { this.role = role; this.amount = amount; active = true; }

    public readonly RoleInfoClass role;
    public readonly int amount;
    public bool active { get; internal set; }
}
