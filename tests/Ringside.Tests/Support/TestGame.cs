using Ringside.Engine;
using Ringside.Scenes;
using Ringside.Shell;

namespace Ringside.Tests.Support;

/// <summary>Starts the real game headless, the way a player's process starts.</summary>
public static class TestGame
{
    public static HeadlessHost Start(string language = "en-US", string? dataDir = null, DateTime? now = null, int seed = 12345,
        float frameSeconds = 1f / 60f, IHostActivity? hostActivity = null, (int w, int h)? screen = null)
    {
        var (w, h) = screen ?? (1334, 750);
        return new(GameBoot.Install, new HeadlessOptions
        {
            Language = language, DataDir = dataDir, Now = now, Seed = seed, FrameSeconds = frameSeconds, HostActivity = hostActivity,
            ScreenWidth = w, ScreenHeight = h,
        });
    }

    /// <summary>Starts a process and runs it through the loading scene into its first real scene.</summary>
    public static HeadlessHost Boot(string language = "en-US", string? dataDir = null, DateTime? now = null, int seed = 12345,
        float frameSeconds = 0.05f)
    {
        var host = Start(language, dataDir, now, seed, frameSeconds);
        if (!host.RunUntil(() => host.Scene != SceneNames.Load, 10f))
            throw new InvalidOperationException("the game never left the loading scene");
        return host;
    }

    /// <summary>Writes preference keys into a data folder before a process starts on it.</summary>
    public static void SeedPrefs(string dataDir, Action<PreferenceStore> fill)
    {
        Directory.CreateDirectory(dataDir);
        var prefs = new PreferenceStore(Path.Combine(dataDir, "prefs.json"));
        fill(prefs);
        prefs.Save();
    }

    /// <summary>Seeds the keys of a player who has seen the tutorial on this build.</summary>
    public static void SeedReturningPlayer(string dataDir) => SeedPrefs(dataDir, p =>
    {
        p.SetInt("versionid", Ringside.Data.GameDataReader.DefaultVersionId);
        p.SetInt("showturials", 1);
    });
}
