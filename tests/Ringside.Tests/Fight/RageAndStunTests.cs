/*
 * Checks what wears a boxer down and what restores him: rage, stuns, health, stamina and items.
 * Rage is filled by landing jabs through HitPlayer. A stun is tried by setting the referee's combo
 * count and dizzybehittimes, scripting the roll and calling IFStunning. Drains, refills and stun
 * times then run with RunGameSeconds, while the static FightSceneController.gamestop holds the
 * rage drain. Strength gained in rage is kept in the role's otherstrength, next to bonuses from
 * skills.
 */
using Ringside.Data;
using Ringside.Fight;
using Xunit;

namespace Ringside.Tests.Fight;

[Collection("Game")]
public sealed class RageAndStunTests
{
    /// <summary>
    /// Lands jabs with a damage argument of 0, since the callers want the rage that each hit taken
    /// adds. The opponent is first put into the same punch that GetDamage is told about.
    /// </summary>
    private static void HitPlayer(FightHarness f, int times)
    {
        FightHarness.Enter(f.EnemyAnim, "L_Jab");
        for (int i = 0; i < times; i++) f.Player.GetDamage(0, HitType.L_Jab);
    }

    /// <summary>
    /// A full bar is 100, so each hit adds 5, or 10 with the rage skill. One hit short of full, 95
    /// or 90, must not start the rage.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(PlayerState.RageSkill, 10)]
    public void RageFillsFromHitsTakenDoublesStrengthAndDrainsInTwentySeconds(int skill, int hitsToFill)
    {
        using var f = FightHarness.Start(player: p => { p.skill1id = skill; p.basestrength = 70; p.otherstrength = 0; });
        f.ReleaseQuiet();
        HitPlayer(f, hitsToFill - 1);
        Assert.False(f.Player.ragestate);
        HitPlayer(f, 1);
        Assert.True(f.Player.ragestate);
        Assert.Equal(100, f.Player.rage);
        // Doubling adds the base strength of 70 as a bonus in otherstrength, which has to be back
        // at 0 when the rage ends.
        Assert.Equal(140, f.PlayerRole.Strength);

        // Hits taken in rage add nothing; a stopped bout holds the drain.
        HitPlayer(f, 3);
        Assert.Equal(100, f.Player.rage);
        FightSceneController.gamestop = true;
        f.RunGameSeconds(2);
        Assert.Equal(100, f.Player.rage);
        FightSceneController.gamestop = false;

        // Half of the twenty seconds leaves about 50. The further 10.5 s below go just past the
        // end of the drain.
        f.RunGameSeconds(10);
        Assert.InRange(f.Player.rage, 47, 53);
        f.RunGameSeconds(10.5f);
        Assert.False(f.Player.ragestate);
        Assert.Equal(0, f.Player.rage);
        Assert.Equal(0, f.PlayerRole.otherstrength);
    }

    [Fact]
    public void EndingRageTakesBackOnlyItsOwnBonus()
    {
        using var f = FightHarness.Start(player: p => { p.basestrength = 60; p.otherstrength = 0; });
        f.ReleaseQuiet();
        HitPlayer(f, 20);
        var buff = new SkillClass { id = 1011, skilltype = SkillType.Buff, addstrength = 15, addstamina = 0, duration = 30 };
        f.PlayerAnim.UseSkill(buff);
        // Rage adds the base strength of 60 and the skill adds 15 to the same field. StopRage must
        // subtract its 60 and not clear the field, or the skill's bonus would be lost while it
        // still runs.
        Assert.Equal(60 + 15, f.PlayerRole.otherstrength);
        f.Player.StopRage();
        Assert.Equal(15, f.PlayerRole.otherstrength);
    }

    [Fact]
    public void AKnockedDownBoxerLosesRageAtOnce()
    {
        using var f = FightHarness.Start(player: p => { p.basestrength = 50; p.otherstrength = 0; }, opponents: o => o.basestrength = 200);
        f.ReleaseQuiet();
        HitPlayer(f, 20);
        Assert.True(f.Player.ragestate);
        f.Player.hp = 10;
        FightHarness.Enter(f.EnemyAnim, "R_Hook");
        // The blow is far larger than the 10 health left, and health stops at 0 instead of going
        // negative.
        f.Player.GetDamage(100, HitType.R_Hook);
        Assert.Equal(0, f.Player.hp);
        Assert.False(f.Player.ragestate);
        Assert.Equal(0, f.PlayerRole.otherstrength);
        Assert.True(f.PlayerAnim.anim!.GetBool(FightNames.Dead));
    }

