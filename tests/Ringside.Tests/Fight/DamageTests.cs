/*
 * Checks punch damage in both directions, the tallies kept by the referee and the conditions under
 * which a hit counts. Most tests call GetDamage directly after putting the attacker into a punch
 * clip, since a hit without one is ignored. The last goes the whole way from a tap on the screen
 * to the glove landing.
 */
using Ringside.Data;
using Ringside.Fight;
using Ringside.FightUI;
using Xunit;

namespace Ringside.Tests.Fight;

/// <summary>
/// xunit does not run classes of one collection side by side. That matters here because the tests
/// write static fields, such as PlayerHitTrigger.fanji, BleedBehavior.BloodAmount and
/// FightSceneController.gamestop.
/// </summary>
[Collection("Game")]
public sealed class DamageTests
{
    /// <summary>
    /// The first three rows show the combo bonus for the player: 17, 27 and 47 at counts of 1, 2
    /// and 4, ten for each further hit. The hook rows show a critical doubling 137 to 274. The last
    /// row is negative, as a weak attacker against a strong defender is not held at zero.
    /// </summary>
    public static TheoryData<HitType, int, int, int, bool, bool, int> PlayerPunches => new()
    {
        // punch, attacker strength, defender strength, combo count after the hit, counter, critical, damage
        { HitType.L_Jab, 100, 60, 1, false, false, 17 },
        { HitType.R_Jab, 100, 60, 2, false, false, 27 },
        { HitType.L_Jab, 100, 60, 4, false, false, 47 },
        { HitType.L_Hook, 80, 60, 1, true, false, 137 },
        { HitType.R_Hook, 80, 60, 1, true, true, 274 },
        { HitType.R_Uppercut, 200, 60, 4, true, true, 400 },
        { HitType.L_Uppercut, 90, 100, 3, false, true, 110 },
        { HitType.L_Jab, 10, 100, 1, false, false, -3 },
    };

    [Theory]
    [MemberData(nameof(PlayerPunches))]
    public void PlayersPunchOnTheOpponent(HitType type, int attacker, int defender, int combo, bool counter, bool critical, int expected)
    {
        using var f = FightHarness.Start(player: p => p.basestrength = attacker,
            opponents: o => { o.basestrength = defender; o.basehealth = 100; });
        f.ReleaseQuiet();
        FightHarness.Enter(f.PlayerAnim, FightNames.Of(FightNames.ParamOf(type)));
        // Leaves room for 10 points of health, so the row with -3 can show a gain; the Math.Min
        // below covers a gain that would pass the maximum.
        f.Enemy.hp = f.Enemy.maxhp - 10;
        // The hit itself adds one to the count, so it starts one lower. The running timer keeps
        // the combo alive; the damage is then worked out for the count after the hit.
        f.Referee.hitcount = combo - 1;
        f.Referee.hittimer = 1;
        // Set for every row, since this static flag would otherwise carry over from the row
        // before.
        PlayerHitTrigger.fanji = counter;
        f.Player.baoji = critical;
        int before = f.Enemy.hp, damageBefore = f.Referee.playerdamage;

        f.Enemy.GetDamage(FightNames.RawDamage(type, f.PlayerRole.Strength), type);

        Assert.Equal(Math.Min(f.Enemy.maxhp, before - expected), f.Enemy.hp);
        Assert.Equal(damageBefore + expected, f.Referee.playerdamage);
        Assert.Equal(combo, f.Referee.hitcount);
        Assert.Equal(expected, f.Referee.rounds[0].playerdamage);
    }

    /// <summary>
    /// The opponent's combo grows differently: 17, 27, 37 and then 57 at a count of 4, where the
    /// player's row has 47.
    /// </summary>
    public static TheoryData<HitType, int, int, int, bool, int> OpponentPunches => new()
    {
        { HitType.L_Jab, 100, 60, 1, false, 17 },
        { HitType.R_Jab, 100, 60, 2, false, 27 },
        { HitType.L_Jab, 100, 60, 3, false, 37 },
        { HitType.R_Jab, 100, 60, 4, false, 57 },
        { HitType.R_Hook, 200, 60, 4, true, 400 },
        { HitType.L_Jab, 10, 100, 1, false, -3 },
    };

