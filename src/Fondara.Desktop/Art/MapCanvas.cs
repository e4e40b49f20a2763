namespace Fondara.Desktop.Art;

/// <summary>
/// Opaque RGBA8 pixels of a stretch of the map, painted in world units (y up): pixel row 0 is the top of the stretch.
/// A canvas paints only its band of rows (<see cref="FirstRow"/> to <see cref="EndRow"/>) of a shared picture, so
/// several canvases can paint one picture side by side on several threads. Shapes are painted only over their own
/// box, so many small ones cost what their area costs.
/// </summary>
public sealed class MapCanvas
{
    private readonly byte[] rgba;

    /// <param name="rgba">The whole picture, <paramref name="width"/> × <paramref name="height"/> pixels.</param>
    public MapCanvas(float left, float bottom, int width, int height, int pixelsPerUnit, byte[] rgba, int firstRow, int endRow)
    {
        Left = left;
        Bottom = bottom;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Pixel = 1f / pixelsPerUnit;
        this.rgba = rgba;
        FirstRow = Math.Clamp(firstRow, 0, height);
        EndRow = Math.Clamp(endRow, FirstRow, height);
    }

    public float Left { get; }
    public float Bottom { get; }
    public int Width { get; }
    public int Height { get; }
    public int PixelsPerUnit { get; }

    /// <summary>The band of rows this canvas paints: from <see cref="FirstRow"/> up to, not including, <see cref="EndRow"/>.</summary>
    public int FirstRow { get; }
    public int EndRow { get; }

    /// <summary>Size of one pixel in world units.</summary>
    public float Pixel { get; }

    public float Top => Bottom + Height * Pixel;

    /// <summary>The world point at the centre of a pixel.</summary>
    public Vector2 At(int x, int y) => new(Left + (x + 0.5f) * Pixel, Top - (y + 0.5f) * Pixel);

    /// <summary>Anti-aliased coverage of a distance: 1 inside, 0 outside, a one-pixel ramp at the edge.</summary>
    public float Cover(float distance) => Math.Clamp(0.5f - distance / Pixel, 0f, 1f);

    /// <summary>
    /// Sets every pixel of the band from a colour that changes slowly: worked out every <paramref name="step"/>
    /// pixels each way and blended in between, so a smooth ground costs a small part of a pixel-by-pixel fill.
    /// </summary>
    public void FillSmooth(Func<Vector2, Rgba> color, int step)
    {
        var columns = Width / step + 2;
        var firstGridRow = FirstRow / step;
        var rows = (EndRow + step - 1) / step - firstGridRow + 1;
        var grid = new Rgba[columns * rows];
        for (var gy = 0; gy < rows; gy++)
            for (var gx = 0; gx < columns; gx++)
                grid[gy * columns + gx] = color(At(gx * step, (firstGridRow + gy) * step));
        for (var y = FirstRow; y < EndRow; y++)
        {
            var gy = y / step - firstGridRow;
            var ty = (y % step) / (float)step;
            for (var x = 0; x < Width; x++)
            {
                var gx = x / step;
                var tx = (x % step) / (float)step;
                var top = Rgba.Lerp(grid[gy * columns + gx], grid[gy * columns + gx + 1], tx);
                var bottom = Rgba.Lerp(grid[(gy + 1) * columns + gx], grid[(gy + 1) * columns + gx + 1], tx);
                Set(x, y, Rgba.Lerp(top, bottom, ty), 1f);
            }
        }
    }

    /// <summary>Paints <paramref name="color"/> where <paramref name="coverage"/> is above zero, within a box about <paramref name="centre"/>.</summary>
    public void Paint(Vector2 centre, Vector2 half, Func<Vector2, float> coverage, Func<Vector2, Rgba> color)
    {
        var (x0, x1) = (Column(centre.X - half.X), Column(centre.X + half.X) + 1);
        var (y0, y1) = (Row(centre.Y + half.Y), Row(centre.Y - half.Y) + 1);
        for (var y = Math.Max(FirstRow, y0); y < Math.Min(EndRow, y1); y++)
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

    /// <summary>Lays a colour over one pixel with opacity <paramref name="a"/>.</summary>
    public void Blend(int x, int y, Rgba c, float a)
    {
        if (a > 0f) Set(x, y, c, Math.Min(a, 1f));
    }

    private int Column(float worldX) => (int)MathF.Floor((worldX - Left) / Pixel);

    private int Row(float worldY) => (int)MathF.Floor((Top - worldY) / Pixel);

    private void Set(int x, int y, Rgba c, float a)
    {
        var i = (y * Width + x) * 4;
        var keep = 1f - a;
        const float toFloat = 1f / 255f;
        rgba[i] = Rgba.ToByte(c.R * a + rgba[i] * toFloat * keep);
        rgba[i + 1] = Rgba.ToByte(c.G * a + rgba[i + 1] * toFloat * keep);
        rgba[i + 2] = Rgba.ToByte(c.B * a + rgba[i + 2] * toFloat * keep);
        rgba[i + 3] = 255;
    }
}
