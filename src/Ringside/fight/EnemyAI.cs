/*
 * Plays the opponent's side of the fight from Update, which does nothing in the tutorial and only
 * stands the boxer still while the fight is stopped. Otherwise it runs down the skill cooldown,
 * lets EnemyAutoState choose an action once changestatetime is below zero, and has EnemyPos
 * measure the distance and walk. Most actions set changestatetime themselves, which spaces the
 * decisions. WhenPlayerHit and GetHitCount are the entry points for the player's punches and can
 * act between those decisions.
 */
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// The opponent's decisions: attack, guard, step, sway or its skill, on a decision timer with
/// random draws, plus its reactions to the player's punches. The record's level sets the rest
/// after an attack, whether it guards, and whether it attacks a busy player.
/// </summary>
public sealed class EnemyAI : Behaviour
{
    public const float Reach = 5f;
    public const int SkillAfterPunches = 5;

    public EnemyAnim? enemyanim;
    public Animator? anim;
    public EnemyState? enemystate;
    public PlayerAnim? playeranim;
    public PlayerState? playerstate;
    public float changestatetime = 3f;
    public float skillcd;
    public int behitcount;
    public float distance;
    /// <summary>
    /// The smoothed walking step: ChangeChazhi eases it towards the step RingLine asks for, and it
    /// feeds both the move animation and the walk itself.
    /// </summary>
    public float chazhi;
    public RoleBattleState battlestate = RoleBattleState.Idle;
    public float attackresttime = 2f;

    private static bool Tutorial => GameModel.gamemodel == GameModelEnum.Tutorials;

    private int Level => EnemyState.role?.level ?? 1;

    /// <summary>Rest after an attack by level; levels outside 1..3 rest 2 s.</summary>
    public static float RestFor(int level) => level switch { 2 => 1f, 3 => 0f, _ => 2f };

    /// <summary>Whether an opponent of this level raises its guard at all.</summary>
    public static bool Guards(int level) => level <= 2;

