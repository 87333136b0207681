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
        role.wincount += won;
        role.lostcount += lost;
        role.knockdownwincount += ko;
        role.beknockdownlosecount += lostbyko;
        role.knockdowncount += knockdown;
        role.counterattackcounts += counterattack;
        role.hitcount += punches;
        role.drawncount += avoid;
        role.hittargetcount += hittarget;
    }
}
