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
    private static string? FocusName(HeadlessHost host) => host.Process.Navigator.Focused?.Owner.Name;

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
        Press(host, Key.Up);
        Press(host, Key.Up);
        Assert.Equal("QuickPlayBtn", FocusName(host));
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
        Assert.True(IsUnder(focus!.Owner, "GymMenu"), $"focus is on {focus.Owner.Path}");
        Press(host, Key.Escape, 1f);
        Assert.Equal(MainSceneMenu.MainMenu, MainMenuUIController.showingmenu);
        Assert.Equal("GymBtn", FocusName(host));
    }

    private static bool IsUnder(SceneObject o, string name)
    {
        for (var cur = o; cur != null; cur = cur.Parent) if (cur.Name == name) return true;
        return false;
    }
}
