namespace Fondara.Desktop.Art;

/// <summary>
/// How to paint one atlas sprite: its name, its size in atlas pixels (a 1×1 world box is <see cref="Width"/>
/// pixels wide) and, for panels that stretch, the border in pixels kept unscaled when the sprite is stretched.
/// A sprite that <see cref="Tiles"/> is laid edge to edge with copies of itself or its kin, so its edge pixels
/// are repeated into the gutter: filtering then keeps its edges as solid as its inside and no seam shows.
/// </summary>
public sealed record SpriteArt(string Name, int Width, int Height, Action<SpriteCanvas> Paint, int SliceBorder = 0, bool Tiles = false);
