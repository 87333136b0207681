using Ringside.Data;
using Ringside.Hub;
using Ringside.Scenes;
using Ringside.Shell;
using Xunit;

namespace Ringside.Tests.Hub;

[Collection("Game")]
public sealed class HubNavigationTests
{
    [Fact]
    public void A_second_press_within_the_cool_down_is_ignored()
    {
        using var host = HubGame.Start();
        var nav = MainMenuUIController._instance!;
        nav.OnProfileBtnClick();
        nav.OnQuickPlayBtnClick();
        Assert.Equal(MainSceneMenu.ProfileMenu, MainMenuUIController.showingmenu);
        HubGame.Cooldown(host);
        nav.OnQuickPlayBtnClick();
        Assert.Equal(MainSceneMenu.ChoseSceneMenu, MainMenuUIController.showingmenu);
    }

    [Fact]
    public void Back_closes_the_open_menu_then_asks_to_exit_and_back_again_only_closes_the_question()
    {
        using var host = HubGame.Start();
        host.TapObject("QuickPlayBtn");
        Assert.Equal(MainSceneMenu.ChoseSceneMenu, MainMenuUIController.showingmenu);
        host.Back();
        Assert.Equal(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
        var exit = host.Get<ExitMenu>()!;
        Assert.False(exit.showing);

        host.Back();
        Assert.True(exit.showing);
        host.Back();
        Assert.False(exit.showing);
        Assert.False(host.SystemInfo.QuitRequested);
    }

    [Fact]
    public void Menus_without_a_screen_leave_their_buttons_switched_off()
    {
        using var host = HubGame.Start();
        var nav = MainMenuUIController._instance!;
        foreach (var state in new[] { MainSceneMenu.GymMenu, MainSceneMenu.ShopMenu, MainSceneMenu.DailyRewardMenu, MainSceneMenu.TimeRewardMenu, MainSceneMenu.AchievementMenu })
            Assert.Equal(nav.MenuFor(state) != null, nav.menubuttons[state].Interactable);
        Assert.True(nav.menubuttons[MainSceneMenu.CareerMenu].Interactable);
    }

    [Theory]
    [InlineData(0, 5, "00:00:05")]
    [InlineData(10, 30, "00:10:30")]
    [InlineData(9, 59, "00:09:59")]
    public void The_reward_countdown_reads_hours_minutes_seconds(int min, int sec, string shown)
    {
        using var host = HubGame.Start();
        GameTimer.min = min;
        GameTimer.second = sec;
        MainMenuUIController._instance!.UpdateTime();
        Assert.Equal(shown, host.Find("TimeText")!.GetComponent<Ringside.Engine.Label>()!.Text);
    }

    [Theory]
    [InlineData(0, "FightScene-001")]
    [InlineData(1, "FightScene-002")]
    public void Quick_play_goes_through_venue_and_preparation_into_the_chosen_fight(int venue, string scene)
    {
        using var host = HubGame.Start();
        host.TapObject("QuickPlayBtn");
        host.RunSeconds(0.4f);
        if (venue == 1) host.TapObject("NextBtn");
        host.RunSeconds(0.3f);
        host.TapObject("ContinueBtn");
        host.RunSeconds(0.4f);
        Assert.Equal(MainSceneMenu.ChoseSceneMenu, MainMenuUIController.showingmenu);
        host.TapObject("FightBtn");
        Assert.Equal(scene, host.Scene);
        Assert.Equal(GameModelEnum.Normal, GameModel.gamemodel);
    }

    [Fact]
    public void The_gym_form_of_the_preparation_has_no_fight_button()
    {
        using var host = HubGame.Start();
        host.TapObject("FightKitBtn");
        host.RunSeconds(0.4f);
        Assert.Equal(MainSceneMenu.FightReadyMenu, MainMenuUIController.showingmenu);
        var fight = host.FindAny("FightBtn")!;
        Assert.Equal(0, fight.Transform.LocalScale.X);
        Assert.NotEqual(fight, host.HitAt(fight.RectTransform.CanvasCenter));
        host.Back();
        Assert.Equal(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
    }

    [Fact]
    public void A_career_fight_returns_straight_to_the_career_screen()
    {
        using var host = HubGame.Start();
        GameModel.gamemodel = GameModelEnum.Career;
        host.Process.Scenes.Load(SceneNames.Main);
        host.RunSeconds(1f);
        Assert.Equal(MainSceneMenu.CareerMenu, MainMenuUIController.showingmenu);
        Assert.Equal(1, host.FindAny("CareerMenu")!.Transform.LocalScale.X);
        Assert.Equal(0, host.FindAny("MainMenuPanel")!.Transform.LocalScale.X);
    }

    [Fact]
    public void The_start_advert_is_asked_for_once_per_process()
    {
        using var host = HubGame.Start();
        using var log = new Ringside.Tests.Support.LogCapture();
        host.Process.Scenes.Load(SceneNames.Main);
        host.RunSeconds(0.5f);
        host.Process.Scenes.Load(SceneNames.Main);
        host.RunSeconds(0.5f);
        Assert.True(MainSceneController.showcharboot);
        Assert.DoesNotContain(log.Lines, l => l.Contains("ShowInterstitialAd"));
    }

    [Fact]
    public void The_career_form_of_the_preparation_leads_to_the_entrance_and_back_lifts_the_career_mask()
    {
        using var host = HubGame.Start();
        var career = host.Get<Ringside.Career.CareerMenu>()!;
        var ready = MainMenuUIController._instance!.fightreadtmenu;
        career.ShowMask();
        ready.Show(FightReadyMenuFrom.Career);
        host.RunSeconds(0.4f);
        ready.OnBackBtnClick();
        Assert.Equal(0, career.careermask.Owner.Transform.LocalScale.X);
        Assert.False(ready.showing);

        ready.Show(FightReadyMenuFrom.Career);
        host.RunSeconds(0.4f);
        HubGame.TapVisible(host, host.Find("FightBtn")!);
        Assert.Equal(SceneNames.Entrance, host.Scene);
        Assert.Equal(GameModelEnum.Career, GameModel.gamemodel);
    }
}
