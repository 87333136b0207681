/*
 * Holds the scene's component references behind one static instance, set in Awake so that other
 * components can read it in their Start and fill their own empty fields.
 */
using Ringside.Engine;
using Ringside.FightUI;
using Ringside.Rewards;

namespace Ringside.Fight;

/// <summary>The fight scene's registry: every fight component finds the others through it.</summary>
public sealed class FightSceneScriptManager : Behaviour
{
    public static FightSceneScriptManager? _instance;

    /// <summary>
    /// These references may be null, so readers copy them with ??= or call through ?. rather than
    /// rely on them.
    /// </summary>
    public PlayerAnim? playeranim;
    public PlayerMove? playermove;
    public PlayerAnimEvent? playeranimevent;
    public PlayerHitTrigger? playerhittrigger;
    public PlayerState? playerstate;
    public EnemyAI? enemyai;
    public EnemyAnim? enemyanim;
    public EnemyState? enemystate;
    public FightSceneUIController? uicontrooer;
    public FightSceneController? gamecontroller;
    public UpdateRoleTexture? updateroletexture;
    public CameraController? cameracontroller;
    public PlayerAttackBestTime? playerattackbesttime;
    public DefenceCount? defencecount;
    public ReadyFight? readyfight;
    public MessageController? messagecontroller;
    public PlayVedioForRePlay? playVedioForRePlay;
    public CoundDown? counddown;
    public SkillStateBox? skillStateBox;

    static FightSceneScriptManager()
    {
        StaticReset.Register(() => _instance = null);
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        // A newer registry may already hold the slot when this one is destroyed; clearing it
        // unchecked would cut that one off.
        if (_instance == this) _instance = null;
    }
}
