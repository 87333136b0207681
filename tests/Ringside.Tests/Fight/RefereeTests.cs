/*
 * Exercises the rules a bout is scored by: totals and round records, combos, knockdowns,
 * knock-outs, the change of round and the end of the fight. Each test starts a fight through the
 * harness, calls ReleaseQuiet, then writes referee fields or drives hits, animation events and the
 * clock. Results are read back from the referee, its round records, GameResult.result and the
 * scene. The stop flag, the round limit, the result and the camera instance are static, so each
 * test depends on its own Start before it touches them.
 */
using Ringside.Data;
using Ringside.Fight;
using Ringside.FightUI;
using Ringside.Scenes;
using Ringside.Scenes.Fight;
using Xunit;

namespace Ringside.Tests.Fight;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which the static
/// fight state needs.
/// </summary>
[Collection("Game")]
public sealed class RefereeTests
{
    /// <summary>
    /// Puts the player's animator into the jab clip before the opponent takes the damage. The order
    /// matters, because a hit counts for the attacker only while the attacker is in a punch clip.
    /// </summary>
    private static void LandPlayerPunch(FightHarness f)
    {
        FightHarness.Enter(f.PlayerAnim, "L_Jab");
        f.Enemy.GetDamage(1, HitType.L_Jab);
    }

    [Fact]
    public void FightTotalsFeedTheRunningRoundAndAStoppedBoutCountsNothing()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        var r = f.Referee;
        void Exchange(int combo)
        {
            // Each += reads the fight total and assigns it back through the referee, which also
            // updates the record of the current round. That is why r.round has to be set before
            // the exchange it belongs to.
            r.playerhitcount += 1; r.playerhittargetcount += 1; r.playercounterattackcounts += 1; r.playeravoidcount += 1;
            r.playerdamage += 30; r.playerhighestcombo = combo;
            r.enemyhitcount += 1; r.enemyhittargetcount += 1; r.enemycounterattackcounts += 1; r.enemyavoidcount += 1;
            r.enemydamage += 20; r.enemyhighestcombo = combo;
        }
        r.round = 0;
        Exchange(4);
        Exchange(2);
        r.playerhitcount += 1; // a miss
        r.round = 1;
        Exchange(3);
        // With the stop flag up the referee drops the assignments, so the combo of 9 must appear
        // in neither the totals nor round 2. The flag is lowered again before the checks.
        FightSceneController.gamestop = true;
        Exchange(9);
        FightSceneController.gamestop = false;

