namespace Ringside.Desktop.Ui;

/// <summary>
/// A picture's mipmap levels made on the CPU, each the 2 × 2 average of the one above, laid one
/// after another as raylib uploads them. Letting the driver make them draws into the texture,
/// and on the software rasteriser a texture once drawn into makes every later draw that samples
/// it wait until all work queued so far is finished: each boxer part waited for the world.
/// The average pairs along a row first, then the two pairs, rounding each step, which for
/// power-of-two sides (every world texture) gives exactly the levels the driver made; an odd
/// side drops its last row or column.
/// </summary>
public static class MipChain
{
    /// <summary>Every level down to 1 × 1 (what a complete texture needs), starting with <paramref name="rgba"/> itself.</summary>
    public static byte[] Build(byte[] rgba, int width, int height, out int levels)
    {
        levels = 1;
        long total = (long)width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2); h = Math.Max(1, h / 2);
            total += (long)w * h * 4;
        }
        var chain = new byte[total];
        Buffer.BlockCopy(rgba, 0, chain, 0, width * height * 4);
        int src = 0, sw = width, sh = height;
        for (int level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2), dst = src + sw * sh * 4;
            Halve(chain, src, sw, sh, dst, dw, dh);
            src = dst; sw = dw; sh = dh;
        }
        return chain;
    }

    private static void Halve(byte[] px, int src, int sw, int sh, int dst, int dw, int dh)
    {
        for (int y = 0; y < dh; y++)
        {
            int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
            for (int x = 0; x < dw; x++)
            {
                int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                int a = src + (y0 * sw + x0) * 4, b = src + (y0 * sw + x1) * 4;
                int c = src + (y1 * sw + x0) * 4, d = src + (y1 * sw + x1) * 4;
                int o = dst + (y * dw + x) * 4;
                for (int k = 0; k < 4; k++) px[o + k] = (byte)((((px[a + k] + px[b + k] + 1) >> 1) + ((px[c + k] + px[d + k] + 1) >> 1) + 1) >> 1);
            }
        }
    }
}
