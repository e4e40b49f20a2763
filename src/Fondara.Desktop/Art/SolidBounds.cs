namespace Fondara.Desktop.Art;

/// <summary>
/// The box within a sprite (pixels from its top-left) that holds every pixel of at least a given alpha, for the
/// alphas 1, 2, 4 … 128. Drawn with a tint of alpha A, a pixel of alpha below 128 / A adds less than half a step
/// of colour: the quad can leave it out, so faint and fading sprites cover only the pixels that show.
/// </summary>
public sealed class SolidBounds
{
    private const int Levels = 8;

    private readonly (int Left, int Top, int Right, int Bottom)[] boxes;

    private SolidBounds((int, int, int, int)[] boxes) => this.boxes = boxes;

    /// <summary>The box (right and bottom exclusive) of what shows with a tint of alpha <paramref name="tintAlpha"/>; empty when nothing does.</summary>
    public (int Left, int Top, int Right, int Bottom) Showing(byte tintAlpha)
    {
        // The highest level L whose left-out pixels (alpha at most L - 1) stay under half a step: (L - 1) · A ≤ 127.
        var level = 0;
        while (level + 1 < Levels && ((1 << (level + 1)) - 1) * tintAlpha <= 127) level++;
        return boxes[level];
    }

    /// <summary>Measures the sprite at <paramref name="r"/> in RGBA8 <paramref name="pixels"/> <paramref name="stride"/> pixels wide.</summary>
    public static SolidBounds Measure(byte[] pixels, int stride, AtlasRegion r)
    {
        var rows = new byte[r.Height];
        var columns = new byte[r.Width];
        for (var y = 0; y < r.Height; y++)
        {
            var at = ((r.Y + y) * stride + r.X) * 4 + 3;
            for (var x = 0; x < r.Width; x++, at += 4)
            {
                var a = pixels[at];
                if (a > rows[y]) rows[y] = a;
                if (a > columns[x]) columns[x] = a;
            }
        }
        var boxes = new (int, int, int, int)[Levels];
        for (var level = 0; level < Levels; level++)
        {
            var least = 1 << level;
            var (left, right) = Span(columns, least);
            var (top, bottom) = Span(rows, least);
            boxes[level] = right > left && bottom > top ? (left, top, right, bottom) : (0, 0, 0, 0);
        }
        return new SolidBounds(boxes);
    }

    /// <summary>First index and one past the last whose value is at least <paramref name="least"/>.</summary>
    private static (int From, int To) Span(byte[] values, int least)
    {
        var from = 0;
        while (from < values.Length && values[from] < least) from++;
        var to = values.Length;
        while (to > from && values[to - 1] < least) to--;
        return (from, to);
    }
}
