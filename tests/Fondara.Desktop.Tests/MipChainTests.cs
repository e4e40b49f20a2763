using Fondara.Desktop.Art;

namespace Fondara.Desktop.Tests;

public class MipChainTests
{
    [Fact]
    public void Each_level_averages_two_by_two_pixels_of_the_one_above_down_to_one_pixel()
    {
        // 4x2, two channels a pixel: levels 2x1 and 1x1 follow.
        byte[] top =
        {
            0, 10, 4, 10, 100, 0, 200, 0,
            8, 10, 4, 11, 100, 255, 201, 255,
        };
        var chain = new byte[MipChain.Length(4, 2, 2)];
        Assert.Equal(16 + 4 + 2, chain.Length);
        top.CopyTo(chain, 0);
        MipChain.Fill(chain, 4, 2, 2);

        Assert.Equal(3, MipChain.LevelCount(4, 2));
        Assert.Equal(top, chain[..16]);
        // Rounded to the nearest: (0+4+8+4)/4, (10+10+10+11)/4, (100+200+100+201)/4, (0+0+255+255)/4.
        Assert.Equal(new byte[] { 4, 10, 150, 128 }, chain[16..20]);
        // The last level has one row: its two pixels count twice each.
        Assert.Equal(new byte[] { 77, 69 }, chain[20..22]);
    }
}
