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
    // The spread of the two octaves over a long scroll: the texture is evened out to it, so one
    // tile's draw of lattice values does not make the blood reach further or break up more.
    private const float Mean = 0.5f, Deviation = 0.16f;

    /// <summary>The noise, one byte a texel (0 = 0, 255 = 1), rows from the top.</summary>
    public static byte[] Build(int size = Size)
    {
        var values = new float[size * size];
        double sum = 0, squares = 0;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
                float n = Noise(u * Period, v * Period, Period) * 0.65f
                        + Noise(u * FinePeriod + FineShift, v * FinePeriod + FineShift, FinePeriod) * 0.35f;
                values[y * size + x] = n;
                sum += n; squares += n * n;
            }
        double mean = sum / values.Length, deviation = Math.Sqrt(Math.Max(1e-9, squares / values.Length - mean * mean));
        var texels = new byte[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            double n = Mean + (values[i] - mean) * (Deviation / deviation);
            texels[i] = (byte)Math.Clamp(Math.Round(n * 255), 0, 255);
        }
        return texels;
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

    /// <summary>
    /// The largest value of each block of texels, so a stretch of the noise can be bounded
    /// without reading it all. A bilinear read mixes a texel with its neighbour, so a block's
    /// maximum is taken over its texels and the ones just outside it.
    /// </summary>
    public sealed class Maxima
    {
        /// <summary>Texels a block side (a power of two, as is the texture's side, so wrapping is a mask).</summary>
        public const int Block = 4;
        private const int BlockShift = 2, Blocks = Size / Block, Wrapped = Blocks - 1;
        private readonly byte[] _max = new byte[Blocks * Blocks];

        public Maxima(byte[] texels)
        {
            for (int by = 0; by < Blocks; by++)
                for (int bx = 0; bx < Blocks; bx++)
                    _max[by * Blocks + bx] = BlockMax(texels, bx * Block, by * Block);
            int lo = 255;
            foreach (var t in texels) lo = Math.Min(lo, t);
            Lowest = lo / 255f;
        }

        /// <summary>The smallest value anywhere in the texture.</summary>
        public float Lowest { get; }

        private static byte BlockMax(byte[] texels, int x0, int y0)
        {
            byte m = 0;
            for (int y = y0 - 1; y <= y0 + Block; y++)
                for (int x = x0 - 1; x <= x0 + Block; x++)
                    m = Math.Max(m, texels[Wrap(y, Size) * Size + Wrap(x, Size)]);
            return m;
        }

        /// <summary>The largest value (0 to 1) a bilinear read can give anywhere in a rectangle of noise coordinates, in first-octave cells.</summary>
        public float Max((float from, float to) x, (float from, float to) y)
        {
            int bx0 = BlockOf(x.from), bx1 = BlockOf(x.to), by0 = BlockOf(y.from), by1 = BlockOf(y.to);
            if (bx1 - bx0 >= Blocks) { bx0 = 0; bx1 = Blocks - 1; }
            if (by1 - by0 >= Blocks) { by0 = 0; by1 = Blocks - 1; }
            int m = 0;
            for (int by = by0; by <= by1; by++)
            {
                int row = (by & Wrapped) * Blocks;
                for (int bx = bx0; bx <= bx1; bx++) m = Math.Max(m, _max[row + (bx & Wrapped)]);
            }
            return m / 255f;
        }

        // A read at texel position s mixes texels floor(s - 0.5) and the next; the block maxima already hold that next one.
        /// <summary>The block of the first texel a read at these noise coordinates mixes; the shift floors negative indices too.</summary>
        private static int BlockOf(float cells) => (int)MathF.Floor(cells * (Size / (float)Period) - 0.5f) >> BlockShift;
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;
}
