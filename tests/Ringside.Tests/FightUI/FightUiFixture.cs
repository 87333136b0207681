using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;
using Ringside.Scenes.Fight;
using Ringside.Tests.Support;

namespace Ringside.Tests.FightUI;

/// <summary>
/// A headless game in a fight scene made of the referee, the registry and the real fight
/// screens, without boxers: the screens' timing and decisions can be driven directly.
/// </summary>
public sealed class FightUiFixture : IDisposable
{
    public const string SceneName = "FightUiTest";

    public FightUiFixture(GameModelEnum mode = GameModelEnum.Normal, string language = "en-US", float frameSeconds = 0.02f, int rounds = 3)
    {
        Host = TestGame.Start(language, frameSeconds: frameSeconds);
        GameSetting.roundnumber = rounds;
        GameSetting.roundtime = 1;
        GameModel.gamemodel = mode;
        Host.Process.Scenes.Register(SceneName, Build);
        Host.Process.Scenes.LoadNow(SceneName);
        Host.Frame();
    }

    private static void Build()
    {
        var registry = new SceneObject("FightRegistry").AddComponent<FightSceneScriptManager>();
        var referee = new SceneObject("Referee").AddComponent<FightSceneController>();
        var canvas = FightUiBuilder.Build(1);
        registry.gamecontroller = referee;
        registry.uicontrooer = canvas.GetComponentInChildren<FightSceneUIController>();
        registry.readyfight = canvas.GetComponentInChildren<ReadyFight>(true);
        registry.counddown = canvas.GetComponentInChildren<CoundDown>(true);
        registry.playVedioForRePlay = canvas.GetComponentInChildren<PlayVedioForRePlay>(true);
        registry.messagecontroller = canvas.GetComponentInChildren<MessageController>(true);
    }

    public HeadlessHost Host { get; }
    public FightSceneController Referee => FightSceneController._instance!;
    public FightSceneUIController Hud => FightSceneUIController._instance!;
    public RoundTime Clock => RoundTime._instance!;
    public CoundDown Count => CoundDown._instance!;
    public GameStatistics Statistics => Hud.gamestatistics!;
    public PauseMenu Pause => Hud.pausemenu!;
    public string ClockText => Clock.Roundtime!.Text;

    public static bool Shown(Behaviour b) => b.Transform.LocalScale.X > 0.5f;

    /// <summary>Runs until the first start count has released the bout.</summary>
    public void RunToFight()
    {
        if (!Host.RunUntil(() => !FightSceneController.gamestop, 8f)) throw new InvalidOperationException("the bout never started");
    }

    /// <summary>Taps through the statistics until the hub loads; returns false if it never does.</summary>
    public bool TapThroughStatistics(float maxSeconds = 40f) =>
        Host.RunUntil(() =>
        {
            if (Statistics.cannext) Host.Tap(0, -320);
            return Host.Scene == "MainScene";
        }, maxSeconds);

    /// <summary>Lands damage and punches for either side in the current round, as the fighters would.</summary>
    public void Score(int playerDamage, int enemyDamage, int playerThrown = 0, int playerLanded = 0)
    {
        bool stop = FightSceneController.gamestop;
        FightSceneController.gamestop = false;
        var r = Referee;
        // Each counter setter records one event per call, as a punch does.
        if (playerDamage != 0) r.playerdamage += playerDamage;
        if (enemyDamage != 0) r.enemydamage += enemyDamage;
        for (int i = 0; i < playerThrown; i++) r.playerhitcount += 1;
        for (int i = 0; i < playerLanded; i++) r.playerhittargetcount += 1;
        FightSceneController.gamestop = stop;
    }

    public void Dispose() => Host.Dispose();
}
