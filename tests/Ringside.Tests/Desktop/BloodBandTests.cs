/*
 * Checks that the baked noise repeats without a visible edge and that the tiles built by BloodBand
 * cover each pixel where blood shows. The second test works out the shader's mask again on the
 * CPU, pixel by pixel, and compares it with the area of the tiles. Shows and Bilinear must
 * therefore keep the same formula and constants as the shader, or the comparison means nothing.
 */
using Ringside.Desktop.World;
using Xunit;

namespace Ringside.Tests.Desktop;

/// <summary>The blood's baked noise and the tiles it is drawn on.</summary>
public sealed class BloodBandTests
{
    private static readonly byte[] Texels = BloodNoise.Build();

    [Fact]
    public void The_noise_tiles_without_a_seam()
    {
        int n = BloodNoise.Size, inside = 0, across = 0;
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j + 1 < n; j++)
                inside = Math.Max(inside, Math.Max(Step(i, j, i, j + 1), Step(j, i, j + 1, i)));
            across = Math.Max(across, Math.Max(Step(i, n - 1, i, 0), Step(n - 1, i, 0, i)));
        }
        // The step over the wrapped edge may be no larger than the largest step between neighbours
        // inside.
        Assert.InRange(across, 0, inside);
        // At least 1 rules out a flat texture, which would pass the seam check; at most 16 of 255
        // keeps the noise smooth.
        Assert.InRange(inside, 1, 16);
    }

    [Theory]
    [InlineData(1334, 750, 0.1f, 0f)]
    [InlineData(1334, 750, 0.5f, 3.3f)]
    [InlineData(1920, 1080, 0.6f, 250f)]
    [InlineData(1000, 1000, 1f, 17.9f)]
    [InlineData(333, 187, 0.35f, 60f)]
    public void The_tiles_hold_every_pixel_the_blood_can_reach_and_leave_out_the_clear_middle(int w, int h, float reach, float time)
    {
        var band = new BloodBand(new BloodNoise.Maxima(Texels));
        Assert.True(band.Build(w, h, reach, time));
        var covered = new bool[w * h];
        for (int i = 0; i < band.QuadCount; i++)
        {
            // Corners a and c are opposite; the end row and column are left out, so tiles that
            // touch share no pixel.
            band.Quad(i, out var a, out _, out var c, out _);
            for (int y = (int)a.Y; y < (int)c.Y; y++)
                for (int x = (int)a.X; x < (int)c.X; x++) covered[y * w + x] = true;
        }
        int bloody = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (!Shows(x, y, w, h, reach, time)) continue;
                bloody++;
                Assert.True(covered[y * w + x], $"pixel {x},{y} shows blood outside the tiles");
            }
        // Without a bloody pixel the loop above would have checked nothing.
        Assert.True(bloody > 0);
        Assert.False(covered[(h / 2) * w + w / 2]);
        // The array counts a pixel once however many tiles hold it, and CoveredPixels must agree.
        Assert.Equal(covered.Count(c => c), band.CoveredPixels);
    }

    private static int Step(int y0, int x0, int y1, int x1) =>
        Math.Abs(Texels[y0 * BloodNoise.Size + x0] - Texels[y1 * BloodNoise.Size + x1]);

    /// <summary>The shader's mask above zero at a window pixel (rows from the top), with the texture read as the driver filters it.</summary>
    private static bool Shows(int x, int y, int w, int h, float reach, float time)
    {
        // Samples the pixel's centre. Rows count down from the top while v counts up, hence h - y.
        float u = (x + 0.5f) / w, v = (h - y - 0.5f) / h, aspect = w / (float)h;
        float cx = (u - 0.5f) * aspect, cy = v - 0.5f;
        // Dividing by half the diagonal makes r 0 in the centre and 1 in the corners at any
        // aspect.
        float r = MathF.Sqrt(cx * cx + cy * cy) / (0.5f * MathF.Sqrt(aspect * aspect + 1f));
        float n = Bilinear(u * 7f * aspect / BloodNoise.Period, (v * 7f + time * 0.05f) / BloodNoise.Period);
        // Noise moves the edge by at most 0.225 either way. At reach 1 the threshold is 0.3, so
        // the centre, where r is 0, stays clear even then.
        return r + (n - 0.5f) * 0.45f - (1.05f - reach * 0.75f) > 0f;
    }

    private static float Bilinear(float s, float t)
    {
        int size = BloodNoise.Size;
        float fx = s * size - 0.5f, fy = t * size - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float ax = fx - x0, ay = fy - y0;
        // The remainder of a negative number is negative in C#, so size is added and the remainder
        // taken again: -1 becomes size - 1, which repeats the texture.
        float Tex(int x, int y) => Texels[(((y % size) + size) % size) * size + ((x % size) + size) % size] / 255f;
        float top = Tex(x0, y0) + (Tex(x0 + 1, y0) - Tex(x0, y0)) * ax;
        float bottom = Tex(x0, y0 + 1) + (Tex(x0 + 1, y0 + 1) - Tex(x0, y0 + 1)) * ax;
        return top + (bottom - top) * ay;
    }
}
