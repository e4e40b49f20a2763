namespace Fondara.Desktop.Art;

/// <summary>Where a sprite sits in the atlas, in pixels (origin top-left), and its stretch border.</summary>
public readonly record struct AtlasRegion(int X, int Y, int Width, int Height, int SliceBorder);
