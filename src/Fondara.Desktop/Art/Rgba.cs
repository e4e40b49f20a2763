namespace Fondara.Desktop.Art;

/// <summary>Straight (not premultiplied) RGBA colour with float channels, used while painting sprites.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1f, 1f, 1f);
    public static readonly Rgba Black = new(0f, 0f, 0f);

    public static Rgba Hex(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    public Rgba WithAlpha(float a) => new(R, G, B, a);

    /// <summary>Multiplies the colour channels (darker below 1).</summary>
    public Rgba Shade(float k) => new(R * k, G * k, B * k, A);

    public static Rgba Lerp(Rgba x, Rgba y, float t) =>
        new(x.R + (y.R - x.R) * t, x.G + (y.G - x.G) * t, x.B + (y.B - x.B) * t, x.A + (y.A - x.A) * t);

    /// <summary>A 0..1 channel as a byte, rounded.</summary>
    public static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>Towards white by <paramref name="t"/>.</summary>
    public Rgba Tint(float t) => Lerp(this, White.WithAlpha(A), t);
}