    [Fact]
    public void TheThirdStunOfTheOpponentScoresTheAchievementOnce()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        var stars = f.Achievement(EnemyState.ThirdStunAchievement);
        int start = stars.count;
        f.Referee.hitcount = 2;
        f.Enemy.dizzybehittimes = 0;
        // A 0 would stun if it were drawn, so finding it still in the script shows that a short
        // combo never reaches the roll.
        f.Process.Random.Script(0);
        f.Enemy.IFStunning();
        Assert.False(f.Enemy.stuning); // a combo below three never stuns, and draws nothing
        Assert.Equal(1, f.Process.Random.ScriptedRemaining);
        // The unused 0 must not be the next number drawn, or the roll meant to miss would hit.
        f.Process.Random.Reseed(1);
        f.Process.Random.Script(9);
        f.Referee.hitcount = 3;
        f.Enemy.IFStunning();
        Assert.False(f.Enemy.stuning); // the roll missed (30 % chance)
        for (int stun = 1; stun <= 4; stun++)
        {
            // A stun leaves this counter at 3, and the next one can start only from 0.
            f.Enemy.dizzybehittimes = 0;
            // With a 30 % chance in ten values, 2 is the highest draw that still stuns.
            f.Process.Random.Script(2);
            f.Enemy.IFStunning();
            Assert.True(f.Enemy.stuning);
            Assert.Equal(3, f.Enemy.dizzybehittimes);
            Assert.Equal(stun, f.Enemy.stuncount);
            // The third stun adds one to the count and the fourth adds nothing, so the total stays
            // at start + 1.
            Assert.Equal(start + (stun >= 3 ? 1 : 0), stars.count);
            f.Enemy.StopDizzy();
        }
    }

    [Fact]
    public void VitalsFollowTheRecordStaminaRefillsOnlyAtRestAndTheBarsShowEachShare()
    {
        using var f = FightHarness.Start(player: p => (p.basehealth, p.otherhealth, p.basestamina, p.otherstamina) = (100, 0, 30, 0));
        f.ReleaseQuiet();
        var p = f.Player;
        // A health record of 100 gives 2000 points, so the loss of 500 further down leaves 1500 of
        // 2000, or 0.75 of the bar.
        Assert.Equal((2000, 2000, 20f), (p.maxhp, p.hp, p.maxstamina));

        // A tenth a step, only in guard or at rest, never past the maximum; the bar follows.
        p.stamina = 5f;
        FightHarness.Enter(f.PlayerAnim, "L_Jab");
        p.AutoAddStamina();
        Assert.Equal(5f, p.stamina);
        FightHarness.Enter(f.PlayerAnim, "Idle");
        p.AutoAddStamina();
        Assert.Equal(5.1f, p.stamina, 3);
        Assert.Equal(5.1f / 20f, p.staminabar!.FillAmount, 3);
        // A full step would give 20.05, so this one has to be cut at the maximum of 20.
        p.stamina = 19.95f;
        p.AutoAddStamina();
        Assert.Equal((20f, 1f), (p.stamina, p.staminabar.FillAmount));

        // Both health bars settle on the share of health left, the trailing one later.
        p.GetHealth(-500);
        f.RunGameSeconds(1f);
        Assert.Equal(0.75f, p.healthbar!.FillAmount, 2);
        Assert.Equal(0.75f, p.healthbar2!.FillAmount, 2);

        // The rage bar shows the share of a full bar as rage drains.
        (p.ragestate, p.rage) = (true, 51);
        // One drain step takes rage from 51 to 50, and the bar has to settle on 0.50 and not on
        // 0.51.
        p.InvokeRageSub();
        FightSceneController.gamestop = true; // holds the drain while the bar catches up
        f.RunGameSeconds(0.3f);
        Assert.Equal(0.5f, p.RageBar!.FillAmount, 2);
        FightSceneController.gamestop = false;
        p.StopRage();
    }

    [Fact]
    public void AStunEndsAfterThreeHitsOrFiveSeconds()
    {
        using var f = FightHarness.Start(opponents: o => o.basehealth = 150);
        f.ReleaseQuiet();
        f.Referee.hitcount = 3;
        f.Enemy.dizzybehittimes = 0;
        f.Process.Random.Script(0);
        f.Enemy.IFStunning();
        Assert.True(f.EnemyAnim.anim!.GetBool(FightNames.KnockedToDizzy));
        FightHarness.Enter(f.PlayerAnim, "L_Jab");
        // The stun gives the counter three hits to use up. The third ends it and puts the counter
        // at -3, which holds off the next stun.
        for (int i = 0; i < 3; i++) f.Enemy.GetDamage(1, HitType.L_Jab);
        Assert.False(f.Enemy.stuning);
        Assert.Equal(-3, f.Enemy.dizzybehittimes);
        Assert.False(f.EnemyAnim.anim.GetBool(FightNames.KnockedToDizzy));

        // From −3 it takes three hits before the next stun can start, however long they take.
        for (int i = 0; i < 3; i++) f.Enemy.GetDamage(1, HitType.L_Jab);
        f.RunGameSeconds(6f);
        Assert.Equal(0, f.Enemy.dizzybehittimes);
        f.Referee.hitcount = 3; // the combo of the hits has lapsed meanwhile
        f.Process.Random.Script(0);
        f.Enemy.IFStunning();
        Assert.True(f.Enemy.stuning);
        // 4.8 s and then 5.2 s in all bracket the five-second limit.
        f.RunGameSeconds(4.8f);
        Assert.True(f.Enemy.stuning);
        f.RunGameSeconds(0.4f);
        Assert.False(f.Enemy.stuning);
    }

    [Fact]
    public void ThePlayerIsStunnedOnlyOnceTheOpponentHasThrownThreePunches()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        f.Player.dizzybehittimes = 0;
        f.Referee.enemyhitcount = 2;
        // One scripted draw serves both calls, because with two punches the roll is not taken and
        // the 0 is left for the second call.
        f.Process.Random.Script(0);
        f.Player.IFStunning();
        Assert.False(f.Player.stuning);
        f.Referee.enemyhitcount = 3;
        f.Player.IFStunning();
        Assert.True(f.Player.stuning);
    }

    [Fact]
    public void HealthRegainsFiveEveryThreeSecondsOrFifteenWithTheSkill()
    {
        foreach (var (skill, gain) in new[] { (0, 5), (PlayerState.RegainSkill, 15) })
        {
            using var f = FightHarness.Start(player: p => p.skill2id = skill);
            f.ReleaseQuiet();
            // The timer starts at a full period, so 3.05 s holds exactly one refill, and 100
            // points of missing health leave room for all of it.
            f.Player.replayhptimer = 3;
            f.Player.hp = f.Player.maxhp - 100;
            f.RunGameSeconds(3.05f);
            Assert.Equal(f.Player.maxhp - 100 + gain, f.Player.hp);
        }
    }

    [Fact]
    public void ItemsRefillAndRunOut()
    {
        using var f = FightHarness.Start(player: p => { p.healpackcount = 1; p.batterycount = 1; });
        f.ReleaseQuiet();
        f.Player.hp = f.Player.maxhp - 30;
        f.Player.OnHealthBtnClick();
        Assert.Equal(f.Player.maxhp, f.Player.hp);
        Assert.Equal(0, f.PlayerRole.healpackcount);
        // The only pack is used up, so a second click must change neither the health nor the
        // count.
        f.Player.hp = 50;
        f.Player.OnHealthBtnClick();
        Assert.Equal(50, f.Player.hp);

        f.Player.stamina = 1;
        f.Player.OnBattryBtnClick();
        Assert.Equal(f.Player.maxstamina, f.Player.stamina);
        f.Player.stamina = 1;
        f.Player.OnBattryBtnClick();
        Assert.Equal(1, f.Player.stamina);
        Assert.Equal(0, f.PlayerRole.batterycount);
    }

    [Fact]
    public void RecoveryBetweenRoundsGivesHalfTheMaximum()
    {
        using var f = FightHarness.Start();
        f.Player.hp = 0;
        f.Player.NextGroundHp();
        Assert.Equal(f.Player.maxhp / 2, f.Player.hp);
        // Just over half plus another half would pass the maximum (1001 + 1000 for 2000), so the
        // result is capped there.
        f.Player.hp = f.Player.maxhp / 2 + 1;
        f.Player.NextGroundHp();
        Assert.Equal(f.Player.maxhp, f.Player.hp);
    }
}
