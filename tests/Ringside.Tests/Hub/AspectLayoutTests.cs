/*
 * Measures the hub's layout at several window shapes by starting the game at a given size, opening
 * screens and comparing rectangles in canvas units. Those coordinates have their origin at the
 * canvas centre, so a window edge lies at plus or minus half the visible size.
 * OverlayPlacer.RectOf supplies the rectangles, and HitAt confirms which object would really take
 * a touch. Each measurement waits for the slide or intro to end, because a rectangle read in
 * mid-motion says nothing about the final layout.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Shell;
using Xunit;

namespace Ringside.Tests.Hub;

/// <summary>The hub's screens keep clear of its side buttons, and what slides out leaves the window, from 4:3 to 21:9.</summary>
[Collection("Game")]
public sealed class AspectLayoutTests
{
    private static readonly string[] SideButtons = { "DailyBtn", "TimeRewardBtn", "AchievementBtn", "FightKitBtn" };

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1334, 750)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    public void Gym_shop_and_the_fight_kit_sit_beside_the_side_buttons_and_the_main_buttons_leave_the_window(int w, int h)
    {
        using var host = HubGame.Start(screen: (w, h));
        var nav = MainMenuUIController._instance!;
        var screens = new (Action, string)[] { (nav.OnGymBtnClick, "GymMenu"), (() => nav.OnShopBtnClick(0), "ShopMenu"), (nav.OnReadyMenuBtnClick, "FightReadyMenu") };
        foreach (var (open, screen) in screens)
        {
            // The menu buttons share a click cool-down, so each pass waits it out before opening
            // the next screen.
            HubGame.Cooldown(host);
            open();
            // The wait lets both the panel sliding in and the main buttons sliding out come to
            // rest before they are measured.
            host.RunSeconds(0.8f);
            var panel = OverlayPlacer.RectOf(host.FindAny(screen)!.RectTransform);
            foreach (var name in SideButtons)
                Assert.False(panel.Overlaps(OverlayPlacer.RectOf(host.FindAny(name)!.RectTransform)), screen + " covers " + name + " at " + w + "x" + h);
            // The slid-out main buttons are wholly past the window's right edge.
            float visibleRight = MathF.Max(CanvasSpace.Width, CanvasSpace.Height * w / (float)h) / 2;
            // The right edge is half the larger of the canvas width and the canvas height times
            // the window's aspect. At 2560x1080 the second term is about 2.37 canvas heights. The
            // half unit below allows for rounding.
            foreach (var b in new[] { "QuickPlayBtn", "GymBtn", "CareerBtn", "ProfileBtn", "ShopBtn" })
                Assert.True(OverlayPlacer.RectOf(host.FindAny(b)!.RectTransform).Min.X >= visibleRight - 0.5f, b + " still shows at " + w + "x" + h);
            if (screen == "FightReadyMenu")
            {
                // The fight kit is a hub screen (state 9), not a dialog: the side buttons stay in reach.
                Assert.Equal(MainSceneMenu.FightReadyMenu, MainMenuUIController.showingmenu);
                Assert.False(host.FindAny("FightReadyBackdrop")!.ActiveSelf);
                var daily = host.FindAny("DailyBtn")!;
                Assert.Same(daily, host.HitAt(daily.RectTransform.CanvasCenter));
            }
            // Closing the screen brings the hub back to its resting state, so the next pass starts
            // from the same place.
            nav.HideCurrentyMenu();
            host.RunSeconds(0.8f);
        }
    }
    [Theory]
    [InlineData(2560, 800)]
    [InlineData(3440, 1440)]
    [InlineData(1024, 768)]
    public void The_top_bars_shade_reaches_the_window_edges_and_its_contents_stay_on_the_canvas(int w, int h)
    {
        using var host = HubGame.Start(screen: (w, h));
        var bar = host.Find("TopBar")!;
        // A window wider than the canvas shows more than the canvas width: at 2560x800 it is 3.2
        // canvas heights across. Max keeps the canvas width for narrower windows.
        float halfW = MathF.Max(CanvasSpace.Width, CanvasSpace.Height * w / (float)h) / 2;
        // The same rule turned on its side: at 1024x768 the window is 0.75 canvas widths tall,
        // which exceeds the canvas height.
        float halfH = MathF.Max(CanvasSpace.Height, CanvasSpace.Width * h / (float)w) / 2;
        // The seeds are the opposite extremes, so if no child named "Shade" is found the checks
        // below fail instead of passing on nothing.
        float left = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var shade in bar.Children.Where(c => c.Name.StartsWith("Shade", StringComparison.Ordinal)))
        {
            var r = OverlayPlacer.RectOf(shade.RectTransform);
            left = MathF.Min(left, r.Min.X); right = MathF.Max(right, r.Max.X); top = MathF.Max(top, r.Max.Y);
        }
        Assert.True(left <= -halfW && right >= halfW, $"the shade spans {left}..{right}, the window {-halfW}..{halfW}");
        Assert.True(top >= halfH, $"the shade stops at {top}, below the window's top {halfH}");
        // The shade may spill past the canvas but the controls may not, so they are held to the
        // canvas bounds and not to the window's.
        foreach (var name in new[] { "SettingBtn", "PlayerName", "GoldPill", "CashPill" })
            Assert.True(OverlayPlacer.RectOf(host.Find(name)!.RectTransform).InsideVisibleCanvas(), name + " left the canvas");
        // The bar still takes the touches that land on it, and the gear still answers.
        Assert.Same(host.Find("SettingBtn"), host.HitAt(host.Find("SettingBtn")!.RectTransform.CanvasCenter));
        // This point must lie on the bar but on none of its controls, since the hit test has to
        // return the bar itself. Moving a control over x = -160 breaks the check.
        var onBar = new System.Numerics.Vector2(-160, bar.RectTransform.CanvasCenter.Y);
        Assert.Same(bar, host.HitAt(onBar));
    }
    [Fact]
    public void The_career_screens_background_fills_the_window_at_any_shape_and_follows_a_resize()
    {
        using var host = HubGame.Start(screen: (2560, 800));
        MainMenuUIController._instance!.OnCareerBtnClick();
        host.RunSeconds(1f);
        var back = host.Find("CareerMenu")!.Find("Background")!.RectTransform;
        foreach (var (w, h) in new[] { (2560, 800), (1024, 768), (1334, 750), (3440, 1440) })
        {
            // The size changes on the running host without reloading the scene, so the background
            // has to refit itself while its screen stays open.
            host.SystemInfo.ScreenWidth = w;
            host.SystemInfo.ScreenHeight = h;
            host.RunSeconds(7f);   // the first opening's intro ends with the screen in place
            float halfW = MathF.Max(CanvasSpace.Width, CanvasSpace.Height * w / (float)h) / 2;
            float halfH = MathF.Max(CanvasSpace.Height, CanvasSpace.Width * h / (float)w) / 2;
            var r = OverlayPlacer.RectOf(back);
            // The background may overshoot the window but not fall short by more than half a unit
            // on any side.
            Assert.True(r.Min.X <= -halfW + 0.5f && r.Max.X >= halfW - 0.5f && r.Min.Y <= -halfH + 0.5f && r.Max.Y >= halfH - 0.5f,
                $"the background spans {r.Min}..{r.Max} in a {w}x{h} window");
            // At the canvas's own shape it is the canvas, as it always was.
            if (w == 1334) Assert.Equal(CanvasSpace.ReferenceSize, back.Size);
        }
    }
}
