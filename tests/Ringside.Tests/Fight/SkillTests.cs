/*
 * Checks what skills do in a fight: action skills refill stamina and can serve as counters, buffs
 * lend strength and stamina for a time, and a passive skill changes nothing when used. It also
 * covers the critical roll, the rage that overrides it and the bookkeeping of lent strength. Most
 * tests start a fight, call ReleaseQuiet, use a skill through the player's animation component and
 * read the fighter, role or clock. Random rolls are scripted just before the call that draws them.
 */
using Ringside.Data;
using Ringside.Fight;
using Ringside.Scenes.Fight;
using Xunit;

namespace Ringside.Tests.Fight;

[Collection("Game")]
public sealed class SkillTests
{
    /// <summary>
    /// The tests count on the table's kinds: 1002 and 1004 act as action skills, 1005 as a passive
    /// one.
    /// </summary>
    private static SkillClass Skill(int id) => GameDataReader.skilldict[id];

    [Fact]
    public void AnActionSkillRefillsStaminaAndHalvesTheNextRefill()
    {
        using var f = FightHarness.Start(player: p => p.basestamina = 150);
        f.ReleaseQuiet();
        // The figures below rest on this maximum of 100, which a base stamina of 150 gives here.
        Assert.Equal(100f, f.Player.maxstamina, 3);
        var combo = Skill(1002);
        f.Player.stamina = 20;
        f.PlayerAnim.UseSkill(combo);
        Assert.Equal(100f, f.Player.stamina, 3);
        Assert.True(f.Player.substaminahalf);
        // The animator enters the skill's state only when a frame has run.
        f.Host.Frame();
        Assert.StartsWith("Skill1", f.PlayerAnim.anim!.CurrentStateName);

        f.Player.stamina = 20;
        f.PlayerAnim.UseSkill(combo);
        // The second use in a row adds half of the maximum: 20 + 100 / 2 = 70, where the first use
        // filled the bar.
        Assert.Equal(70f, f.Player.stamina, 3);
        // An ordinary punch request ends the halving.
        f.Touch.PlayHitAnim(HitType.L_Jab);
        Assert.False(f.Player.substaminahalf);
    }

    [Fact]
    public void AnActionSkillInTheCounterWindowCountsAsACounterAndEndsTheSlowMotion()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        f.Host.TapObject(UiNames.Canvas + "/" + UiNames.DodgeButton);
        // The dodge opens its window some frames after the tap. The hit must arrive while sway is
        // set, since that is what starts the slow motion the skill then ends.
        Assert.True(f.Host.RunUntil(() => f.PlayerEvents.sway, 1f));
        FightHarness.Enter(f.EnemyAnim, "L_Jab");
        f.PlayerAnim.BeHit(HitType.L_Jab, true);
        Assert.Equal(0.2f, f.Process.Clock.TimeScale);
        var dizzy = f.Achievement(PlayerAnim.ActionSkillOnDizzyAchievement);
        int before = dizzy.count;
        f.PlayerAnim.UseSkill(Skill(1004));
        Assert.Equal(1, f.Referee.playercounterattackcounts);
        Assert.Equal(1f, f.Process.Clock.TimeScale);
        Assert.False(f.PlayerEvents.sway);
        // The opponent was in a jab, so the dizzy achievement must not move; it scores only below,
        // from the KnockedToDizzy clip.
        Assert.Equal(before, dizzy.count);

