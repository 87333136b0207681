using Ringside.Data;
using Ringside.Engine;
using Ringside.FightUI;

namespace Ringside.Fight;

/// <summary>
/// The referee of one bout: the stop flag, the fight counters and their per-round records,
/// both combo windows, and the transitions between rounds, knockdowns, get-ups and the knock-out.
/// </summary>
public sealed partial class FightSceneController : Behaviour
{
    public const int MaxRounds = 10;
    public const float ComboWindow = 3f;

    public static FightSceneController? _instance;
    private static bool _gamestop;
    public static int maxround;
    public static bool tutorialing;

    public PlayerState? playerstate;
    public EnemyState? enemystate;
    public PlayerAnim? playeranim;
    public EnemyAnim? enemyanim;

    public int round;
    public RoundClass[] rounds = new RoundClass[MaxRounds];

    public float hittimer = ComboWindow;
    public int hitcount;
    public SceneObject? hitgo;
    public HitNumber? playerhitnumber;
    public float enemy_hittimer = ComboWindow;
    public int enemy_hitcount;
    public SceneObject? enemy_hitgo;
    public HitNumber? enemyhitnumber;

    public HitLevel playerfinallevel;
    public HitLevel enemyfinallevel;
    public bool playerbeknocked;
    public bool ko;
    /// <summary>The bell of the current round has gone; cleared when the next round is started.</summary>
    public bool roundover;
    private bool counting;

    static FightSceneController()
    {
        StaticReset.Register(() =>
        {
            _instance = null;
            _gamestop = false;
            maxround = 0;
            tutorialing = false;
        });
    }

    /// <summary>While set nothing counts, the clock and rage drain pause and the player's controls are hidden.</summary>
    public static bool gamestop
    {
        get => _gamestop;
        set
        {
            _gamestop = value;
            var hud = FightSceneUIController._instance;
            if (hud == null) return;
            if (value) hud.HidePlayerController();
            else hud.ShowPlayerController();
        }
    }

    private static bool IsTutorialing() => tutorialing;

    private static RoleInfoClass? CurrentOpponent() => EnemyState.role;

    protected override void Awake()
    {
        _instance = this;
        tutorialing = false;
        // Held from the first frame so nothing counts before the start count releases the bout.
        _gamestop = true;
        GameResult.result = new GameResult();
        maxround = Math.Clamp(GameSetting.roundnumber, 1, MaxRounds);
        round = 0;
        for (int i = 0; i < rounds.Length; i++) rounds[i] = new RoundClass();
        AchievementClass.TutorialRunning = IsTutorialing;
        RoundClass.CurrentOpponent = CurrentOpponent;
    }

    protected override void Start()
    {
        Shell.Nativebridge.Instance.ShowBanner(false);
        SwitchBgm();
        gamestop = true;
        if (GameModel.gamemodel == GameModelEnum.Tutorials) tutorialing = true;
        else ZorKit.Delay(this, 1f, StartCount);
        var reg = FightSceneScriptManager._instance;
        if (reg == null) return;
        playerstate ??= reg.playerstate;
        enemystate ??= reg.enemystate;
        playeranim ??= reg.playeranim;
        enemyanim ??= reg.enemyanim;
    }

    private static void StartCount() => FightSceneScriptManager._instance?.readyfight?.Show();

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        if (hittimer >= 0)
        {
            hittimer -= dt;
            if (hittimer < 0) EndPlayerCombo();
        }
        if (enemy_hittimer >= 0)
        {
            enemy_hittimer -= dt;
            if (enemy_hittimer < 0) EndEnemyCombo();
        }
    }

    protected override void OnDestroy()
    {
        // Bonuses lent during the bout must not reach the saved records, and the menus run on game time.
        TransientStrength.RemoveAll();
        Clock.TimeScale = 1f;
        if (_instance == this) _instance = null;
    }

    public void SwitchBgm() => BgmAudioController._instance.Play(1);

    private RoundClass Current => rounds[Math.Clamp(round, 0, rounds.Length - 1)];
}
