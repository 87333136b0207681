/*
 * Drives the hub through a headless host and checks which menu is showing after presses, Back and
 * scene loads. Each test starts its own host with HubGame.Start, acts through taps or direct
 * handler calls, lets simulated time run, then reads MainMenuUIController.showingmenu and the
 * menus' own flags. Much of the state is static (the controller instance, GameTimer, GameModel,
 * the player), so the class belongs to the "Game" collection, whose tests xUnit runs one after
 * another. A press that follows another too soon is ignored, so steps need HubGame.Cooldown or
 * RunSeconds between them.
 */
using Ringside.Data;
using Ringside.Engine;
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
        // No simulated time passes between these two calls, so the second falls inside the
        // cool-down and must leave the profile menu showing.
        nav.OnProfileBtnClick();
        nav.OnQuickPlayBtnClick();
        Assert.Equal(MainSceneMenu.ProfileMenu, MainMenuUIController.showingmenu);
        // Once the cool-down is over the same call succeeds, which shows that timing alone caused
        // the refusal.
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

        // With no menu left to close, Back raises the exit question. The next Back only takes it
        // away, so QuitRequested must still be false at the end.
        host.Back();
        Assert.True(exit.showing);
        host.Back();
        Assert.False(exit.showing);
        Assert.False(host.SystemInfo.QuitRequested);
    }

    /// <summary>The five main buttons are back in their column and nothing covers them.</summary>
    private static void AssertMainButtonsOnScreen(HeadlessHost host)
    {
        // The buttons slide back into place, so their positions mean nothing until the movement
        // has had time to finish.
        host.RunSeconds(0.7f);
        Assert.Equal(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
        var nav = MainMenuUIController._instance!;
        foreach (var button in new[] { nav.QuickPlayTrans, nav.GymTrans, nav.CareerTrans, nav.ProfileTrans, nav.ShopTrans })
        {
            Assert.InRange(button.AnchoredPosition.X, 240f, 246f);
            // The hit may land on a descendant of the button, so anything inside it counts. An
            // overlay left on top would be returned instead and fail the check, even with the
            // button in its right place.
            var hit = host.HitAt(button.CanvasCenter);
            Assert.True(Within(hit, button.Owner), button.Owner.Name + " is covered or off screen");
        }
    }

    /// <summary>
    /// Climbs from the hit object through its parents. The object itself counts as within the root,
    /// and a null hit, with nothing under the point, gives false.
    /// </summary>
    private static bool Within(SceneObject? o, SceneObject root)
    {
        for (; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    /// <summary>
    /// Taps by name and then waits 0.6 s, so that the next press is not swallowed by the cool-down
    /// and the screen has settled.
    /// </summary>
    private static void Press(HeadlessHost host, string button)
    {
        host.TapObject(button);
        host.RunSeconds(0.6f);
    }

    [Theory]
    [InlineData(false, false)] // the fight kit (the gym form)
    [InlineData(true, false)]  // quick-play preparation
    [InlineData(true, true)]   // quick-play preparation with the skill picker open
    public void One_back_on_the_preparation_closes_it_without_the_exit_question(bool quickPlay, bool picker)
    {
        using var host = HubGame.Start();
        // The gym form and quick play share this one FightReadyMenu, so the same reference serves
        // all three cases.
        var ready = MainMenuUIController._instance!.fightreadtmenu;
        if (quickPlay)
        {
            // Quick play reaches the preparation in two steps, first the venue choice and then its
            // continue button.
            Press(host, "QuickPlayBtn");
            Press(host, "ContinueBtn");
        }
        else Press(host, "FightKitBtn");
        Assert.True(ready.showing);
        if (picker)
        {
            ready.OnSkill1BtnClick();
            host.RunSeconds(0.4f);
            Assert.True(ready.selectskill.Owner.ActiveSelf);
        }

        // A single Back has to close the picker and the preparation together. If it closed only
        // the picker, ready.showing would still be true here.
        host.Back();
        Assert.False(host.Get<ExitMenu>()!.showing);
        Assert.False(ready.showing);
        AssertMainButtonsOnScreen(host);
        Assert.False(ready.selectskill.Owner.ActiveSelf);
    }

    [Fact]
    public void Escape_during_the_career_intro_closes_the_screen_and_the_next_opening_shows_it_whole()
    {
        using var host = HubGame.Start();
        var nav = MainMenuUIController._instance!;
        nav.OnCareerBtnClick();
        // One second in, the intro is still running, and the Opening check proves it. Without that
        // check Escape might only be closing a finished screen.
        host.RunSeconds(1f);
        var career = (Ringside.Career.CareerMenu)nav.careermenu!;
        Assert.True(career.Opening);
        host.PressKey(Ringside.Engine.Key.Escape);
        Assert.Equal(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
        Assert.False(host.Get<ExitMenu>()!.showing);
        AssertMainButtonsOnScreen(host);
        // The screen is hidden by its scale, so an interrupted intro must end at exactly 0 and not
        // part of the way.
        Assert.Equal(0f, career.careermenutrans.Owner.Transform.LocalScale.X);

        HubGame.Cooldown(host);
        nav.OnCareerBtnClick();
        // The second opening gets up to 3 s to run to its end. Opening must be false by then,
        // which shows that the cut-off intro left no state behind.
        Assert.True(host.RunUntil(() => career.showing, 3f));
        Assert.False(career.Opening);
        Assert.Equal(0f, career.CareerLogoRect.Owner.Transform.LocalScale.X);   // no intro title left over
    }

    [Fact]
    public void A_side_button_closes_the_fight_kit_and_the_main_buttons_always_come_back()
    {
        using var host = HubGame.Start();
        var ready = MainMenuUIController._instance!.fightreadtmenu;
        var anim = host.Get<HubCanvasAnim>()!;
        Press(host, "FightKitBtn");
        // The kit is still open when this side button is pressed, so the daily rewards have to
        // replace it rather than open over it.
        Press(host, "DailyBtn");
        Assert.False(ready.showing);
        Assert.Equal(MainSceneMenu.DailyRewardMenu, MainMenuUIController.showingmenu);
        // IsOut is true while the kit keeps the main buttons moved away. It must already be false
        // here, before the daily rewards are closed.
        Assert.False(anim.IsOut);
        ProgressionTap(host, "DailyRewardMenu");
        AssertMainButtonsOnScreen(host);

        Press(host, "FightKitBtn");
        Assert.True(anim.IsOut);
        // This time the kit is closed by its own button, with no other screen taking over.
        ProgressionTap(host, "FightReadyMenu");
        Assert.False(anim.IsOut);
        AssertMainButtonsOnScreen(host);

        Press(host, "FightKitBtn");
        Press(host, "SettingBtn");
        Assert.False(ready.showing);
        Assert.Equal(MainSceneMenu.SettingMenu, MainMenuUIController.showingmenu);
        host.Back();
        AssertMainButtonsOnScreen(host);
    }

    private static void ProgressionTap(HeadlessHost host, string screen)
    {
        // More than one screen has a CloseBtn, so the tap names the screen whose button is meant.
        Ringside.Tests.Progression.ProgressionUi.Tap(host, screen, "CloseBtn");
        host.RunSeconds(0.6f);
    }

    /// <summary>
    /// The first row has nothing waiting and each later row has exactly one thing, so a dot tied to
    /// the wrong flag fails. The signed value works the other way round: false lights the daily
    /// dot.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, false)] // not yet signed in today
    [InlineData(false, false, true, true)]   // an achievement's reward waits
    public void The_hub_lights_a_dot_for_each_thing_waiting_and_only_for_it(bool training, bool timed, bool signed, bool achievement)
    {
        using var host = HubGame.Start();
        var menu = host.Get<MainMenu>()!;
        GameTimer.cangettraining = training;
        GameTimer.cangetreward = timed;
        host.Process.Prefs.SetString(PrefKeys.LastSignDay, signed ? Ringside.Rewards.DailyRewardMenu.Today() : "2000-01-01");
        // Marking every achievement completed and collected leaves none waiting. Clearing
        // gotreward on the first then makes exactly one that is completed but not collected.
        foreach (var a in HubGame.Player.achievementlist) (a.completed, a.gotreward) = (true, true);
        if (achievement) HubGame.Player.achievementlist[0].gotreward = false;
        // Called directly, so the new flags reach the dots without waiting for the hub to refresh
        // them.
        menu.Update2Second();
        Assert.Equal((training, timed, !signed, achievement),
            (Lit(menu.gymred), Lit(menu.timered), Lit(menu.dailyred), Lit(menu.achievementred)));
    }

    /// <summary>
    /// A dot is shown by its scale, where an X of 1 means lit. A missing dot throws here instead of
    /// passing as unlit.
    /// </summary>
    private static bool Lit(Transform? dot) => dot!.LocalScale.X == 1f;

    [Fact]
    public void Menus_without_a_screen_leave_their_buttons_switched_off()
    {
        using var host = HubGame.Start();
        var nav = MainMenuUIController._instance!;
        // A button must be interactable exactly when MenuFor gives a screen for its state, so the
        // check holds whichever of these screens exist.
        foreach (var state in new[] { MainSceneMenu.GymMenu, MainSceneMenu.ShopMenu, MainSceneMenu.DailyRewardMenu, MainSceneMenu.TimeRewardMenu, MainSceneMenu.AchievementMenu })
            Assert.Equal(nav.MenuFor(state) != null, nav.menubuttons[state].Interactable);
        Assert.True(nav.menubuttons[MainSceneMenu.CareerMenu].Interactable);
    }

    /// <summary>
    /// Minutes and seconds are padded to two digits, so 10 and 30 read 00:10:30. In the last row
    /// the ready flag replaces the digits with SPIN!.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false, "00:00:05")]
    [InlineData(10, 30, false, "00:10:30")]
    [InlineData(9, 59, false, "00:09:59")]
    [InlineData(0, 0, true, "SPIN!")]
    public void The_reward_countdown_reads_hours_minutes_seconds_and_a_ready_spin_says_so(int min, int sec, bool ready, string shown)
    {
        using var host = HubGame.Start();
        GameTimer.min = min;
        GameTimer.second = sec;
        GameTimer.cangetreward = ready;
        // The text is read straight after this call with no frame in between, so the countdown
        // cannot tick and change the expected value.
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
        // The strip opens on venue 0, so one step forward reaches venue 1.
        if (venue == 1) host.TapObject("NextBtn");
        host.RunSeconds(0.3f);
        host.TapObject("ContinueBtn");
        host.RunSeconds(0.4f);
        // The preparation is open by now, yet the state is still the venue choice. Only the gym
        // form sets FightReadyMenu as the showing menu.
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
        // The button still exists in this form but is scaled to 0. The hit test at its centre then
        // checks that it cannot be pressed either.
        Assert.Equal(0, fight.Transform.LocalScale.X);
        Assert.NotEqual(fight, host.HitAt(fight.RectTransform.CanvasCenter));
        host.Back();
        Assert.Equal(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
    }

    [Fact]
    public void A_career_fight_returns_straight_to_the_career_screen()
    {
        using var host = HubGame.Start();
        // The mode is static and so outlives the scene load. Setting it here stands in for coming
        // back from a career fight without playing one.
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
        // Capturing begins after the host has started, so the hub's first load is not in the log.
        // Neither of the two loads below may add a request.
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
        // The mask is raised by hand so that Back has something to lift; its scale of 0 afterwards
        // shows that it did.
        career.ShowMask();
        ready.Show(FightReadyMenuFrom.Career);
        host.RunSeconds(0.4f);
        ready.OnBackBtnClick();
        Assert.Equal(0, career.careermask.Owner.Transform.LocalScale.X);
        Assert.False(ready.showing);

        ready.Show(FightReadyMenuFrom.Career);
        host.RunSeconds(0.4f);
        HubGame.TapVisible(host, host.Find("FightBtn")!);
        // Unlike quick play, which loads the chosen fight at once, the career form goes to the
        // entrance scene first.
        Assert.Equal(SceneNames.Entrance, host.Scene);
        Assert.Equal(GameModelEnum.Career, GameModel.gamemodel);
    }
}
