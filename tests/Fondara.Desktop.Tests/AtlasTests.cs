/*
 * Checks the atlas that AtlasBuilder packs, by reading its region boxes and alpha values without
 * drawing anything. Two tests share one atlas built from the whole art catalogue and only read it;
 * the third builds small atlases of plain boxes to pin down the size rule. The names in
 * GameSprites are looked up first, then bounds, spacing and coverage are checked for every packed
 * region, listed or not.
 */
using Fondara.Desktop.Art;

namespace Fondara.Desktop.Tests;

public class AtlasTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test: the atlas is built
    /// once, on first use, and must not be changed by a test.
    /// </summary>
    private static readonly Lazy<AtlasPixels> Atlas = new(() => AtlasBuilder.Build(ArtCatalog.All()));

    public static readonly string[] GameSprites =
    {
        "candy_0", "candy_1", "candy_2", "candy_3", "candy_4", "candy_5", "cell", "panel_fill", "panel_piece_1", "panel_piece_3", "panel_piece_4", "border", "entry_mask", "entry_mask_end", "entry_mask_single",
        "teleport_in", "teleport_out", "arrow", "particle", "spark", "circle", "white", "panel", "button", "star", "star_empty",
    };

    [Fact]
    public void Every_sprite_the_game_names_is_packed_without_overlaps_and_is_visible()
    {
        var atlas = Atlas.Value;
        foreach (var name in GameSprites) Assert.True(atlas.Regions.ContainsKey(name), $"no sprite \"{name}\"");
        var regions = atlas.Regions.ToArray();
        for (var i = 0; i < regions.Length; i++)
        {
            var a = regions[i].Value;
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.Width <= atlas.Width && a.Y + a.Height <= atlas.Height, $"{regions[i].Key} outside the atlas");
            // Starting at i + 1 compares each pair once and never a region with itself.
            for (var j = i + 1; j < regions.Length; j++)
            {
                var b = regions[j].Value;
                // A free gutter along one axis is enough. With a from X 0 to 200 and b at X 204 in
                // the same rows, the pair passes only if Gutter is at most 4.
                var apart = a.X + a.Width + AtlasBuilder.Gutter <= b.X || b.X + b.Width + AtlasBuilder.Gutter <= a.X
                         || a.Y + a.Height + AtlasBuilder.Gutter <= b.Y || b.Y + b.Height + AtlasBuilder.Gutter <= a.Y;
                Assert.True(apart, $"{regions[i].Key} and {regions[j].Key} overlap or touch");
            }
            Assert.True(Coverage(atlas, a) > 0.01, $"{regions[i].Key} is empty");
        }
    }

    [Fact]
    public void Candies_are_opaque_inside_clear_outside_with_smooth_edges_and_distinct_silhouettes()
    {
        var atlas = Atlas.Value;
        var masks = new bool[CandyPainter.Count][];
        for (var i = 0; i < CandyPainter.Count; i++)
        {
            var r = atlas.Regions[$"candy_{i}"];
            Assert.Equal(255, atlas.Alpha(r.X + r.Width / 2, r.Y + r.Height / 2));
            Assert.Equal(0, atlas.Alpha(r.X + 1, r.Y + 1));
            var partial = 0;
            masks[i] = new bool[r.Width * r.Height];
            for (var y = 0; y < r.Height; y++)
            for (var x = 0; x < r.Width; x++)
            {
                var a = atlas.Alpha(r.X + x, r.Y + y);
                // Counts edge pixels that are neither clear nor solid; the limit below is the
                // sprite's width, so it grows with the sprite's size.
                if (a is > 100 and < 240) partial++;
                masks[i][y * r.Width + x] = a >= 128;
            }
            Assert.True(partial > r.Width, $"candy_{i} has hard edges ({partial} partly covered pixels)");
            // About 0.85 of the cell: the shape spans most of the box but not all of it.
            var cover = masks[i].Count(m => m) / (double)masks[i].Length;
            Assert.InRange(cover, 0.3, 0.75);
        }
        for (var i = 0; i < masks.Length; i++)
        for (var j = i + 1; j < masks.Length; j++)
        {
            // Zip pairs pixels by index and stops at the shorter mask, so the share is meaningful
            // only while the candies have the same width and height.
            var differ = masks[i].Zip(masks[j]).Count(p => p.First != p.Second) / (double)masks[i].Length;
            Assert.True(differ > 0.04, $"candy_{i} and candy_{j} have nearly the same silhouette ({differ:P1} differ)");
        }
    }

    [Theory]
    // Two 200-pixel sprites side by side need 416 pixels across but one row: twice as wide as high.
    [InlineData(2, 512, 256)]
    // Three need a second row, which a 512 x 256 image has no room for; the rows under it (from 424) are cut off.
    [InlineData(3, 512, 448)]
    public void The_atlas_is_the_smallest_power_of_two_image_that_holds_the_sprites_cut_to_the_rows_used(int sprites, int width, int height)
    {
        var arts = Enumerable.Range(0, sprites).Select(i => new SpriteArt($"box_{i}", 200, 200, c => c.Fill(p => Sdf.RoundBox(p, new Vector2(0.4f), 0.1f), Rgba.White))).ToList();
        var atlas = AtlasBuilder.Build(arts);
        Assert.Equal((width, height), (atlas.Width, atlas.Height));
        // Measured with the cut height, so trimming Height but leaving the pixel array at its full
        // length fails here.
        Assert.Equal(MipChain.Length(width, height, 4), atlas.Rgba.Length);
        foreach (var r in atlas.Regions.Values) Assert.Equal(255, atlas.Alpha(r.X + r.Width / 2, r.Y + r.Height / 2));
    }

    private static double Coverage(AtlasPixels atlas, AtlasRegion r)
    {
        // The mean alpha as a share of full: a region filled with 128 gives about 0.5. A region
        // without pixels gives 0 / 0.0, which is NaN and fails the caller's comparison.
        long sum = 0;
        for (var y = 0; y < r.Height; y++)
        for (var x = 0; x < r.Width; x++) sum += atlas.Alpha(r.X + x, r.Y + y);
        return sum / (255.0 * r.Width * r.Height);
    }
}
