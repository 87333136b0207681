/*
 * Follows a fight from its last moment to the stored result, for decisions on points, knock-outs
 * and giving up, and checks the pause menu on the way. The fight ends by the round clock, by a
 * call to KO or through the pause menu's exit, and FightOver then becomes true. The statistics
 * step through their pages, each waiting for a tap once cannext is set, until ShowWin presents the
 * decision. TapToDecision stops at that page, and the fixture's TapThroughStatistics goes on to
 * the hub, after which the tests read the win flag and the won and lost counts.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;
using Xunit;

namespace Ringside.Tests.FightUI;

[Collection("Game")]
public sealed class MatchEndTests
{
    /// <summary>
    /// One point either side of level, and level itself. No punches are scored, only damage, so
    /// nothing else tips the totals.
    /// </summary>
    [Theory]
    [InlineData(300, 299, true)]
    [InlineData(300, 300, true)]
    [InlineData(300, 301, false)]
    public void Points_decide_a_fight_that_went_the_distance_and_a_tie_goes_to_the_player(int playerDamage, int enemyDamage, bool win)
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f, rounds: 1);
        f.RunToFight();
        f.Score(playerDamage, enemyDamage);
        // The single round lasts one minute of game time; the limit leaves five seconds beyond it.
        Assert.True(f.Host.RunUntil(() => GameStatistics.FightOver, 65f));
        var round = f.Referee.rounds[0];
        Assert.Equal((playerDamage, enemyDamage), (round.playerdamage, round.enemydamage));
        Assert.Equal(win, GameStatistics.PlayerWins());
        var played = f.Host.Audio.EffectsPlayed;
        // Drops the sounds of the fight itself, so the checks below see only what the statistics
        // play.
        played.Clear();
        Assert.True(TapToDecision(f));
        // The banner says how, and the points table adds up both sides as the decision did.
        var s = f.Statistics;
        Assert.True(f.Host.RunUntil(() => s.progress == ShowStatisticProgress.ShowWin, 5f));
        Assert.Equal(win ? "YOU WIN!" : "YOU LOSE", s.finishtext!.Text);
        Assert.Contains("sfx" + (win ? SoundEffectAudioController.Won : SoundEffectAudioController.Lost), played);
        Assert.DoesNotContain("sfx" + (win ? SoundEffectAudioController.Lost : SoundEffectAudioController.Won), played);
        Assert.Equal(playerDamage == enemyDamage ? "on points · a tie goes to you" : "on points", s.methodtext!.Text);
        Assert.True(s.pointspanel!.ActiveSelf);
        Assert.Equal(playerDamage.ToString(), s.pointtexts[0].Text);
        Assert.Equal(enemyDamage.ToString(), s.pointtexts[1].Text);
        var d = s.decision!;
        // The texts come in pairs, the player's figure at the even index and the opponent's after
        // it. The last pair holds the totals.
        Assert.Equal(d.PlayerPoints.ToString(), s.pointtexts[6].Text);
        Assert.Equal(d.EnemyPoints.ToString(), s.pointtexts[7].Text);
        // A total is the damage plus the hit rate plus the highest combo, added as plain numbers.
        Assert.Equal(playerDamage + round.playerhitrate + f.Referee.playerhighestcombo, d.PlayerPoints);
        Assert.True(f.TapThroughStatistics());
        Assert.Equal(win, GameResult.result.win);
        Assert.Equal((win ? 1 : 0, win ? 0 : 1), (GameResult.result.won, GameResult.result.lost));
        Assert.Equal(0, GameResult.result.ko + GameResult.result.lostbyko);
        Assert.Equal(playerDamage, GameResult.result.damage);
        Assert.False(GameResult.got);
        int level = PlayerInfo.playerinfo!.level;
        // The range follows from the player's level and the outcome. The last arm stands for a
        // loss at level 3 and would also catch any level outside 1 to 3.
        var (lo, hi) = (level, win) switch { (1, true) => (30, 50), (2, true) => (51, 80), (3, true) => (81, 100), (1, false) => (0, 10), (2, false) => (10, 20), _ => (19, 34) };
        Assert.InRange(GameResult.result.rewardgold, lo, hi);
    }

    [Theory]
    [InlineData(1, true, 30, 50)]
    [InlineData(2, true, 51, 80)]
    [InlineData(3, true, 81, 100)]
    [InlineData(1, false, 0, 10)]
    [InlineData(2, false, 10, 20)]
    [InlineData(3, false, 19, 34)]
    [InlineData(0, true, 0, 0)]
    [InlineData(4, false, 0, 0)]
    public void Reward_gold_covers_exactly_the_range_of_the_level(int level, bool win, int lo, int hi)
    {
        // The fixed seed makes the draws repeatable. The widest range has 30 values (51 to 80), so
        // 2000 draws give each about 67 chances; comparing the smallest and largest draw for
        // equality catches both a value outside the range and an end that is never paid.
        var random = new GameRandom(7);
        int min = int.MaxValue, max = int.MinValue;
        for (int i = 0; i < 2000; i++)
        {
            int g = GameStatistics.RewardGold(level, win, random);
            min = Math.Min(min, g);
            max = Math.Max(max, g);
        }
        Assert.Equal(lo, min);
        Assert.Equal(hi, max);
    }

    [Fact]
    public void Giving_up_from_the_pause_menu_is_a_loss_by_knock_out_that_pays_nothing()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        f.RunToFight();
        // A lead this large would win on points, so the loss below must come from giving up.
        f.Score(playerDamage: 5000, enemyDamage: 0);
        f.Host.Back();
        f.Host.Frame();
        Assert.True(f.Pause.showing);
        Assert.Equal(0f, f.Host.Process.Clock.TimeScale);
        string before = f.ClockText;
        // The host keeps running for two seconds while the time scale is 0, and the round clock
        // must not move.
        f.Host.RunSeconds(2f);
        Assert.Equal(before, f.ClockText);

        f.Host.RunSeconds(0.5f);
        f.Host.TapObject(f.Pause.Owner.FindDeep("Exit")!);
        // The exit has to set the time scale back to 1, or the statistics would have no game time
        // to run on.
        Assert.True(f.Host.RunUntil(() => f.Host.Process.Clock.TimeScale == 1f, 1f));
        Assert.True(GameStatistics.FightOver);
        Assert.True(GameResult.result.giveup);
        Assert.Equal(1, GameResult.result.lostbyko);
        Assert.True(TapToDecision(f));
        Assert.Equal("by giving up", f.Statistics.methodtext!.Text);
        // Points did not decide this fight, so their table stays hidden. It is hidden after a
        // knock-out too.
        Assert.False(f.Statistics.pointspanel!.ActiveSelf);
        Assert.True(f.TapThroughStatistics());
        Assert.False(GameResult.result.win);
        Assert.Equal(0, GameResult.result.rewardgold);
        Assert.Equal(1, GameResult.result.lost);
    }

    [Fact]
    public void Giving_up_during_a_knockdown_count_ends_the_count_with_the_fight()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        f.RunToFight();
        f.Referee.PlayerBeKnockedDown(false);
        Assert.True(f.Host.RunUntil(() => FightUiFixture.Shown(f.Count), 1.1f));
        // Index 2 would bring the opponent up after 9 − 2 = 7 steps of a second, well inside the
        // ten seconds run below. A count that outlived the fight would therefore show itself.
        f.Count.restandtime = 2;
        f.Pause.Show();
        f.Host.RunSeconds(0.5f);
        f.Pause.OnExitBtnClick();
        f.Host.RunSeconds(10f);
        Assert.False(FightUiFixture.Shown(f.Count));
        // Still at the starting index, so the count did not take another step after the exit.
        Assert.Equal(9, f.Count.time);
        // The opponent was the one on the floor, yet giving up names the player as the beaten
        // side.
        Assert.True(f.Referee.playerbeknocked);
        Assert.True(FightSceneController.gamestop);
    }

    [Fact]
    public void Back_key_toggles_the_pause_and_the_sound_slider_is_stored()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        f.RunToFight();
        f.Host.Back();
        f.Host.RunSeconds(0.5f);
        Assert.True(f.Pause.showing);
        Assert.Equal(1f, f.Pause.pausemenu!.LocalScale.X, 2);
        // One change of the slider has to reach three places: the setting in memory, the volume
        // the host plays at and the stored preference.
        f.Pause.soundSlider!.Value = 0.2f;
        Assert.Equal(0.2f, GameSetting.soundvolume);
        Assert.Equal(0.2f, f.Host.Audio.EffectsVolume, 3);
        Assert.Equal(0.2f, f.Host.Process.Prefs.GetFloat(PrefKeys.SoundVolume), 3);
        f.Host.Back();
        f.Host.RunSeconds(0.5f);
        Assert.False(f.Pause.showing);
        Assert.Equal(1f, f.Host.Process.Clock.TimeScale);
        // The menu is hidden by scaling it to zero, the same measure the fixture's Shown uses.
        Assert.Equal(0f, f.Pause.Transform.LocalScale.X);
    }

    [Fact]
    public void The_tutorial_cannot_be_paused()
    {
        using var f = new FightUiFixture(GameModelEnum.Tutorials, frameSeconds: 0.05f);
        // Tries both ways into the pause, the back key and the HUD button, as each could open it
        // separately.
        f.Host.Back();
        f.Host.Frame();
        f.Hud.OnPauseBtnClick();
        Assert.False(f.Pause.showing);
    }

    [Fact]
    public void Rows_slide_in_one_by_one_and_a_touch_only_hurries_them()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        f.RunToFight();
        f.Referee.round = 2;
        f.Referee.KO();
        Assert.True(f.Host.RunUntil(() => f.Statistics.roundtrans[0].AnchoredPosition.X > 0, 4f));
        // This tap lands while rows are still sliding. It shortens the step to 0.1 but must not
        // turn the page, so the player cannot skip figures not yet shown.
        f.Host.Tap(0, 0);
        f.Host.Frame();
        Assert.Equal(0.1f, f.Statistics.playspeed);
        Assert.Equal(ShowStatisticProgress.ShowPlayer, f.Statistics.progress);
        Assert.True(f.Host.RunUntil(() => f.Statistics.cannext, 3f));
        Assert.Equal(ShowStatisticProgress.ShowPlayer, f.Statistics.progress);
        // With all rows in, the same tap now turns the page, and cannext drops again until the
        // opponent's rows have arrived.
        f.Host.Tap(0, 0);
        f.Host.Frame();
        Assert.Equal(ShowStatisticProgress.ShowEnemy, f.Statistics.progress);
        Assert.False(f.Statistics.cannext);
    }

    [Fact]
    public void A_give_up_during_the_start_count_keeps_the_bout_stopped_behind_the_statistics()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        // Stops partway through the start count, before the bout has been released.
        Assert.True(f.Host.RunUntil(() => f.Host.Get<ReadyFight>()!.timer == 2, 3f));
        f.Pause.Show();
        f.Host.RunSeconds(0.4f);
        f.Pause.OnExitBtnClick();
        f.Host.RunSeconds(6f);
        Assert.True(GameStatistics.FightOver);
        Assert.True(FightSceneController.gamestop);
        // The clock still shows the full minute, so the interrupted start count did not go on to
        // release the bout.
        Assert.Equal("1:00", f.ClockText);
    }

    [Fact]
    public void Chinese_banner_and_reward_line()
    {
        using var f = new FightUiFixture(language: "zh-CN", frameSeconds: 0.05f);
        f.RunToFight();
        // KO takes the loser from this flag, so false makes the player the winner.
        f.Referee.playerbeknocked = false;
        f.Referee.KO();
        Assert.True(f.Host.RunUntil(() => f.Statistics.progress == ShowStatisticProgress.ShowWin || (f.Statistics.cannext && Tap(f)), 30f));
        Assert.Equal("你赢了！", f.Statistics.finishtext!.Text);
        Assert.Equal("击倒定胜负", f.Statistics.methodtext!.Text);
        Assert.False(f.Statistics.pointspanel!.ActiveSelf);
        Assert.Equal("金币 +" + GameResult.result.rewardgold, f.Statistics.rewardtext!.Text);
        Assert.Equal("比赛统计", f.Statistics.child_img!.Text);
    }

    /// <summary>Taps through the rows until the result is on screen.</summary>
    [Fact]
    public void The_points_table_shows_every_row_of_the_decision_and_golds_the_side_ahead()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f, rounds: 1);
        f.RunToFight();
        var r = f.Referee.rounds[0];
        (r.playerdamage, r.playerhittargetcount, r.playerhitcount) = (100, 9, 10);
        (r.enemydamage, r.enemyhittargetcount, r.enemyhitcount) = (120, 6, 10);
        // Equal combos give the table one level row.
        f.Referee.playerhighestcombo = 4;
        f.Referee.enemyhighestcombo = 4;
        Assert.True(f.Host.RunUntil(() => GameStatistics.FightOver, 65f));
        Assert.True(TapToDecision(f));
        var s = f.Statistics;
        // Damage, hit rates, best combo, total: the player's figure, then the opponent's.
        Assert.Equal(new[] { "100", "120", "90", "60", "4", "4", "194", "184" }, s.pointtexts.Select(t => t.Text));
        // The side ahead on a row shows in gold; a level row counts for the player, as the decision does.
        bool[] gold = s.pointtexts.Select(t => t.Color == Ringside.Art.UiStyle.Gold).ToArray();
        // Read in pairs: the opponent leads on damage, the player on hit rate, the level combo
        // goes to the player, and so does the total, 100 + 90 + 4 = 194 against 120 + 60 + 4 =
        // 184. Less damage can still win.
        Assert.Equal(new[] { false, true, true, false, true, false, true, false }, gold);
    }

    /// <summary>
    /// The condition does the tapping as a side effect: on each check it taps only if the page is
    /// ready and the result is not yet shown, so no tap goes past ShowWin.
    /// </summary>
    private static bool TapToDecision(FightUiFixture f) =>
        f.Host.RunUntil(() => f.Statistics.progress == ShowStatisticProgress.ShowWin || (f.Statistics.cannext && Tap(f)), 40f);

    /// <summary>
    /// Returns false so that a tap never counts as having arrived; the wait goes on until the
    /// progress itself says so.
    /// </summary>
    private static bool Tap(FightUiFixture f)
    {
        f.Host.Tap(0, -320);
        return false;
    }
}