    protected override void Start()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg != null)
        {
            enemyanim ??= reg.enemyanim;
            enemystate ??= reg.enemystate;
            playeranim ??= reg.playeranim;
            playerstate ??= reg.playerstate;
        }
        anim ??= GetComponent<Animator>();
        // Read once, so a level that changes later keeps the old rest, while guarding and
        // attacking look up Level on each call.
        attackresttime = RestFor(Level);
    }

    protected override void Update()
    {
        if (Tutorial) return;
        // Returning here also freezes the skill cooldown and the decision timer for as long as the
        // fight is stopped.
        if (FightSceneController.gamestop)
        {
            enemyanim?.ChangeMoveState(0);
            return;
        }
        if (skillcd > 0) skillcd -= Clock.DeltaTime;
        // Decides on the distance measured in the frame before, since EnemyPos updates it
        // afterwards.
        EnemyAutoState();
        EnemyPos();
    }

    private bool SelfIn(AnimParameter p) => enemyanim != null && enemyanim.GetAnimPlayState(p);

    private float Stamina => enemystate?.stamina ?? 0;

    public void EnemyAutoState()
    {
        changestatetime -= Clock.DeltaTime;
        if (changestatetime >= 0) return;
        if (distance > Reach) { IdleMove(); return; }
        // The timer stays below zero here, so the opponent asks again each frame and acts as soon
        // as its stamina is back at 4.
        if (Stamina < 4) return;
        // A stunned player draws the skill even while skillcd is still running.
        if (playerstate != null && playerstate.stuning) { UseSkill(); return; }
        int b = Random.Range(0, 15);
        // In a rage and idle, the opponent no longer guards or steps: a draw of 0 to 5 uses the
        // skill if it has cooled down, and anything else attacks.
        if (enemystate != null && enemystate.ragestate && distance < Reach && SelfIn(AnimParameter.Idle))
        {
            if (b <= 5 && skillcd <= 0) UseSkill();
            else Attack(false);
            return;
        }
        // At level 3 Defence returns without setting the timer, so a draw of 0 or 1 simply leads
        // to a new draw in the next frame.
        if (b <= 1) Defence();
        else if (b <= 3) IdleMove();
        else Attack(false);
    }

    public void Attack(bool fj)
    {
        if (fj)
        {
            var referee = FightSceneController._instance;
            if (referee != null) referee.enemycounterattackcounts = referee.enemycounterattackcounts + 1;
        }
        LowerGuard();
        battlestate = RoleBattleState.Attack;
        // The punch is picked by its number in AnimParameter, so reordering that enum changes
        // which moves can come up.
        if (CanAttack()) enemyanim?.PlayAnim((AnimParameter)Random.Range(1, 7), true);
        // Set even when CanAttack refused the punch: at stamina 5 the guard drops, nothing is
        // thrown, and the rest still runs.
        changestatetime = attackresttime;
    }

    public bool CanAttack()
    {
        if (Stamina <= 6) return false;
        // Only level 1 waits for the player to be idle, guarding, swaying or dizzy; other levels
        // also attack a busy player.
        if (Level != 1) return true;
        return playeranim != null && (playeranim.GetAnimPlayState(AnimParameter.Idle) || playeranim.GetAnimPlayState(AnimParameter.Defence)
            || playeranim.GetAnimPlayState(AnimParameter.LSway) || playeranim.GetAnimPlayState(AnimParameter.RSway)
            || playeranim.GetAnimPlayState(AnimParameter.Dizzy));
    }

    public void Defence()
    {
        if (!Guards(Level)) return;
        if (enemyanim != null) enemyanim.sway = false;
        battlestate = RoleBattleState.Defence;
        enemyanim?.PlayAnim(AnimParameter.Defence, true);
        changestatetime = 1f;
    }

    public void IdleMove()
    {
        enemyanim?.PlayAnim(AnimParameter.Defence, false);
        battlestate = RoleBattleState.Idle;
        changestatetime = 0.5f;
    }

    public void SwayLeft() => SwayTo(AnimParameter.LSway);

    public void SwayRight() => SwayTo(AnimParameter.RSway);

    private void SwayTo(AnimParameter sway)
    {
        enemyanim?.PlayAnim(AnimParameter.Defence, false);
        battlestate = RoleBattleState.Sway;
        // The sway animation needs an idle boxer, but the battle state and the half second are set
        // either way.
        if (SelfIn(AnimParameter.Idle)) enemyanim?.PlayAnim(sway, true);
        changestatetime = 0.5f;
    }

    private void LowerGuard()
    {
        enemyanim?.PlayAnim(AnimParameter.Defence, false);
        if (enemyanim != null) enemyanim.sway = false;
    }

    public void UseSkill()
    {
        if (Tutorial) return;
        // Does not check the old cooldown; callers that care about it test skillcd first.
        skillcd = 5f;
        enemyanim?.PlayAnim(AnimParameter.Skill1, true);
        changestatetime = 3f;
    }

    /// <summary>The player has just asked for a punch; most of the ordinary ones are read.</summary>
    public void WhenPlayerHit(HitType hittype)
    {
        if (Tutorial || PlayerHitTrigger.besttime || FightSceneController.gamestop || distance >= Reach) return;
        if (Random.Range(0, 10) == 9) return;
        // A level 3 opponent does not guard, so this branch leaves it without a reaction.
        if (Random.Range(0, 2) == 1) Defence();
        else if (FightNames.IsRightHand(hittype)) SwayRight();
        else SwayLeft();
    }

    /// <summary>An ordinary release of the player counts towards the opponent's skill.</summary>
    public void GetHitCount()
    {
        if (Tutorial) return;
        behitcount++;
        // The count keeps rising past five while the skill is cooling down or the boxer is busy,
        // so the first punch that finds it ready sets the skill off.
        if (behitcount < SkillAfterPunches || skillcd > 0 || !SelfIn(AnimParameter.Idle)) return;
        UseSkill();
        behitcount = 0;
    }

    public void EnemyPos()
    {
        var player = playeranim?.Transform;
        // Without a player the last measured distance stays in force.
        if (player != null) distance = RingLine.Distance(Transform, player);
        ChangeChazhi(RingLine.OpponentStep(FightSceneRole.movemode, distance, Transform.LocalPosition.Z));
        // The step is smoothed in any state, but the body moves only when idle, so a punch or
        // guard is not carried along the ring.
        if (SelfIn(AnimParameter.Idle)) RingLine.Walk(Transform, chazhi, -1f, player);
    }

    public void ChangeChazhi(int x)
    {
        chazhi = RingLine.Smooth(chazhi, FightSceneController.gamestop ? 0 : x, Clock.DeltaTime);
        enemyanim?.ChangeMoveState(chazhi);
    }
}
