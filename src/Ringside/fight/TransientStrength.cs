using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// Rage, buffs and best-time punches all lend strength through the shared record's
/// <c>otherstrength</c>, which is saved after the fight. Each lender keeps the bonus it placed
/// and takes back only that, so overlapping bonuses never cancel each other, and whatever is
/// still lent when the fight scene goes away is taken back then.
/// </summary>
public static class TransientStrength
{
    private static readonly List<StrengthBonus> Lent = new();

    static TransientStrength()
    {
        StaticReset.Register(() => Lent.Clear());
    }

    public static int ActiveCount => Lent.Count;

    public static StrengthBonus Add(RoleInfoClass role, int amount)
    {
        var b = new StrengthBonus(role, amount);
        role.otherstrength += amount;
        Lent.Add(b);
        return b;
    }

    /// <summary>Takes one bonus back; a bonus already taken back is ignored.</summary>
    public static void Remove(StrengthBonus? bonus)
    {
        if (bonus == null || !bonus.active) return;
        bonus.active = false;
        bonus.role.otherstrength -= bonus.amount;
        Lent.Remove(bonus);
    }

    /// <summary>Takes back every bonus still lent (the fight is over).</summary>
    public static void RemoveAll()
    {
        for (int i = Lent.Count - 1; i >= 0; i--) Remove(Lent[i]);
    }
}
