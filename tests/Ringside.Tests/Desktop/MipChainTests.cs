using Ringside.Desktop.Ui;
using Xunit;

namespace Ringside.Tests.Desktop;

/// <summary>
/// World textures get their mipmap levels from the CPU. A wrong size or offset would sample
/// garbage at a distance; a different rounding would shift colours from what the driver made.
/// </summary>
public sealed class MipChainTests
{
    private static byte[] Grey(params byte[] values)
    {
        var px = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++) { px[i * 4] = px[i * 4 + 1] = px[i * 4 + 2] = values[i]; px[i * 4 + 3] = 255; }
        return px;
    }

    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(8, 2, 4, (16 + 4 + 2 + 1) * 4)]   // the short side stops at one, the long one goes on
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)]       // odd sides round down
    public void Every_level_down_to_one_pixel_follows_the_picture(int w, int h, int levels, int bytes)
    {
        var chain = MipChain.Build(new byte[w * h * 4], w, h, out int n);
        Assert.Equal(levels, n);
        Assert.Equal(bytes, chain.Length);
    }

    [Fact]
    public void A_level_averages_pairs_along_the_row_then_the_pairs()
    {
        // 2 × 2: row pairs (0, 1) → 1 and (2, 2) → 2, then (1, 2) → 2 with each step rounding up.
        var chain = MipChain.Build(Grey(0, 1, 2, 2), 2, 2, out _);
        Assert.Equal(2, chain[16]);
        Assert.Equal(255, chain[19]);
    }

    [Fact]
    public void The_first_level_is_the_picture_and_an_odd_last_column_is_dropped()
    {
        var picture = Grey(10, 20, 30, 40, 50, 60);   // 3 × 2
        var chain = MipChain.Build(picture, 3, 2, out _);
        Assert.Equal(picture, chain[..picture.Length]);
        // Level 1 is 1 × 1 from the top-left 2 × 2 block: (10, 20) → 15, (40, 50) → 45, then 30.
        Assert.Equal(30, chain[picture.Length]);
    }
}
