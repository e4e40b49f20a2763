using System.Numerics;

namespace Fondara.Desktop.Art;

/// <summary>
/// A texture's mipmap levels made on the CPU, laid one after another in one buffer as raylib uploads them: each
/// level is the 2×2 average of the one above, down to 1×1. Made on a worker thread, this spares the window's
/// thread the software GL driver's mipmap generation, which costs it far more than the averaging does here.
/// </summary>
public static class MipChain
{
    public static int LevelCount(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(width, height));

    /// <summary>Bytes of the whole chain for an image of <paramref name="channels"/> bytes a pixel.</summary>
    public static int Length(int width, int height, int channels)
    {
        var total = 0;
        var levels = LevelCount(width, height);
        for (var level = 0; level < levels; level++)
        {
            total += width * height * channels;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        return total;
    }

    /// <summary>Fills every level after the first, which <paramref name="chain"/> already holds.</summary>
    public static void Fill(Span<byte> chain, int width, int height, int channels)
    {
        var from = 0;
        var levels = LevelCount(width, height);
        for (var level = 1; level < levels; level++)
        {
            var size = width * height * channels;
            var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            Halve(chain.Slice(from, size), width, height, chain.Slice(from + size, w * h * channels), w, h, channels);
            from += size;
            (width, height) = (w, h);
        }
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int w, int h, int channels)
    {
        for (var y = 0; y < h; y++)
        {
            var row0 = Math.Min(2 * y, height - 1) * width;
            var row1 = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min(2 * x + 1, width - 1);
                var o = (y * w + x) * channels;
                for (var c = 0; c < channels; c++)
                {
                    var sum = source[(row0 + x0) * channels + c] + source[(row0 + x1) * channels + c]
                            + source[(row1 + x0) * channels + c] + source[(row1 + x1) * channels + c];
                    target[o + c] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
