using Ringside.Engine;
using Ringside.Scenes;
using Ringside.Sim.Bots;
using Ringside.Tests.Support;
using Xunit;

namespace Ringside.Tests.Desktop;

/// <summary>
/// The frame budget leaves no room for garbage: a steady fight frame of game logic must not
/// allocate. Moments where something happens (a punch starts its routines, tweens and sounds)
/// may allocate once, but they are a few frames out of many.
/// </summary>
[Collection("Game")]
public sealed class FrameAllocationTests
{
    private const int Frames = 240;

    private static HeadlessHost FightAfterWarmUp(TempDir dir, bool withBot, out AutoPlayer? player)
    {
        var host = TestGame.Start(dataDir: dir.Path, frameSeconds: 1f / 60f);
        if (!host.RunUntil(() => host.Scene != SceneNames.Load, 20f)) throw new InvalidOperationException("stuck loading");
        host.Process.Scenes.Load(SceneNames.Fight1);
        player = withBot ? new AutoPlayer(host.Process) : null;
        // Long enough for first-time work (texts met once, caches filled, the intro) to be over.
        for (int i = 0; i < 240; i++) { player?.BeforeFrame(); host.Frame(); }
        Assert.Equal(SceneNames.Fight1, host.Scene);
        return host;
    }

    private static long[] Measure(HeadlessHost host, AutoPlayer? player)
    {
        var bytes = new long[Frames];
        for (int i = 0; i < Frames; i++)
        {
            player?.BeforeFrame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }

    [Fact]
    public void AWaitingFightFrameAllocatesNothing()
    {
        using var dir = new TempDir();
        using var host = FightAfterWarmUp(dir, false, out _);
        var bytes = Measure(host, null);
        Assert.True(bytes.Sum() == 0, "allocating frames: " + Describe(bytes));
    }

    [Fact]
    public void APlayedFightAllocatesOnlyOnItsEvents()
    {
        using var dir = new TempDir();
        using var host = FightAfterWarmUp(dir, true, out var bot);
        var bytes = Measure(host, bot);
        int allocating = bytes.Count(b => b > 0);
        Assert.True(allocating <= Frames / 10, $"{allocating} of {Frames} frames allocated: " + Describe(bytes));
    }

    private static string Describe(long[] bytes) =>
        string.Join(" ", bytes.Select((b, i) => (b, i)).Where(x => x.b > 0).Select(x => $"#{x.i}:{x.b}B"));
}
