/*
 * Feeds pointer, text and key input into a headless host and checks what the UI and the input
 * state make of it. Positions are canvas units with the origin in the centre, and the host turns
 * taps and swipes into input for the frames it runs. Key tests go through the feed directly,
 * because a pressed state lasts one frame and has to be read right after it.
 */
using System.Numerics;
using Ringside.Art;
using Ringside.Engine;
using Xunit;

namespace Ringside.Tests.Engine;

[Collection("Game")]
public sealed class UiAndInputTests
{
    [Fact]
    public void Clicks_go_to_the_top_most_visible_element_and_need_release_over_it()
    {
        using var host = EngineFixture.Start();
        var canvas = UiFactory.Canvas("Canvas");
        int under = 0, over = 0, hidden = 0;
        UiFactory.Button(canvas, "Under", "u", new Vector2(0, 0), new Vector2(300, 100)).Clicked += () => under++;
        UiFactory.Button(canvas, "Over", "o", new Vector2(100, 0), new Vector2(300, 100)).Clicked += () => over++;
        var gone = UiFactory.Button(canvas, "Hidden", "h", new Vector2(-100, 0), new Vector2(300, 100));
        gone.Clicked += () => hidden++;
        // Hidden is created last and would span x -250 to 50, so it would take both taps if its
        // zero scale did not rule it out.
        gone.Transform.LocalScale = Vector3.Zero;

        host.Tap(new Vector2(0, 0));            // both buttons overlap here; the later one is on top
        host.Tap(new Vector2(-120, 0));         // only Under (Hidden has zero scale)
        // Under already has its one click from the tap before; a click counted on release
        // elsewhere would make it two.
        host.PointerDown(new Vector2(-120, 0)); // pressed on Under, released off it: no click
        host.Frame();
        host.PointerUp(new Vector2(600, 300));
        host.Frame();

        Assert.Equal(1, over);
        Assert.Equal(1, under);
        Assert.Equal(0, hidden);
    }

    [Fact]
    public void Canvas_and_screen_convert_both_ways_when_the_window_is_wider()
    {
        var p = new Vector2(200, -100);
        var screen = CanvasSpace.ToScreen(p, 1920, 800);
        // The scale comes from the height alone, 800 / 750, and the extra width just moves the
        // centre to 960. The point lands near (1173.3, 293.3); y is not flipped, so a negative
        // canvas y falls below 400.
        Assert.Equal(960 + 200 * 800 / 750f, screen.X, 3);
        Assert.Equal(400 - 100 * 800 / 750f, screen.Y, 3);
        var back = CanvasSpace.FromScreen(screen, 1920, 800);
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }

    [Fact]
    public void Input_field_takes_any_script_respects_the_limit_and_erases_whole_characters()
    {
        using var host = EngineFixture.Start();
        var canvas = UiFactory.Canvas("Canvas");
        var label = UiFactory.Label(canvas, "Name", "", Vector2.Zero, new Vector2(400, 80));
        var field = label.Owner.AddComponent<InputField>();
        field.TextLabel = label;
        field.CharacterLimit = 5;
        // The label has to accept pointer hits, or the tap below would not reach the field and the
        // typed text would have no focused target.
        label.RaycastTarget = true;
        host.Tap(Vector2.Zero);
        Assert.True(field.IsFocused);
        host.TypeText("李小龍ab🥊xyz");
        // The three Chinese characters and "ab" fill the limit of five, so the emoji and "xyz" are
        // dropped. Backspace then removes the "b".
        Assert.Equal("李小龍ab", field.Text);
        host.Process.Feed.SetKey(Key.Backspace, true);
        host.Frame();
        host.Process.Feed.SetKey(Key.Backspace, false);
        host.Frame();
        Assert.Equal("李小龍a", field.Text);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_snaps_to_whole_numbers()
    {
        using var host = EngineFixture.Start();
        var canvas = UiFactory.Canvas("Canvas");
        var img = UiFactory.Panel(canvas, "Slider", Vector2.Zero, new Vector2(400, 40));
        var s = img.Owner.AddComponent<Slider>();
        // The 400 wide slider runs from x -200 to 200. Releasing at 60 is 260 / 400 = 0.65 of the
        // way, or 1.3 on the scale of 0 to 2, which snaps to 1.
        s.MinValue = 0; s.MaxValue = 2; s.WholeNumbers = true;
        // Starts outside the slider's range, so the last check fails if the event never fires.
        float last = -1;
        s.ValueChanged += v => last = v;
        host.Swipe(new Vector2(-190, 0), new Vector2(60, 0));
        Assert.Equal(1f, s.Value);
        Assert.Equal(1f, last);
    }

    [Fact]
    public void Key_presses_and_any_key_are_reported_for_exactly_one_frame()
    {
        using var host = EngineFixture.Start();
        host.Process.Feed.SetKey(Key.J, true);
        host.Frame();
        Assert.True(host.Process.Input.IsKeyPressed(Key.J));
        Assert.True(host.Process.Input.AnyKeyDown);
        // With the key still down, one more frame must end "pressed" and "any key" while "held"
        // goes on.
        host.Frame();
        Assert.False(host.Process.Input.IsKeyPressed(Key.J));
        Assert.True(host.Process.Input.IsKeyHeld(Key.J));
        Assert.False(host.Process.Input.AnyKeyDown);
        host.Process.Feed.SetKey(Key.J, false);
        host.Frame();
        Assert.True(host.Process.Input.IsKeyReleased(Key.J));
    }

    /// <summary>
    /// Function keys still register as pressed, but must not answer a prompt that waits for any
    /// key.
    /// </summary>
    [Theory]
    [InlineData(Key.F1)]
    [InlineData(Key.F11)]
    [InlineData(Key.F12)]
    public void A_function_key_is_pressed_but_never_any_key(Key key)
    {
        using var host = EngineFixture.Start();
        host.Process.Feed.SetKey(key, true);
        host.Frame();
        Assert.True(host.Process.Input.IsKeyPressed(key));
        Assert.False(host.Process.Input.AnyKeyDown);
    }
}
