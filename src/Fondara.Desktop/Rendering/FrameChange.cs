using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// How a frame's picture differs from the one before: not at all, or from <paramref name="Layer"/> on, within
/// <paramref name="Area"/> (screen pixels) when the same calls were made and only some of them changed.
/// </summary>
public readonly record struct FrameChange(bool Changed, DrawLayer Layer, Rectangle? Area)
{
    public static readonly FrameChange None = new(false, DrawLayer.Backdrop, null);
}
