/*
 * Follows the career mode through the real hub scene: from the career button to fight preparation,
 * into the entrance, and back to a career screen that pays the result. The fight itself is not
 * played; the test fills the static GameResult by hand and loads the main scene, as a finished
 * fight would. Screens open over several frames, so the tests run the host until a condition holds
 * before they assert.
 */
using Ringside.Career;
using Ringside.Data;
using Ringside.Hub;
using Ringside.Scenes;
using Ringside.Tests.Hub;
using Xunit;

namespace Ringside.Tests.Career;

[Collection("Game")]
public sealed class CareerHubTests
{
    [Fact]
    public void From_the_hub_a_career_fight_goes_through_the_entrance_and_back_to_a_paid_career_screen()
    {
        using var host = HubGame.Start(frame: 0.05f);
        host.TapObject("CareerBtn");
        var menu = host.Get<CareerMenu>()!;
        Assert.True(host.RunUntil(() => menu.showing, 15));
        Assert.Equal(ContinueModel.Fight, menu.continuemodel);
        int enemy = CareerClass.Instance.nextenemyid;
        Assert.NotEqual(0, enemy);

        host.TapObject("CareerContinueBtn");
        host.RunSeconds(0.5f);
        var ready = host.Get<FightReadyMenu>()!;
        Assert.True(ready.showing);
        host.TapObject(ready.FightBtn.Owner);
        Assert.True(host.RunUntilScene(SceneNames.Entrance, 2));
        Assert.Equal(GameModelEnum.Career, GameModel.gamemodel);

        // The fight leaves its result and returns to the hub.
        GameResult.result = new GameResult { win = true, level = HitLevel.B, rewardgold = 75, won = 1, enemy = GameDataReader.roledict[enemy] };
        // A result with got set to false is still unpaid; the career screen pays it and sets the
        // flag.
        GameResult.got = false;
        host.Process.Scenes.Load(SceneNames.Main);
        Assert.True(host.RunUntilScene(SceneNames.Main, 2));
        // The old menu went away with its scene, so the reference is cleared and fetched again on
        // each check until the new hub has built one.
        menu = null!;
        Assert.True(host.RunUntil(() => (menu = host.Get<CareerMenu>()!) != null && menu.showing, 15));
        Assert.True(GameResult.got);
        Assert.Equal(GameModelEnum.Normal, GameModel.gamemodel);
        // A fresh career starts at 5 progress and a win with grade B adds 6.
        Assert.Equal(11, CareerClass.Instance.progress);
        Assert.Equal(ContinueModel.Continue, menu.continuemodel);
        Assert.Single(CareerClass.Instance.matchlist);
        Assert.Equal(MainSceneMenu.CareerMenu, MainMenuUIController.showingmenu);
    }

    [Fact]
    public void Leaving_fight_preparation_gives_the_career_screen_back_its_input()
    {
        using var host = HubGame.Start(frame: 0.05f);
        host.TapObject("CareerBtn");
        var menu = host.Get<CareerMenu>()!;
        Assert.True(host.RunUntil(() => menu.showing, 15));
        host.TapObject("CareerContinueBtn");
        host.RunSeconds(0.5f);
        // The mask covers the career screen while fight preparation is open, and its scale is the
        // switch: 1 blocks input, 0 lets it through.
        Assert.Equal(1f, menu.careermask.Owner.Transform.LocalScale.X);
        host.Get<FightReadyMenu>()!.OnBackBtnClick();
        host.RunSeconds(0.5f);
        Assert.Equal(0f, menu.careermask.Owner.Transform.LocalScale.X);
    }
}
