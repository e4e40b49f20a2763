namespace Fondara.Desktop.Art;

/// <summary>
/// The backdrop behind everything: a vertical indigo-to-violet gradient with a few soft lights, painted on the CPU
/// at half the window's size (it has no detail to lose), where it needs no GPU framebuffer and can be made on a
/// worker thread while the window opens.
/// </summary>
public static class BackdropArt
{
    public static readonly Rgba Top = Rgba.Hex(0x1E1A3C);
    public static readonly Rgba Bottom = Rgba.Hex(0x3B2A6B);

    /// <summary>Lights: centre (fractions of the screen), radius (fraction of the larger side), colour and strength.</summary>
    private static readonly (Vector2 at, float radius, Rgba color)[] Lights =
    {
        (new Vector2(0.14f, 0.22f), 0.42f, Rgba.Hex(0x8A6CFF).WithAlpha(0x30 / 255f)),
        (new Vector2(0.86f, 0.30f), 0.36f, Rgba.Hex(0xFF7AC8).WithAlpha(0x22 / 255f)),
        (new Vector2(0.72f, 0.88f), 0.48f, Rgba.Hex(0x5A8CFF).WithAlpha(0x28 / 255f)),
        (new Vector2(0.24f, 0.84f), 0.30f, Rgba.Hex(0xC08AFF).WithAlpha(0x1E / 255f)),
    };

    /// <summary>Texture size for a window: half of it, rounded up.</summary>
    public static (int width, int height) SizeFor(int windowWidth, int windowHeight) =>
        (Math.Max(1, (windowWidth + 1) / 2), Math.Max(1, (windowHeight + 1) / 2));

    /// <summary>Opaque RGBA8 pixels of the backdrop of a window, at <see cref="SizeFor"/>.</summary>
    public static byte[] Paint(int windowWidth, int windowHeight)
    {
        var (w, h) = SizeFor(windowWidth, windowHeight);
        var pixels = new byte[w * h * 4];
        var big = MathF.Max(windowWidth, windowHeight);
        var centres = new Vector2[Lights.Length];
        for (var i = 0; i < Lights.Length; i++)
        {
            // Each light sits a little off its mark, as it always has.
            var offset = new Vector2(MathF.Sin(i * 1.7f), MathF.Cos(i * 2.3f)) * 0.02f;
            centres[i] = new Vector2((Lights[i].at.X + offset.X) * windowWidth, (Lights[i].at.Y + offset.Y) * windowHeight);
        }
        var scale = new Vector2((float)windowWidth / w, (float)windowHeight / h);
        for (var y = 0; y < h; y++)
        {
            var sy = (y + 0.5f) * scale.Y;
            var row = Rgba.Lerp(Top, Bottom, sy / windowHeight);
            for (var x = 0; x < w; x++)
            {
                var at = new Vector2((x + 0.5f) * scale.X, sy);
                var c = row;
                for (var i = 0; i < Lights.Length; i++)
                {
                    var (_, radius, light) = Lights[i];
                    var a = light.A * EffectPainter.Falloff(Vector2.Distance(at, centres[i]) / (radius * big));
                    if (a > 0f) c = Rgba.Lerp(c, light, a);
                }
                var o = (y * w + x) * 4;
                pixels[o] = Rgba.ToByte(c.R);
                pixels[o + 1] = Rgba.ToByte(c.G);
                pixels[o + 2] = Rgba.ToByte(c.B);
                pixels[o + 3] = 255;
            }
        }
        return pixels;
    }
}
