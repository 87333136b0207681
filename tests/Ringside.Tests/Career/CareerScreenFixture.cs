/*
 * Puts the career menu on a bare canvas on top of a CareerFixture, so screen tests need no hub
 * scene. The constructor starts the game, builds and loads the scene, runs one frame and finds the
 * menu, but does not open it. A test first changes the career or calls FightResult, then
 * ShowAndWait, because opening the screen is what pays a waiting result.
 */
using Ringside.Art;
using Ringside.Career;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Scenes.Main;

namespace Ringside.Tests.Career;

/// <summary>The career screen on a bare canvas, with the shipped boxers and a fresh career.</summary>
public sealed class CareerScreenFixture : IDisposable
{
    private readonly CareerFixture _game;

    public CareerScreenFixture(string language = "en-US", DateTime? now = null, int seed = 12345, bool intro = false)
    {
        _game = new CareerFixture(language, now, seed);
        Host.FrameSeconds = 0.05f;
        Host.Process.Scenes.Register("CareerTest", () =>
        {
            new SceneObject("Main Camera").AddComponent<Camera>();
            CareerPanelBuilder.Build(UiFactory.Canvas("Canvas"));
        });
        Host.Process.Scenes.LoadNow("CareerTest");
        Host.Frame();
        Menu = Host.Get<CareerMenu>()!;
        // The flag is static and keeps its value from earlier tests, so it is set for each
        // fixture, before the first Show.
        CareerMenu.firstshow = intro;
    }

    public HeadlessHost Host => _game.Host;
    public CareerClass Career => _game.Career;
    public GameRandom Random => _game.Random;
    public RoleInfoClass Player => _game.Player;
    public CareerMenu Menu { get; }
    public ShowCareerRewardMenu Reward => Menu.rewardmenu;

    public void ShowAndWait()
    {
        Menu.Show();
        // Fails here with a clear message, so that later assertions do not run against a
        // half-opened screen.
        if (!Host.RunUntil(() => Menu.showing, 15)) throw new TimeoutException("career screen did not open");
    }

    public void HideAndWait()
    {
        Menu.Hide();
        Host.RunSeconds(0.5f);
    }

    /// <summary>Leaves a finished career fight waiting, as the fight scene does.</summary>
    public GameResult FightResult(bool win, HitLevel grade, int gold)
    {
        // Without a scheduled enemy this announces one, which adds a news item; a test that counts
        // news should take its count after this call.
        int enemy = Career.nextenemyid != 0 ? Career.nextenemyid : Career.CreateNextEnemyNews();
        var r = new GameResult
        {
            win = win, level = grade, rewardgold = gold, enemy = CareerFixture.Role(enemy),
            won = win ? 1 : 0, lost = win ? 0 : 1, knockdown = 2, knockedow = 1, damage = 340, counterattack = 3, hittarget = 41, avoid = 6, punches = 70,
        };
        GameResult.result = r;
        GameResult.got = false;
        GameModel.gamemodel = GameModelEnum.Career;
        return r;
    }

    /// <summary>Presses the big button and runs the calendar until it stops.</summary>
    public void Continue(float maxSeconds = 120)
    {
        Host.TapObject(Menu.continuebtnimage.Owner);
        // The mask is up while the calendar runs, so a scale of 0 means it has stopped; the extra
        // 0.6 s lets closing animations finish.
        Host.RunUntil(() => Menu.careermask.Owner.Transform.LocalScale.X == 0, maxSeconds);
        Host.RunSeconds(0.6f);
    }

    public void Dispose() => _game.Dispose();
}
