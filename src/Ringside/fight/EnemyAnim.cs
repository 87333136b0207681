/*
 * Turns the opponent's clip events and the player's punches into reactions, damage and stamina
 * loss. A touching fist enters through BeHit, which lets a sway slip it or freezes the clock and
 * hands it to ChooseBeHitAnim; that either blocks the punch or plays the reaction and passes the
 * damage to EnemyState. The clips' own events open and close cantrigger, the static window in
 * which the opponent's punch can land, and set canbehit and sway, which decide how the next hit is
 * answered.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// The opponent's animation requests, its animation events and the rules of a player's punch
/// reaching it, including the guard that stops three punches and breaks on the fourth.
/// </summary>
public sealed class EnemyAnim : FighterAnim
{
    public const int GuardHolds = 3;

    /// <summary>The opponent's hit window, shared with the fist sensors and the player's damage rule.</summary>
    public static bool cantrigger;

    public PlayerAnim? playeranim;
    public EnemyAI? enemyai;
    public EnemyState? enemystate;
    public RoleInfoClass? playerinfo;
    public float pausetimer = 0.1f;
    public int defencdtimes;
    public bool pausest;
    public bool canbehit = true;
    public bool sway;
    public HitType hittype;
    public SceneObject? bloodeffect;
    public FireController? rightfire, leftfire;
    public Vector3 localeul = new(0, -180, 0);

    static EnemyAnim()
    {
        StaticReset.Register(() => cantrigger = false);
    }

    protected override bool Stunned => enemystate != null && enemystate.stuning;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        cantrigger = false;
    }

    protected override void Start()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg != null)
        {
            playeranim ??= reg.playeranim;
            enemyai ??= reg.enemyai;
            enemystate ??= reg.enemystate;
        }
        playerinfo = PlayerInfo.playerinfo;
    }

    protected override void Update()
    {
        // Runs before the gamestop check so that a freeze begun by a hit still thaws once the bout
        // has stopped. With pausetimer at 0.1 the clock climbs from 0 to 1 in about ten updates;
        // 0.999 absorbs float rounding in the sum.
        if (pausest)
        {
            float s = Clock.TimeScale + pausetimer;
            if (s >= 0.999f)
            {
                s = 1f;
                pausest = false;
            }
            Clock.TimeScale = s;
        }
        if (FightSceneController.gamestop) return;
        // The opponent stays on the ring's axis, facing the player.
        Transform.LocalEuler = localeul;
        Transform.LocalPosition.X = 0;
        // A punch clip cut short before CanTriggerEnd would leave the window open; being back in
        // Idle closes it.
        if (cantrigger && GetAnimPlayState(AnimParameter.Idle)) cantrigger = false;
    }

    /// <summary>A fist of the player touched the opponent inside the player's hit window.</summary>
    public void BeHit(HitType type, bool candamage)
    {
        if (FightSceneController.gamestop) return;
        var referee = FightSceneController._instance;
        // A dizzy opponent can't slip a punch, even with sway still set. A slipped one costs no
        // health, ends the player's combo and prompts the AI to attack.
        if (sway && !GetAnimPlayState(AnimParameter.KnockedToDizzy))
        {
            if (referee != null) referee.enemyavoidcount = referee.enemyavoidcount + 1;
            referee?.ExitHitCount();
            enemyai?.Attack(true);
            return;
        }
        PickHitSoundTake();
        cantrigger = false;
        pausest = true;
        Clock.TimeScale = 0f;
        ChooseBeHitAnim(type, candamage);
    }

    public void ChooseBeHitAnim(HitType type, bool candamage)
    {
        bool guardBroken = false;
        if (enemyai != null && enemyai.battlestate == RoleBattleState.Defence && !GetAnimPlayState(AnimParameter.KnockedToDizzy))
        {
            // Blocks one to three raise the count to 3 and return without damage; the fourth finds
            // 3, falls through as an ordinary hit and resets the count to 0 below.
            if (defencdtimes < GuardHolds)
            {
                defencdtimes++;
                PlayBlockedSound();
            ReportBlocked(false, type);
            PlayAnim(BlockReactionFor(type), true);
                if (playeranim != null && playeranim.IsinAttack()) ShakeCamera();
                FightSceneController._instance?.ExitHitCount();
                canbehit = true;
                return;
            }
            guardBroken = true;
        }
        PlayLandedSound(type);
        // Must run before canbehit is set to true below, because it reads the flag to decide
        // whether the reaction may play.
        PlayBeHitAnim(type);
        var attacker = playerinfo ?? PlayerInfo.playerinfo;
        if (candamage && attacker != null) enemystate?.GetDamage(FightNames.RawDamage(type, attacker.Strength), type);
        canbehit = true;
        if (guardBroken) defencdtimes = 0;
    }

    public void PlayBeHitAnim(HitType type)
    {
        if (playeranim == null || !playeranim.IsinAttack()) return;
        ShakeCamera();
        ReportLanded(false, type, playeranim.playerstate is { baoji: true });
        // While the opponent's own punch has canbehit off, the reaction is skipped unless it is
        // idle or dizzy; the caller still goes on to the damage.
        if (GetAnimPlayState(AnimParameter.Idle) || canbehit || GetAnimPlayState(AnimParameter.KnockedToDizzy))
            PlayAnim(ReactionFor(type), true);
    }

    // Animation events of the opponent's clips.

    public void FireStart(int i)
    {
        // Rolled before the fire starts, which needs the result: 91 to 100 out of 1 to 100 gives
        // one chance in ten, and ragestate makes it certain.
        if (enemystate != null) enemystate.baoji = Random.Range(1, 101) > 90 || enemystate.ragestate;
        (i == 1 ? leftfire : rightfire)?.StartFire(enemystate != null && enemystate.baoji);
        if (!FightTutorial.Active || FightTutorial.Step != 12) return;
        FightTutorial.AddIndex();
        // pausest is not set here, so this stop, unlike the one in BeHit, starts no thaw in
        // Update.
        Clock.TimeScale = 0f;
    }

    public void FireEnd(int i) => (i == 1 ? leftfire : rightfire)?.EndFire();

    public void CanTriggerStart(int hitindex)
    {
        hittype = (HitType)hitindex;
        cantrigger = true;
        var referee = FightSceneController._instance;
        if (referee != null) referee.enemyhitcount = referee.enemyhitcount + 1;
    }

    public void CanTriggerEnd()
    {
        // A punch slipped by a sway never touches the player, yet it is exactly the dodge the counter window rewards.
        if (cantrigger && playeranim?.animevent is { sway: true } && !FightSceneController.gamestop && PlayerMove.distance <= HitTrigger.Reach)
            playeranim.BeHit(hittype, false);
        cantrigger = false;
    }

    /// <summary>
    /// Stamina is spent at the impact whether or not the punch lands. canbehit then stays off until
    /// CantHitEnd, a hit taken or the end of a reaction turns it on.
    /// </summary>
    public void HitEvent(int type)
    {
        canbehit = false;
        StopAllAnim();
        enemystate?.SubStamina(FightNames.PunchCost((HitType)type));
    }

    public void CantHitEnd() => canbehit = true;

    public void SwayBegin()
    {
        StopAllAnim();
        sway = true;
    }

    public void SwayEnd() => sway = false;

    public void BeHitEvent()
    {
        bloodeffect?.SetActive(false);
        StopAllAnim();
        enemystate?.IFStunning();
        canbehit = true;
        if (FightTutorial.Active) AdvanceTutorialOnReaction();
    }

    private static void AdvanceTutorialOnReaction()
    {
        var last = PlayerHitTrigger.playerhittype;
        // Steps 4, 6 and 8 move on only when the player's last punch was of the listed kind; 14
        // accepts any punch, and other steps stay where they are.
        bool advance = FightTutorial.Step switch
        {
            4 => FightNames.IsJab(last),
            6 => last == HitType.L_Uppercut || last == HitType.R_Uppercut,
            8 => FightNames.IsHook(last),
            14 => true,
            _ => false,
        };
        if (advance) FightTutorial.AddIndex();
    }

    public void DefenceBeHitEvent() => StopAllAnim();

    public void KnockedDownEvent()
    {
        FightSceneController._instance?.PlayerBeKnockedDown(false);
        KnockdownSlowMotion.Start(this);
    }

    public void ReStandEvent()
    {
        // The bell may have gone during the count, so the referee decides between resuming and
        // ending the round; gamestop is cleared directly only without one.
        if (FightSceneController._instance is { } referee) referee.BackOnFeet();
        else FightSceneController.gamestop = false;
        CameraController._instance?.CameraMoveToFalse();
    }
}
