using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Scenes;
using Ringside.Shell;

namespace Ringside.Tests.Fight;

/// <summary>
/// A real fight scene on the headless host: the game boots as a player's would, skips the
/// first-run lesson, and loads the fight in the chosen mode. Helpers reach the fight's parts
/// through its registry and release the bout without waiting for the start count.
/// </summary>
internal sealed class FightHarness : IDisposable
{
    private FightHarness(HeadlessHost host) { Host = host; }

    public HeadlessHost Host { get; }
    public GameProcess Process => Host.Process;
    public FightSceneScriptManager Reg => FightSceneScriptManager._instance!;
    public FightSceneController Referee => Reg.gamecontroller!;
    public PlayerState Player => Reg.playerstate!;
    public EnemyState Enemy => Reg.enemystate!;
    public PlayerAnim PlayerAnim => Reg.playeranim!;
    public EnemyAnim EnemyAnim => Reg.enemyanim!;
    public PlayerAnimEvent PlayerEvents => Reg.playeranimevent!;
    public EnemyAI AI => Reg.enemyai!;
    public PlayerHitTrigger Touch => Reg.playerhittrigger!;
    public RoleInfoClass PlayerRole => PlayerInfo.playerinfo!;
    public RoleInfoClass EnemyRole => EnemyState.role!;

    public static FightHarness Start(GameModelEnum mode = GameModelEnum.Normal, int venue = 1, int seed = 7,
        float frame = 0.02f, Action<RoleInfoClass>? player = null, Action<RoleInfoClass>? opponents = null,
        int screenWidth = 1334, int screenHeight = 750)
    {
        var host = new HeadlessHost(GameBoot.Install, new HeadlessOptions
        {
            Seed = seed, FrameSeconds = frame, ScreenWidth = screenWidth, ScreenHeight = screenHeight,
        });
        host.Process.Prefs.SetInt(PrefKeys.ShowTutorials, 1);
        if (!host.RunUntil(() => host.Scene != SceneNames.Load && host.Scene != "", 30f))
            throw new InvalidOperationException("the game did not leave the loading scene");
        player?.Invoke(PlayerInfo.playerinfo!);
        if (opponents != null)
            foreach (var kv in GameDataReader.roledict)
                if (kv.Key != RoleInfoClass.PlayerId) opponents(kv.Value);
        GameModel.gamemodel = mode;
        host.Process.Scenes.Load(SceneNames.FightPrefix + venue);
        host.Frame();
        host.Frame(); // the scene is built at the end of the first frame; its components start on the next
        // The hub greets with an advert card; a player closes it before fighting.
        host.Get<HostInterstitial>()?.Hide();
        return new FightHarness(host);
    }

    /// <summary>Lets the bout run now, as the end of the start count would.</summary>
    public void Release()
    {
        Host.Frame();
        FightSceneController.gamestop = false;
    }

    /// <summary>Releases the bout and silences the opponent's decisions, for tests that script both sides.</summary>
    public void ReleaseQuiet()
    {
        Release();
        AI.Enabled = false;
    }

    public AchievementClass Achievement(int id)
    {
        var a = PlayerRole.achievementlist.Find(x => x.id == id)!;
        a.completecount = 1000;
        return a;
    }

    /// <summary>Runs frames for this much game time, whatever the time scale does meanwhile.</summary>
    public void RunGameSeconds(float seconds, float maxReal = 120f)
    {
        float end = Process.Clock.Time + seconds;
        Host.RunUntil(() => Process.Clock.Time >= end, maxReal);
    }

    /// <summary>Puts a boxer's animator into a state at once (e.g. a punch clip, so its hits count).</summary>
    public static void Enter(FighterAnim anim, string state)
    {
        anim.anim!.Play(state);
    }

    public void Dispose() => Host.Dispose();
}
