/*
 * Keeps the player's punch, sway and reaction state in step with the animation, whose events call
 * most of these methods. A punch opens its window in CanTriggerStart, HitTrigger closes it on
 * contact, and CanTriggerEnd closes it if nothing was touched. PlayerAnim reads sway and canbehit
 * to judge an incoming blow, and sets pausest to have Update end the freeze.
 */
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// Receives the player's animation events: the critical roll, the hit window, the punch's
/// impact and cost, the sway frames, reaction ends, the knockdown and the get-up. Also runs
/// the hit-stop recovery after the player was hit.
/// </summary>
public sealed class PlayerAnimEvent : Behaviour
{
    public const int PunchAchievement = 1012, DodgeAchievement = 1013;

    public PlayerState? playerstate;
    public PlayerAnim? playeranim;
    public EnemyAnim? enemyanim;
    public bool pausest;
    public bool sway;
    /// <summary>A punch was pressed during this sway before the opponent's punch met it.</summary>
    public bool counterpressed;
    public bool canbehit = true;
    public bool cantrigger;
    public HitType hittype;
    public FireController? rightfire, leftfire;
    public SceneObject? bloodeffect;

    protected override void Start()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg != null)
        {
            playerstate ??= reg.playerstate;
            playeranim ??= reg.playeranim;
            enemyanim ??= reg.enemyanim;
        }
        cantrigger = false;
    }

    protected override void Update()
    {
        if (pausest)
        {
            // A fixed step per update, not per second, because delta time is zero while the clock
            // stands still. The 0.999 limit absorbs rounding in the sum of tenths.
            float s = Clock.TimeScale + 0.1f;
            if (s >= 0.999f)
            {
                s = 1f;
                pausest = false;
            }
            Clock.TimeScale = s;
        }
        // A punch cut off before its CanTriggerEnd would otherwise leave the window open while the
        // player stands idle.
        if (cantrigger && playeranim != null && playeranim.GetAnimPlayState(AnimParameter.Idle)) cantrigger = false;
    }

    public void FireStart(int i)
    {
        if (playerstate == null) return;
        int threshold = playerstate.HasSkill(PlayerState.CriticalSkill) ? 50 : 90;
        // A roll of 70 sets baoji only with CriticalSkill (above 50, not above 90); ragestate sets
        // it whatever the roll.
        playerstate.baoji = Random.Range(1, 100) > threshold || playerstate.ragestate;
        (i == 1 ? leftfire : rightfire)?.StartFire(playerstate.baoji);
    }

    public void FireEnd(int i) => (i == 1 ? leftfire : rightfire)?.EndFire();

    public void CanTriggerStart(int hitindex)
    {
        hittype = (HitType)hitindex;
        cantrigger = true;
        var referee = FightSceneController._instance;
        if (referee != null) referee.playerhitcount = referee.playerhitcount + 1;
    }

    public void CanTriggerEnd()
    {
        // A punch the opponent slipped by swaying never touches it, yet the dodge must still count.
        if (cantrigger && enemyanim is { sway: true } && !FightSceneController.gamestop && PlayerMove.distance <= HitTrigger.Reach)
            enemyanim.BeHit(hittype, false);
        // Must come after the test above: a window still open here means HitTrigger has not landed
        // this punch, so the dodge is not reported on top of a hit.
        cantrigger = false;
    }

    public void HitEvent(int type)
    {
        // From here to CantHitEnd a blow does not break off the punch, though it can still cost
        // health.
        canbehit = false;
        playeranim?.StopAllAnim();
        playerstate?.SubStamina(FightNames.PunchCost((HitType)type));
        PlayerInfo.playerinfo?.GetAchivementProgress(PunchAchievement, 1);
    }

    public void CantHitEnd() => canbehit = true;

    public void SwayBegin()
    {
        playeranim?.StopAllAnim();
        sway = true;
        // A punch stored in an earlier sway must not become the counter of this one.
        counterpressed = false;
        PlayerInfo.playerinfo?.GetAchivementProgress(DodgeAchievement, 1);
    }

    public void SwayEnd()
    {
        sway = false;
        counterpressed = false;
    }

    public void BeHitEvent()
    {
        bloodeffect?.SetActive(false);
        playeranim?.StopAllAnim();
        playerstate?.IFStunning();
        // The reaction may have cut off a punch before its own end events, so both flags are put
        // back here.
        canbehit = true;
        cantrigger = false;
    }

    public void DefenceBeHitEvent()
    {
        playeranim?.StopAllAnim();
        if (FightTutorial.Active && FightTutorial.Step == 10) FightTutorial.AddIndex();
    }

    public void KnockedDownEvent()
    {
        FightSceneController._instance?.PlayerBeKnockedDown(true);
        KnockdownSlowMotion.Start(this);
    }

    public void ReStandEvent()
    {
        if (FightSceneController._instance is { } referee) referee.BackOnFeet();
        else FightSceneController.gamestop = false;
        // Runs with or without a referee. Clearing gamestop matters because punches and fist
        // contacts are refused while it is set.
        CameraController._instance?.CameraMoveToFalse();
    }
}
