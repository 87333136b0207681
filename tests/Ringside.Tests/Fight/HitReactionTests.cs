/*
 * Covers what follows a punch: hit-stop, reaction, sound, damage, guards, dodges and the counter
 * window. Tests enter at different depths: some call BeHit on the defender, some feed a fist
 * sensor a collision, and some open and close the hit window as the punch clip's events would. The
 * attacker's animator is put into a punch state first, so that the hit counts. Results are read
 * from the referee's counters, the fighters' health and the game clock's time scale, which a hit
 * sets to 0 and a dodge by the player sets to CounterTimeScale.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Scenes.Fight;
using Xunit;

namespace Ringside.Tests.Fight;

/// <summary>
/// The fights share static state such as gamestop, PlayerMove.distance and the PlayerHitTrigger
/// flags. Classes in one xUnit collection do not run in parallel, which keeps one test from
/// changing another's bout midway.
/// </summary>
[Collection("Game")]
public sealed class HitReactionTests
{
    [Theory]
    [InlineData(HitType.L_Hook, "Knocked_Left")]
    [InlineData(HitType.L_Jab, "Knocked_Left")]
    [InlineData(HitType.R_Uppercut, "Knocked_Back")]
    [InlineData(HitType.R_Jab, "Knocked_Rgitht")]
    public void ALandedPunchFreezesTheFightAndPlaysItsReaction(HitType type, string reaction)
    {
        using var f = FightHarness.Start(opponents: o => o.basehealth = 150);
        f.ReleaseQuiet();
        FightHarness.Enter(f.PlayerAnim, FightNames.Of(FightNames.ParamOf(type)));
        int hp = f.Enemy.hp;
        f.EnemyAnim.BeHit(type, candamage: true);
        Assert.Equal(0f, f.Process.Clock.TimeScale);
        Assert.True(f.EnemyAnim.anim!.IsTriggerSet(reaction));
        Assert.True(f.Enemy.hp < hp);
        // The hit-stop lifts by a tenth a frame.
        f.Host.RunFrames(5);
        // From 0, five frames at 0.1 each give about 0.5; the range leaves room for rounding and
        // for half a step.
        Assert.InRange(f.Process.Clock.TimeScale, 0.45f, 0.55f);
        f.Host.RunFrames(6);
        // Eleven frames would add up to 1.1, so this also shows that the scale stops at exactly 1.
        Assert.Equal(1f, f.Process.Clock.TimeScale);
        Assert.False(f.EnemyAnim.pausest);
    }

    /// <summary>
    /// Each kind of punch has two takes and either may play, so the test accepts both. The guarded
    /// case throws an uppercut yet expects the guard's own pair, which shows that a guard overrides
    /// the punch type.
    /// </summary>
    [Theory]
    [InlineData(HitType.L_Jab, false, "sfx12", "sfx13")]
    [InlineData(HitType.R_Hook, false, "sfx14", "sfx15")]
    [InlineData(HitType.L_Uppercut, false, "sfx16", "sfx17")]
    [InlineData(HitType.R_Uppercut, true, "sfx18", "sfx19")]
    public void APunchSoundsByItsTypeAndByWhetherTheGuardStoppedIt(HitType type, bool guarded, string takeA, string takeB)
    {
        using var f = FightHarness.Start(opponents: o => o.basehealth = 150);
        f.ReleaseQuiet();
        if (guarded) f.AI.battlestate = RoleBattleState.Defence;
        FightHarness.Enter(f.PlayerAnim, FightNames.Of(FightNames.ParamOf(type)));
        // Sounds played since the scene loaded would otherwise be counted by the Single check
        // below.
        f.Host.Audio.EffectsPlayed.Clear();
        f.EnemyAnim.BeHit(type, candamage: true);
        var played = Assert.Single(f.Host.Audio.EffectsPlayed);
        Assert.Contains(played, new[] { takeA, takeB });
    }

    /// <summary>
    /// With canbehit off the defender still loses health, but the reaction trigger stays unset, so
    /// the defender's own punch is not cut short.
    /// </summary>
    [Fact]
    public void APunchLandingDuringTheDefendersFollowThroughHurtsWithoutAReaction()
    {
        using var f = FightHarness.Start(opponents: o => o.basehealth = 150);
        f.ReleaseQuiet();
        FightHarness.Enter(f.PlayerAnim, "L_Hook");
        FightHarness.Enter(f.EnemyAnim, "R_Hook");
        f.EnemyAnim.canbehit = false; // past its own impact
        int hp = f.Enemy.hp;
        f.EnemyAnim.BeHit(HitType.L_Hook, true);
        Assert.True(f.Enemy.hp < hp);
        Assert.False(f.EnemyAnim.anim!.IsTriggerSet("Knocked_Left"));
    }

    /// <summary>
    /// candamage false keeps the freeze and the reaction but leaves health alone, and the punch is
    /// not counted as landed in the referee's tally.
    /// </summary>
    [Fact]
    public void APunchWithoutStaminaReactsButDealsNothing()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        FightHarness.Enter(f.PlayerAnim, "L_Jab");
        int hp = f.Enemy.hp;
        f.EnemyAnim.BeHit(HitType.L_Jab, candamage: false);
        Assert.Equal(0f, f.Process.Clock.TimeScale);
        Assert.True(f.EnemyAnim.anim!.IsTriggerSet("Knocked_Left"));
        Assert.Equal(hp, f.Enemy.hp);
        Assert.Equal(0, f.Referee.playerhittargetcount);
    }

    [Fact]
    public void TheOpponentsGuardStopsThreePunchesAndBreaksOnTheFourth()
    {
        using var f = FightHarness.Start(opponents: o => o.basehealth = 150);
        f.ReleaseQuiet();
        f.AI.battlestate = RoleBattleState.Defence;
        FightHarness.Enter(f.PlayerAnim, "R_Hook");
        int hp = f.Enemy.hp;
        for (int i = 1; i <= 3; i++)
        {
            // No frames run between these calls, so the count of stopped punches has no time to
            // lapse.
            f.EnemyAnim.ChooseBeHitAnim(HitType.R_Hook, true);
            Assert.Equal(hp, f.Enemy.hp);
            Assert.Equal(i, f.EnemyAnim.defencdtimes);
            Assert.True(f.EnemyAnim.anim!.IsTriggerSet("Knocked_Def_R"));
        }
        f.EnemyAnim.ChooseBeHitAnim(HitType.R_Hook, true);
        int raw = FightNames.RawDamage(HitType.R_Hook, f.PlayerRole.Strength);
        // The punch that breaks the guard does its raw damage less a twentieth of the defender's
        // strength, in whole numbers: a strength of 50 takes off 2, not 2.5. The counter then
        // returns to 0, ready for a new guard.
        Assert.Equal(hp - (raw - f.EnemyRole.Strength / 20), f.Enemy.hp);
        Assert.Equal(0, f.EnemyAnim.defencdtimes);
    }

    [Fact]
    public void AFullGuardBanksNoRechargeTimeAndItsMaskShowsTheWait()
    {
        using var f = FightHarness.Start(frame: 0.05f);
        f.ReleaseQuiet();
        var charges = f.Reg.defencecount!;
        f.RunGameSeconds(6f);
        // Six seconds pass with all three charges in hand. If that time were banked, the charge
        // spent next would return after only four more seconds.
        Assert.Equal(0f, charges.cdmask!.FillAmount);
        charges.SubDefenceCount();
        Assert.Equal((2, "2"), (charges.defencecount, charges.DefenceCountText!.Text));
        f.RunGameSeconds(5f);
        // Five of the ten seconds have gone, so the mask is about half full. The steps below reach
        // 9.8 s, still two charges, and then 10.2 s, when the third is back.
        Assert.InRange(charges.cdmask.FillAmount, 0.45f, 0.55f);
        f.RunGameSeconds(4.8f);
        Assert.Equal(2, charges.defencecount);
        f.RunGameSeconds(0.4f);
        Assert.Equal((3, "3"), (charges.defencecount, charges.DefenceCountText.Text));
    }

    [Fact]
    public void BlockChargesStopThreePunchesThenRechargeOneEveryTenSeconds()
    {
        using var f = FightHarness.Start(player: p => p.basehealth = 150);
        f.ReleaseQuiet();
        var block = f.Host.Find(UiNames.Canvas + "/" + UiNames.BlockButton)!;
        f.Host.PointerDown(block.RectTransform.CanvasCenter);
        // The button stays down until the end of the test, but punches are only stopped once the
        // animator has reached the guard state, so wait for it before the first blow.
        Assert.True(f.Host.RunUntil(() => f.PlayerAnim.GetAnimPlayState(AnimParameter.Defence), 2f));
        var charges = f.Reg.defencecount!;
        int hp = f.Player.hp;
        // No frame runs between here and the first BeHit, so this is also the moment the first
        // charge is spent and the recharge starts.
        float firstBlock = f.Process.Clock.Time;
        for (int i = 0; i < 3; i++)
        {
            FightHarness.Enter(f.EnemyAnim, "L_Jab");
            f.Player.replayhptimer = 10;
            f.PlayerAnim.BeHit(HitType.L_Jab, true);
            Assert.Equal(hp, f.Player.hp);
            Assert.Equal(2 - i, charges.defencecount);
            // Wait for the hit-stop to lift and the guard pose to return; otherwise the next punch
            // would meet a boxer still reacting to the last one.
            f.Host.RunUntil(() => f.Process.Clock.TimeScale == 1f && f.PlayerAnim.GetAnimPlayState(AnimParameter.Defence), 3f);
        }
        FightHarness.Enter(f.EnemyAnim, "L_Jab");
        f.PlayerAnim.BeHit(HitType.L_Jab, true);
        Assert.True(f.Player.hp < hp, "with no charges left the guard lets the punch through");
        Assert.Equal("0", charges.DefenceCountText!.Text);

        // The first charge comes back 10 s after the count first dropped below three, the next 10 s later.
        f.RunGameSeconds(firstBlock + 9.8f - f.Process.Clock.Time);
        // The run above subtracts the game time already used, so this is 9.8 s after the first
        // block however long the waits took. The next checks fall at 10.2 s and 20.2 s, which
        // shows that later blocks do not restart the wait.
        Assert.Equal(0, charges.defencecount);
        f.RunGameSeconds(0.4f);
        Assert.Equal(1, charges.defencecount);
        f.RunGameSeconds(10f);
        Assert.Equal(2, charges.defencecount);
        f.Host.PointerUp(block.RectTransform.CanvasCenter);
    }

    [Theory]
    [InlineData(1334, 750, false)]
    [InlineData(1600, 750, true)]
    public void OnVeryWideScreensTheBlockAndDodgeButtonsSitHigher(int width, int height, bool raised)
    {
        using var f = FightHarness.Start(screenWidth: width, screenHeight: height);
        foreach (var path in new[] { UiNames.BlockButton, UiNames.DodgeButton })
        {
            var rect = f.Host.FindAny(UiNames.Canvas)!.Find(path)!.RectTransform;
            // Measured from the screen's bottom edge: 140 units up on a wide screen.
            float bottom = rect.AnchoredPosition.Y + rect.Owner.Parent!.Rect!.ResolvedSize.Y * rect.Anchor.Y;
            // AnchoredPosition counts from the anchor, so the anchor's own height is added first:
            // with an anchor halfway up a 750-unit parent, 375 is added. Comparing with raised
            // makes the narrow case fail if the button sits at the wide-screen height.
            Assert.Equal(raised, Math.Abs(bottom - HitButton.WideScreenY) < 0.5f);
        }
    }

    [Fact]
    public void ADodgedPunchOpensTheCounterWindowThatACounterPunchCloses()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        f.Host.TapObject(UiNames.Canvas + "/" + UiNames.DodgeButton);
        // BeHit only counts as dodged while sway is on, and the tap takes some frames to get
        // there.
        Assert.True(f.Host.RunUntil(() => f.PlayerEvents.sway, 1f), "the dodge button starts a sway");
        float stamina = f.Player.stamina;
        FightHarness.Enter(f.EnemyAnim, "L_Hook");
        f.PlayerAnim.BeHit(HitType.L_Hook, true);
        Assert.Equal(PlayerAnim.CounterTimeScale, f.Process.Clock.TimeScale);
        Assert.Equal(1, f.Referee.playeravoidcount);
        Assert.Equal(f.Player.maxhp, f.Player.hp);
        // A dodge pays 15 stamina but cannot pass the maximum: from 90 of 100 it would give 100,
        // not 105.
        Assert.Equal(Math.Min(f.Player.maxstamina, stamina + 15), f.Player.stamina, 3);
        Assert.Equal(PlayerAttackBestTime.WindowStart, PlayerAttackBestTime._instance!.CursorX, 3);

        // No frames have run since the dodge moved the cursor to the window's start, so this one
        // release is both a counter and a best-time punch. Running frames in between would let the
        // cursor move on.
        f.Touch.Release(new(-200, 0), new(-200, 0));
        Assert.True(PlayerHitTrigger.fanji);
        Assert.True(PlayerHitTrigger.besttime);
        Assert.Equal(1, f.Referee.playercounterattackcounts);
        Assert.Equal(1f, f.Process.Clock.TimeScale);
    }

    /// <summary>Which guard of a fist sensor a case breaks; "none" lands the punch.</summary>
    public enum Broken { None, Stopped, OutOfReach, WrongTag, WindowClosed, Tired }

    /// <summary>
    /// Each case breaks one condition and leaves the rest sound, so a failure points at a single
    /// guard. The same checks run for both fists, except that the stopped bout is tried only with
    /// the player's.
    /// </summary>
    [Theory]
    [InlineData(true, Broken.None)]
    [InlineData(true, Broken.Stopped)]
    [InlineData(true, Broken.OutOfReach)]
    [InlineData(true, Broken.WrongTag)]
    [InlineData(true, Broken.WindowClosed)]
    [InlineData(true, Broken.Tired)]
    [InlineData(false, Broken.None)]
    [InlineData(false, Broken.OutOfReach)]
    [InlineData(false, Broken.WrongTag)]
    [InlineData(false, Broken.WindowClosed)]
    [InlineData(false, Broken.Tired)]
    public void AFistLandsOnlyOnTheOtherBoxerInsideAnOpenWindowWithinReach(bool playerFist, Broken broken)
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        var sensor = f.Host.GetAll<HitTrigger>().First(h => h.triggertype == (playerFist ? TriggerType.Player : TriggerType.Enemy));
        var mine = sensor.GetComponent<Ringside.Engine.TriggerVolume>()!;
        string target = playerFist ? HitTrigger.EnemyTag : HitTrigger.PlayerTag;
        var body = new Ringside.Engine.SceneObject("body") { Tag = broken == Broken.WrongTag ? (playerFist ? HitTrigger.PlayerTag : HitTrigger.EnemyTag) : target };
        var other = body.AddComponent<Ringside.Engine.TriggerVolume>();
        // The sound cases sit on the bounds: a fist lands at full reach and with exactly 2 stamina.
        PlayerMove.distance = broken == Broken.OutOfReach ? HitTrigger.Reach + 0.01f : HitTrigger.Reach;
        FighterState defender = playerFist ? f.Enemy : f.Player;
        int hp = defender.hp;
        if (playerFist)
        {
            FightHarness.Enter(f.PlayerAnim, "R_Jab");
            f.PlayerEvents.CanTriggerStart((int)HitType.R_Jab);
            // The flag is cleared directly because CanTriggerEnd does more than close the window:
            // it can also credit a dodge.
            if (broken == Broken.WindowClosed) f.PlayerEvents.cantrigger = false;
            f.Player.stamina = broken == Broken.Tired ? 1.99f : 2f;
        }
        else
        {
            FightHarness.Enter(f.EnemyAnim, "R_Jab");
            f.EnemyAnim.CanTriggerStart((int)HitType.R_Jab);
            if (broken == Broken.WindowClosed) EnemyAnim.cantrigger = false;
            f.Enemy.stamina = broken == Broken.Tired ? 1.99f : 2f;
        }
        if (broken == Broken.Stopped) FightSceneController.gamestop = true;
        sensor.OnTriggerEnter(mine, other);
        // gamestop is static, so it is put back before the checks, where a failed assert would
        // otherwise leave it set.
        FightSceneController.gamestop = false;

        // Here landing means touching the body, so a tired punch counts although it takes no
        // health.
        bool lands = broken is Broken.None or Broken.Tired;
        int landed = playerFist ? f.Referee.playerhittargetcount : f.Referee.enemyhittargetcount;
        Assert.Equal(broken == Broken.None, defender.hp < hp);
        // A tired fist still meets the body and closes its window, but does no damage.
        Assert.Equal(broken == Broken.None ? 1 : 0, landed);
        bool open = playerFist ? f.PlayerEvents.cantrigger : EnemyAnim.cantrigger;
        // A refused contact leaves the window open for a later one. OutOfReach, for example, does
        // not land and began open, so it stays open; None and Tired use the window up.
        Assert.Equal(!lands && broken != Broken.WindowClosed, open);
    }

    [Theory]
    [InlineData(false, true)]  // the opponent sways and the player's fist meets it
    [InlineData(false, false)] // the opponent sways and the player's hit window closes without contact
    [InlineData(true, false)]  // the player sways and the opponent's window closes without contact
    public void APunchIntoASwayIsTheDefendersDodgeWhetherOrNotTheFistTouches(bool playerSways, bool contact)
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        // Both combo counts start above zero so that the reset to 0 after a dodge can be seen.
        f.Referee.hitcount = 2;
        f.Referee.enemy_hitcount = 2;
        PlayerMove.distance = HitTrigger.Reach - 1;
        int hp = playerSways ? f.Player.hp : f.Enemy.hp;
        if (playerSways)
        {
            f.PlayerEvents.sway = true;
            FightHarness.Enter(f.EnemyAnim, "L_Hook");
            // Opening and closing the window with no BeHit between them is a punch that never
            // touches; the dodge is credited at the close.
            f.EnemyAnim.CanTriggerStart((int)HitType.L_Hook);
            f.EnemyAnim.CanTriggerEnd();
            Assert.Equal(1, f.Referee.playeravoidcount);
            Assert.Equal(0, f.Referee.enemy_hitcount);
            Assert.Equal(PlayerAnim.CounterTimeScale, f.Process.Clock.TimeScale);
            Assert.Equal(hp, f.Player.hp);
            return;
        }
        f.EnemyAnim.sway = true;
        FightHarness.Enter(f.PlayerAnim, "R_Jab");
        f.PlayerEvents.CanTriggerStart((int)HitType.R_Jab);
        // Either path must give the same result: one dodge and one counter for the opponent, the
        // player's combo lost, and no damage.
        if (contact) f.EnemyAnim.BeHit(HitType.R_Jab, true);
        else f.PlayerEvents.CanTriggerEnd();
        Assert.Equal(1, f.Referee.enemyavoidcount);
        Assert.Equal(1, f.Referee.enemycounterattackcounts);
        // The dodge itself moves the opponent to Attack, since ReleaseQuiet has switched off its
        // own decisions.
        Assert.Equal(RoleBattleState.Attack, f.AI.battlestate);
        Assert.Equal(0, f.Referee.hitcount);
        Assert.Equal(hp, f.Enemy.hp);
        Assert.Equal(0, f.Referee.playerhittargetcount);
    }

    /// <summary>
    /// The two halves each remove one condition for a dodge: first the sway, then the reach.
    /// </summary>
    [Fact]
    public void AWindowThatClosesAwayFromASwayOrOutOfReachCreditsNoDodge()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        PlayerMove.distance = HitTrigger.Reach - 1;
        FightHarness.Enter(f.PlayerAnim, "R_Jab");
        f.PlayerEvents.CanTriggerStart((int)HitType.R_Jab);
        f.PlayerEvents.CanTriggerEnd();
        Assert.Equal(0, f.Referee.enemyavoidcount);

        f.EnemyAnim.sway = true;
        FightHarness.Enter(f.PlayerAnim, "R_Jab");
        f.PlayerEvents.CanTriggerStart((int)HitType.R_Jab);
        // The distance is changed after the window opens, so a passing test shows that reach is
        // judged at the moment it closes.
        PlayerMove.distance = HitTrigger.Reach + 1;
        f.PlayerEvents.CanTriggerEnd();
        Assert.Equal(0, f.Referee.enemyavoidcount);
    }

    [Fact]
    public void WithoutACounterTheSlowMotionEndsWhenThePlayerIsBackOnGuard()
    {
        using var f = FightHarness.Start();
        f.ReleaseQuiet();
        f.Host.TapObject(UiNames.Canvas + "/" + UiNames.DodgeButton);
        Assert.True(f.Host.RunUntil(() => f.PlayerEvents.sway, 1f));
        FightHarness.Enter(f.EnemyAnim, "R_Jab");
        f.PlayerAnim.BeHit(HitType.R_Jab, true);
        float start = f.Process.Clock.Time;
        Assert.True(f.Host.RunUntil(() => f.Process.Clock.TimeScale == 1f, 10f));
        float window = f.Process.Clock.Time - start;
        // Measured on the slowed game clock, so the wait lasts longer in real time. It ends after
        // one game second at the latest, with 0.01 allowed for the last frame.
        Assert.InRange(window, 0.1f, 1.01f);
        // An end before the one-second limit is accepted only if the player is back in Idle.
        Assert.True(f.PlayerAnim.GetAnimPlayState(AnimParameter.Idle) || window > 0.99f);
    }
}
