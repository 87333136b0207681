/*
 * Checks that on-screen texts naming a control change with the bindings and with the device that
 * gave the latest input. Each test drives a running fight or tutorial, sends one input from a
 * device, lets a frame pass and reads the label again. The same label object is read before and
 * after, so the text must be updated in place.
 */
using Ringside.Engine;
using Ringside.Fight;
using Ringside.FightUI;
using Ringside.Scenes.Fight;
using Ringside.Tests.FightUI;
using Ringside.Tests.Tutorial;
using Xunit;

namespace Ringside.Tests.Keys;

/// <summary>Texts that name controls follow the live bindings and the device the player used last.</summary>
[Collection("Game")]
public class PromptTests
{
    /// <summary>
    /// The path runs from the canvas through the button to its glyph child and that child's Text; a
    /// missing link fails the test with a null reference instead of an assertion.
    /// </summary>
    private static string Glyph(FightUiFixture f, string button) =>
        f.Host.Find(UiNames.Canvas)!.Find(button + "/" + FightPrompts.GlyphName + "/Text")!.GetComponent<Label>()!.Text;

    [Fact]
    public void Hud_buttons_show_their_keys_then_pad_buttons_and_a_remap_shows_at_once()
    {
        using var f = new FightUiFixture();
        f.RunToFight();
        Assert.Equal("Space", Glyph(f, UiNames.BlockButton));
        Assert.Equal("L", Glyph(f, UiNames.DodgeButton));
        Assert.Equal("1", Glyph(f, UiNames.Skill1Button));
        Assert.Equal("Esc", Glyph(f, UiNames.PauseButton));

        // Press and release each get their own frame, so the game sees a full pad press; after it
        // the prompts name pad buttons.
        f.Host.Process.Feed.SetPad(PadButton.Select, true); f.Host.Frame();
        f.Host.Process.Feed.SetPad(PadButton.Select, false); f.Host.Frame();
        Assert.Equal("A", Glyph(f, UiNames.BlockButton));
        Assert.Equal("D-Left", Glyph(f, UiNames.Skill1Button));

        // A keyboard press hands the prompts back to the keys; without it the block glyph would
        // still be the pad's A and the remap to G could not show.
        f.Host.PressKey(Key.Q);
        var bindings = ControlBindings.Current;
        bindings.Rebind(ControlAction.Block, Key.G);
        bindings.MakeCurrentAndSave(f.Host.Process);
        f.Host.Frame();
        Assert.Equal("G", Glyph(f, UiNames.BlockButton));
    }

    [Fact]
    public void The_round_summary_names_the_confirm_key_of_the_device_last_used()
    {
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        f.RunToFight();
        // The wait is capped at 75 seconds of game time and must succeed, so a round that never
        // ends fails here and not at the label below.
        Assert.True(f.Host.RunUntil(() => f.Hud.roundfinash!.playanim, 75f));
        var line = f.Host.Find(UiNames.Canvas)!.Find("RoundFinish/PressAnyKey")!.GetComponent<Label>()!;
        f.Host.PressKey(Key.Tab);
        Assert.Equal("PRESS ENTER TO CONTINUE", line.Text);
        f.Host.Process.Feed.SetPad(PadButton.Select, true); f.Host.Frame();
        f.Host.Process.Feed.SetPad(PadButton.Select, false); f.Host.Frame();
        Assert.Equal("PRESS A TO CONTINUE", line.Text);
    }

    [Fact]
    public void Tutorial_lines_name_the_keys_of_the_device_last_used()
    {
        using var t = new TutorialFixture();
        t.PlayUntilStep(4);
        var bottom = MessageController._instance!.bottomtext!;
        t.Host.PressKey(Key.Tab);
        Assert.Equal("Press J or K to jab your opponent.", bottom.Text);
        t.Host.Process.Feed.SetPad(PadButton.Select, true); t.Host.Frame();
        t.Host.Process.Feed.SetPad(PadButton.Select, false); t.Host.Frame();
        Assert.Equal("Press X or Y to jab your opponent.", bottom.Text);
        // A pointer press is the third device: the line then speaks of clicking and names no key
        // or button.
        t.Host.PointerDown(new System.Numerics.Vector2(0, 300)); t.Host.Frame();
        Assert.Equal("Click the screen to punch your opponent with a jab.", bottom.Text);
    }
}
