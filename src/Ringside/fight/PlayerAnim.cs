/*
 * Decides what an opponent's punch does to the player, and starts the player's skills. HitTrigger
 * calls BeHit, which either turns the contact into a dodge with slow motion or freezes time and
 * goes on to ChooseBeHitAnim for a block or a landed blow. The flags it consults live on
 * PlayerAnimEvent, which sets them from animation events and also brings the clock back after the
 * freeze.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Fight;

/// <summary>The player's animation requests and the rules of a punch of the opponent reaching the player.</summary>
public sealed class PlayerAnim : FighterAnim
{
    public const float CounterTimeScale = 0.2f;
    public const int ActionSkillOnDizzyAchievement = 1006;

    public PlayerAnimEvent? animevent;
    public PlayerMove? playermove;
    public PlayerState? playerstate;
    public EnemyState? enemystate;
    public RoleInfoClass? enemyinfo;
    public EnemyAnim? enemyanim;
    public DefenceCount? defencecount;

    protected override bool Stunned => playerstate != null && playerstate.stuning;

    /// <summary>
    /// PlayerHitTrigger.Start copies this animator, so it must be found before then.
    /// </summary>
    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Start()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg == null) return;
        animevent ??= reg.playeranimevent;
        playermove ??= reg.playermove;
        playerstate ??= reg.playerstate;
        enemystate ??= reg.enemystate;
        enemyanim ??= reg.enemyanim;
        defencecount ??= reg.defencecount;
        enemyinfo = EnemyState.role;
    }

    protected override void Update()
    {
        // Back on its feet after a dodge, the counter chance is gone.
        if (Clock.TimeScale == CounterTimeScale && GetAnimPlayState(AnimParameter.Idle)) Clock.TimeScale = 1f;
    }

    /// <summary>A fist of the opponent touched the player inside its hit window.</summary>
    public void BeHit(HitType type, bool candamage)
    {
        var referee = FightSceneController._instance;
        if (animevent != null && animevent.sway)
        {
            referee?.ExitEnemyHitCount();
            if (referee != null) referee.playeravoidcount = referee.playeravoidcount + 1;
            Clock.TimeScale = CounterTimeScale;
            PlayerAttackBestTime._instance?.Sway();
            playerstate?.SubStamina(-15);
            if (animevent.counterpressed)
            {
                // The punch pressed during the sway is already on its way: it is the counter.
                animevent.counterpressed = false;
                // Release leaves the sway on when it stores an early counter, so it is spent here;
                // another contact would count as a hit.
                animevent.sway = false;
                PlayerHitTrigger.CountCounter();
                return;
            }
            // Scaling to the present scale changes nothing to see: the tween only serves as a
            // timer of 1 for the counter window.
            Transform.DoScale(Transform.LocalScale, 1f).OnComplete(EndCounterWindow);
            return;
        }
        PickHitSoundTake();
        if (animevent != null)
        {
            animevent.cantrigger = false;
            // Hands the clock to PlayerAnimEvent.Update, which climbs from the 0 set below in
            // steps of 0.1, so full speed is back after ten updates.
            animevent.pausest = true;
        }
        Clock.TimeScale = 0f;
        ChooseBeHitAnim(type, candamage);
    }

    private void EndCounterWindow()
    {
        Clock.TimeScale = 1f;
        if (!FightTutorial.Active || FightTutorial.Step > 14) return;
        // Any step up to 14 is first put back to 11, so a dodge at step 13 also goes on from 11;
        // later steps are left alone.
        FightTutorial.SetStep(11);
        FightTutorial.AddIndex();
    }

    public void ChooseBeHitAnim(HitType type, bool candamage)
    {
        // A block needs both the defence animation and a block left; it uses one up and returns
        // before any damage. With the count at 0 the same stance takes the full blow.
        if (GetAnimPlayState(AnimParameter.Defence) && defencecount != null && defencecount.defencecount > 0)
        {
            defencecount.SubDefenceCount();
            PlayBlockedSound();
            ReportBlocked(true, type);
            PlayAnim(BlockReactionFor(type), true);
            if (enemyanim != null && enemyanim.IsinAttack()) ShakeCamera();
            FightSceneController._instance?.ExitEnemyHitCount();
            if (animevent != null) animevent.canbehit = true;
            return;
        }
        PlayLandedSound(type);
        PlayBeHitAnim(type);
        var attacker = EnemyState.role;
        // Damage does not depend on whether a reaction plays: PlayBeHitAnim may return early or
        // leave the player's punch running, and the health is still taken.
        if (candamage && attacker != null) playerstate?.GetDamage(FightNames.RawDamage(type, attacker.Strength), type);
        if (animevent != null) animevent.canbehit = true;
    }

    public void PlayBeHitAnim(HitType type)
    {
        if (enemyanim == null || !enemyanim.IsinAttack()) return;
        ShakeCamera();
        ReportLanded(true, type, enemystate is { baoji: true });
        // HitEvent clears canbehit, so a blow in the middle of the player's own punch plays no
        // reaction unless the player is idle or dizzy. ChooseBeHitAnim sets it again afterwards,
        // so the next blow can interrupt.
        bool interruptible = GetAnimPlayState(AnimParameter.Idle) || (animevent != null && animevent.canbehit)
            || GetAnimPlayState(AnimParameter.KnockedToDizzy);
        if (interruptible) PlayAnim(ReactionFor(type), true);
    }

    public void UseSkill(SkillClass skill)
    {
        if (skill.skilltype == SkillType.Buff)
        {
            IEnumeratorController.Runner.UseBuffSkill(skill);
            return;
        }
        if (skill.skilltype != SkillType.Action) return;
        playerstate?.SubStamina(-100);
        // Only a sway that has already met a punch has slowed the clock, so a skill used then
        // counts as a counter. This must be read before sway is cleared below.
        if (Clock.TimeScale != 1f && animevent != null && animevent.sway)
        {
            var referee = FightSceneController._instance;
            if (referee != null) referee.playercounterattackcounts = referee.playercounterattackcounts + 1;
            Clock.TimeScale = 1f;
        }
        if (anim != null && !string.IsNullOrEmpty(skill.animparameter)) anim.SetTrigger(skill.animparameter);
        // Stays set until PlayerHitTrigger.PlayHitAnim throws an ordinary punch and clears it.
        if (playerstate != null) playerstate.substaminahalf = true;
        if (animevent != null) animevent.sway = false;
        if (enemyanim != null && enemyanim.GetAnimPlayState(AnimParameter.KnockedToDizzy))
            PlayerInfo.playerinfo?.GetAchivementProgress(ActionSkillOnDizzyAchievement, 1);
    }
}
