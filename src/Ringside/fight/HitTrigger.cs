/*
 * Turns a fist's contact into a landed punch for either boxer; triggertype says whose fist it is,
 * and so which tag, hit window and BeHit apply. The player's window is opened by
 * PlayerAnimEvent.CanTriggerStart, the opponent's is the static EnemyAnim.cantrigger. A contact
 * that lands hands the punch type to the struck side's BeHit and then closes the window, so
 * further contacts of the same swing are ignored.
 */
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>A fist sensor: the first contact of a fist with the other boxer inside an open hit window lands the punch.</summary>
public sealed class HitTrigger : Behaviour, ITriggerHandler
{
    public const float Reach = 5f;
    public const string PlayerTag = "Player", EnemyTag = "Enemy";

    public TriggerType triggertype;
    public EnemyAnim? enemyanim;
    public PlayerAnimEvent? playeranimevent;
    public PlayerAnim? playeranim;
    public PlayerState? playerstate;
    public EnemyState? enemystate;

    protected override void Start() => TakeLinks();

    private void TakeLinks()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg == null) return;
        enemyanim ??= reg.enemyanim;
        playeranimevent ??= reg.playeranimevent;
        playeranim ??= reg.playeranim;
        playerstate ??= reg.playerstate;
        enemystate ??= reg.enemystate;
    }

    public void OnTriggerEnter(TriggerVolume mine, TriggerVolume other)
    {
        if (FightSceneController.gamestop || PlayerMove.distance > Reach) return;
        if (triggertype == TriggerType.Player)
        {
            if (other.Tag != EnemyTag || playeranimevent == null || !playeranimevent.cantrigger) return;
            // With less than 2 stamina, or no state to ask, the punch still lands but is passed on
            // as doing no damage.
            enemyanim?.BeHit(playeranimevent.hittype, playerstate != null && playerstate.stamina >= 2);
            playeranimevent.cantrigger = false;
            return;
        }
        if (other.Tag != PlayerTag || !EnemyAnim.cantrigger || enemyanim == null) return;
        playeranim?.BeHit(enemyanim.hittype, enemystate != null && enemystate.stamina >= 2);
        EnemyAnim.cantrigger = false;
    }
}
