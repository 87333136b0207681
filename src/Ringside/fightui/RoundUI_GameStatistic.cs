/*
 * Fills one row of the match table by writing to the child labels that Awake collects, so a
 * label's place in the hierarchy decides what it shows. The overloads taking a RoundClass write
 * one round's figures through FillRound. Those without arguments go through FillTotals, which also
 * works out the overall grade that they store on the referee.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;

namespace Ringside.FightUI;

/// <summary>One row of the match table: a round of one boxer, or that boxer's totals.</summary>
public sealed class RoundUI_GameStatistic : Behaviour
{
    /// <summary>Every text under the row, in hierarchy order.</summary>
    public Label[] texts = System.Array.Empty<Label>();
    public string hitrate_str = "HITRATE ";
    public string highestcombo_str = "HIGHEST COMBO ";
    public string damage_str = "DAMAGE ";

    protected override void Awake()
    {
        var found = new List<Label>();
        // Inactive labels are included, so a row that is partly hidden keeps the same indices.
        Owner.GetComponentsInChildren(found, includeInactive: true);
        texts = found.ToArray();
        if (ZorKit.IFEnglish) return;
        hitrate_str = "命中率 ";
        highestcombo_str = "最高连击 ";
        damage_str = "伤害 ";
        foreach (var t in texts)
        {
            if (t.Text.Contains("ROUND")) t.Text = t.Text.Replace("ROUND", "回合");
            else if (t.Text == "TOTAL") t.Text = "总计";
        }
    }

    public void UpdateInfo(RoundClass round) =>
        FillRound(round.playerhitrate, round.playerhighestcombo, round.playerdamage, round.playeravglevel);

    public void UpdateEnemyInfo(RoundClass round) =>
        FillRound(round.enemyhitrate, round.enemyhighestcombo, round.enemydamage, round.enemyavglevel);

    private void FillRound(int hitrate, int combo, int damage, HitLevel grade)
    {
        // A round row needs five labels; the first is left alone and the figures start at index 1.
        // Before Awake the array is empty and nothing is written.
        if (texts.Length < 5) return;
        texts[1].Text = hitrate_str + hitrate + "%";
        texts[2].Text = highestcombo_str + combo;
        texts[3].Text = damage_str + damage;
        GradeStyle.Write(texts[4], grade);
    }

    /// <summary>The player's totals; the overall grade becomes the fight's grade.</summary>
    public void UpdateInfo()
    {
        var referee = FightSceneController._instance;
        if (referee == null) return;
        referee.playerfinallevel = FillTotals(referee.playerhighestcombo, referee.playerdamage, referee.rounds, player: true);
    }

    public void UpdateEnemyInfo()
    {
        var referee = FightSceneController._instance;
        if (referee == null) return;
        referee.enemyfinallevel = FillTotals(referee.enemyhighestcombo, referee.enemydamage, referee.rounds, player: false);
    }

    private HitLevel FillTotals(int combo, int damage, RoundClass[] rounds, bool player)
    {
        // At least one round is counted, which keeps the divisions below from dividing by zero.
        // The array must hold an entry, as Clamp throws when its upper bound is below 1.
        int fought = Math.Clamp(FightSceneController.maxround, 1, rounds.Length);
        int grades = 0, rates = 0;
        for (int i = 0; i < fought; i++)
        {
            var r = rounds[i];
            // An empty slot adds nothing to the sums but still counts in the divisor.
            if (r == null) continue;
            grades += (int)(player ? r.playeravglevel : r.enemyavglevel);
            rates += player ? r.playerhitrate : r.enemyhitrate;
        }
        // The cast keeps the fraction for the grade: level values adding up to 7 over 3 rounds
        // give 2.33, not 2.
        var level = GradeStyle.FromMean(grades / (float)fought);
        // Too few labels skip the text alone; the grade is still returned because the referee
        // stores it.
        if (texts.Length >= 4)
        {
            // Whole-number division drops the remainder: rates of 50, 45 and 30 make 125 / 3 =
            // 41%. Totals start at index 0, one earlier than in a round row.
            texts[0].Text = hitrate_str + rates / fought + "%";
            texts[1].Text = highestcombo_str + combo;
            texts[2].Text = damage_str + damage;
            GradeStyle.Write(texts[3], level);
        }
        return level;
    }
}