    [Theory]
    [MemberData(nameof(OpponentPunches))]
    public void OpponentsPunchOnThePlayer(HitType type, int attacker, int defender, int combo, bool critical, int expected)
    {
        using var f = FightHarness.Start(player: p => { p.basestrength = defender; p.basehealth = 100; },
            opponents: o => o.basestrength = attacker);
        f.ReleaseQuiet();
        FightHarness.Enter(f.EnemyAnim, FightNames.Of(FightNames.ParamOf(type)));
        f.Player.hp = f.Player.maxhp - 10;
        f.Referee.enemy_hitcount = combo - 1;
        f.Referee.enemy_hittimer = 1;
        f.Enemy.baoji = critical;
        // Static, so it is cleared here to make sure that any blood seen below comes from this
        // punch.
        BleedBehavior.BloodAmount = 0;
        int before = f.Player.hp;

        f.Player.GetDamage(FightNames.RawDamage(type, f.EnemyRole.Strength), type);

        Assert.Equal(Math.Min(f.Player.maxhp, before - expected), f.Player.hp);
        Assert.Equal(expected, f.Referee.enemydamage);
        Assert.Equal(combo, f.Referee.enemy_hitcount);
        // Heavy hits and long combos bloody the screen.
        Assert.Equal(expected >= 100 || combo > 2 ? 0.5f : 0f, BleedBehavior.BloodAmount);
    }

    [Fact]
    public void LandedPunchesCountNothingWithoutAPunchClipOrWhileStopped()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        int hp = f.Enemy.hp;
        // This call fails for want of a punch clip. The second has the clip but meets a stopped
        // fight, so the two conditions are tested one at a time.
        f.Enemy.GetDamage(50, HitType.L_Hook);
        FightHarness.Enter(f.PlayerAnim, "L_Hook");
        FightSceneController.gamestop = true;
        f.Enemy.GetDamage(50, HitType.L_Hook);
        Assert.Equal(hp, f.Enemy.hp);
        Assert.Equal(0, f.Referee.playerhittargetcount);
        Assert.Equal(0, f.Enemy.rage);
    }

    /// <summary>
    /// Training must keep the tallies going, as the damage total, the 5 rage from one hook and the
    /// landed hit show, while health stays as it was.
    /// </summary>
    [Fact]
    public void TrainingHitsLeaveHealthButCountEverythingElse()
    {
        using var f = FightHarness.Start(GameModelEnum.Training);
        f.ReleaseQuiet();
        FightHarness.Enter(f.PlayerAnim, "L_Hook");
        int hp = f.Enemy.hp;
        f.Enemy.GetDamage(60, HitType.L_Hook);
        Assert.Equal(hp, f.Enemy.hp);
        Assert.True(f.Referee.playerdamage > 0);
        Assert.Equal(5, f.Enemy.rage);
        Assert.Equal(1, f.Referee.playerhittargetcount);
    }

    [Fact]
    public void AJabThrownByTapLandsThroughTheGloveAndHurts()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        // A distance of zero is not taken as being close, so the wait needs a value above 0 and up
        // to 4.6.
        Assert.True(f.Host.RunUntil(() => PlayerMove.distance > 0 && PlayerMove.distance <= 4.6f, 20f), "the player never closed in");
        int hp = f.Enemy.hp;
        f.AI.distance = 10; // the opponent does not read this punch
        // Makes sure that the touch area is the top element at this point; otherwise a missed tap
        // would look like a missed punch.
        Assert.Equal("TouchArea", f.Host.HitAt(new System.Numerics.Vector2(-300, 0))?.Name);
        f.Host.Tap(-300, 0);
        Assert.True(f.Host.RunUntil(() => f.Referee.playerhittargetcount == 1, 2f),
            $"the jab never landed: thrown {f.Referee.playerhitcount} state {f.PlayerAnim.anim!.CurrentStateName} distance {PlayerMove.distance} stamina {f.Player.stamina} enemy {f.EnemyAnim.anim!.CurrentStateName}");
        // playerhitcount tallies punches thrown and playerhittargetcount those that landed, so one
        // tap must give one of each. The tap at x -300 is on the left and yields the left jab.
        Assert.Equal(1, f.Referee.playerhitcount);
        Assert.True(f.Enemy.hp < hp);
        Assert.Equal(HitType.L_Jab, PlayerHitTrigger.playerhittype);
    }
}
