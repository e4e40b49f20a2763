using Fondara.Desktop.Art;
using Fondara.Engine;
using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// The sprite atlas on the GPU: one texture with mipmaps and bilinear filtering, and the regions of every
/// sprite by name. Unknown names are logged once and drawn as nothing.
/// </summary>
public sealed unsafe class Atlas : IDisposable
{
    private readonly Dictionary<string, AtlasRegion> regions;
    private readonly HashSet<string> missingLogged = new(StringComparer.Ordinal);

    private Atlas(Texture2D texture, Dictionary<string, AtlasRegion> regions)
    {
        Texture = texture;
        this.regions = regions;
        White = regions["white"];
    }

    public Texture2D Texture { get; }

    /// <summary>The plain white square, its region shrunk by a pixel so filtering stays inside it.</summary>
    public AtlasRegion White { get; }

    public static Atlas Upload(AtlasPixels pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels.Rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = pixels.Mipmaps,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Atlas(texture, pixels.Regions);
    }

    public bool TryGet(string? name, out AtlasRegion region)
    {
        if (name != null && regions.TryGetValue(name, out region)) return true;
        region = default;
        if (name != null && missingLogged.Add(name)) Log.Warning($"Atlas.TryGet() :: no sprite named \"{name}\"");
        return false;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
