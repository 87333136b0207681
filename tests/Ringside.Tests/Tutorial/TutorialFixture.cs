using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;
using Ringside.Scenes;
using Ringside.Sim.Bots;
using Ringside.Tests.Support;
using Ringside.Tutorial;

namespace Ringside.Tests.Tutorial;

/// <summary>
/// A first run on the headless host: an empty data folder, so the loader goes straight into
/// the tutorial fight. Helpers move the script forward through real touches and read the
/// fight's parts through its registry.
/// </summary>
internal sealed class TutorialFixture : IDisposable
{
    public static readonly Vector2 Neutral = new(0, 140);
    public static readonly Vector2 JabAt = new(200, 40);

    private readonly TempDir _dir = new();

    public TutorialFixture(string language = "en-US", float frame = 1f / 30f)
    {
        Host = TestGame.Start(language, _dir.Path, frameSeconds: frame);
        if (!Host.RunUntil(() => Host.Scene == SceneNames.Fight1 && TuTorialsController._instance != null, 20f))
            throw new InvalidOperationException($"the first run did not enter the tutorial (scene {Host.Scene})");
        Host.Frame();
        Bot = new AutoPlayer(Host.Process);
    }

    /// <summary>The runner's player, which follows the lessons through real input.</summary>
    public AutoPlayer Bot { get; }

    /// <summary>Lets the bot play until the script reaches <paramref name="step"/>, then finishes its gesture and hands over.</summary>
    public void PlayUntilStep(int step, float seconds = 60f)
    {
        int frames = (int)(seconds / Host.FrameSeconds);
        for (int i = 0; i < frames && Step < step; i++) PlayFrame();
        if (Step < step) throw new InvalidOperationException($"the script stayed at step {Step}, short of {step}");
        // The gesture that moved the script on ends; the bot waits a moment on a new step before acting.
        for (int i = 0; i < 3; i++) PlayFrame();
    }

    public void PlayFrame()
    {
        Bot.BeforeFrame();
        Host.Frame();
    }

    public Vector2 CentreOf(SceneObject? o) => o!.RectTransform.CanvasCenter;

    public HeadlessHost Host { get; }
    public FightSceneScriptManager Reg => FightSceneScriptManager._instance!;
    public TuTorialsController Script => TuTorialsController._instance!;
    public TutorialUIController Ui => Script.tutorialui!;
    public PlayerState Player => Reg.playerstate!;
    public EnemyState Enemy => Reg.enemystate!;
    public static int Step => TuTorialsController.index;
    public string Bottom => MessageController._instance!.bottomtext!.Text;

    public bool RunUntilStep(int step, float seconds = 15f) => Host.RunUntil(() => Step >= step, seconds);

    /// <summary>Taps a neutral spot until the script leaves <paramref name="step"/>.</summary>
    public void TapThrough(int step)
    {
        for (int i = 0; i < 5 && Step == step; i++)
        {
            Host.Tap(Neutral);
            Host.RunSeconds(0.3f);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        _dir.Dispose();
    }
}
