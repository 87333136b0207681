using Ringside.Engine;
using Ringside.Shell;

namespace Ringside.Tests.Support;

/// <summary>Starts the real game headless, the way a player's process starts.</summary>
public static class TestGame
{
    public static HeadlessHost Start(string language = "en-US", string? dataDir = null, DateTime? now = null, int seed = 12345) =>
        new(GameBoot.Install, new HeadlessOptions { Language = language, DataDir = dataDir, Now = now, Seed = seed });
}
