namespace Fondara.Desktop.Art;

/// <summary>
/// How to paint one atlas sprite: its name, its size in atlas pixels (a 1×1 world box is <see cref="Width"/>
/// pixels wide) and, for panels that stretch, the border in pixels kept unscaled when the sprite is stretched.
/// </summary>
public sealed record SpriteArt(string Name, int Width, int Height, Action<SpriteCanvas> Paint, int SliceBorder = 0);