        RoundClass first = r.rounds[0], second = r.rounds[1];
        Assert.Equal((4, 3, 3, 3, 90, 4), (r.playerhitcount, r.playerhittargetcount, r.playercounterattackcounts, r.playeravoidcount, r.playerdamage, r.playerhighestcombo));
        Assert.Equal((3, 3, 3, 3, 60, 4), (r.enemyhitcount, r.enemyhittargetcount, r.enemycounterattackcounts, r.enemyavoidcount, r.enemydamage, r.enemyhighestcombo));
        // Three landed punches out of four thrown, the extra one being the miss: 3 / 4 = 75.
        Assert.Equal(75, r.playerhitrate);
        // The player's round counts are that round's; damage is the round's share of the total.
        Assert.Equal((3, 2, 2, 2, 60, 4), (first.playerhitcount, first.playerhittargetcount, first.playercounterattackcounts, first.playeravoidcount, first.playerdamage, first.playerhighestcombo));
        Assert.Equal((1, 1, 1, 1, 30, 3), (second.playerhitcount, second.playerhittargetcount, second.playercounterattackcounts, second.playeravoidcount, second.playerdamage, second.playerhighestcombo));
        // The opponent's four counts hold the running fight total at the round's last change.
        Assert.Equal((3, 3, 3, 3, 20, 3), (second.enemyhitcount, second.enemyhittargetcount, second.enemycounterattackcounts, second.enemyavoidcount, second.enemydamage, second.enemyhighestcombo));
        // Damage is split by round for the opponent too: two exchanges of 20 here, and the
        // remaining 20 of the 60 in round 2.
        Assert.Equal(40, first.enemydamage);
    }

    /// <summary>
    /// The highest combo is written when a combo ends, not while it grows. After 2.9 s the second
    /// punch makes the combo 2 and nothing is recorded yet, hence 0. After 3.1 s the first combo
    /// has lapsed and is recorded as 1, and the second punch starts again at 1.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2, 0)]
    [InlineData(3.1f, 1, 1)]
    public void AComboGrowsWhileEachPunchFollowsWithinThreeSeconds(float gap, int combo, int highest)
    {
        using var f = FightHarness.Start(opponents: o => o.basehealth = 150);
        f.ReleaseQuiet();
        LandPlayerPunch(f);
        f.RunGameSeconds(gap);
        LandPlayerPunch(f);
        Assert.Equal(combo, f.Referee.hitcount);
        Assert.Equal(highest, f.Referee.playerhighestcombo);
    }

    [Fact]
    public void TheOtherSidesLandedPunchEndsTheCombo()
    {
        using var f = FightHarness.Start(opponents: o => o.basehealth = 150);
        f.ReleaseQuiet();
        LandPlayerPunch(f);
        LandPlayerPunch(f);
        // The opponent needs its own punch clip for the hit to count. That hit closes the player's
        // combo of 2, which moves to the highest combo, and opens the opponent's at 1.
        FightHarness.Enter(f.EnemyAnim, "R_Jab");
        f.Player.GetDamage(1, HitType.R_Jab);
        Assert.Equal(0, f.Referee.hitcount);
        Assert.Equal(2, f.Referee.playerhighestcombo);
        Assert.Equal(1, f.Referee.enemy_hitcount);
    }

    [Fact]
    public void RoundRecordsHoldThePlayersCountsAndTheOpponentsRunningTotals()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        for (int i = 0; i < 10; i++) { f.Referee.enemyhitcount += 1; f.Referee.playerhitcount += 1; }
        f.Referee.round = 1;
        // The two sides are recorded differently. After 10 and then 8 punches each, the player's
        // second record holds 8, while the opponent's holds the running total, 18.
        for (int i = 0; i < 8; i++) { f.Referee.enemyhitcount += 1; f.Referee.playerhitcount += 1; }
        Assert.Equal(10, f.Referee.rounds[0].enemyhitcount);
        Assert.Equal(18, f.Referee.rounds[1].enemyhitcount);
        Assert.Equal(10, f.Referee.rounds[0].playerhitcount);
        Assert.Equal(8, f.Referee.rounds[1].playerhitcount);
        FightSceneController.gamestop = true;
        f.Referee.playerhitcount += 1;
        Assert.Equal(18, f.Referee.playerhitcount);
    }

    /// <summary>
    /// Both achievements need the opponent to be the one knocked out. The first also needs round
    /// index 0, the second an unhurt player, so each middle row misses just one condition and the
    /// last row scores neither.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true, 1, 1)]
    [InlineData(false, 1, true, 0, 1)]
    [InlineData(false, 0, false, 1, 0)]
    [InlineData(true, 0, true, 0, 0)]
    public void KnockOutsScoreTheFirstRoundAndFlawlessAchievements(bool playerDown, int round, bool fullHealth, int firstRound, int flawless)
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        var early = f.Achievement(FightSceneController.FirstRoundKoAchievement);
        var clean = f.Achievement(FightSceneController.FlawlessKoAchievement);
        // The counts are compared with their values before the knock-out, so progress already on
        // the profile does not matter.
        int e0 = early.count, c0 = clean.count;
        f.Referee.round = round;
        if (!fullHealth) f.Player.hp -= 1;
        f.Referee.playerbeknocked = playerDown;
        f.Referee.KO();
        Assert.Equal(e0 + firstRound, early.count);
        Assert.Equal(c0 + flawless, clean.count);
        Assert.True(f.Referee.ko);
        // A knock-out cuts the round limit to the rounds fought. The index starts at 0, so a stop
        // at index 1 leaves 2.
        Assert.Equal(round + 1, FightSceneController.maxround);
        Assert.Equal(playerDown ? 1 : 0, GameResult.result.lostbyko);
        Assert.Equal(playerDown ? 0 : 1, GameResult.result.ko);
        Assert.True(f.Reg.uicontrooer!.gamestatistics!.showing);
    }

    [Fact]
    public void AKnockdownCountsAndFreezesThenTheGetUpRestoresAndReleases()
    {
        using var f = FightHarness.Start(player: p => p.basehealth = 40, opponents: o => { o.basestrength = 200; o.basehealth = 40; });
        f.ReleaseQuiet();
        f.Player.hp = 30;
        FightHarness.Enter(f.EnemyAnim, "R_Hook");
        f.Player.GetDamage(200, HitType.R_Hook);
        Assert.True(f.PlayerAnim.anim!.GetBool(FightNames.Dead));
        // The Dead flag is set by the hit itself, but the bout stops and the knockdown is counted
        // only once the fall has played out, so the test has to run frames in between.
        Assert.True(f.Host.RunUntil(() => FightSceneController.gamestop, 5f), "the fall reaches the canvas");
        Assert.True(f.Referee.playerbeknocked);
        Assert.Equal(1, GameResult.result.knockedow);
        Assert.True(CameraController._instance!.canmove);
        Assert.True(CameraController._instance.lookatplayer);

        // Passing false raises the player. Health comes back at once, capped at the maximum, while
        // the stop flag stays up until the get-up clip has played.
        f.Referee.RoleReStand(false);
        Assert.False(f.PlayerAnim.anim.GetBool(FightNames.Dead));
        Assert.Equal(Math.Min(f.Player.maxhp, 4 * f.PlayerRole.Health), f.Player.hp);
        Assert.True(f.Host.RunUntil(() => !FightSceneController.gamestop, 6f), "the get-up clip releases the bout");
        Assert.False(CameraController._instance.canmove);
    }

    [Fact]
    public void TheOpponentHittingTheCanvasSlowsTimeBrieflyAndStartsTheCountASecondLater()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        f.EnemyAnim.KnockedDownEvent();
        Assert.Equal(KnockdownSlowMotion.Scale, f.Process.Clock.TimeScale);
        Assert.Equal(1, GameResult.result.knockdown);
        Assert.False(f.Referee.playerbeknocked);
        Assert.True(FightSceneController.gamestop);
        Assert.False(CameraController._instance!.lookatplayer);
        // The slow motion is over by 0.25 s while the count still has scale 0. The later 0.85 s
        // bring the total to 1.1 s, just past the one second after which the count appears.
        f.RunGameSeconds(0.25f);
        Assert.Equal(1f, f.Process.Clock.TimeScale);
        var count = f.Reg.counddown!;
        Assert.Equal(0f, count.Transform.LocalScale.X);
        f.RunGameSeconds(0.85f);
        Assert.Equal(1f, count.Transform.LocalScale.X);
        // A second knockdown of the same boxer counts again.
        f.EnemyAnim.KnockedDownEvent();
        Assert.Equal(2, GameResult.result.knockdown);
    }

    [Fact]
    public void ARoundEndsOnTheClockAndTheNextStartsWithHalfHealthBackAfterTheCount()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        // With a single round, RoundFinish would lead to the statistics instead of the summary.
        Assert.True(FightSceneController.maxround > 1);
        // The two health values cover both cases of the recovery: from 10 the full half is added,
        // while one point below the maximum it is capped.
        f.Player.hp = 10;
        f.Enemy.hp = f.Enemy.maxhp - 1;
        f.Referee.RoundFinish();
        Assert.True(FightSceneController.gamestop);
        Assert.False(f.PlayerAnim.anim!.GetBool("Defence"));
        f.RunGameSeconds(1.1f);
        Assert.True(f.Reg.uicontrooer!.roundfinash!.Owner.ActiveSelf, "the round summary opens");
        Assert.False(f.Reg.uicontrooer.gamestatistics!.showing);

        // Advances the round and heals, but leaves the bout stopped; the start count lowers the
        // flag later.
        f.Referee.ToNextRound();
        Assert.Equal(1, f.Referee.round);
        Assert.Equal(10 + f.Player.maxhp / 2, f.Player.hp);
        Assert.Equal(f.Enemy.maxhp, f.Enemy.hp);
        Assert.True(FightSceneController.gamestop);
        Assert.True(f.Host.RunUntil(() => !FightSceneController.gamestop, 8f), "the start count releases round 2");
    }

    [Fact]
    public void TheLastRoundsEndGoesStraightToTheMatchStatistics()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        // The round index is zero-based, so maxround - 1 is the last round.
        f.Referee.round = FightSceneController.maxround - 1;
        f.Referee.RoundFinish();
        Assert.True(FightSceneController.gamestop);
        f.RunGameSeconds(1.1f);
        Assert.True(f.Reg.uicontrooer!.gamestatistics!.showing);
    }

    [Fact]
    public void AFightEndingDuringRageABuffAndABestTimePunchLeavesNoStrengthOnTheRecord()
    {
        using var f = FightHarness.Start(player: p => { p.basestrength = 60; p.otherstrength = 0; });
        f.ReleaseQuiet();
        FightHarness.Enter(f.EnemyAnim, "L_Jab");
        // Twenty hits of zero damage bring on the rage without costing health.
        for (int i = 0; i < 20; i++) f.Player.GetDamage(0, HitType.L_Jab);
        f.PlayerAnim.UseSkill(new SkillClass { id = 1012, skilltype = SkillType.Buff, addstrength = 30, addstamina = 20, duration = 60 });
        PlayerAttackBestTime._instance!.Cursor!.AnchoredPosition = new(50, 0);
        f.Player.stamina = 20;
        f.Touch.Release(new(-200, 0), new(-200, 0));
        // All three loans are open at once: 30 from the buff and 70 from the rage and the timed
        // punch together.
        Assert.Equal(60 + 30 + 10, f.PlayerRole.otherstrength);

        // Give up through the pause menu, then leave the statistics as a player would.
        f.Host.TapObject(UiNames.Canvas + "/" + UiNames.PauseButton);
        Assert.True(f.Reg.uicontrooer!.pausemenu!.showing, "the pause button opens the menu");
        f.Host.RunSeconds(0.4f);
        var exit = f.Reg.uicontrooer.pausemenu.Owner.FindDeep("Exit") ?? throw new InvalidOperationException("no exit button");
        f.Host.TapObject(exit);
        Assert.True(f.Referee.ko, "quitting is a knock-out: hit " + f.Host.HitAt(exit.RectTransform.CanvasCenter)?.Path);
        Assert.True(f.Reg.uicontrooer.gamestatistics!.showing, "giving up opens the statistics");
        // Taps through the statistics every half second for at most 20 s. The buff lasts 60 s, so
        // it has not expired by itself when the main scene is reached.
        for (int i = 0; i < 40 && f.Host.Scene != SceneNames.Main; i++)
        {
            f.Host.RunSeconds(0.5f);
            f.Host.Tap(0, -200);
        }
        Assert.Equal(SceneNames.Main, f.Host.Scene);
        Assert.Equal(0, PlayerInfo.playerinfo!.otherstrength);
        // The buff's own end, long after the fight, takes nothing more.
        f.RunGameSeconds(61f);
        // If the buff's timer took its share a second time, this would read -30.
        Assert.Equal(0, PlayerInfo.playerinfo.otherstrength);
        Assert.Equal(1f, f.Process.Clock.TimeScale);
    }
}
