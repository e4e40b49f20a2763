using Fondara.Desktop.Art;

namespace Fondara.Desktop.Tests;

public class SolidBoundsTests
{
    /// <summary>A 6×4 sprite at (2, 1) in an 10×6 atlas: alpha 200 at (3, 1), 10 at (1, 2) and (4, 3), the rest clear.</summary>
    private static SolidBounds Fixture()
    {
        const int stride = 10;
        var pixels = new byte[stride * 6 * 4];
        void Alpha(int x, int y, byte a) => pixels[((1 + y) * stride + 2 + x) * 4 + 3] = a;
        Alpha(3, 1, 200);
        Alpha(1, 2, 10);
        Alpha(4, 3, 10);
        // Outside the region: never counted.
        pixels[(0 * stride + 0) * 4 + 3] = 255;
        return SolidBounds.Measure(pixels, stride, new AtlasRegion(2, 1, 6, 4, 0));
    }

    [Theory]
    // Opaque tint: every pixel that is not clear shows.
    [InlineData(255, 1, 1, 5, 4)]
    // Alpha 10 pixels drawn at alpha 8 add under half a step (10 · 8 / 255): only the bright one is left; at 9 they still count.
    [InlineData(8, 3, 1, 4, 2)]
    [InlineData(9, 1, 1, 5, 4)]
    [InlineData(1, 3, 1, 4, 2)]
    public void The_box_holds_only_the_pixels_that_show_at_the_tint(int tint, int left, int top, int right, int bottom) =>
        Assert.Equal((left, top, right, bottom), Fixture().Showing((byte)tint));
}
