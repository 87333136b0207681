using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;
using Ringside.Scenes;
using Ringside.Tests.Support;

namespace Ringside.Tests.FightUI;

/// <summary>
/// A real fight scene on the headless host, entered the way the hub enters it, with the
/// opponent's decisions switched off unless a test wants them, so the screens' timing and
/// decisions can be driven exactly.
/// </summary>
public sealed class FightUiFixture : IDisposable
{
    public FightUiFixture(GameModelEnum mode = GameModelEnum.Normal, string language = "en-US", float frameSeconds = 0.02f, int rounds = 3,
        bool quietOpponent = true, Action<RoleInfoClass>? player = null, (int w, int h)? screen = null)
    {
        Host = TestGame.Start(language, frameSeconds: frameSeconds, screen: screen);
        Host.Process.Prefs.SetInt(PrefKeys.ShowTutorials, 1);
        if (!Host.RunUntil(() => Host.Scene != SceneNames.Load && Host.Scene != "", 30f))
            throw new InvalidOperationException("the game did not leave the loading scene");
        player?.Invoke(PlayerInfo.playerinfo!);
        GameSetting.roundnumber = rounds;
        GameSetting.roundtime = 1;
        GameModel.gamemodel = mode;
        Host.Process.Scenes.Load(SceneNames.FightPrefix + 1);
        Host.Frame();
        SceneStart = Host.Process.Clock.Time;
        if (quietOpponent && FightSceneScriptManager._instance?.enemyai is { } ai) ai.Enabled = false;
    }

    public HeadlessHost Host { get; }
    /// <summary>Game time when the fight scene started.</summary>
    public float SceneStart { get; }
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
