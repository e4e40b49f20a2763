/*
 * Decodes a screenshot into a managed byte array so that tests can sample colours by position.
 * Load is the only way to get an instance, and the raylib memory is released before it returns, so
 * a Picture needs no disposal.
 */
using Raylib_cs;

namespace Fondara.Desktop.Tests;

/// <summary>A PNG decoded with raylib (no window needed): pixels as RGBA bytes, row by row from the top.</summary>
public sealed unsafe class Picture
{
    private readonly byte[] rgba;

    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public static Picture Load(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        // A failed decode shows up as an image of zero size, and stops here before any pixels are
        // requested.
        Assert.True(image.Width > 0 && image.Height > 0, $"could not decode {path}");
        try
        {
            // Colours come as four bytes a pixel whatever the PNG's own format, which the array
            // size relies on.
            var colors = Raylib.LoadImageColors(image);
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(colors, bytes.Length).CopyTo(bytes);
            Raylib.UnloadImageColors(colors);
            return new Picture(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public (byte r, byte g, byte b) this[int x, int y]
    {
        get
        {
            // In a picture 10 wide, pixel (2,1) starts at byte (10 + 2) * 4 = 48.
            var i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    /// <summary>Hue in degrees, saturation and value (0..1) of a pixel.</summary>
    public (float h, float s, float v) Hsv(int x, int y)
    {
        var (r8, g8, b8) = this[x, y];
        return Hsv(r8, g8, b8);
    }

    public static (float h, float s, float v) Hsv(byte r8, byte g8, byte b8)
    {
        float r = r8 / 255f, g = g8 / 255f, b = b8 / 255f;
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var d = max - min;
        // Black and greys have no hue; leaving early also avoids dividing by zero.
        if (max <= 0f || d <= 0f) return (0f, 0f, max);
        var h = max == r ? 60f * ((g - b) / d % 6f) : max == g ? 60f * ((b - r) / d + 2f) : 60f * ((r - g) / d + 4f);
        // Reds leaning to blue come out negative: (255,0,128) gives about -30, wrapped to 330.
        if (h < 0f) h += 360f;
        return (h, d / max, max);
    }
}