        FightHarness.Enter(f.EnemyAnim, "KnockedToDizzy");
        f.PlayerAnim.UseSkill(Skill(1004));
        Assert.Equal(before + 1, dizzy.count);
    }

    [Fact]
    public void ABuffRaisesStrengthAndStaminaForItsDurationAndShowsItsIcon()
    {
        using var f = FightHarness.Start(player: p => { p.basestrength = 50; p.otherstrength = 0; });
        f.ReleaseQuiet();
        // Built by hand so that the amounts and the 8 s do not depend on the skill table.
        var buff = new SkillClass { id = 1003, skilltype = SkillType.Buff, addstrength = 20, addstamina = 30, duration = 8 };
        float max = f.Player.maxstamina;
        f.Player.stamina = 5;
        f.PlayerAnim.UseSkill(buff);
        Assert.Equal(70, f.PlayerRole.Strength);
        Assert.Equal(max + 30, f.Player.maxstamina, 3);
        // The buff also fills the bar to the raised maximum, starting from 5.
        Assert.Equal(f.Player.maxstamina, f.Player.stamina, 3);
        var box = f.Reg.skillStateBox!;
        Assert.True(box.skill2!.ActiveSelf);
        Assert.False(box.skill1!.ActiveSelf);

        f.RunGameSeconds(8.1f);
        Assert.Equal(50, f.PlayerRole.Strength);
        Assert.Equal(max, f.Player.maxstamina, 3);
        Assert.True(box.skill2.ActiveSelf); // the icon runs a fixed 10 s
        // 8.1 + 2 = 10.1 s, just past the icon's own running time.
        f.RunGameSeconds(2f);
        Assert.False(box.skill2.ActiveSelf);
    }

    /// <summary>
    /// The rows bracket the thresholds. With the skill a roll of 50 fails and 60 passes; without it
    /// 60 fails and 91 passes.
    /// </summary>
    [Theory]
    [InlineData(0, 60, false)]
    [InlineData(PlayerState.CriticalSkill, 60, true)]
    [InlineData(PlayerState.CriticalSkill, 50, false)]
    [InlineData(0, 91, true)]
    public void TheCriticalRollDependsOnTheKillerEyeSkill(int skill, int roll, bool critical)
    {
        using var f = FightHarness.Start(player: p => p.skill1id = skill);
        f.ReleaseQuiet();
        f.Process.Random.Script(roll);
        // The argument picks the hand: 1 is the left glove, whose glow is read below, and FireEnd
        // must get the same value.
        f.PlayerEvents.FireStart(1);
        Assert.Equal(critical, f.Player.baoji);
        // A critical punch lights its glove until the punch's fire end.
        var glow = f.PlayerEvents.leftfire!.fireparticle!;
        Assert.Equal(critical, glow.ActiveSelf);
        f.PlayerEvents.FireEnd(1);
        Assert.False(glow.ActiveSelf);
    }

    [Fact]
    public void InRageEveryPunchIsCritical()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        FightHarness.Enter(f.EnemyAnim, "L_Jab");
        for (int i = 0; i < 20; i++) f.Player.GetDamage(0, HitType.L_Jab);
        Assert.True(f.Player.ragestate);
        // A roll of 1 lies below the 50 that fails even with the skill, so the critical hit can
        // only come from the rage.
        f.Process.Random.Script(1);
        f.PlayerEvents.FireStart(0);
        Assert.True(f.Player.baoji);
        f.Enemy.ragestate = true;
        // The opponent's punch draws its own roll, so a second value is scripted.
        f.Process.Random.Script(1);
        f.EnemyAnim.FireStart(0);
        Assert.True(f.Enemy.baoji);
    }

    [Fact]
    public void LentStrengthIsTakenBackOnceEachAndNothingStaysLent()
    {
        var role = new RoleInfoClass { otherstrength = 3 };
        // The count is static and may already hold loans, so the first checks are relative to it.
        // RemoveAll clears the whole list, so the last one expects exactly 0.
        int lentBefore = TransientStrength.ActiveCount;
        var rage = TransientStrength.Add(role, 10);
        var buff = TransientStrength.Add(role, 5);
        Assert.Equal((18, lentBefore + 2), (role.otherstrength, TransientStrength.ActiveCount));
        TransientStrength.Remove(rage);
        // Removing a loan twice takes it back once: 3 + 10 + 5 = 18 falls to 8, not to -2.
        TransientStrength.Remove(rage);
        Assert.Equal((8, lentBefore + 1), (role.otherstrength, TransientStrength.ActiveCount));
        Assert.False(rage.active);
        TransientStrength.RemoveAll();
        Assert.Equal((3, 0), (role.otherstrength, TransientStrength.ActiveCount));
        Assert.False(buff.active);
    }

    [Fact]
    public void APassiveSkillDoesNothingWhenUsed()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        float stamina = f.Player.stamina;
        int strength = f.PlayerRole.Strength;
        f.PlayerAnim.UseSkill(Skill(1005));
        Assert.Equal(stamina, f.Player.stamina);
        Assert.Equal(strength, f.PlayerRole.Strength);
        Assert.False(f.Player.substaminahalf);
    }
}
