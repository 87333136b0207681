/*
 * Chooses one static movement mode for the bout. Each frame Update asks ForcedMode whether stun,
 * guard or low stamina dictates a mode, and only if none does it run down a timer and draw Mode1
 * or Mode2 at random. Start takes missing references from the scene registry; one that stays null
 * counts as a condition not met.
 */
using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>
/// Picks the shared movement mode every frame: stun and guard hold a boxer, low stamina sends
/// it back, and in open exchanges one side presses while the other gives ground.
/// </summary>
public sealed class FightSceneRole : Behaviour
{
    public const float LowStamina = 10f;
    public const float SwitchSeconds = 5f;

    public static RoleMoveMode movemode;
    public PlayerMove? playermove;
    public EnemyAI? enemyai;
    public PlayerState? playerstate;
    public EnemyState? enemystate;
    public PlayerAnim? playeranim;
    public EnemyAnim? enemyanim;
    /// <summary>
    /// The first draw comes after 3 open seconds, later ones 5 apart.
    /// </summary>
    public float changemodetimer = 3f;

    static FightSceneRole()
    {
        StaticReset.Register(() => movemode = RoleMoveMode.Mode0);
    }

    protected override void Start()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg != null)
        {
            playermove ??= reg.playermove;
            enemyai ??= reg.enemyai;
            playerstate ??= reg.playerstate;
            enemystate ??= reg.enemystate;
            playeranim ??= reg.playeranim;
            enemyanim ??= reg.enemyanim;
        }
        // The static mode outlives a scene, so a new bout has to clear it.
        movemode = RoleMoveMode.Mode0;
    }

    protected override void Update()
    {
        var forced = ForcedMode();
        if (forced.HasValue)
        {
            // The timer stands still meanwhile, so with 1.2 seconds left on it the forced mode
            // lingers that long after its cause ends.
            movemode = forced.Value;
            return;
        }
        changemodetimer -= Clock.DeltaTime;
        if (changemodetimer >= 0) return;
        changemodetimer = SwitchSeconds;
        movemode = Random.Range(0, 2) == 0 ? RoleMoveMode.Mode1 : RoleMoveMode.Mode2;
    }

    /// <summary>The mode the boxers' condition dictates, or null when the exchange is open.</summary>
    public RoleMoveMode? ForcedMode()
    {
        // Order is priority: stun, then guard, then stamina, with the player tested first, so two
        // stunned boxers give Mode3.
        if (playerstate != null && playerstate.stuning) return RoleMoveMode.Mode3;
        if (enemystate != null && enemystate.stuning) return RoleMoveMode.Mode4;
        if (playeranim != null && playeranim.GetAnimPlayState(AnimParameter.Defence)) return RoleMoveMode.Mode3;
        if (enemyanim != null && enemyanim.GetAnimPlayState(AnimParameter.Defence)) return RoleMoveMode.Mode4;
        // Exactly 10 is not low. Player at 8 and opponent at 25 gives Mode2; both below 10 gives
        // Mode5.
        bool playerLow = playerstate != null && playerstate.stamina < LowStamina;
        bool enemyLow = enemystate != null && enemystate.stamina < LowStamina;
        if (playerLow) return enemyLow ? RoleMoveMode.Mode5 : RoleMoveMode.Mode2;
        if (enemyLow) return RoleMoveMode.Mode1;
        return null;
    }
}
