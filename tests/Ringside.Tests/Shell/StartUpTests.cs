/*
 * Follows the game from the loading scene to the first scene a player sees: the tutorial fight on
 * a first run, the hub for a returning player. TestGame.Start leaves the host in the loading
 * scene, so the lead-in, progress bar and caption can be watched there, while TestGame.Boot runs
 * on until that scene is left. What the loader decided is read from its statics, the preference
 * store and the current scene.
 */
using Ringside.Data;
using Ringside.Engine;
using Ringside.Hub;
using Ringside.Scenes;
using Ringside.Shell;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Shell;

[Collection("Game")]
public sealed class StartUpTests
{
    [Fact]
    public void First_run_loads_the_shipped_data_and_goes_into_the_tutorial_fight_after_the_lead_in()
    {
        // The data, version id and player are checked before the test runs any frame, so they must
        // be in place when Start returns.
        using var host = TestGame.Start(frameSeconds: 0.05f);
        Assert.Equal(SceneNames.Load, host.Scene);
        Assert.Equal(GameDataReader.DefaultVersionId, host.Process.Prefs.GetInt("versionid"));
        Assert.Equal(0, GameDataReader.newgame);
        Assert.Equal(36, GameDataReader.roledict.Count);
        Assert.NotNull(PlayerInfo.playerinfo);

        // The lead-in must still hold at 0.9 seconds, and the fight must follow within 2 more.
        host.RunSeconds(0.9f);
        Assert.Equal(SceneNames.Load, host.Scene);
        Assert.True(host.RunUntilScene(SceneNames.Fight1, 2f));
        Assert.Equal(GameModelEnum.Tutorials, GameModel.gamemodel);
    }

    [Fact]
    public void Bar_reaches_one_half_in_the_lead_in_then_jumps_to_056_and_fills()
    {
        using var host = TestGame.Start(frameSeconds: 0.02f);
        var loader = GameDataReader._instance!;
        var bar = loader.progressslider!;
        var values = new List<float>();
        // The load operation stays null during the lead-in. The bar is sampled before that check,
        // so the last sample is the value at which the operation first shows up.
        host.RunUntil(() => { values.Add(bar.Value); return loader.ao != null; }, 2f);
        Assert.Equal(0.5f, values[^1], 2);
        Assert.All(values, v => Assert.InRange(v, 0f, 0.5f + 1e-4f));

        Assert.Equal(0.5f, bar.Value, 3);
        // Progress is read before the frame because that frame fills the bar from it.
        float p = loader.ao!.Progress;
        host.Frame();
        // Loading covers the upper half of the bar plus 6 points, cut to whole hundredths.
        // Progress 0 gives 50 + 6 = 56, so 0.56; progress 0.5 gives 75 + 6 = 81, so 0.81.
        Assert.Equal((int)((p * 0.5f + 0.5f) * 100 + 6) / 100f, bar.Value, 3);
        Assert.InRange(bar.Value, 0.56f, 1f);
        Assert.Equal(bar.Value, loader.progressimage!.FillAmount);
        float last = bar.Value;
        // Compares at each check, so a single step backwards fails even if the bar recovers later.
        host.RunUntil(() =>
        {
            Assert.True(bar.Value >= last);
            last = bar.Value;
            return host.Scene != SceneNames.Load;
        }, 2f);
        Assert.True(last > 0.9f);
    }

    [Fact]
    public void Returning_player_goes_to_the_hub_and_keeps_the_mode()
    {
        using var dir = new TempDir();
        TestGame.SeedReturningPlayer(dir.Path);
        using var host = TestGame.Boot(dataDir: dir.Path);
        Assert.Equal(SceneNames.Main, host.Scene);
        Assert.Equal(GameModelEnum.Normal, GameModel.gamemodel);
    }

    [Theory]
    [InlineData(20140101, false)]
    [InlineData(GameDataReader.DefaultVersionId, true)]
    // No stored version is lost or damaged settings, not another version: nothing is wiped.
    [InlineData(0, true)]
    public void Store_of_another_data_version_is_wiped_as_on_a_first_run(int storedVersion, bool kept)
    {
        using var dir = new TempDir();
        TestGame.SeedPrefs(dir.Path, p =>
        {
            // Zero stands for "write no version key".
            if (storedVersion != 0) p.SetInt("versionid", storedVersion);
            p.SetInt("newgame", 1);
            p.SetInt("showturials", 1);
            p.SetString("LastSignDay", "2026-03-13");
        });
        using var host = TestGame.Boot(dataDir: dir.Path);
        var prefs = host.Process.Prefs;
        Assert.Equal(GameDataReader.DefaultVersionId, prefs.GetInt("versionid"));
        Assert.Equal(kept, prefs.HasKey("showturials"));
        Assert.Equal(kept, prefs.HasKey("LastSignDay"));
        // The seeded newgame of 1 survives in a kept store; after a wipe it reads 0, as on a first
        // run.
        Assert.Equal(kept ? 1 : 0, GameDataReader.newgame);
        Assert.Equal(kept ? SceneNames.Main : SceneNames.Fight1, host.Scene);
    }

    [Fact]
    public void Quality_reload_keeps_one_set_of_process_objects_and_the_music_playing_and_reloads_the_data()
    {
        using var dir = new TempDir();
        TestGame.SeedReturningPlayer(dir.Path);
        using var host = TestGame.Boot(dataDir: dir.Path);
        BgmAudioController._instance.Play(0);
        // Counted after Play, so an equal count at the end shows that the reload did not restart
        // the track.
        int musicStarts = host.Audio.MusicStarts;
        // Kept to tell a rebuilt table from the old one, since both hold 36 roles.
        var rolesBefore = GameDataReader.roledict;
        var timer = host.Get<GameTimer>();
        var bridge = Nativebridge.Instance;

        QualitySelect.ChangeToLow();
        // Raised before the loading scene is entered; the loader has lowered it again by the time
        // the hub is reached.
        GameDataReader.firstload = true;
        host.Process.Scenes.Load(SceneNames.Load);
        host.Frame();
        Assert.Equal(SceneNames.Load, host.Scene);
        Assert.True(host.RunUntilScene(SceneNames.Main, 3f));

        // These objects outlive a scene change, so a second pass through the loading scene must
        // not add another of each.
        Assert.Single(host.GetAll<BgmAudioController>());
        Assert.Single(host.GetAll<SoundEffectAudioController>());
        Assert.Single(host.GetAll<GameTimer>());
        Assert.Single(host.GetAll<IEnumeratorController>());
        Assert.Single(host.GetAll<Nativebridge>());
        // One object could still be a replacement, so identity is checked as well.
        Assert.Same(timer, host.Get<GameTimer>());
        Assert.Same(bridge, Nativebridge.Instance);
        Assert.True(host.Audio.MusicPlaying);
        Assert.Equal(musicStarts, host.Audio.MusicStarts);
        Assert.NotSame(rolesBefore, GameDataReader.roledict);
        Assert.Equal(36, GameDataReader.roledict.Count);
        Assert.False(GameDataReader.firstload);
        Assert.Equal(SelectQuality.Low, QualitySelect.selectQuality);
    }

    [Fact]
    public void Chinese_device_gets_the_chinese_loading_caption()
    {
        // Start and not Boot, because the caption belongs to the loading scene that Boot runs
        // past.
        using var zh = TestGame.Start("zh-CN");
        Assert.Equal("正在加载…", zh.Get<LoadSceneUIController>()!.LoadTextImg!.Text);
    }
}
