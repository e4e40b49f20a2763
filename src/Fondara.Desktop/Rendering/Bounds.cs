using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>A growing box of screen pixels: empty, then the union of the rectangles put in it.</summary>
public readonly record struct Bounds(float Left, float Top, float Right, float Bottom)
{
    public static readonly Bounds Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => Right < Left || Bottom < Top;

    public Bounds With(in Rectangle r) =>
        new(MathF.Min(Left, r.X), MathF.Min(Top, r.Y), MathF.Max(Right, r.X + r.Width), MathF.Max(Bottom, r.Y + r.Height));

    public Rectangle Grown(float margin) =>
        new(Left - margin, Top - margin, Right - Left + 2 * margin, Bottom - Top + 2 * margin);
}
