/*
 * Scales each channel by 255, rounds to the nearest step and clamps, so out-of-range input
 * saturates instead of wrapping in the byte cast.
 */
using Fondara.Engine;

namespace Fondara.Desktop.Rendering;

/// <summary>Engine colours (float channels) to raylib colours (bytes).</summary>
public static class RaylibColors
{
    public static Raylib_cs.Color From(Color c, float alpha = 1f) =>
        new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a * alpha));

    public static Raylib_cs.Color Shade(Color c, float k, float alpha = 1f) =>
        new(ToByte(c.r * k), ToByte(c.g * k), ToByte(c.b * k), ToByte(c.a * alpha));

    /// <summary>
    /// For 0.5 it computes 127.5 + 0.5 and returns 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
