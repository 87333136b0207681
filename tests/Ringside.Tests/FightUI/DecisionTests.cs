using Ringside.Data;
using Ringside.Fight;
using Ringside.FightUI;
using Xunit;

namespace Ringside.Tests.FightUI;

/// <summary>
/// The rules that decide a fight: the points over several rounds, the totals row and its grade,
/// the round summary's figures and the odds of the get-up draw.
/// </summary>
[Collection("Game")]
public sealed class DecisionTests
{
    /// <summary>Writes one round's figures straight into the referee's record.</summary>
    private static void Round(FightSceneController referee, int i, int playerDamage, int playerLanded, int playerThrown,
        int enemyDamage, int enemyLanded, int enemyThrown, int playerCombo = 0, int enemyCombo = 0)
    {
        var r = referee.rounds[i];
        (r.playerdamage, r.playerhittargetcount, r.playerhitcount, r.playerhighestcombo) = (playerDamage, playerLanded, playerThrown, playerCombo);
        (r.enemydamage, r.enemyhittargetcount, r.enemyhitcount, r.enemyhighestcombo) = (enemyDamage, enemyLanded, enemyThrown, enemyCombo);
    }

    [Theory]
    // Per round: damage 100 v 120, hit rates 90 % v 60 %: the hit rates win it (570 v 540).
    [InlineData(3, 3, 100, 9, 120, 6, 0, 0, true)]
    // Hit rates 90 % v 70 %: 570 v 570, a tie is the player's.
    [InlineData(3, 3, 100, 9, 120, 7, 0, 0, true)]
    // Hit rates 90 % v 80 %: 570 v 600.
    [InlineData(3, 3, 100, 9, 120, 8, 0, 0, false)]
    // Equal hit rates, damage 100 v 110: the match-long combos (40 v 5) turn it (490 v 485).
    [InlineData(3, 3, 100, 5, 110, 5, 40, 5, true)]
    [InlineData(3, 3, 100, 5, 110, 5, 30, 5, false)]
    // Only the rounds fought count: a third round with data counts only when it was fought.
    [InlineData(2, 3, 100, 9, 120, 6, 0, 0, true)]
    public void Points_add_damage_and_hit_rate_of_every_round_fought_to_the_best_combo(int fought, int withData,
        int playerDamage, int playerLanded, int enemyDamage, int enemyLanded, int playerCombo, int enemyCombo, bool win)
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f, rounds: 3);
        f.RunToFight();
        var referee = f.Referee;
        for (int i = 0; i < withData; i++) Round(referee, i, playerDamage, playerLanded, 10, enemyDamage, enemyLanded, 10);
        // A round past the last one fought would hand the opponent the fight.
        if (fought < withData) Round(referee, fought, 0, 0, 10, 500, 10, 10);
        referee.playerhighestcombo = playerCombo;
        referee.enemyhighestcombo = enemyCombo;
        FightSceneController.maxround = fought;
        Assert.Equal(win, GameStatistics.PlayerWins());

        // A knock-out decides by who went down, whatever the points.
        referee.ko = true;
        referee.playerbeknocked = win;
        Assert.Equal(!win, GameStatistics.PlayerWins());
    }

    [Theory]
    // knocked out, player went down, gave up -> player wins, method
    [InlineData(false, false, false, true, DecisionMethod.Points)]
    [InlineData(true, false, false, true, DecisionMethod.KnockOut)]
    [InlineData(true, true, false, false, DecisionMethod.KnockOut)]  // a plain knock-out loss is not a give-up
    [InlineData(true, true, true, false, DecisionMethod.GaveUp)]
    [InlineData(true, false, true, true, DecisionMethod.KnockOut)]   // a give-up after the opponent was out changes nothing
    public void The_decision_names_how_the_fight_was_won(bool ko, bool playerDown, bool gaveUp, bool win, DecisionMethod method)
    {
        // With no referee there is nothing to decide on; the fight is the player's.
        var none = FightDecision.Of(null, gaveUp);
        Assert.Equal((true, DecisionMethod.Points), (none.playerwins, none.method));

        using var f = new FightUiFixture(frameSeconds: 0.05f, rounds: 1);
        f.RunToFight();
        var referee = f.Referee;
        Round(referee, 0, 100, 5, 10, 100, 5, 10);
        FightSceneController.maxround = 1;
        (referee.ko, referee.playerbeknocked) = (ko, playerDown);
        var d = FightDecision.Of(referee, gaveUp);
        Assert.Equal((win, method), (d.playerwins, d.method));
    }

    [Theory]
    // Rounds graded D, D, D (idle rounds): mean 4.
    [InlineData(3, new[] { 0, 0, 0 }, new[] { 0, 0, 0 }, "D", 0)]
    // Rounds graded A (all landed, combo 8, no damage: (0 + 0 + 4) / 3): mean 1.
    [InlineData(3, new[] { 10, 10, 10 }, new[] { 8, 8, 8 }, "A", 100)]
    // D, D, A: mean 3 is C; hit rates 0, 0, 100 average 33 %.
    [InlineData(3, new[] { 0, 0, 10 }, new[] { 0, 0, 8 }, "C", 33)]
    // Knocked out in round 2: D, D over the two rounds fought is D, the third round's A is not counted.
    [InlineData(2, new[] { 0, 0, 10 }, new[] { 0, 0, 8 }, "D", 0)]
    // A, A, B (all landed, combos 8, 8, 4): mean 4 / 3 is A.
    [InlineData(3, new[] { 10, 10, 10 }, new[] { 8, 8, 4 }, "A", 100)]
    public void The_totals_row_grades_the_mean_of_the_rounds_fought_and_that_grade_is_the_fights(int fought, int[] landed, int[] combos,
        string grade, int rate)
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f, rounds: 3);
        f.RunToFight();
        var referee = f.Referee;
        for (int i = 0; i < 3; i++) Round(referee, i, 0, landed[i], 10, 0, landed[i], 10, combos[i], combos[i]);
        FightSceneController.maxround = fought;
        var totals = f.Statistics.rounds_childs[9];
        totals.UpdateInfo();
        Assert.Equal(grade, referee.playerfinallevel.ToString());
        Assert.Equal(grade, totals.texts[3].Text);
        Assert.Equal("HITRATE " + rate + "%", totals.texts[0].Text);
        totals.UpdateEnemyInfo();
        Assert.Equal(grade, referee.enemyfinallevel.ToString());
    }

    [Theory]
    [InlineData(0f, HitLevel.S)]
    [InlineData(0.39f, HitLevel.S)]
    [InlineData(0.4f, HitLevel.A)]
    [InlineData(1.39f, HitLevel.A)]
    [InlineData(1.4f, HitLevel.B)]
    [InlineData(2.39f, HitLevel.B)]
    [InlineData(2.4f, HitLevel.C)]
    [InlineData(3.39f, HitLevel.C)]
    [InlineData(3.4f, HitLevel.D)]
    [InlineData(4f, HitLevel.D)]
    public void The_overall_grade_bands_of_a_mean_grade(float mean, HitLevel grade)
    {
        Assert.Equal(grade, GradeStyle.FromMean(mean));
        Assert.Equal(grade.ToString(), GradeStyle.Letter(grade));
    }

    [Fact]
    public void The_fights_grade_and_counters_reach_the_result_and_the_round_rows_show_each_round()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f, rounds: 1);
        f.RunToFight();
        var referee = f.Referee;
        f.Score(playerDamage: 250, enemyDamage: 40, playerThrown: 10, playerLanded: 10);
        FightSceneController.gamestop = false;
        referee.playerhighestcombo = 8;
        referee.playercounterattackcounts = 1;
        referee.playeravoidcount = 1;
        referee.playeravoidcount = 2;
        Assert.True(f.Host.RunUntil(() => GameStatistics.FightOver && f.Statistics.cannext, 65f));
        var row = f.Statistics.rounds_childs[0].texts;
        Assert.Equal(("HITRATE 100%", "HIGHEST COMBO 8", "DAMAGE 250"), (row[1].Text, row[2].Text, row[3].Text));
        var level = referee.playerfinallevel;
        Assert.True(f.TapThroughStatistics());
        var r = GameResult.result;
        Assert.Equal(level, r.level);
        Assert.Equal(HitLevel.A, r.level);
        Assert.Equal((250, 10, 10, 1, 2), (r.damage, r.hittarget, r.punches, r.counterattack, r.avoid));
    }

    [Fact]
    public void The_round_summary_shows_both_sides_figures_and_grades()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f, rounds: 3);
        f.RunToFight();
        Round(f.Referee, 0, 0, 7, 10, 0, 2, 10, playerCombo: 6, enemyCombo: 1);
        var r = f.Referee.rounds[0];
        (r.playercounterattackcounts, r.playeravoidcount, r.enemycounterattackcounts, r.enemyavoidcount) = (3, 4, 1, 2);
        f.Hud.ShowRoundFinash(0);
        var summary = f.Hud.roundfinash!;
        string[] player = summary.playertexts.Select(t => t.Text).ToArray();
        string[] enemy = summary.enemytexts.Select(t => t.Text).ToArray();
        Assert.Equal(new[] { PlayerInfo.playerinfo!.name!, "70 %", "6", "3", "4", "0" }, player);
        Assert.Equal(new[] { EnemyState.role!.name!, "20 %", "1", "1", "2", "0" }, enemy);
        Assert.Equal(("B", "A", "D"), (summary.playerleveltexts[0]!.Text, summary.playerleveltexts[1]!.Text, summary.playerleveltexts[4]!.Text));
        Assert.Equal(("D", "D", "D"), (summary.enemyleveltexts[0]!.Text, summary.enemyleveltexts[1]!.Text, summary.enemyleveltexts[4]!.Text));
    }

    [Theory]
    [InlineData(true, true, 0, 4.0 / 7)]    // the player with skill 1009 in a slot
    [InlineData(true, false, 0, 2.0 / 5)]
    [InlineData(false, true, 0, 2.0 / 5)]   // the skill helps only the player
    [InlineData(false, false, 2, 2.0 / 15)] // the opponent's third knockdown
    [InlineData(true, false, 2, 2.0 / 15)]  // the player's third knockdown
    public void The_get_up_draw_has_the_odds_of_the_rules(bool player, bool reviveSkill, int earlier, double odds)
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        f.RunToFight();
        f.Hud.skill1 = reviveSkill ? GameDataReader.skilldict[CoundDown.ReviveSkillId] : null;
        f.Hud.skill2 = null;
        var count = f.Count;
        const int draws = 3000;
        int up = 0;
        var steps = new HashSet<int>();
        for (int i = 0; i < draws; i++)
        {
            count.playerrestandcount = count.enemyrestandcount = earlier;
            count.DrawGetUp(player);
            if (count.restandtime == CoundDown.StaysDown) continue;
            up++;
            steps.Add(count.restandtime);
        }
        Assert.InRange(up / (double)draws, odds - 0.035, odds + 0.035);
        Assert.Equal(new[] { 1, 2, 3, 4 }, steps.Order());
    }
    [Theory]
    [InlineData(1, true)]   // the one draw in three that lets a boxer up a third time
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_third_get_up_of_the_player_scores_its_achievement_eight_seconds_later(int third, bool up)
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        f.RunToFight();
        var achievement = PlayerInfo.playerinfo!.achievementlist.Find(a => a.id == CoundDown.HardToKeepDownAchievement)!;
        achievement.completecount = 1000;
        int before = achievement.count;
        var count = f.Count;
        count.playerrestandcount = 2;
        // Gets up at step 2 by the first two draws; the third decides the third get-up.
        f.Host.Process.Random.Script(3, 2, third);
        count.DrawGetUp(true);
        Assert.Equal(up ? 2 : CoundDown.StaysDown, count.restandtime);
        f.Host.RunSeconds(7.8f);
        Assert.Equal(before, achievement.count);
        f.Host.RunSeconds(0.4f);
        Assert.Equal(before + (up ? 1 : 0), achievement.count);
    }

    [Fact]
    public void In_Chinese_the_table_rows_read_their_own_labels()
    {
        using var f = new FightUiFixture(language: "zh-CN", frameSeconds: 0.05f, rounds: 3);
        f.RunToFight();
        var referee = f.Referee;
        referee.playerhighestcombo = 3;
        referee.playerdamage = 120;
        Round(referee, 0, 120, 5, 10, 0, 0, 10, playerCombo: 3);
        FightSceneController.maxround = 1;
        var row = f.Statistics.rounds_childs[0];
        row.UpdateInfo(referee.rounds[0]);
        Assert.Equal(("命中率 50%", "最高连击 3", "伤害 120"), (row.texts[1].Text, row.texts[2].Text, row.texts[3].Text));
        Assert.DoesNotContain("ROUND", row.texts[0].Text);
        var totals = f.Statistics.rounds_childs[9];
        totals.UpdateInfo();
        Assert.Equal(("命中率 50%", "最高连击 3", "伤害 120"), (totals.texts[0].Text, totals.texts[1].Text, totals.texts[2].Text));
    }
}
