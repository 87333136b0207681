using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Career;

/// <summary>
/// The player's career: its calendar, rank, scheduled opponent, totals and the news and match
/// lists. This part holds the state the career document stores; the rules that move it live
/// in the other part of the class. Constructing a career makes it the current one.
/// </summary>
public sealed partial class CareerClass
{
    public static CareerClass? playercareer;
    private static readonly bool ResetRegistered = RegisterReset();

    public string date = "";
    public int year, month, day;
    public int finishday;
    public int days;
    public CareerLevel level;
    public int progress;
    public int nextenemyid;
    public int KO;
    public int HitTarget;
    public int Damage;
    public int WON;
    public int KnockDown;
    public int knockeddown;
    public int Counterattack;
    public int Lost;
    public int LostByKO;
    public int drawn;
    public int diguitimes;
    public List<NewsClass> newslist = new();
    public List<MatchClass> matchlist = new();

    public CareerClass()
    {
        _ = ResetRegistered;
        playercareer = this;
    }

    private static bool RegisterReset()
    {
        StaticReset.Register(() => playercareer = null);
        return true;
    }
}
