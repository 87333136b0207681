using Xunit;

namespace Ringside.Tests.Desktop;

/// <summary>
/// The boxers' outlines blend into what lies behind them on Middle (their pixels along the
/// edge are part background, part boxer) and step hard from pixel to pixel on Low.
/// </summary>
public sealed class SoftEdgeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ringside-soft-" + Guid.NewGuid().ToString("N"));

    public SoftEdgeTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void BoxerOutlinesBlendIntoTheBackgroundOnMiddleButNotOnLow()
    {
        var (middleEdge, middle) = SoftOutlineShare(Shoot("middle"));
        var (lowEdge, low) = SoftOutlineShare(Shoot("low"));
        // Six boxers stand before the plain background, so each picture has thousands of outline pixels.
        Assert.True(middleEdge > 1000 && lowEdge > 1000, $"too few outline pixels to judge: {middleEdge}, {lowEdge}");
        Assert.True(middle > 0.25, $"on Middle only {middle:0.00} of the outline pixels are blended");
        Assert.True(low < 0.15, $"on Low {low:0.00} of the outline pixels are blended; Low draws no soft edges");
    }

    private PngPixels Shoot(string quality)
    {
        var shot = Path.Combine(_dir, quality + ".png");
        var run = DesktopRunner.Run("--data-dir", Path.Combine(_dir, quality + "-data"), "--screenshot", shot, "--after", "3",
            "--scene", "LookCheck", "--quality", quality);
        Assert.True(run.ExitCode == 0 && File.Exists(shot), $"no screenshot (exit {run.ExitCode}):\n{run.Output}");
        return PngPixels.Read(shot);
    }

    /// <summary>
    /// Of the boxer pixels that touch the plain background, the share that is blended: nearer
    /// the background than 60% of the way to the boxer's colour two pixels further in. Dark
    /// parts (black hair, a shadowed side) are left out, since they barely differ from it.
    /// </summary>
    public static (int edge, double share) SoftOutlineShare(PngPixels png)
    {
        var bg = At(png, 8, 8);
        int edge = 0, soft = 0;
        for (int y = 2; y < png.Height - 2; y++)
            for (int x = 2; x < png.Width - 2; x++)
            {
                var p = At(png, x, y);
                if (Distance(p, bg) < 6) continue;
                foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                {
                    if (Distance(At(png, x + dx, y + dy), bg) >= 6) continue;
                    double inner = Distance(At(png, x - 2 * dx, y - 2 * dy), bg);
                    if (inner < 60) break;
                    edge++;
                    if (Distance(p, bg) < 0.6 * inner) soft++;
                    break;
                }
            }
        return (edge, edge == 0 ? 0 : soft / (double)edge);
    }

    private static (int R, int G, int B) At(PngPixels png, int x, int y)
    {
        int i = (y * png.Width + x) * 4;
        return (png.Rgba[i], png.Rgba[i + 1], png.Rgba[i + 2]);
    }

    private static double Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
