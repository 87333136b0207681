/*
 * Checks how the opponent decides, guards, reads punches and fires its skill, and how both boxers
 * walk along the ring's line. Most tests start a fight, set the AI's fields by hand (distance,
 * changestatetime, skillcd) and call one method such as EnemyAutoState or WhenPlayerHit. Random
 * draws are scripted in the order they are taken. The outcome is read from battlestate, from the
 * animator's triggers or, through Decision, from the wait left in changestatetime. Walking is
 * checked as plain RingLine arithmetic, as the mode FightSceneRole picks, and in a running bout.
 */
using Ringside.Data;
using Ringside.Fight;
using Xunit;

namespace Ringside.Tests.Fight;

/// <summary>
/// These tests write static fields such as PlayerHitTrigger.besttime and
/// FightSceneController.gamestop, and xUnit does not run tests of one collection in parallel, so
/// they cannot disturb each other.
/// </summary>
[Collection("Game")]
public sealed class OpponentAndMovementTests
{
    /// <summary>
    /// The rest after an attack shrinks from 2 s to 1 s to none over levels 1 to 3, and level 5
    /// rests 2 s again. Of these levels only 1 and 2 take up a guard, and only level 1 leaves a
    /// player in mid-punch alone.
    /// </summary>
    [Theory]
    [InlineData(1, 2f, true, false)]
    [InlineData(2, 1f, true, true)]
    [InlineData(3, 0f, false, true)]
    [InlineData(5, 2f, false, true)]
    public void DifficultyFollowsTheOpponentsLevel(int level, float rest, bool guards, bool attacksBusyPlayer)
    {
        using var f = FightHarness.Start(opponents: o => o.level = level);
        f.ReleaseQuiet();
        Assert.Equal(rest, f.AI.attackresttime);

        f.AI.battlestate = RoleBattleState.Idle;
        f.AI.changestatetime = -1;
        f.AI.Defence();
        Assert.Equal(guards ? RoleBattleState.Defence : RoleBattleState.Idle, f.AI.battlestate);
        Assert.Equal(guards, f.EnemyAnim.anim!.GetBool("Defence"));

        // With full stamina the answer depends only on what the player is doing: first in the
        // middle of a hook, then idle.
        f.Enemy.stamina = f.Enemy.maxstamina;
        FightHarness.Enter(f.PlayerAnim, "R_Hook");
        Assert.Equal(attacksBusyPlayer, f.AI.CanAttack());
        FightHarness.Enter(f.PlayerAnim, "Idle");
        Assert.True(f.AI.CanAttack());
        // Six stamina is too little for a punch, even against an idle player.
        f.Enemy.stamina = 6;
        Assert.False(f.AI.CanAttack());

        // CanAttack is false at this point, yet Attack still enters the Attack state and sets the
        // level's rest as the next wait.
        f.AI.Attack(false);
        Assert.Equal(rest, f.AI.changestatetime);
        Assert.Equal(RoleBattleState.Attack, f.AI.battlestate);
    }

    [Fact]
    public void TheOpponentReadsOrdinaryPunchesButNotBestTimeOnes()
    {
        using var f = FightHarness.Start(opponents: o => o.level = 2);
        f.ReleaseQuiet();
        // Inside the reach of 5, so a punch can be read at all.
        f.AI.distance = 4.5f;
        f.AI.battlestate = RoleBattleState.Idle;
        // A best-time punch is ignored whatever the draw, so none is scripted for it.
        PlayerHitTrigger.besttime = true;
        f.AI.WhenPlayerHit(HitType.R_Hook);
        Assert.Equal(RoleBattleState.Idle, f.AI.battlestate);
        PlayerHitTrigger.besttime = false;
        // The first draw decides whether the punch is read (3 is, 9 below is not). The second
        // picks the answer: 1 guards, 0 sways.
        f.Process.Random.Script(3, 1);
        f.AI.WhenPlayerHit(HitType.R_Hook);
        Assert.Equal(RoleBattleState.Defence, f.AI.battlestate);
        f.AI.battlestate = RoleBattleState.Idle;
        f.Process.Random.Script(3, 0);
        f.AI.WhenPlayerHit(HitType.R_Hook);
        Assert.Equal(RoleBattleState.Sway, f.AI.battlestate);
        Assert.True(f.EnemyAnim.anim!.IsTriggerSet("RSway"));
        f.AI.battlestate = RoleBattleState.Idle;
        f.Process.Random.Script(9);
        f.AI.WhenPlayerHit(HitType.L_Jab);
        Assert.Equal(RoleBattleState.Idle, f.AI.battlestate);
    }

