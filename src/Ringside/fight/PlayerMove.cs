using Ringside.Data;
using Ringside.Engine;

namespace Ringside.Fight;

/// <summary>The player's stepping along the ring's line and keeping the line facing the opponent.</summary>
public sealed class PlayerMove : Behaviour
{
    /// <summary>Distance between the boxers, read by the fist sensors.</summary>
    public static float distance;

    public Transform? enemytrans;
    public PlayerAnim? playeranim;
    public PlayerState? playerstate;
    public EnemyState? enemystate;
    public float chazhi;

    static PlayerMove()
    {
        StaticReset.Register(() => distance = 0);
    }

    // A new bout starts with no stale measure (the lesson fight never measures it).
    protected override void Awake() => distance = 0;

    protected override void Start()
    {
        var reg = FightSceneScriptManager._instance;
        if (reg == null) return;
        playeranim ??= reg.playeranim;
        playerstate ??= reg.playerstate;
        enemystate ??= reg.enemystate;
        enemytrans ??= reg.enemyanim?.Transform;
    }

    protected override void Update()
    {
        if (GameModel.gamemodel != GameModelEnum.Tutorials) ChangeIdleState();
        if (!FightSceneController.gamestop) LookAtEnemy();
    }

    public void LookAtEnemy()
    {
        Transform.LocalEuler = System.Numerics.Vector3.Zero;
        Transform.LocalPosition.X = 0;
    }

    public void ChangeIdleState()
    {
        if (enemytrans != null) distance = RingLine.Distance(Transform, enemytrans);
        ChangeChazhi(RingLine.PlayerStep(FightSceneRole.movemode, distance, Transform.LocalPosition.Z));
        // The walk lives in the idle blend; punches and reactions hold their ground.
        if (playeranim != null && playeranim.GetAnimPlayState(AnimParameter.Idle)) RingLine.Walk(Transform, chazhi, 1f, enemytrans);
    }

    public void ChangeChazhi(int x)
    {
        chazhi = RingLine.Smooth(chazhi, FightSceneController.gamestop ? 0 : x, Clock.DeltaTime);
        playeranim?.ChangeMoveState(chazhi);
    }
}
