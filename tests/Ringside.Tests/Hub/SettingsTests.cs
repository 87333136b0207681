/*
 * Works the settings screen by pressing its sliders and reading the result from GameSetting, the
 * saved preferences and the audio. Open brings the screen up, and Drag turns a wanted value into a
 * point on the slider. Quality behaves differently from the rest: moving its slider hides the
 * settings behind a question, which either restores the old choice or sends the game through the
 * load scene.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Scenes;
using Ringside.Shell;
using Xunit;

namespace Ringside.Tests.Hub;

[Collection("Game")]
public sealed class SettingsTests
{
    private static SettingMenu Open(HeadlessHost host)
    {
        host.TapObject("SettingBtn");
        host.RunSeconds(0.4f);
        return host.Get<SettingMenu>()!;
    }

    /// <summary>Presses the slider where its value would be <paramref name="value"/> and lets go.</summary>
    private static void Drag(HeadlessHost host, Slider slider, float value)
    {
        var rect = slider.Rect!;
        // The value becomes a fraction of the slider's range, and taking off 0.5 makes it an
        // offset from the centre. On a range of 0 to 1, a value of 0.8 lies 0.3 widths right of
        // centre. The two ends of the range must differ.
        float t = (value - slider.MinValue) / (slider.MaxValue - slider.MinValue);
        var at = rect.LocalToCanvas(new Vector2((t - 0.5f) * rect.Size.X, 0));
        host.Tap(at);
        host.Frame();
    }

    /// <summary>
    /// Rounds snap to multiples of three, so 5 becomes 6, 8 becomes 9 and 3.2 becomes 3. For
    /// minutes, 2.6 is saved as 3 and 1.49 as 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 4.4f, 6, 1)]
    [InlineData(8f, 2.6f, 9, 3)]
    [InlineData(3.2f, 1.49f, 3, 1)]
    public void Rounds_and_minutes_snap_and_are_saved_on_release(float rounds, float minutes, int savedRounds, int savedMinutes)
    {
        using var host = HubGame.Start();
        var menu = Open(host);
        Drag(host, menu.roundnumberslider, rounds);
        Drag(host, menu.roundtimeslider, minutes);
        Assert.Equal(savedRounds, menu.roundnumberslider.Value);
        Assert.Equal(savedRounds, host.Process.Prefs.GetInt(PrefKeys.RoundNumber));
        Assert.Equal(savedMinutes, host.Process.Prefs.GetInt(PrefKeys.RoundTime));
        Assert.Equal(savedRounds, GameSetting.roundnumber);
    }

    [Fact]
    public void The_music_slider_previews_the_volume_while_held()
    {
        using var host = HubGame.Start();
        var menu = Open(host);
        var rect = menu.musicslider.Rect!;
        // 0.3 widths right of centre is 0.8 of the way along, which is the volume expected below.
        host.PointerDown(rect.LocalToCanvas(new Vector2(0.3f * rect.Size.X, 0)));
        host.Frame();
        Assert.Equal(0.8f, host.Audio.MusicVolume, 2);
        // While the slider is held only the audible volume follows it. The setting takes the new
        // value on release, so it must differ from 0.8 until then.
        Assert.NotEqual(0.8f, GameSetting.musicvolume, 2);
        host.PointerUp(rect.LocalToCanvas(new Vector2(0.3f * rect.Size.X, 0)));
        host.Frame();
        Assert.Equal(0.8f, GameSetting.musicvolume, 2);
    }

    [Fact]
    public void A_refused_quality_change_returns_to_the_settings_unchanged()
    {
        using var host = HubGame.Start();
        var before = QualitySelect.selectQuality;
        var menu = Open(host);
        // Position 1 asks for high quality and 3 for low, so this always moves away from the
        // current choice and raises the question.
        Drag(host, menu.qualityslider, before == SelectQuality.Low ? 1 : 3);
        var confirm = host.Get<ChangeQualityConfirm>()!;
        Assert.True(confirm.showing);
        Assert.False(menu.Owner.ActiveSelf);
        Assert.Equal(before == SelectQuality.Low ? "Game will switch to high quality." : "Game will switch to low quality.", confirm.text.Text);

        host.TapObject("CancelBtn");
        Assert.False(confirm.showing);
        Assert.True(menu.Owner.ActiveSelf);
        Assert.Equal(before, QualitySelect.selectQuality);
        // The slider was left on the refused choice, so cancelling has to move it back as well as
        // keep the quality.
        Assert.Equal(SettingMenu.SliderOf(before), menu.qualityslider.Value);

        // Back on the question cancels it the same way, then closes the settings, then asks to exit.
        Drag(host, menu.qualityslider, before == SelectQuality.Low ? 1 : 3);
        Assert.True(confirm.showing);
        var exit = host.Get<ExitMenu>()!;
        host.Back();
        Assert.False(confirm.showing);
        Assert.True(menu.Owner.ActiveSelf);
        Assert.True(menu.showing);
        Assert.Equal(MainSceneMenu.SettingMenu, MainMenuUIController.showingmenu);
        Assert.Equal(SettingMenu.SliderOf(before), menu.qualityslider.Value);
        Assert.False(exit.showing);
        host.Back();
        Assert.False(menu.showing);
        Assert.False(exit.showing);
        host.Back();
        Assert.True(exit.showing);
    }

    [Fact]
    public void A_confirmed_quality_change_reloads_the_game_with_one_music_player_still_playing()
    {
        using var host = HubGame.Start();
        var menu = Open(host);
        var target = QualitySelect.selectQuality == SelectQuality.Low ? SelectQuality.High : SelectQuality.Low;
        Drag(host, menu.qualityslider, SettingMenu.SliderOf(target));
        host.TapObject("QualityContinueBtn");
        // Confirming goes to the load scene at once, and the hub then has 5 s to come up again.
        Assert.Equal(SceneNames.Load, host.Scene);
        Assert.True(host.RunUntilScene(SceneNames.Main, 5));
        Assert.Equal(target, QualitySelect.selectQuality);
        // The reload must not add a second audio controller beside the first. Assert.Single fails
        // on none as well as on two.
        Assert.Single(host.GetAll<BgmAudioController>());
        Assert.Single(host.GetAll<SoundEffectAudioController>());
        Assert.True(host.Audio.MusicPlaying);
        Assert.Equal(BgmAudioController._instance.clips[0], host.Audio.MusicClip);
    }
}
