namespace Ringside.Desktop.World;

/// <summary>
/// The blood's ragged edge as a texture made once on the CPU: two octaves of value noise that
/// repeat after a whole number of cells, so the texture tiles without a seam and the slow
/// scroll is only a shift of texture coordinates. Sampling it costs the software rasteriser one
/// filtered read a pixel instead of eight hashes.
/// </summary>
public static class BloodNoise
{
    /// <summary>Cells of the first octave across the texture; the shader divides its noise coordinates by this.</summary>
    public const int Period = 16;
    /// <summary>Cells of the second octave across the texture: the nearest whole number to 2.3 times the first.</summary>
    public const int FinePeriod = 37;
    /// <summary>Texels a side: 32 a first-octave cell, fine enough that bilinear filtering does not show.</summary>
    public const int Size = 512;
    private const float FineShift = 3.7f;

    /// <summary>The noise, one byte a texel (0 = 0, 255 = 1), rows from the top.</summary>
    public static byte[] Build(int size = Size)
    {
        var texels = new byte[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
                float n = Noise(u * Period, v * Period, Period) * 0.65f
                        + Noise(u * FinePeriod + FineShift, v * FinePeriod + FineShift, FinePeriod) * 0.35f;
                texels[y * size + x] = (byte)Math.Clamp(MathF.Round(n * 255f), 0f, 255f);
            }
        return texels;
    }

    /// <summary>The largest distance of a texel from one half, as a share of one (at most 0.5).</summary>
    public static float Spread(byte[] texels)
    {
        int lo = 255, hi = 0;
        foreach (var t in texels) { lo = Math.Min(lo, t); hi = Math.Max(hi, t); }
        return Math.Max(hi / 255f - 0.5f, 0.5f - lo / 255f);
    }

    /// <summary>Value noise with smooth steps between lattice values that repeat every <paramref name="period"/> cells.</summary>
    private static float Noise(float x, float y, int period)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        float ux = fx * fx * (3f - 2f * fx), uy = fy * fy * (3f - 2f * fy);
        float a = Lattice(ix, iy, period), b = Lattice(ix + 1, iy, period);
        float c = Lattice(ix, iy + 1, period), d = Lattice(ix + 1, iy + 1, period);
        return Lerp(Lerp(a, b, ux), Lerp(c, d, ux), uy);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A fixed pseudo-random value in [0, 1) for a lattice point, wrapped so the lattice repeats.</summary>
    private static float Lattice(int x, int y, int period)
    {
        uint h = (uint)(((x % period) + period) % period) * 0x8DA6B343u ^ (uint)(((y % period) + period) % period) * 0xD8163841u ^ (uint)period * 0xCB1AB31Fu;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }
}
