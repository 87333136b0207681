/*
 * Counts both boxers' combos and moves the bout between fighting, counting and round breaks. The
 * bell enters at RoundFinish, a fall at PlayerBeKnockedDown; both stop play through gamestop,
 * while roundover and counting record which of them is still pending. A count ends in RoleReStand,
 * followed by BackOnFeet when the get-up clip finishes, or in KO. AfterRoundEnd chooses the round
 * summary, the statistics or the main scene, and ToNextRound prepares the following round.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.FightUI;
using Ringside.Scenes;

namespace Ringside.Fight;

/// <summary>Combos and the transitions of the bout: round end, knockdown, get-up, knock-out, next round.</summary>
public sealed partial class FightSceneController
{
    public const int FirstRoundKoAchievement = 1004;
    public const int FlawlessKoAchievement = 1007;

    public void AddHitCount()
    {
        playerhittargetcount = _playerhittargetcount + 1;
        // A timer below zero means the window has lapsed, so the combo restarts at 1; after
        // ExitHitCount both timer and count are 0, which also gives 1.
        hitcount = hittimer >= 0 ? hitcount + 1 : 1;
        hittimer = ComboWindow;
        ShowCombo(hitgo, true);
        playerhitnumber?.UpdateInfo(hitcount);
        // Landing a punch ends the other boxer's combo; AddEnemyHitCount does the same in reverse,
        // so the two don't run side by side.
        ExitEnemyHitCount();
    }

    public void AddEnemyHitCount()
    {
        enemyhittargetcount = _enemyhittargetcount + 1;
        enemy_hitcount = enemy_hittimer >= 0 ? enemy_hitcount + 1 : 1;
        enemy_hittimer = ComboWindow;
        ShowCombo(enemy_hitgo, true);
        enemyhitnumber?.UpdateInfo(enemy_hitcount);
        ExitHitCount();
    }

    public void ExitHitCount()
    {
        // Handed over before the reset below, or 0 would be reported.
        playerhighestcombo = hitcount;
        ShowCombo(hitgo, false);
        hittimer = 0;
        hitcount = 0;
    }

    public void ExitEnemyHitCount()
    {
        enemyhighestcombo = enemy_hitcount;
        ShowCombo(enemy_hitgo, false);
        enemy_hittimer = 0;
        enemy_hitcount = 0;
    }

    /// <summary>
    /// Leaves hittimer as it is, unlike ExitHitCount; with the count at 0 the next hit is 1
    /// whatever the timer says.
    /// </summary>
    private void EndPlayerCombo()
    {
        playerhighestcombo = hitcount;
        hitcount = 0;
        ShowCombo(hitgo, false);
    }

    private void EndEnemyCombo()
    {
        enemyhighestcombo = enemy_hitcount;
        enemy_hitcount = 0;
        ShowCombo(enemy_hitgo, false);
    }

    private static void ShowCombo(SceneObject? display, bool show)
    {
        if (display == null) return;
        float target = show ? 1f : 0f;
        // Hiding an already hidden display happens on every idle window; skip the tween.
        if (!show && display.Transform.LocalScale.X == 0f) return;
        display.Transform.DoScale(target, 0.3f);
    }

    public void RoundFinish()
    {
        ExitHitCount();
        ExitEnemyHitCount();
        gamestop = true;
        roundover = true;
        LowerGuards();
        // The one-second tween acts as a delay, after which AfterBell looks whether a boxer is
        // down.
        Transform.DoScale(1f, 1f).OnComplete(AfterBell);
    }

    /// <summary>
    /// A boxer already falling at the bell is counted first: the summary or the statistics wait
    /// for the count's outcome, so only one of them is ever on screen.
    /// </summary>
    private void AfterBell()
    {
        // The round end is only postponed: roundover stays set, so BackOnFeet finishes the round
        // later, or KO closes the bout itself.
        if (BoxerDown) return;
        AfterRoundEnd();
    }

    /// <summary>A knockdown is being counted, or a boxer has fallen and its count is still to come.</summary>
    public bool BoxerDown => counting || playerstate is { hp: 0 } || enemystate is { hp: 0 };

    /// <summary>The get-up clip has ended: the bout resumes, or a round whose bell went meanwhile ends now.</summary>
    public void BackOnFeet()
    {
        counting = false;
        if (roundover)
        {
            AfterRoundEnd();
            return;
        }
        gamestop = false;
    }

    private void AfterRoundEnd()
    {
        // round counts from zero: with maxround 3, rounds 0 and 1 lead to the summary and round 2
        // ends the bout.
        if (round + 1 != maxround)
        {
            FightSceneUIController._instance?.ShowRoundFinash(round);
            return;
        }
        if (!tutorialing)
        {
            FightSceneUIController._instance?.gamestatistics?.Show(rounds, round);
            return;
        }
        tutorialing = false;
        Scenes.Load(SceneNames.Main);
    }

    public void ToNextRound()
    {
        roundover = false;
        LowerGuards();
        round++;
        playerstate?.NextGroundHp();
        enemystate?.NextGroundHp();
        FightSceneScriptManager._instance?.readyfight?.Show();
        RoundTime._instance?.InitRoundInfo();
        FightSceneUIController._instance?.ResetSkill();
    }

    public void PlayerBeKnockedDown(bool player)
    {
        // Remembered because RoleReStand and KO use it to tell which boxer fell.
        playerbeknocked = player;
        FightRumble.KnockedDown(player);
        if (player) GameResult.result.knockedow += 1;
        else GameResult.result.knockdown += 1;
        var cam = CameraController._instance;
        if (cam != null)
        {
            cam.lookatplayer = player;
            cam.canmove = true;
        }
        ExitHitCount();
        ExitEnemyHitCount();
        gamestop = true;
        // Set now although the count starts a second later, so that a bell in between finds
        // BoxerDown true and waits.
        counting = true;
        ZorKit.Delay(this, 1f, player ? StartPlayerCount : StartEnemyCount);
    }

    private static void StartPlayerCount() => FightSceneScriptManager._instance?.counddown?.Show(true);

    private static void StartEnemyCount() => FightSceneScriptManager._instance?.counddown?.Show(false);

    /// <summary>The boxer down last gets up; the revive path calls it the same way.</summary>
    public void RoleReStand(bool playvedio)
    {
        // Only health and pose are restored here; gamestop and counting stay set until the get-up
        // clip's event reaches BackOnFeet.
        if (playerbeknocked)
        {
            if (playeranim != null) ClearForGetUp(playeranim.anim, playeranim.StopAllAnim);
            if (playerstate != null)
            {
                // Takes hp off 0, which BoxerDown would still read as a fallen boxer; a Health of
                // 40 asks for 160.
                playerstate.GetHealth(4 * playerstate.role.Health);
                playerstate.StopDizzy();
            }
        }
        else
        {
            if (enemyanim != null) ClearForGetUp(enemyanim.anim, enemyanim.StopAllAnim);
            if (enemystate != null && EnemyState.role != null)
            {
                enemystate.GetHealth(4 * EnemyState.role.Health);
                enemystate.StopDizzy();
            }
        }
        LowerGuards();
    }

    private static void ClearForGetUp(Animator? anim, Action stopAll)
    {
        stopAll();
        if (anim == null) return;
        anim.SetBool(FightNames.Dead, false);
        anim.SetTrigger(FightNames.ToIdle);
    }

    public void KO()
    {
        BgmAudioController._instance.Stop();
        var result = GameResult.result;
        if (playerbeknocked) result.lostbyko = 1;
        else
        {
            result.ko = 1;
            var player = PlayerInfo.playerinfo;
            if (round == 0) player?.GetAchivementProgress(FirstRoundKoAchievement, 1);
            if (playerstate != null && playerstate.IfMaxHp()) player?.GetAchivementProgress(FlawlessKoAchievement, 1);
        }
        ko = true;
        // Makes the current round the last: a knock-out while round is 1 sets maxround to 2.
        maxround = round + 1;
        if (!tutorialing)
        {
            FightSceneUIController._instance?.gamestatistics?.Show(rounds, round);
            return;
        }
        tutorialing = false;
        Process.Prefs.SetInt(PrefKeys.ShowTutorials, 1);
        Scenes.Load(SceneNames.Main);
    }

    /// <summary>
    /// Called at the bell, on getting up and before a new round, so that no raised guard is carried
    /// over.
    /// </summary>
    private void LowerGuards()
    {
        playeranim?.PlayAnim(AnimParameter.Defence, false);
        enemyanim?.PlayAnim(AnimParameter.Defence, false);
    }
}
