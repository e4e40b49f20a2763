namespace Fondara.Desktop.Art;

/// <summary>
/// A square of pixels painted with layered anti-aliased shapes. Coordinates are sprite units: the box spans
/// -0.5..0.5 on both axes, y up. Colours are kept premultiplied while painting.
/// </summary>
public sealed class SpriteCanvas
{
    private readonly float[] rgba;

    public SpriteCanvas(int width, int height)
        : this(width, height, new float[BufferLength(width, height)])
    {
    }

    /// <summary>A canvas painting into <paramref name="buffer"/> (at least <see cref="BufferLength"/> long), cleared first.</summary>
    public SpriteCanvas(int width, int height, float[] buffer)
    {
        Width = width;
        Height = height;
        rgba = buffer;
        Array.Clear(rgba, 0, BufferLength(width, height));
        Pixel = 1f / Math.Max(width, height);
    }

    public static int BufferLength(int width, int height) => width * height * 4;

    public int Width { get; }
    public int Height { get; }

    /// <summary>Size of one pixel in sprite units.</summary>
    public float Pixel { get; }

    /// <summary>Colour of fully transparent pixels, so filtering at the edges blends towards it rather than black.</summary>
    public Rgba Bleed { get; set; } = Rgba.White;

    /// <summary>Anti-aliased coverage of a distance: 1 inside, 0 outside, a one-pixel ramp at the edge.</summary>
    public float Cover(float distance) => Math.Clamp(0.5f - distance / Pixel, 0f, 1f);

    /// <summary>Soft coverage: a ramp <paramref name="blur"/> sprite units wide on each side of the edge.</summary>
    public static float SoftCover(float distance, float blur)
    {
        var t = Math.Clamp(0.5f - distance / (2f * blur), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Paints <paramref name="color"/> wherever <paramref name="coverage"/> is above zero, over what is there.</summary>
    public void Paint(Func<Vector2, float> coverage, Func<Vector2, Rgba> color)
    {
        var w = Width;
        var h = Height;
        var sx = 1f / w;
        var sy = 1f / h;
        var aspectX = (float)w / Math.Max(w, h);
        var aspectY = (float)h / Math.Max(w, h);
        for (var y = 0; y < h; y++)
        {
            var py = (0.5f - (y + 0.5f) * sy) * aspectY;
            for (var x = 0; x < w; x++)
            {
                var p = new Vector2(((x + 0.5f) * sx - 0.5f) * aspectX, py);
                var cov = coverage(p);
                if (cov <= 0f) continue;
                var c = color(p);
                var a = c.A * cov;
                if (a <= 0f) continue;
                var i = (y * w + x) * 4;
                var keep = 1f - a;
                rgba[i] = c.R * a + rgba[i] * keep;
                rgba[i + 1] = c.G * a + rgba[i + 1] * keep;
                rgba[i + 2] = c.B * a + rgba[i + 2] * keep;
                rgba[i + 3] = a + rgba[i + 3] * keep;
            }
        }
    }

    /// <summary>Fills a shape given by its distance function with a flat colour.</summary>
    public void Fill(Func<Vector2, float> distance, Rgba color) => Paint(p => Cover(distance(p)), _ => color);

    /// <summary>Writes straight-alpha RGBA8 pixels into <paramref name="target"/> at (ox, oy) of a buffer <paramref name="stride"/> pixels wide.</summary>
    public void CopyTo(byte[] target, int stride, int ox, int oy)
    {
        for (var y = 0; y < Height; y++)
        {
            var row = ((oy + y) * stride + ox) * 4;
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 4;
                var a = rgba[i + 3];
                var o = row + x * 4;
                if (a < 0.5f / 255f)
                {
                    target[o] = Rgba.ToByte(Bleed.R);
                    target[o + 1] = Rgba.ToByte(Bleed.G);
                    target[o + 2] = Rgba.ToByte(Bleed.B);
                    target[o + 3] = 0;
                    continue;
                }
                target[o] = Rgba.ToByte(rgba[i] / a);
                target[o + 1] = Rgba.ToByte(rgba[i + 1] / a);
                target[o + 2] = Rgba.ToByte(rgba[i + 2] / a);
                target[o + 3] = Rgba.ToByte(a);
            }
        }
    }

    /// <summary>Alpha (0..1) at a pixel, for tests and checks.</summary>
    public float AlphaAt(int x, int y) => rgba[(y * Width + x) * 4 + 3];
}
