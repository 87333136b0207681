using System.Collections;
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.FightUI;

namespace Ringside.Fight;

/// <summary>
/// The touch area: a tap throws a jab, a sideways swipe a hook, an upward swipe an uppercut,
/// the half of the screen where the touch starts picks the hand. Keyboard and gamepad punches
/// come through <see cref="Release"/> too, so every rule of a release applies to them.
/// </summary>
public sealed class PlayerHitTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float TapDistance = 50f;
    public const float TapCooldown = 0.5f, SwipeCooldown = 0.8f;
    public const int MinStamina = 5;
    public const int BestTimeBonus = 10;
    public const float BestTimeBonusSeconds = 0.5f;

    public static HitType playerhittype;
    public static bool besttime;
    public static bool fanji;

    public PlayerState? playerstate;
    public PlayerAnimEvent? playeranim;
    public Vector2 downpos, uppos;
    public Animator? anim;
    public EnemyAI? enemyai;
    public float cdtimer;

    static PlayerHitTrigger()
    {
        StaticReset.Register(() =>
        {
            playerhittype = HitType.L_Jab;
            besttime = false;
            fanji = false;
        });
    }

    protected override void Start()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg == null) return;
        playerstate ??= reg.playerstate;
        playeranim ??= reg.playeranimevent;
        anim ??= reg.playeranim?.anim;
        enemyai ??= reg.enemyai;
    }

    protected override void Update()
    {
        if (cdtimer > 0) cdtimer -= Clock.DeltaTime;
    }

    public void OnPointerDown(PointerEvent e) => downpos = Input.PointerScreen;

    public void OnPointerUp(PointerEvent e)
    {
        uppos = Input.PointerScreen;
        Release(ToolKits.ScreenPosToUIPos(downpos), ToolKits.ScreenPosToUIPos(uppos));
    }

    /// <summary>Evaluates one release from its start and end in UI units.</summary>
    public void Release(Vector2 down, Vector2 up)
    {
        fanji = false;
        if (cdtimer > 0 || FightSceneController.gamestop) return;
        IfBestAttack();
        if (playeranim != null && playeranim.sway)
        {
            if (Clock.TimeScale != 1f) CountCounter();
            // Pressed before the opponent's punch met the dodge: the sway stays, and this punch
            // becomes the counter when it does.
            else playeranim.counterpressed = true;
        }
        if (playeranim != null && !playeranim.counterpressed) playeranim.sway = false;
        var d = up - down;
        if (d.Length() <= TapDistance)
        {
            PlayHitAnim(down.X <= 0 ? HitType.L_Jab : HitType.R_Jab);
            cdtimer = TapCooldown;
            return;
        }
        cdtimer = SwipeCooldown;
        if (MathF.Abs(d.X) > MathF.Abs(d.Y)) PlayHitAnim(down.X < up.X ? HitType.L_Hook : HitType.R_Hook);
        else if (up.Y > down.Y) PlayHitAnim(down.X <= 0 ? HitType.L_Uppercut : HitType.R_Uppercut);
    }

    /// <summary>The punch thrown out of a dodge: counted, bonus damage on landing, and the slow motion ends.</summary>
    public static void CountCounter()
    {
        fanji = true;
        var referee = FightSceneController._instance;
        if (referee != null) referee.playercounterattackcounts = referee.playercounterattackcounts + 1;
        Clock.TimeScale = 1f;
        besttime = true;
    }

    public void IfBestAttack()
    {
        var bar = PlayerAttackBestTime._instance;
        besttime = bar != null && bar.besttime();
        if (playerstate == null || playerstate.stamina <= 3) besttime = false;
        if (!besttime)
        {
            enemyai?.GetHitCount();
            return;
        }
        playerstate!.SubStamina(-3);
        StartRoutine(AddOtherDamage(BestTimeBonus));
        bar!.Showflicker();
    }

    /// <summary>Lends the player extra strength for a moment; only this loan is taken back.</summary>
    public IEnumerator AddOtherDamage(int damage)
    {
        var role = playerstate?.role ?? PlayerInfo.playerinfo;
        if (role == null) yield break;
        var bonus = TransientStrength.Add(role, damage);
        yield return new WaitForSeconds(BestTimeBonusSeconds);
        TransientStrength.Remove(bonus);
    }

    public void PlayHitAnim(HitType hitType)
    {
        if (FightSceneController.gamestop) return;
        if (FightTutorial.Active && !TutorialAllows(hitType, FightTutorial.Step)) return;
        if (playerstate == null || playerstate.stamina < MinStamina)
        {
            MessageController._instance?.ShowLackEnd();
            return;
        }
        playerstate.substaminahalf = false;
        playerhittype = hitType;
        anim?.SetTrigger(FightNames.Trigger(hitType));
        enemyai?.WhenPlayerHit(hitType);
    }

    public static bool TutorialAllows(HitType t, int step)
    {
        // Before the jab lesson the touches only page through the intro; they must not pass its lesson early.
        if (step < 4 || step >= 10 && step <= 13 || step >= 16 && step <= 19) return false;
        return step switch
        {
            4 => FightNames.IsJab(t),
            6 => t == HitType.L_Uppercut || t == HitType.R_Uppercut,
            8 => FightNames.IsHook(t),
            _ => true,
        };
    }
}
