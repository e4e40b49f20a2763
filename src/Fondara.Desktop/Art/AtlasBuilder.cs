namespace Fondara.Desktop.Art;

/// <summary>
/// Paints every sprite (in parallel) and packs them into the smallest power-of-two image that holds them (square,
/// or twice as wide as high), row by row, then cuts off the rows below the last shelf (to a multiple of
/// <see cref="RowStep"/>, so the mipmap levels that matter average the same blocks), with a transparent gutter so filtering and mipmaps do not bleed between neighbours. Regions are apart by a
/// whole gutter and each sprite writes only half a gutter around itself, so sprites are painted in parallel.
/// </summary>
public static class AtlasBuilder
{
    public const int Gutter = 8;

    /// <summary>The atlas's height is a multiple of this: a 2×2 average stays within 64-row blocks for six levels.</summary>
    public const int RowStep = 64;

    public static AtlasPixels Build(IReadOnlyList<SpriteArt> arts)
    {
        var (width, height) = (256, 256);
        Dictionary<string, AtlasRegion>? regions;
        while ((regions = Pack(arts, width, height)) == null) (width, height) = width == height ? (width * 2, height) : (width, height * 2);
        height = Math.Min(height, RowsUsed(regions));

        // The mipmap levels follow the atlas in the same buffer.
        var pixels = new byte[MipChain.Length(width, height, 4)];
        FillGutters(pixels.AsSpan(0, width * height * 4));
        // Each sprite goes into the atlas as soon as it is painted; a canvas's buffer then serves the next sprite
        // its thread paints, so painting takes memory for one canvas per thread, not one per sprite.
        using var buffers = new ThreadLocal<float[]>(() => new float[SpriteCanvas.BufferLength(MaxWidth(arts), MaxHeight(arts))]);
        var solid = new SolidBounds?[arts.Count];
        Parallel.For(0, arts.Count, i =>
        {
            var canvas = new SpriteCanvas(arts[i].Width, arts[i].Height, buffers.Value!);
            arts[i].Paint(canvas);
            var r = regions[arts[i].Name];
            canvas.CopyTo(pixels, width, r.X, r.Y);
            if (arts[i].Tiles) Extrude(pixels, width, r);
            // A sprite drawn whole is drawn only over the part of it that shows; panels and tiles stretch or meet edge to edge.
            else if (r.SliceBorder == 0) solid[i] = SolidBounds.Measure(pixels, width, r);
        });
        for (var i = 0; i < arts.Count; i++)
        {
            if (solid[i] != null) regions[arts[i].Name] = regions[arts[i].Name] with { Solid = solid[i] };
        }
        MipChain.Fill(pixels, width, height, 4);
        return new AtlasPixels(width, height, pixels, regions);
    }

    /// <summary>The rows down to the last shelf's gutter, rounded up to <see cref="RowStep"/>.</summary>
    private static int RowsUsed(Dictionary<string, AtlasRegion> regions)
    {
        var bottom = Gutter;
        foreach (var r in regions.Values) bottom = Math.Max(bottom, r.Y + r.Height + Gutter);
        return (bottom + RowStep - 1) / RowStep * RowStep;
    }

    private static int MaxWidth(IReadOnlyList<SpriteArt> arts) => arts.Max(a => a.Width);

    private static int MaxHeight(IReadOnlyList<SpriteArt> arts) => arts.Max(a => a.Height);

    /// <summary>Shelf packing, tallest first; null when the sprites do not fit.</summary>
    private static Dictionary<string, AtlasRegion>? Pack(IReadOnlyList<SpriteArt> arts, int width, int height)
    {
        var order = new List<SpriteArt>(arts);
        order.Sort((a, b) => b.Height != a.Height ? b.Height.CompareTo(a.Height) : string.CompareOrdinal(a.Name, b.Name));
        var regions = new Dictionary<string, AtlasRegion>(arts.Count);
        int x = Gutter, y = Gutter, shelf = 0;
        foreach (var art in order)
        {
            if (regions.ContainsKey(art.Name)) throw new InvalidOperationException($"Sprite \"{art.Name}\" is defined twice.");
            if (x + art.Width + Gutter > width)
            {
                x = Gutter;
                y += shelf + Gutter;
                shelf = 0;
            }
            if (y + art.Height + Gutter > height || art.Width + 2 * Gutter > width) return null;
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
