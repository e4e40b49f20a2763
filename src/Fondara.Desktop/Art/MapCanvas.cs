namespace Fondara.Desktop.Art;

/// <summary>
/// Opaque pixels of a stretch of the map, painted in world units (y up): pixel row 0 is the top of the stretch.
/// Shapes are painted only over their own box, so many small ones cost what their area costs.
/// </summary>
public sealed class MapCanvas
{
    private readonly float[] rgb;

    public MapCanvas(float left, float bottom, int width, int height, int pixelsPerUnit)
        : this(left, bottom, width, height, pixelsPerUnit, new float[BufferLength(width, height)])
    {
    }

    /// <summary>A canvas painting into <paramref name="buffer"/> (at least <see cref="BufferLength"/> long), cleared first.</summary>
    public MapCanvas(float left, float bottom, int width, int height, int pixelsPerUnit, float[] buffer)
    {
        Left = left;
        Bottom = bottom;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Pixel = 1f / pixelsPerUnit;
        rgb = buffer;
        Array.Clear(rgb, 0, BufferLength(width, height));
    }

    public static int BufferLength(int width, int height) => width * height * 3;

    public float Left { get; }
    public float Bottom { get; }
    public int Width { get; }
    public int Height { get; }
    public int PixelsPerUnit { get; }

    /// <summary>Size of one pixel in world units.</summary>
    public float Pixel { get; }

    public float Top => Bottom + Height * Pixel;

    /// <summary>The world point at the centre of a pixel.</summary>
    public Vector2 At(int x, int y) => new(Left + (x + 0.5f) * Pixel, Top - (y + 0.5f) * Pixel);

    /// <summary>Anti-aliased coverage of a distance: 1 inside, 0 outside, a one-pixel ramp at the edge.</summary>
    public float Cover(float distance) => Math.Clamp(0.5f - distance / Pixel, 0f, 1f);

    /// <summary>Sets every pixel.</summary>
    public void Fill(Func<Vector2, Rgba> color)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Set(x, y, color(At(x, y)), 1f);
    }

    /// <summary>Paints <paramref name="color"/> where <paramref name="coverage"/> is above zero, within a box about <paramref name="centre"/>.</summary>
    public void Paint(Vector2 centre, Vector2 half, Func<Vector2, float> coverage, Func<Vector2, Rgba> color)
    {
        var (x0, x1) = (Column(centre.X - half.X), Column(centre.X + half.X) + 1);
        var (y0, y1) = (Row(centre.Y + half.Y), Row(centre.Y - half.Y) + 1);
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                var p = At(x, y);
                var cov = coverage(p);
                if (cov <= 0f) continue;
                var c = color(p);
                Set(x, y, c, c.A * Math.Min(cov, 1f));
            }
    }

    /// <summary>A flat shape given by its distance function, within its box.</summary>
    public void Fill(Vector2 centre, Vector2 half, Func<Vector2, float> distance, Rgba color) =>
        Paint(centre, half, p => Cover(distance(p)), _ => color);

    /// <summary>A soft shadow of a shape: darkening that fades out over <paramref name="blur"/> units.</summary>
    public void Shadow(Vector2 centre, Vector2 half, Func<Vector2, float> distance, float blur, float strength) =>
        Paint(centre, half + new Vector2(blur), p => strength * SpriteCanvas.SoftCover(distance(p), blur), _ => Rgba.Black);

    private int Column(float worldX) => (int)MathF.Floor((worldX - Left) / Pixel);

    private int Row(float worldY) => (int)MathF.Floor((Top - worldY) / Pixel);

    /// <summary>Lays a colour over one pixel with opacity <paramref name="a"/>.</summary>
    public void Blend(int x, int y, Rgba c, float a)
    {
        if (a > 0f) Set(x, y, c, Math.Min(a, 1f));
    }

    private void Set(int x, int y, Rgba c, float a)
    {
        var i = (y * Width + x) * 3;
        var keep = 1f - a;
        rgb[i] = c.R * a + rgb[i] * keep;
        rgb[i + 1] = c.G * a + rgb[i + 1] * keep;
        rgb[i + 2] = c.B * a + rgb[i + 2] * keep;
    }

    /// <summary>Writes the pixels as opaque RGBA8, row 0 at the top, to the start of <paramref name="bytes"/>.</summary>
    public void CopyRgbaTo(Span<byte> bytes)
    {
        var length = BufferLength(Width, Height);
        for (int i = 0, o = 0; i < length; i += 3, o += 4)
        {
            bytes[o] = Rgba.ToByte(rgb[i]);
            bytes[o + 1] = Rgba.ToByte(rgb[i + 1]);
            bytes[o + 2] = Rgba.ToByte(rgb[i + 2]);
            bytes[o + 3] = 255;
        }
    }
}
