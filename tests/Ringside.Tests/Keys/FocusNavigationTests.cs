/*
 * Sends keys, pad input and a few taps to the hub and checks where the focus goes. The shared
 * state is the host's Navigator: FocusName reads the name of its focused object, and IsUnder tells
 * which screen that object lies in. Press and Pad send one input and then run time, since focus
 * and screens change only as frames pass. FocusByKeys walks to a target with keys and reports
 * whether it got there, so tests can start from any reachable button.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Tests.Hub;
using Xunit;

namespace Ringside.Tests.Keys;

/// <summary>The hub's screens played with the arrow keys, Enter, Escape and the tab keys, through the real navigator.</summary>
[Collection("Game")]
public class FocusNavigationTests
{
    /// <summary>
    /// Gives null when nothing has the focus, so a comparison fails with a clear message instead of
    /// throwing.
    /// </summary>
    private static string? FocusName(HeadlessHost host) => host.Process.Navigator.Focused?.Owner.Name;

    /// <summary>
    /// The short default suits a plain focus step. Keys that open or close a screen pass a longer
    /// settle time, because the screen must finish moving before it is checked.
    /// </summary>
    private static void Press(HeadlessHost host, Key key, float settle = 0.1f)
    {
        host.PressKey(key);
        host.RunSeconds(settle);
    }

    [Fact]
    public void Hub_starts_on_quick_play_and_arrows_walk_the_main_buttons()
    {
        using var host = HubGame.Start();
        Assert.Equal("QuickPlayBtn", FocusName(host));
        Assert.True(host.Process.Navigator.RingVisible);
        Press(host, Key.Down);
        Assert.Equal("GymBtn", FocusName(host));
        Press(host, Key.Down);
        Assert.Equal("CareerBtn", FocusName(host));
        // Two steps up retrace the two steps down, so the focus must be back where it began.
        Press(host, Key.Up);
        Press(host, Key.Up);
        Assert.Equal("QuickPlayBtn", FocusName(host));
        // Left must lead off the main column, but which side button it reaches is left open.
        Press(host, Key.Left);
        Assert.NotEqual("QuickPlayBtn", FocusName(host));
        // A touch hides the ring; the next key brings it back.
        host.Tap(0, -300);
        Assert.False(host.Process.Navigator.RingVisible);
    }

    [Fact]
    public void Enter_opens_a_screen_that_takes_the_focus_and_Escape_returns_it()
    {
        using var host = HubGame.Start();
        Press(host, Key.Down);
        Press(host, Key.Enter, 0.8f);
        Assert.Equal(MainSceneMenu.GymMenu, MainMenuUIController.showingmenu);
        var focus = host.Process.Navigator.Focused;
        Assert.NotNull(focus);
        // Any object inside the gym screen will do. What matters is that the focus has left the
        // hub's buttons, which may still be in view behind it.
        Assert.True(IsUnder(focus!.Owner, "GymMenu"), $"focus is on {focus.Owner.Path}");
        Press(host, Key.Escape, 1f);
        Assert.Equal(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
        // The focus goes back to the button that opened the screen, not to the hub's starting
        // button.
        Assert.Equal("GymBtn", FocusName(host));
    }

    /// <summary>Back from any of the hub's screens puts the focus on the button that opened it.</summary>
    [Theory]
    [InlineData("GymBtn")]
    [InlineData("CareerBtn")]
    [InlineData("ProfileBtn")]
    [InlineData("ShopBtn")]
    public void Back_from_a_hub_screen_returns_to_its_button(string button)
    {
        using var host = HubGame.Start();
        // Walking there by keys gives the button the focus before Enter, so there is a definite
        // place to return to.
        Assert.True(host.FocusByKeys(host.Find(button)!), "keys cannot reach " + button);
        Press(host, Key.Enter, 1.5f);
        // Makes sure that a screen really opened, so that the return checked below is a real one.
        Assert.NotEqual(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
        Press(host, Key.Escape, 1.5f);
        Assert.Equal(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
        Assert.Equal(button, FocusName(host));
    }

    [Fact]
    public void Shop_opens_on_a_tile_and_the_tab_keys_switch_tabs_without_reaching_hidden_tiles()
    {
        using var host = HubGame.Start();
        host.PressByKeys(host.Find("ShopBtn")!);
        host.RunSeconds(0.8f);
        var shop = host.Get<Ringside.Rewards.ShopMenu>()!;
        Assert.Equal(MainSceneMenu.ShopMenu, MainMenuUIController.showingmenu);
        // The shop opens with the focus on a tile of its first tab, ready to choose, and not on
        // the tab button.
        Assert.StartsWith("Item", FocusName(host));
        Assert.True(IsUnder(host.Process.Navigator.Focused!.Owner, "Content0"));
        // E moves to the next tab and Q to the previous one. The focus lands on the tab's button,
        // so Down is needed to enter its list.
        Press(host, Key.E, 0.4f);
        Assert.Equal(1, shop.currentindex);
        Assert.Equal("Tab1", FocusName(host));
        Press(host, Key.Down, 0.2f);
        Assert.True(IsUnder(host.Process.Navigator.Focused!.Owner, "Content1"), $"focus on {host.Process.Navigator.Focused!.Owner.Path}");
        // Walking the list scrolls it and never lands on the hidden tabs' tiles.
        for (int i = 0; i < 8; i++)
        {
            // The check runs after each step, because a stray focus in the middle of the walk
            // could be back in the list by the end.
            Press(host, Key.Down, 0.05f);
            Assert.True(IsUnder(host.Process.Navigator.Focused!.Owner, "Content1"), $"focus on {host.Process.Navigator.Focused!.Owner.Path}");
        }
        Press(host, Key.Q, 0.4f);
        Assert.Equal(0, shop.currentindex);
    }

    [Fact]
    public void The_ring_around_the_spinning_gear_stays_upright_and_on_screen()
    {
        using var host = HubGame.Start();
        Assert.True(host.FocusByKeys(host.Find("SettingBtn")!));
        host.RunSeconds(3f);
        // The gear must have turned by now, or an upright ring would prove nothing.
        Assert.NotEqual(0f, host.Find("SettingBtn")!.Transform.LocalEuler.Z);
        Assert.True(host.Process.Navigator.TryGetRing(out var placement, out var min, out var max));
        Assert.Equal(0f, placement.RotationDeg);
        // Canvas coordinates have their origin in the centre, so the screen reaches half its size
        // in each direction.
        var half = Ringside.Engine.CanvasSpace.ReferenceSize / 2;
        // Two opposite corners are enough, since a ring without rotation has its other two corners
        // within the same limits.
        foreach (var corner in new[] { min, max })
        {
            var at = placement.Apply(corner);
            Assert.InRange(at.X, -half.X, half.X);
            Assert.InRange(at.Y, -half.Y, half.Y);
        }
    }

    [Theory]
    [InlineData("GymBtn", "GymMenu", "Tab3")]
    [InlineData("GymBtn", "GymMenu", "Tab4")]
    [InlineData("ShopBtn", "ShopMenu", "Tab2")]
    [InlineData("SettingBtn", "SettingMenu", "SettingTab2")]
    public void A_tab_clicked_with_the_mouse_leaves_the_keys_on_that_screen(string opener, string screen, string tab)
    {
        using var host = HubGame.Start();
        host.TapObject(host.Find(opener)!);
        host.RunSeconds(1f);
        // The tab is looked up inside its own screen, so a tab with the same name on another
        // screen cannot be tapped by mistake.
        host.TapObject(host.Find(screen)!.FindDeep(tab)!);
        host.RunSeconds(1f);
        // The screen behind keeps its top bar and side buttons in view; the keys must not wander there.
        Press(host, Key.Down, 0.3f);
        var focus = host.Process.Navigator.Focused;
        // Having no focus at all fails too: after the click the key must land on something inside
        // the screen.
        Assert.True(focus != null && IsUnder(focus.Owner, screen), $"focus on {focus?.Owner.Path ?? "nothing"}");
    }

    [Fact]
    public void Career_tabs_follow_the_tab_keys_from_wherever_the_tab_was_picked()
    {
        using var host = HubGame.Start();
        host.PressByKeys(host.Find("CareerBtn")!);
        host.RunSeconds(1.5f);
        var career = host.Get<Ringside.Career.CareerMenu>()!;
        Assert.Equal(CareerMenuEnum.NewsMenu, career.nowmenu);
        Press(host, Key.E, 0.5f);
        Assert.Equal(CareerMenuEnum.MatchMenu, career.nowmenu);
        host.TapObject(host.Find("CareerMenu")!.FindDeep("CareerTab3")!);   // a click on the last tab
        host.RunSeconds(0.5f);
        // Q must step back from the tab that was clicked. From the last tab that gives
        // DataStatsMenu, whereas stepping back from MatchMenu, the last tab reached by keys, would
        // give NewsMenu.
        Press(host, Key.Q, 0.5f);
        Assert.Equal(CareerMenuEnum.DataStatsMenu, career.nowmenu);
    }

    [Fact]
    public void Settings_sliders_step_with_left_and_right_and_the_quality_dialog_traps_the_focus()
    {
        using var host = HubGame.Start();
        host.PressByKeys(host.Find("SettingBtn")!);
        host.RunSeconds(0.8f);
        var menu = host.Get<Ringside.Shell.SettingMenu>()!;
        Assert.True(menu.showing);
        Assert.True(host.FocusByKeys(menu.roundnumberslider.Owner));
        int rounds = GameSetting.roundnumber;
        Press(host, Key.Right);
        // One key press moves the slider by 3 and stops at 9, so 3 becomes 6 and 6 becomes 9. The
        // Left check below takes 3 off again, which gives the starting number only for a start of
        // 6 or less.
        Assert.Equal(Math.Min(9, rounds + 3), GameSetting.roundnumber);
        Press(host, Key.Left);
        Assert.Equal(rounds, GameSetting.roundnumber);

        Assert.True(host.FocusByKeys(menu.qualityslider.Owner));
        var before = Ringside.Shell.QualitySelect.selectQuality;
        // Moves in whichever direction the slider still has room, so that the quality changes and
        // the dialog opens from either starting value.
        Press(host, menu.qualityslider.Value < 3 ? Key.Right : Key.Left, 0.5f);
        var confirm = host.Get<Ringside.Shell.ChangeQualityConfirm>()!;
        Assert.Equal("QualityContinueBtn", FocusName(host));
        // The arrows try every direction, and Right twice, since a single open side would let the
        // focus slip out to the settings behind.
        foreach (var k in new[] { Key.Up, Key.Left, Key.Down, Key.Right, Key.Right })
        {
            Press(host, k);
            Assert.True(IsUnder(host.Process.Navigator.Focused!.Owner, "ChangeQualityConfirm"), $"focus left the dialog for {host.Process.Navigator.Focused!.Owner.Path}");
        }
        // Cancelling by keys must keep the old quality and also hand the focus back to the
        // settings screen.
        Assert.True(host.FocusByKeys(host.Find("CancelBtn")!));
        Press(host, Key.Enter, 0.5f);
        Assert.Equal(before, Ringside.Shell.QualitySelect.selectQuality);
        Assert.True(IsUnder(host.Process.Navigator.Focused!.Owner, "SettingMenu"));
    }

    [Fact]
    public void Pad_buttons_and_the_stick_drive_the_same_navigation()
    {
        using var host = HubGame.Start();
        // A Y of -1 pushes the stick down. Letting it return to the centre ends the push, so the
        // focus moves one button, from quick play to the gym.
        host.Process.Feed.LeftStick = new System.Numerics.Vector2(0, -1);
        host.RunSeconds(0.1f);
        host.Process.Feed.LeftStick = default;
        host.RunSeconds(0.1f);
        Assert.Equal("GymBtn", FocusName(host));
        Assert.Equal(InputDevice.Gamepad, host.Process.Input.LastDevice);
        // The press and the release fall in separate frames, so the navigator sees the button go
        // down before it comes up. The longer run afterwards lets the gym screen open.
        host.Process.Feed.SetPad(PadButton.FaceDown, true); host.Frame();
        host.Process.Feed.SetPad(PadButton.FaceDown, false); host.RunSeconds(0.8f);
        Assert.Equal(MainSceneMenu.GymMenu, MainMenuUIController.showingmenu);
        // B backs out like Escape.
        host.Process.Feed.SetPad(PadButton.FaceRight, true); host.Frame();
        host.Process.Feed.SetPad(PadButton.FaceRight, false); host.RunSeconds(1f);
        Assert.Equal(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
    }

    [Fact]
    public void The_sponsor_card_leaves_the_focus_alone_when_it_shows_but_keys_reach_and_close_it()
    {
        using var host = HubGame.Start();
        Assert.Equal("QuickPlayBtn", FocusName(host));
        // The card is opened by a direct call, with no key or tap, so any change of focus would
        // come from the card itself.
        Ringside.Shell.Nativebridge.Instance.ShowInterstitialAd();
        var card = host.Get<Ringside.Shell.HostInterstitial>()!;
        host.RunSeconds(0.5f);
        Assert.True(card.Owner.ActiveSelf);
        Assert.Equal("QuickPlayBtn", FocusName(host));

        // The card does not take the focus, so it must be reachable from the hub's buttons by
        // walking, or a player without a pointer could not close it.
        Assert.True(host.FocusByKeys(host.Find("HostInterstitialClose")!), "keys cannot reach the card; focus is on " + FocusName(host));
        Press(host, Key.Enter);
        Assert.False(card.Owner.ActiveSelf);
        Assert.Equal(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
        // The focus comes back to the hub's buttons, not to nothing.
        host.RunSeconds(0.5f);
        Assert.StartsWith("HubCanvas/MainMenuPanel/", host.Process.Navigator.Focused?.Owner.Path);
    }

    /// <summary>
    /// Presses and releases one button. The frame in between lets the press be read, and the 0.15 s
    /// afterwards gives the focus time to move before the next press.
    /// </summary>
    private static void Pad(HeadlessHost host, PadButton b)
    {
        host.Process.Feed.SetPad(b, true); host.Frame();
        host.Process.Feed.SetPad(b, false); host.RunSeconds(0.15f);
    }

    [Fact]
    public void A_boxer_is_created_with_the_pad_alone_by_a_generated_name_a_flag_and_confirm()
    {
        // Without a boxer the hub starts on the creation form, whose name field has the focus.
        using var host = HubGame.Start(boxerCreated: false);
        host.RunSeconds(1.5f);
        var field = host.Find("NameInput")!.GetComponent<InputField>()!;
        Assert.True(field.IsFocused);           // the keyboard would type straight away
        Assert.Equal("NameInput", FocusName(host));
        // Moving right has to leave the text field as well as shift the focus, so that typing no
        // longer goes into it.
        Pad(host, PadButton.DpadRight);
        Assert.Equal("RandomNameBtn", FocusName(host));
        Assert.False(field.IsFocused);
        Pad(host, PadButton.FaceDown);
        // The generated name varies, so only its length is checked.
        Assert.InRange(field.Text.Length, 3, 10);
        // Steps down at most three times and stops as soon as a flag has the focus. Comparing with
        // != true makes a null focus count as not there yet.
        for (int i = 0; i < 3 && FocusName(host)?.StartsWith("Flag") != true; i++) Pad(host, PadButton.DpadDown);
        Assert.StartsWith("Flag", FocusName(host));
        Pad(host, PadButton.FaceDown);
        // The number of rows below the flag is not fixed here, so up to six steps are allowed. If
        // ConfirmBtn is never reached, the newgame check below fails.
        for (int i = 0; i < 6 && FocusName(host) != "ConfirmBtn"; i++) Pad(host, PadButton.DpadDown);
        Pad(host, PadButton.FaceDown);
        host.RunSeconds(1f);
        Assert.Equal(1, GameDataReader.newgame);
        // The name is stored without surrounding spaces, so the field's text is trimmed before
        // comparing.
        Assert.Equal(field.Text.Trim(), HubGame.Player.name);
        // A count of 0 proves that no step fell back on a pointer press.
        Assert.Equal(0, host.Process.Feed.PointerPressCount);
    }

    /// <summary>
    /// Climbs from the object through its parents and compares names, so the object itself counts
    /// as being under its own name.
    /// </summary>
    private static bool IsUnder(SceneObject o, string name)
    {
        for (var cur = o; cur != null; cur = cur.Parent) if (cur.Name == name) return true;
        return false;
    }
}
