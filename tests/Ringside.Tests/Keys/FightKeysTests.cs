/*
 * Runs fights through FightUiFixture and feeds them key, pad and window events to see how the
 * pause menu, rumble and result screens respond. Tests that need a live round call RunToFight
 * first. Frames have to run after an input before its effect is checked, because the host reads
 * its feed as simulated time advances.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Fight;
using Ringside.Scenes;
using Ringside.Tests.FightUI;
using Xunit;

namespace Ringside.Tests.Keys;

/// <summary>The fight's screens with keys and a pad: pausing when the player is away, and result screens that only confirm advances.</summary>
[Collection("Game")]
public class FightKeysTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_the_window_or_the_pad_mid_round_opens_the_pause_menu_focused_on_resume(bool pad)
    {
        using var f = new FightUiFixture();
        f.RunToFight();
        // The pad has to be seen as connected for a frame, or taking it away below would be no
        // change at all.
        if (pad) { f.Host.Process.Feed.SetGamepadConnected(true); f.Host.Frame(); }
        float clock = f.Clock.roundtime;
        if (pad) f.Host.Process.Feed.SetGamepadConnected(false);
        else f.Host.Process.Feed.SetWindowFocused(false);
        f.Host.RunSeconds(0.6f);
        Assert.True(f.Pause.showing);
        Assert.Equal(0f, f.Host.Process.Clock.TimeScale);
        // Host time goes on while the time scale is 0, so the round clock must read exactly the
        // same three seconds later.
        f.Host.RunSeconds(3f);
        Assert.Equal(clock, f.Clock.roundtime);
        Assert.Equal("Return", f.Host.Process.Navigator.Focused?.Owner.Name);
        f.Host.Process.Feed.SetWindowFocused(true);
        // Enter presses the focused Return button, which closes the menu and sets the time scale
        // back to 1.
        f.Host.PressKey(Key.Enter);
        f.Host.RunSeconds(0.5f);
        Assert.False(f.Pause.showing);
        Assert.Equal(1f, f.Host.Process.Clock.TimeScale);
    }

    /// <summary>
    /// Keeps each rumble request in call order instead of driving a motor, so the test can count
    /// and compare them.
    /// </summary>
    private sealed class Motors : IRumble
    {
        public readonly List<(float strength, float seconds)> Calls = new();
        public void Rumble(float strength, float seconds) => Calls.Add((strength, seconds));
    }

    [Fact]
    public void A_knockdown_rumbles_the_pad_of_a_pad_player_unless_rumble_is_off()
    {
        using var f = new FightUiFixture();
        var motors = new Motors();
        f.Host.Process.Rumble = motors;
        f.RunToFight();
        f.Referee.PlayerBeKnockedDown(false);
        Assert.Empty(motors.Calls);            // the keyboard player has no pad to shake

        // Pressing and releasing any pad button makes this a pad player. Each state gets its own
        // frame so that both are noticed.
        f.Host.Process.Feed.SetPad(PadButton.Select, true); f.Host.Frame();
        f.Host.Process.Feed.SetPad(PadButton.Select, false); f.Host.Frame();
        f.Referee.PlayerBeKnockedDown(true);
        f.Referee.PlayerBeKnockedDown(false);
        Assert.Equal(2, motors.Calls.Count);
        // The call with true must shake harder than the call with false.
        Assert.True(motors.Calls[0].strength > motors.Calls[1].strength);

        FightRumble.Enabled = false;
        f.Referee.PlayerBeKnockedDown(true);
        // With rumble off the third knockdown adds nothing, so the count stays at 2.
        Assert.Equal(2, motors.Calls.Count);
    }

    [Fact]
    public void The_tutorial_keeps_its_own_freeze_when_the_window_loses_focus()
    {
        using var f = new FightUiFixture(GameModelEnum.Tutorials);
        f.Host.RunSeconds(1f);
        f.Host.Process.Feed.SetWindowFocused(false);
        f.Host.RunSeconds(0.5f);
        Assert.False(f.Pause.showing);
    }

    [Fact]
    public void Round_summary_and_statistics_ignore_punch_and_function_keys_and_go_on_with_confirm()
    {
        // Longer frames let a whole round be simulated in fewer steps.
        using var f = new FightUiFixture(frameSeconds: 0.05f);
        f.RunToFight();
        Assert.True(f.Host.RunUntil(() => f.Hud.roundfinash!.playanim, 75f));
        foreach (var k in new[] { Key.J, Key.K, Key.U, Key.F12, Key.F5 }) f.Host.PressKey(k);
        f.Host.RunSeconds(1f);
        // Rounds count from 0, so 0 means the summary is still waiting after the ignored keys.
        // Enter then moves the fight on to round 1.
        Assert.Equal(0, f.Referee.round);
        f.Host.PressKey(Key.Enter);
        Assert.True(f.Host.RunUntil(() => f.Referee.round == 1, 7f));

        f.RunToFight();
        f.Pause.Show();
        f.Host.RunSeconds(0.5f);
        // Leaving through the pause menu reaches the statistics without playing out the remaining
        // rounds.
        f.Pause.OnExitBtnClick();
        Assert.True(f.Host.RunUntil(() => f.Statistics.cannext, 30f));
        foreach (var k in new[] { Key.J, Key.N, Key.Digit1, Key.F12, Key.H })
        {
            f.Host.PressKey(k);
            f.Host.RunSeconds(0.3f);
        }
        f.Host.RunSeconds(2f);
        Assert.True(f.Statistics.showing);
        Assert.StartsWith(SceneNames.FightPrefix, f.Host.Scene);
        // The condition acts as well as tests: whenever the statistics accept a confirm it presses
        // Space, until the hub loads or 40 s pass. One confirm may not be enough to get through
        // them.
        Assert.True(f.Host.RunUntil(() =>
        {
            if (f.Statistics.cannext) f.Host.PressKey(Key.Space);
            return f.Host.Scene == SceneNames.Main;
        }, 40f));
    }
}
