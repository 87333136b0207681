using Ringside.Data;
using Ringside.Fight;

namespace Ringside.FightUI;

/// <summary>
/// The decision of a fight with the figures behind it. On points each side scores its damage
/// and hit rates over the rounds fought plus its best combo of the fight; equal points go to
/// the player.
/// </summary>
public sealed class FightDecision
{
    public DecisionMethod method;
    public bool playerwins;
    public int playerdamage, enemydamage;
    public int playerhitrates, enemyhitrates;
    public int playercombo, enemycombo;

    public int PlayerPoints => playerdamage + playerhitrates + playercombo;
    public int EnemyPoints => enemydamage + enemyhitrates + enemycombo;
    public bool Tie => method == DecisionMethod.Points && PlayerPoints == EnemyPoints;

    /// <summary>The decision of the fight the referee holds; a fight with no referee counts as the player's.</summary>
    public static FightDecision Of(FightSceneController? referee, bool gaveUp)
    {
        var d = new FightDecision { playerwins = true, method = DecisionMethod.Points };
        if (referee == null) return d;
        AddPoints(d, referee);
        if (referee.ko)
        {
            d.playerwins = !referee.playerbeknocked;
            d.method = gaveUp && !d.playerwins ? DecisionMethod.GaveUp : DecisionMethod.KnockOut;
            return d;
        }
        d.playerwins = d.PlayerPoints >= d.EnemyPoints;
        return d;
    }

    private static void AddPoints(FightDecision d, FightSceneController referee)
    {
        d.playercombo = referee.playerhighestcombo;
        d.enemycombo = referee.enemyhighestcombo;
        int fought = Math.Clamp(FightSceneController.maxround, 0, referee.rounds.Length);
        for (int i = 0; i < fought; i++)
        {
            var r = referee.rounds[i];
            if (r == null) continue;
            d.playerdamage += r.playerdamage;
            d.enemydamage += r.enemydamage;
            d.playerhitrates += r.playerhitrate;
            d.enemyhitrates += r.enemyhitrate;
        }
    }

    /// <summary>"by knock-out", "on points" or "by giving up", in the device language.</summary>
    public string MethodText => method switch
    {
        DecisionMethod.KnockOut => ZorKit.Text("by knock-out", "击倒定胜负"),
        DecisionMethod.GaveUp => ZorKit.Text("by giving up", "中途放弃"),
        _ => ZorKit.Text("on points", "点数判定"),
    };
}
