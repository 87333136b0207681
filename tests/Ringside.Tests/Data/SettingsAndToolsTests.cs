/*
 * Checks the game's static helpers against a running test host: saved settings, the language flag,
 * screen-to-UI mapping, delayed calls, clearing of children and the audio players. Each test
 * starts its host first and disposes it at the end, and the shared collection keeps the tests from
 * running at the same time over that static state. Deferred work is checked after the test has run
 * frames or seconds on the host.
 */
using System.Numerics;
using Ringside.Data;
using Ringside.Engine;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Data;

[Collection("Game")]
public sealed class SettingsAndToolsTests
{
    [Fact]
    public void Settings_store_defaults_on_first_run_and_survive_a_restart()
    {
        // Both hosts share this folder, and the first is disposed before the second starts, as
        // when a player closes the game and opens it again.
        using var dir = new SaveDir();
        using (var host = dir.Start())
        {
            GameSetting.LoadSettings();
            Assert.Equal((0.5f, 0.5f, 3, 1), (GameSetting.musicvolume, GameSetting.soundvolume, GameSetting.roundnumber, GameSetting.roundtime));
            Assert.Equal(1, host.Process.Prefs.GetInt(PrefKeys.FirstGetVolume));
            Assert.Equal(0.5f, host.Audio.MusicVolume);

            GameSetting.SaveSettingInfo(0f, 0f, 9, 0);
            Assert.Equal(0f, host.Audio.EffectsVolume);
            host.Process.Prefs.SetString(PrefKeys.LastSignDay, "2026-03-14");
            host.Process.Prefs.SetInt(PrefKeys.Day(6), 1);
            host.RunFrames(1);
        }
        using (var host = dir.Start())
        {
            GameSetting.LoadSettings();
            // Stored zero volumes are the player's choice; a stored zero round length means the default.
            Assert.Equal((0f, 0f, 9, 1), (GameSetting.musicvolume, GameSetting.soundvolume, GameSetting.roundnumber, GameSetting.roundtime));
            Assert.Equal("2026-03-14", host.Process.Prefs.GetString(PrefKeys.LastSignDay));
            // The literal key pins the text that Day(6) produces, since a changed key would lose
            // what is already stored.
            Assert.Equal(1, host.Process.Prefs.GetInt("Day6"));
        }
    }

    [Theory]
    [InlineData("zh-CN", false)]
    [InlineData("zh-TW", false)]
    [InlineData("zh-Hant-HK", false)]
    [InlineData("zh", false)]
    [InlineData("ja-JP", true)]
    [InlineData("en-US", true)]
    [InlineData("", true)]
    public void Language_flag_is_chinese_for_any_chinese_culture(string culture, bool english)
    {
        using var host = TestGame.Start(culture);
        Assert.Equal(english, ZorKit.IFEnglish);
        // The flag was settled under the culture the host started with, so switching the device to
        // the opposite language must not flip it.
        host.SystemInfo.Language = english ? "zh-CN" : "en-US";
        Assert.Equal(english, ZorKit.IFEnglish);
    }

    [Fact]
    public void Screen_positions_map_onto_the_centred_reference_ui()
    {
        using var host = TestGame.Start();
        // The reference UI is 1334 × 750 with its origin in the centre: half of each is
        // subtracted, so the far corner lands on (667, 375).
        Assert.Equal(Vector2.Zero, ToolKits.ScreenPosToUIPos(new Vector2(667, 375)));
        Assert.Equal(new Vector2(667, 375), ToolKits.ScreenPosToUIPos(new Vector2(1334, 750)));
        Assert.Equal(new Vector2(-667, -375), ToolKits.ScreenPosToUIPos(Vector2.Zero));
        Assert.Equal(1334f / 750f, ZorKit.Ratio, 4);

        // A wider window keeps the canvas's own fit, so gestures agree with what the widgets see.
        host.SystemInfo.ScreenWidth = 2000;
        host.SystemInfo.ScreenHeight = 750;
        var p = new Vector2(1500, 600);
        Assert.Equal(CanvasSpace.FromScreen(p, 2000, 750), ToolKits.ScreenPosToUIPos(p));
        // Ratio stays at 1334 / 750, about 1.7787, although the window is now 2000 / 750, about
        // 2.6667.
        Assert.Equal(1334f / 750f, ZorKit.Ratio, 4);
    }

    [Fact]
    public void Delay_runs_later_on_game_time_and_dies_with_its_component()
    {
        using var host = TestGame.Start();
        var a = new SceneObject("A").AddComponent<PlayerInfo>();
        var b = new SceneObject("B").AddComponent<PlayerInfo>();
        int ranA = 0, ranB = 0, ranZero = 0;
        ZorKit.Delay(a, 0f, () => ranZero++);
        // Even a zero delay does not run inside the call but waits for a frame.
        Assert.Equal(0, ranZero);
        ZorKit.Delay(a, 0.5f, () => ranA++);
        ZorKit.Delay(b, 0.5f, () => ranB++);
        host.RunFrames(1);
        Assert.Equal(1, ranZero);
        SceneObject.Destroy(b.Owner);
        // With time stopped, a whole second of frames adds nothing to the half-second wait.
        host.Process.Clock.TimeScale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(0, ranA);
        host.Process.Clock.TimeScale = 1f;
        host.RunSeconds(0.6f);
        Assert.Equal((1, 0), (ranA, ranB));
    }

    [Fact]
    public void Clear_child_removes_every_row_at_once()
    {
        using var host = TestGame.Start();
        var list = new SceneObject("List");
        for (int i = 0; i < 3; i++) new SceneObject("Row" + i, list);
        Assert.True(ToolKits.ClearChild(list));
        // The list must be empty before any frame has run, so that new rows can be added straight
        // away.
        Assert.Empty(list.Children);
        host.RunFrames(1);
        Assert.Null(host.FindAny("Row0"));
    }

    [Fact]
    public void Audio_players_are_single_persistent_and_address_clips_by_index()
    {
        using var host = TestGame.Start();
        BgmAudioController._instance.Play(1);
        BgmAudioController._instance.Play(2);
        Assert.Equal(("music2", true, 2), (host.Audio.MusicClip, host.Audio.MusicPlaying, BgmAudioController._instance.index));
        SoundEffectAudioController._instance.Play(SoundEffectAudioController.Click);
        // This index leaves no entry and throws nothing, so the list holds the click alone.
        SoundEffectAudioController._instance.Play(42);
        Assert.Equal(new[] { "sfx8" }, host.Audio.EffectsPlayed);

        var again = new SceneObject("Another").AddComponent<BgmAudioController>();
        host.RunFrames(1);
        Assert.True(again.IsDestroyed);
        Assert.Single(host.GetAll<BgmAudioController>());

        // The player must still be found after its scene is loaded again.
        host.Process.Scenes.LoadNow(host.Scene);
        Assert.NotNull(host.Find(BgmAudioController.ObjectName));
    }
}
