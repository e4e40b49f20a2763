namespace Fondara.Desktop.Art;

/// <summary>
/// The painted atlas before it reaches the GPU: RGBA8 pixels followed by their mipmap levels (<see cref="MipChain"/>),
/// and the region of every sprite.
/// </summary>
public sealed class AtlasPixels
{
    public AtlasPixels(int width, int height, byte[] rgba, Dictionary<string, AtlasRegion> regions)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
        Regions = regions;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    public int Mipmaps => MipChain.LevelCount(Width, Height);
    public Dictionary<string, AtlasRegion> Regions { get; }

    public byte Alpha(int x, int y) => Rgba[(y * Width + x) * 4 + 3];
}
