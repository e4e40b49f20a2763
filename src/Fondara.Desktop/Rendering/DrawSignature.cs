using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// While recording, the drawers note every draw call of a frame, as a number and the screen area it can touch,
/// instead of drawing it. Compared with the frame before, this tells whether the picture would change, where it
/// would (the area of the calls that differ, old and new), and in which layer the first difference lies.
/// </summary>
public sealed class DrawSignature
{
    /// <summary>Pixels added around a changed call's area: filtering and anti-aliasing reach a little beyond it.</summary>
    private const float Margin = 2f;

    private Call[] calls = new Call[256];
    private Call[] previous = new Call[256];
    private int count;
    private int previousCount = -1;
    private DrawLayer layer;

    private readonly record struct Call(int Hash, Rectangle Bounds, DrawLayer Layer);

    public bool Recording { get; private set; }

    public void Begin()
    {
        count = 0;
        layer = DrawLayer.Backdrop;
        Recording = true;
    }

    /// <summary>The calls that follow belong to <paramref name="next"/>.</summary>
    public void Layer(DrawLayer next) => layer = next;

    /// <summary>Ends the recording and compares it with the last one; the next frame is compared with this one.</summary>
    public FrameChange End()
    {
        Recording = false;
        var change = Compare();
        (calls, previous) = (previous, calls);
        previousCount = count;
        return change;
    }

    private FrameChange Compare()
    {
        var shared = Math.Min(count, Math.Max(previousCount, 0));
        var first = -1;
        var area = Bounds.Empty;
        for (var i = 0; i < shared; i++)
        {
            if (calls[i].Hash == previous[i].Hash) continue;
            if (first < 0) first = i;
            area = area.With(calls[i].Bounds).With(previous[i].Bounds);
        }
        if (count != previousCount)
        {
            // Calls came or went: the whole picture is redrawn.
            var layerAt = first >= 0 ? LayerAt(first) : shared < count ? calls[shared].Layer : previous[shared].Layer;
            return new FrameChange(true, layerAt, null);
        }
        if (first < 0) return FrameChange.None;
        return new FrameChange(true, LayerAt(first), area.Grown(Margin));
    }

    /// <summary>The earlier layer of the two calls at a difference: a call gone from a layer changes that layer too.</summary>
    private DrawLayer LayerAt(int i) => calls[i].Layer < previous[i].Layer ? calls[i].Layer : previous[i].Layer;

    public void Add(in Rectangle source, in Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        var hash = HashCode.Combine(source.X, source.Y, source.Width, source.Height, dest.X, dest.Y, dest.Width, dest.Height);
        hash = HashCode.Combine(hash, origin, rotation, Pack(tint));
        Note(hash, rotation == 0f
            ? new Rectangle(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height)
            : Around(dest.X, dest.Y, FarthestCorner(origin, dest.Width, dest.Height)));
    }

    /// <summary>A line of text: its content (by the cache entry that holds it), face, place, size, width and colour.</summary>
    public void Add(object text, int face, Vector2 at, float size, float width, Color tint)
    {
        var hash = HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(text), face, at, size, Pack(tint));
        // Glyphs may overhang their advance a little on either side.
        Note(hash, new Rectangle(at.X - size * 0.25f, at.Y, width + size * 0.5f, size * TextBoxHeight));
    }

    /// <summary>Line box height in line heights, descenders and accents included.</summary>
    private const float TextBoxHeight = 1.25f;

    /// <summary>An area drawn over whole, or a clipping rectangle.</summary>
    public void Add(in Rectangle area) => Note(HashCode.Combine(area.X, area.Y, area.Width, area.Height), area);

    /// <summary>A turned quad stays within the circle about its pivot through its farthest corner.</summary>
    private static Rectangle Around(float x, float y, float radius) => new(x - radius, y - radius, 2 * radius, 2 * radius);

    private static float FarthestCorner(Vector2 pivot, float width, float height) =>
        new Vector2(MathF.Max(MathF.Abs(pivot.X), MathF.Abs(width - pivot.X)), MathF.Max(MathF.Abs(pivot.Y), MathF.Abs(height - pivot.Y))).Length();

    private void Note(int hash, Rectangle bounds)
    {
        if (count == calls.Length)
        {
            Array.Resize(ref calls, count * 2);
            Array.Resize(ref previous, count * 2);
        }
        calls[count++] = new Call(hash, bounds, layer);
    }

    private static int Pack(Color tint) => tint.R | tint.G << 8 | tint.B << 16 | tint.A << 24;
}
