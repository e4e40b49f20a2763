namespace Fondara.Desktop.Art;

/// <summary>
/// Where a sprite sits in the atlas, in pixels (origin top-left), its stretch border and, for a sprite drawn
/// whole, the parts of it that show at each opacity (<see cref="SolidBounds"/>).
/// </summary>
public readonly record struct AtlasRegion(int X, int Y, int Width, int Height, int SliceBorder, SolidBounds? Solid = null);
