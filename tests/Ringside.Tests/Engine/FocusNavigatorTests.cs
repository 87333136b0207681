/*
 * Builds small canvases in a headless host, presses keys and reads which control holds the focus
 * afterwards. A couple of frames run after the building, before the focus is first read, so that
 * the navigator can pick its starting control. The cases cover choice by direction, a dialog that
 * keeps the focus to itself, and a list whose rows must scroll into view.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Engine;
using Xunit;

namespace Ringside.Tests.Engine;

/// <summary>The navigator on small screens built for the case: what it may reach and where each key takes it.</summary>
[Collection("Game")]
public sealed class FocusNavigatorTests
{
    /// <summary>
    /// Gives the name of the focused object, or null when nothing has the focus, so a lost focus
    /// shows up as a failed comparison and not as an exception.
    /// </summary>
    private static string? Focus(HeadlessHost host) => host.Process.Navigator.Focused?.Owner.Name;

    [Fact]
    public void Directions_pick_the_nearest_control_in_line_and_skip_hidden_covered_and_disabled_ones()
    {
        using var host = EngineFixture.Start();
        var canvas = UiFactory.Canvas("Canvas");
        var screen = UiFactory.Node(canvas, "Screen", Vector2.Zero, CanvasSpace.ReferenceSize);
        var scope = screen.AddComponent<FocusScope>();
        var start = UiFactory.Button(screen, "Start", "s", new Vector2(0, 0), new Vector2(200, 80));
        // Right of Start lie Hidden at x 250, Disabled at 500 and FarRight at 600. The two nearer
        // ones must be passed over, one for its zero scale and one for not being interactable.
        UiFactory.Button(screen, "Hidden", "h", new Vector2(250, 0), new Vector2(200, 80)).Transform.LocalScale = Vector3.Zero;
        UiFactory.Button(screen, "Disabled", "d", new Vector2(500, 0), new Vector2(100, 80)).Interactable = false;
        UiFactory.Button(screen, "FarRight", "f", new Vector2(600, 0), new Vector2(100, 80));
        UiFactory.Button(screen, "Covered", "c", new Vector2(0, 200), new Vector2(200, 80));
        // The sheet is created after Covered and is larger (400 by 120 against 200 by 80) with the
        // same centre, so it hides the button completely.
        UiFactory.Panel(screen, "Sheet", new Vector2(0, 200), new Vector2(400, 120));
        // Measured downwards this one is nearer, 150 against 250 for Below, but it is 300 to the
        // side where Below is only 20 off. A choice by vertical distance alone would land here.
        UiFactory.Button(screen, "OffToTheSide", "o", new Vector2(-300, -150), new Vector2(200, 80));
        UiFactory.Button(screen, "Below", "b", new Vector2(20, -250), new Vector2(200, 80));
        scope.FirstFocus = start;
        host.RunFrames(2);

        Assert.Equal("Start", Focus(host));
        host.PressKey(Key.Right);
        Assert.Equal("FarRight", Focus(host));
        host.PressKey(Key.Left);
        host.PressKey(Key.Up);
        Assert.Equal("Start", Focus(host));   // the only thing above is under a panel
        host.PressKey(Key.Down);
        Assert.Equal("Below", Focus(host));   // in line beats nearer but off to the side
    }

    [Fact]
    public void A_dialog_takes_and_traps_the_focus_and_gives_it_back_when_it_closes()
    {
        using var host = EngineFixture.Start();
        var canvas = UiFactory.Canvas("Canvas");
        var screen = UiFactory.Node(canvas, "Screen", Vector2.Zero, CanvasSpace.ReferenceSize);
        screen.AddComponent<FocusScope>();
        // Left and Right reach in to x -300 and 300 while the dialog ends at 150 on either side.
        // They stay uncovered, so the trap and not the covering must keep the focus away from
        // them.
        var left = UiFactory.Button(screen, "Left", "l", new Vector2(-400, 0), new Vector2(200, 80));
        UiFactory.Button(screen, "Right", "r", new Vector2(400, 0), new Vector2(200, 80));
        var dialog = UiFactory.Node(canvas, "Dialog", Vector2.Zero, new Vector2(300, 300));
        var trap = dialog.AddComponent<FocusScope>();
        trap.TrapsFocus = true;
        int yes = 0;
        var ok = UiFactory.Button(dialog, "Ok", "ok", new Vector2(0, 60), new Vector2(200, 80));
        ok.Clicked += () => yes++;
        UiFactory.Button(dialog, "Cancel", "x", new Vector2(0, -60), new Vector2(200, 80));
        trap.FirstFocus = ok;
        // The dialog starts closed and Left is focused by hand, which gives the navigator a known
        // control to return to after the dialog closes.
        dialog.SetActive(false);
        host.RunFrames(2);
        host.Process.Navigator.Focus(left);

        dialog.SetActive(true);
        host.Frame();
        Assert.Equal("Ok", Focus(host));
        host.PressKey(Key.Left);
        host.PressKey(Key.Right);
        host.PressKey(Key.Right);
        Assert.Equal("Ok", Focus(host));      // the screen's buttons beside the dialog stay out of reach
        host.PressKey(Key.Down);
        Assert.Equal("Cancel", Focus(host));
        // Up goes back to Ok before Enter, so the click count also proves that Enter reaches the
        // focused button.
        host.PressKey(Key.Up);
        host.PressKey(Key.Enter);
        Assert.Equal(1, yes);

        dialog.SetActive(false);
        host.RunFrames(2);
        Assert.Equal("Left", Focus(host));
    }

    [Fact]
    public void Focus_walks_a_masked_list_by_scrolling_each_row_into_view()
    {
        using var host = EngineFixture.Start();
        var canvas = UiFactory.Canvas("Canvas");
        var view = UiFactory.Node(canvas, "View", Vector2.Zero, new Vector2(400, 300));
        view.AddComponent<FocusScope>();
        view.AddComponent<Mask>();
        UiFactory.Panel(view, "Back", Vector2.Zero, new Vector2(400, 300));
        var content = UiFactory.Node(view, "Content", Vector2.Zero, new Vector2(400, 1000));
        // Content hangs from the top edge of the view and the rows from the top edge of the
        // content. Row i is then centred 50 + 100 * i below the top, and the 300 high view has
        // room for three rows of the ten.
        content.RectTransform.Anchor = new Vector2(0.5f, 1f);
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var list = view.AddComponent<ScrollView>();
        list.Content = content.RectTransform;
        for (int i = 0; i < 10; i++)
        {
            var row = UiFactory.Button(content, "Row" + i, "r", new Vector2(0, -50 - i * 100), new Vector2(380, 80)).Owner.RectTransform;
            row.Anchor = new Vector2(0.5f, 1f);
        }
        host.RunFrames(2);
        Assert.Equal("Row0", Focus(host));
        for (int i = 1; i < 10; i++)
        {
            host.PressKey(Key.Down);
            Assert.Equal("Row" + i, Focus(host));
            var row = host.Process.Navigator.Focused!.Owner.RectTransform;
            Assert.True(view.RectTransform.Contains(row.CanvasCenter), $"row {i} is out of view");
        }
        // The content can scroll by 1000 - 300 = 700. Row9 is centred 950 down, so showing its
        // centre takes a scroll of at least 650, or 0.93; the position therefore grows towards the
        // bottom.
        Assert.True(list.NormalizedPosition > 0.9f, $"scrolled to {list.NormalizedPosition}");
        float bottom = list.NormalizedPosition;
        host.PressKey(Key.PageUp);
        // Page Up must move by at least 0.2, which is 140 units, yet must not jump all the way to
        // the top.
        Assert.InRange(list.NormalizedPosition, 0.2f, bottom - 0.2f);
    }
}
