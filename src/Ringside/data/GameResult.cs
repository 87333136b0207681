using Ringside.Engine;

namespace Ringside.Data;

/// <summary>
/// What a finished fight hands to the menus. <see cref="got"/> guards the pay-out: it starts
/// true so nothing is paid before the first fight, goes false when a fight produces a result
/// and true again once a menu has paid it.
/// </summary>
public sealed class GameResult
{
    public static bool got = true;
    public static GameResult result = new();

    static GameResult()
    {
        StaticReset.Register(() => { got = true; result = new GameResult(); });
    }

    public bool win;
    public int rewardgold;
    public HitLevel level;
    public RoleInfoClass? enemy;
    public bool giveup;
    public int won, lost;
    public int ko, lostbyko;
    public int knockdown;
    public int knockedow;
    public int damage;
    public int counterattack;
    public int hittarget;
    public int avoid;
    public int punches;

    /// <summary>Adds the fight's counters to the boxer's lifetime statistics.</summary>
    public void AddCountsTo(RoleInfoClass role)
    {
        role.wincount = Saturating.Add(role.wincount, won);
        role.lostcount = Saturating.Add(role.lostcount, lost);
        role.knockdownwincount = Saturating.Add(role.knockdownwincount, ko);
        role.beknockdownlosecount = Saturating.Add(role.beknockdownlosecount, lostbyko);
        role.knockdowncount = Saturating.Add(role.knockdowncount, knockdown);
        role.counterattackcounts = Saturating.Add(role.counterattackcounts, counterattack);
        role.hitcount = Saturating.Add(role.hitcount, punches);
        role.drawncount = Saturating.Add(role.drawncount, avoid);
        role.hittargetcount = Saturating.Add(role.hittargetcount, hittarget);
    }

    /// <summary>Adds the fight's counters to the career's statistics.</summary>
    public void AddCountsTo(Career.CareerClass career)
    {
        career.WON = Saturating.Add(career.WON, won);
        career.Lost = Saturating.Add(career.Lost, lost);
        career.KO = Saturating.Add(career.KO, ko);
        career.LostByKO = Saturating.Add(career.LostByKO, lostbyko);
        career.knockeddown = Saturating.Add(career.knockeddown, knockedow);
        career.KnockDown = Saturating.Add(career.KnockDown, knockdown);
        career.HitTarget = Saturating.Add(career.HitTarget, hittarget);
        career.Counterattack = Saturating.Add(career.Counterattack, counterattack);
        career.Damage = Saturating.Add(career.Damage, damage);
        career.drawn = Saturating.Add(career.drawn, avoid);
    }
}