    [Fact]
    public void TheFifthOrdinaryReleaseTriggersTheOpponentsSkill()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        // Four releases leave the cooldown untouched. The fifth fires the skill, sets skillcd to 5
        // and starts the count again from 0.
        for (int i = 0; i < 4; i++) f.AI.GetHitCount();
        Assert.Equal(0f, f.AI.skillcd);
        f.AI.GetHitCount();
        Assert.Equal(5f, f.AI.skillcd);
        Assert.Equal(0, f.AI.behitcount);
        Assert.True(f.EnemyAnim.anim!.IsTriggerSet("Skill1"));

        // While the skill cools down, releases only count.
        f.EnemyAnim.anim!.ResetTrigger("Skill1");
        // Six releases pass the threshold of five, but skillcd is still 5 because no frame has
        // run, so the count goes on to 6 and nothing fires.
        for (int i = 0; i < 6; i++) f.AI.GetHitCount();
        Assert.Equal(6, f.AI.behitcount);
        Assert.False(f.EnemyAnim.anim!.IsTriggerSet("Skill1"));
    }

    [Fact]
    public void InTheTutorialThePlayersReleasesNeverFireTheOpponentsSkill()
    {
        using var f = FightHarness.Start(GameModelEnum.Tutorials);
        f.ReleaseQuiet();
        // The count itself stays at 0 here, so no skill is stored up for later either.
        for (int i = 0; i < 6; i++) f.AI.GetHitCount();
        Assert.Equal((0, 0f), (f.AI.behitcount, f.AI.skillcd));
        Assert.False(f.EnemyAnim.anim!.IsTriggerSet("Skill1"));
    }

    [Fact]
    public void AStunnedPlayerDrawsTheOpponentsSkillAtEveryDecision()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        f.AI.Enabled = true;
        f.Player.stuning = true;
        f.Player.stopdizzytimer = 100;
        f.AI.distance = 4.5f;
        f.AI.changestatetime = 0;
        // The cooldown is still running, and a stunned player is met with the skill all the same:
        // skillcd goes from 4 back to 5, and the wait becomes the skill's 3 s.
        f.AI.skillcd = 4;
        f.AI.EnemyAutoState();
        Assert.Equal(3f, f.AI.changestatetime);
        Assert.Equal(5f, f.AI.skillcd);
    }

    [Fact]
    public void OutOfReachTheOpponentOnlySteps()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        // Beyond the reach of 5 the decision is a step, seen as a wait of 0.5 s with the state
        // left at Idle.
        f.AI.distance = 6;
        f.AI.changestatetime = -0.1f;
        f.AI.EnemyAutoState();
        Assert.Equal(RoleBattleState.Idle, f.AI.battlestate);
        Assert.Equal(0.5f, f.AI.changestatetime);
    }

    /// <summary>
    /// The rows show which rule wins when several apply. The player's stun beats the opponent's, a
    /// stun beats a guard, the player's guard beats the opponent's, and a guard beats low stamina.
    /// Stamina counts as low below 10: 9.9 forces a mode, while 10 on both sides gives null,
    /// meaning that nothing is forced.
    /// </summary>
    public static TheoryData<bool, bool, string, string, float, float, RoleMoveMode?> Modes => new()
    {
        // player stunned, opponent stunned, player state, opponent state, player stamina, opponent stamina, mode
        { true, true, "Idle", "Defence", 5, 5, RoleMoveMode.Mode3 },
        { false, true, "Defence", "Idle", 5, 5, RoleMoveMode.Mode4 },
        { false, false, "Defence", "Defence", 5, 5, RoleMoveMode.Mode3 },
        { false, false, "Idle", "Defence", 5, 5, RoleMoveMode.Mode4 },
        { false, false, "Idle", "Idle", 5, 5, RoleMoveMode.Mode5 },
        { false, false, "Idle", "Idle", 5, 30, RoleMoveMode.Mode2 },
        { false, false, "Idle", "Idle", 30, 9.9f, RoleMoveMode.Mode1 },
        { false, false, "L_Jab", "Idle", 10, 10, null },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void TheMovementModeFollowsStunGuardAndStamina(bool playerStunned, bool enemyStunned, string playerState, string enemyState,
        float playerStamina, float enemyStamina, RoleMoveMode? mode)
    {
        using var f = FightHarness.Start();
        var role = f.Referee.GetComponent<FightSceneRole>()!;
        f.Player.stuning = playerStunned;
        f.Enemy.stuning = enemyStunned;
        FightHarness.Enter(f.PlayerAnim, playerState);
        FightHarness.Enter(f.EnemyAnim, enemyState);
        f.Player.stamina = playerStamina;
        f.Enemy.stamina = enemyStamina;
        // ForcedMode is called with no frame in between, so the states and stamina set above are
        // exactly what it sees.
        Assert.Equal(mode, role.ForcedMode());
    }

    /// <summary>What a decision did, read from the wait it set: guard 1 s, step 0.5 s, skill 3 s, attack the level's rest.</summary>
    private static string Decision(FightHarness f, float before)
    {
        // The caller passes the wait it set beforehand, so an unchanged value means that no
        // decision was made.
        float t = f.AI.changestatetime;
        // Every decision sets a fresh positive wait; one still negative only ran down.
        if (t == before || t < 0) return "none";
        // The guard is tested before the attack, so a level whose rest is 1 s, such as level 2,
        // would have its attacks reported as guards. The tests that use this helper run at level
        // 1, whose rest is 2 s.
        if (t == 1f) return "guard";
        if (t == 0.5f) return "step";
        // The skill is known by two marks together, its wait of 3 s and a cooldown freshly set to
        // 5.
        if (t == 3f && f.AI.skillcd == 5f) return "skill";
        return t == f.AI.attackresttime ? "attack" : "other " + t;
    }

    /// <summary>
    /// The draw has fifteen values, 0 to 14: 0 and 1 guard, 2 and 3 step, 4 and up attack. Rage, a
    /// stunned player, distance and stamina each override part of that table, and the later rows
    /// take them one at a time, with the edges at a distance of 5 and a stamina of 4.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 3f, "guard")]
    [InlineData(1, false, false, 3f, "guard")]
    [InlineData(2, false, false, 3f, "step")]
    [InlineData(3, false, false, 3f, "step")]
    [InlineData(4, false, false, 3f, "attack")]
    [InlineData(14, false, false, 3f, "attack")]
    [InlineData(5, true, false, 3f, "skill")]   // in rage the low draws fire the skill
    [InlineData(6, true, false, 3f, "attack")]
    [InlineData(0, false, true, 3f, "skill")]   // a stunned player always meets the skill
    [InlineData(0, false, false, 6f, "step")]   // out of reach it walks in, whatever the draw
    [InlineData(4, false, false, 5f, "attack")] // at exactly arm's length it still fights
    [InlineData(5, true, false, 5f, "attack")]  // rage fires the skill only inside reach
    [InlineData(4, false, false, 3f, "attack", 4f)]    // 4 stamina is enough to decide (too little to punch)
    [InlineData(4, false, false, 3f, "none", 3.99f)]   // below 4 it waits
    public void TheOpponentsDecisionTableMapsEachDrawToOneAction(int draw, bool rage, bool playerStunned, float distance, string action,
        float stamina = -1)
    {
        using var f = FightHarness.Start(opponents: o => o.level = 1);
        f.ReleaseQuiet();
        f.AI.distance = distance;
        // A wait just below zero has run out, so the next EnemyAutoState is due to decide.
        f.AI.changestatetime = -0.01f;
        f.AI.skillcd = 0;
        // The default of -1 stands for full stamina, so only the last two rows limit it.
        f.Enemy.stamina = stamina < 0 ? f.Enemy.maxstamina : stamina;
        f.Enemy.ragestate = rage;
        f.Player.stuning = playerStunned;
        // Guard up and a sway under way, so what the action does to them shows.
        f.EnemyAnim.PlayAnim(AnimParameter.Defence, true);
        f.EnemyAnim.sway = true;
        f.Process.Random.Script(draw);
        f.AI.EnemyAutoState();
        Assert.Equal(action, Decision(f, -0.01f));

        var anim = f.EnemyAnim.anim!;
        // The punches are the AnimParameter values 1 to 6, and their names are also the names of
        // the animator's triggers.
        bool punched = Enumerable.Range(1, 6).Any(i => anim.IsTriggerSet(((AnimParameter)i).ToString()));
        // Only an attack with the stamina for it throws a punch; an ordinary attack is never a counter.
        Assert.Equal(action == "attack" && f.AI.CanAttack(), punched);
        Assert.Equal(0, f.Referee.enemycounterattackcounts);
        if (action is "attack" or "step") Assert.False(anim.GetBool("Defence"), "attacking or stepping drops the guard");
        if (action == "guard") Assert.True(anim.GetBool("Defence"));
        if (action is "attack" or "guard") Assert.False(f.EnemyAnim.sway, "a new action ends the sway");
        Assert.Equal(action == "skill", anim.IsTriggerSet("Skill1"));
    }

    [Fact]
    public void TheOpponentDecidesOnlyWhileTheBoutRunsAndItsSkillCoolsDownInFightTime()
    {
        using var f = FightHarness.Start(opponents: o => o.level = 1, frame: 0.05f);
        f.ReleaseQuiet();
        f.AI.Enabled = true;
        f.Enemy.stamina = f.Enemy.maxstamina;
        f.AI.skillcd = 3f;
        f.AI.changestatetime = -0.01f;
        // A stopped bout must freeze both the overdue wait and the skill's cooldown, so a whole
        // second changes neither.
        FightSceneController.gamestop = true;
        f.Host.RunSeconds(1f);
        Assert.Equal((-0.01f, 3f), (f.AI.changestatetime, f.AI.skillcd));

        FightSceneController.gamestop = false;
        // Stamina is filled again because below 4 the opponent would wait instead of deciding.
        f.Enemy.stamina = f.Enemy.maxstamina;
        f.Host.Frame();
        Assert.True(f.AI.changestatetime > 0, "the first running frame makes the overdue decision");
        // One frame of 0.05 s takes the cooldown from 3 to about 2.95. A fired skill would have
        // set it to 5, outside this range.
        Assert.InRange(f.AI.skillcd, 2.9f, 2.99f);
    }

    [Fact]
    public void OverManyDecisionsTheOpponentGuardsAndStepsTwoTimesInFifteenEach()
    {
        using var f = FightHarness.Start(opponents: o => o.level = 1);
        f.ReleaseQuiet();
        f.AI.distance = 3f;
        var counts = new Dictionary<string, int>();
        // Guard and step should each come up about 4000 times in 30000. The margin of 0.006 is 180
        // decisions, roughly three standard deviations, so a narrower one or fewer rounds would
        // make chance failures likelier.
        const int n = 30000;
        for (int i = 0; i < n; i++)
        {
            // Each decision leaves a positive wait, so the wait has to be made overdue again
            // before the next one.
            f.AI.changestatetime = -0.01f;
            f.Enemy.stamina = f.Enemy.maxstamina;
            f.AI.EnemyAutoState();
            string d = Decision(f, -0.01f);
            counts[d] = counts.GetValueOrDefault(d) + 1;
        }
        // The exact list also shows that no round ended in "none", "skill" or "other".
        Assert.Equal(new[] { "attack", "guard", "step" }, counts.Keys.Order());
        Assert.InRange(counts["guard"] / (double)n, 2.0 / 15 - 0.006, 2.0 / 15 + 0.006);
        Assert.InRange(counts["step"] / (double)n, 2.0 / 15 - 0.006, 2.0 / 15 + 0.006);
    }

    /// <summary>
    /// The first draw is the read and the second the answer. A sway sets the same 0.5 s wait as a
    /// step, so Decision reports it as "step" and the sways column tells them apart.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 9 }, "none", false)]          // one read in ten is missed
    [InlineData(new double[] { 0, 1 }, "guard", false)]
    [InlineData(new double[] { 0, 0 }, "step", true)]        // a sway away from the punching hand
    [InlineData(new double[] { 0, 0 }, "step", true, HitType.L_Hook)]
    [InlineData(new double[] { }, "none", false, HitType.R_Jab, 5f)] // a punch from arm's length is not read
    public void TheOpponentReadsMostOfThePlayersPunches(double[] draws, string action, bool sways, HitType punch = HitType.R_Jab,
        float distance = 3f)
    {
        using var f = FightHarness.Start(opponents: o => o.level = 1);
        f.ReleaseQuiet();
        f.AI.distance = distance;
        // No action sets a wait of 2.5 s, so finding it unchanged means the punch was not read.
        f.AI.changestatetime = 2.5f;
        PlayerHitTrigger.besttime = false;
        f.EnemyAnim.PlayAnim(AnimParameter.Defence, true);
        f.Process.Random.Script(draws);
        f.AI.WhenPlayerHit(punch);
        Assert.Equal(action, Decision(f, 2.5f));
        Assert.Equal(sways, f.AI.battlestate == RoleBattleState.Sway);
        // The side of the sway follows the punching hand: a right-hand punch triggers RSway, a
        // left-hand one LSway.
        if (sways) Assert.True(f.EnemyAnim.anim!.IsTriggerSet(FightNames.IsRightHand(punch) ? "RSway" : "LSway"));
        // A sway drops the guard; a missed read leaves it as it was.
        Assert.Equal(!sways, f.EnemyAnim.anim!.GetBool("Defence"));
        // Nothing left over proves that the row's draws were all taken, so a sway really used two
        // and a missed read one.
        Assert.Equal(0, f.Process.Random.ScriptedRemaining);
    }

    [Fact]
    public void OpenExchangesSwitchPressingSidesEveryFiveSeconds()
    {
        using var f = FightHarness.Start(frame: 0.05f);
        Assert.Equal(RoleMoveMode.Mode0, FightSceneRole.movemode);
        f.AI.Enabled = false;
        var role = f.Referee.GetComponent<FightSceneRole>()!;
        // Setting the timer to 3 fixes the first switch, which otherwise would depend on where the
        // timer stood.
        role.changemodetimer = 3;
        // Keep both fresh and unguarded so nothing forces a mode.
        var seen = new List<RoleMoveMode>();
        var switches = new List<float>();
        float start = f.Process.Clock.Time, timer = role.changemodetimer;
        // 300 frames of 0.05 s make 15 s, with switches due at about 3, 8 and 13 s. A fourth would
        // come at 18 s, after the loop.
        for (int i = 0; i < 300; i++)
        {
            f.Player.stamina = f.Player.maxstamina;
            f.Enemy.stamina = f.Enemy.maxstamina;
            f.Host.Frame();
            // Only changes of mode are recorded, so the list holds the order of the modes and not
            // one entry a frame.
            if (seen.Count == 0 || seen[^1] != FightSceneRole.movemode) seen.Add(FightSceneRole.movemode);
            // The timer jumps back up at every switch.
            if (role.changemodetimer > timer)
            {
                switches.Add(f.Process.Clock.Time - start);
                Assert.True(FightSceneRole.movemode is RoleMoveMode.Mode1 or RoleMoveMode.Mode2);
            }
            timer = role.changemodetimer;
        }
        Assert.Equal(RoleMoveMode.Mode0, seen[0]);
        Assert.True(seen.Count >= 2, "the pressing side never switched");
        Assert.All(seen.Skip(1), m => Assert.True(m is RoleMoveMode.Mode1 or RoleMoveMode.Mode2));
        // 15 s of bout: the first switch when the 3 s run out, then one every five seconds.
        Assert.Equal(3, switches.Count);
        Assert.InRange(switches[0], 3f, 3.15f);
        Assert.InRange(switches[1] - switches[0], 4.95f, 5.1f);
        Assert.InRange(switches[2] - switches[1], 4.95f, 5.1f);
        Assert.InRange(role.changemodetimer, 0, 5);
    }

    /// <summary>
    /// The value moves towards x by dt and stops at 1 or -1: 0.99 + 0.05 gives 1, and 0.5 with no
    /// input falls to 0.4 in 0.1 s. With no input a small remainder snaps to zero, so 0.015 becomes
    /// 0 and not 0.014. A push from rest is not swallowed that way: 0 becomes 0.02.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0.02f, 0.02f)]
    [InlineData(0.99f, 1, 0.05f, 1f)]
    [InlineData(0.015f, 0, 0.001f, 0f)]
    [InlineData(0.5f, 0, 0.1f, 0.4f)]
    [InlineData(-0.5f, 0, 0.1f, -0.4f)]
    [InlineData(-0.99f, -1, 0.05f, -1f)]
    public void TheWalkValueRampsOverASecondAndSettlesToZero(float from, int x, float dt, float expected)
    {
        Assert.Equal(expected, RingLine.Smooth(from, x, dt), 4);
    }

    /// <summary>
    /// A step of 1 closes in, -1 gives ground and 0 stands. Mode0 brings both in until they are
    /// near enough. In Mode1 and Mode2 one side presses while the other backs off, until z passes a
    /// limit at that end of the ring: between 2.9 and 3.1 for the opponent, between -8.8 and -8.9
    /// for the player. There the retreating boxer stops.
    /// </summary>
    [Theory]
    [InlineData(RoleMoveMode.Mode0, 5f, -3f, 1, 1)]
    [InlineData(RoleMoveMode.Mode0, 4.5f, -3f, 0, 0)]
    [InlineData(RoleMoveMode.Mode1, 5f, 2.9f, 1, -1)]
    [InlineData(RoleMoveMode.Mode1, 5f, 3.1f, 1, 0)]
    [InlineData(RoleMoveMode.Mode2, 5f, -8.8f, -1, 1)]
    [InlineData(RoleMoveMode.Mode2, 5f, -8.9f, 0, 1)]
    [InlineData(RoleMoveMode.Mode3, 5f, 0f, 0, 1)]
    [InlineData(RoleMoveMode.Mode4, 5f, 0f, 1, 0)]
    [InlineData(RoleMoveMode.Mode5, 5f, 0f, -1, -1)]
    public void EachModeTellsEachBoxerWhichWayToStep(RoleMoveMode mode, float distance, float z, int player, int opponent)
    {
        Assert.Equal(player, RingLine.PlayerStep(mode, distance, z));
        Assert.Equal(opponent, RingLine.OpponentStep(mode, distance, z));
    }

    [Fact]
    public void HoldingBlockLetsTheOpponentCloseInWhileThePlayerStands()
    {
        using var f = FightHarness.Start(frame: 0.04f);
        f.Release();
        var player = f.PlayerAnim.Transform;
        f.Host.HoldKey(Ringside.Engine.Key.Space, true);
        // The place is read only once the guard is playing, so a step taken before that does not
        // count as movement.
        Assert.True(f.Host.RunUntil(() => f.PlayerAnim.GetAnimPlayState(AnimParameter.Defence), 2f));
        float z = player.LocalPosition.Z;
        f.AI.changestatetime = 100; // watch it walk rather than punch
        Assert.True(f.Host.RunUntil(() => f.AI.distance > 0 && f.AI.distance <= RingLine.ApproachDistance, 10f));
        Assert.Equal(RoleMoveMode.Mode3, FightSceneRole.movemode);
        // Mode3 gives the player no step, so the opponent alone has closed the distance.
        Assert.Equal(z, player.LocalPosition.Z, 3);
        f.Host.HoldKey(Ringside.Engine.Key.Space, false);
    }
}
