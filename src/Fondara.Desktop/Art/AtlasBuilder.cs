namespace Fondara.Desktop.Art;

/// <summary>
/// Paints every sprite (in parallel) and packs them into one square power-of-two image, row by row,
/// with a transparent gutter so filtering and mipmaps do not bleed between neighbours. Regions are apart by a
/// whole gutter and each sprite writes only half a gutter around itself, so sprites are painted in parallel.
/// </summary>
public static class AtlasBuilder
{
    public const int Gutter = 8;

    public static AtlasPixels Build(IReadOnlyList<SpriteArt> arts)
    {
        var size = 256;
        Dictionary<string, AtlasRegion>? regions;
        while ((regions = Pack(arts, size)) == null) size *= 2;

        // The mipmap levels follow the atlas in the same buffer.
        var pixels = new byte[MipChain.Length(size, size, 4)];
        FillGutters(pixels.AsSpan(0, size * size * 4));
        // Each sprite goes into the atlas as soon as it is painted, so only the canvases being painted take memory.
        Parallel.For(0, arts.Count, i =>
        {
            var canvas = new SpriteCanvas(arts[i].Width, arts[i].Height);
            arts[i].Paint(canvas);
            var r = regions[arts[i].Name];
            canvas.CopyTo(pixels, size, r.X, r.Y);
            if (arts[i].Tiles) Extrude(pixels, size, r);
        });
        MipChain.Fill(pixels, size, size, 4);
        return new AtlasPixels(size, size, pixels, regions);
    }

    /// <summary>Shelf packing, tallest first; null when the sprites do not fit.</summary>
    private static Dictionary<string, AtlasRegion>? Pack(IReadOnlyList<SpriteArt> arts, int size)
    {
        var order = new List<SpriteArt>(arts);
        order.Sort((a, b) => b.Height != a.Height ? b.Height.CompareTo(a.Height) : string.CompareOrdinal(a.Name, b.Name));
        var regions = new Dictionary<string, AtlasRegion>(arts.Count);
        int x = Gutter, y = Gutter, shelf = 0;
        foreach (var art in order)
        {
            if (regions.ContainsKey(art.Name)) throw new InvalidOperationException($"Sprite \"{art.Name}\" is defined twice.");
            if (x + art.Width + Gutter > size)
            {
                x = Gutter;
                y += shelf + Gutter;
                shelf = 0;
            }
            if (y + art.Height + Gutter > size || art.Width + 2 * Gutter > size) return null;
            regions[art.Name] = new AtlasRegion(x, y, art.Width, art.Height, art.SliceBorder);
            x += art.Width + Gutter;
            shelf = Math.Max(shelf, art.Height);
        }
        return regions;
    }

    /// <summary>Repeats a region's edge pixels half a gutter outwards on every side, corners included.</summary>
    private static void Extrude(byte[] pixels, int stride, AtlasRegion r)
    {
        const int reach = Gutter / 2;
        for (var y = r.Y - reach; y < r.Y + r.Height + reach; y++)
        {
            var sy = Math.Clamp(y, r.Y, r.Y + r.Height - 1);
            for (var x = r.X - reach; x < r.X + r.Width + reach; x++)
            {
                if (y == sy && x >= r.X && x < r.X + r.Width) continue;
                var sx = Math.Clamp(x, r.X, r.X + r.Width - 1);
                Array.Copy(pixels, (sy * stride + sx) * 4, pixels, (y * stride + x) * 4, 4);
            }
        }
    }

    private static void FillGutters(Span<byte> pixels)
    {
        // Transparent white: bilinear filtering towards a gutter then never darkens a light edge.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = 0;
        }
    }
}
