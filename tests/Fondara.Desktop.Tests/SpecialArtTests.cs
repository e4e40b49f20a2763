/*
 * Builds the sprite atlas in memory and inspects its pixels, without opening a game window. One
 * lazily built atlas serves the tests, which look regions up by sprite name and read colour and
 * alpha at the region's offset plus a local position. The checks cover how much of a sprite is
 * filled, which way stripes run and which hues appear. One test also writes a sheet of the sprites
 * to disk for a person to look at.
 */
using Fondara.Desktop.Art;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Xunit.Abstractions;

namespace Fondara.Desktop.Tests;

/// <summary>The special candies and their effects as painted into the atlas.</summary>
public class SpecialArtTests
{
    /// <summary>
    /// Built on first use and shared by the cases, since painting the whole catalogue again for
    /// each would be wasted work; treat it as read-only.
    /// </summary>
    private static readonly Lazy<AtlasPixels> Atlas = new(() => AtlasBuilder.Build(ArtCatalog.All()));
    private readonly ITestOutputHelper output;

    public SpecialArtTests(ITestOutputHelper output) => this.output = output;

    private static readonly string[] Effects =
    {
        EffectSprites.LineBlast, EffectSprites.Ripple, EffectSprites.Lightning, EffectSprites.Splash, EffectSprites.Trail, EffectSprites.Cloud,
    };

    [Fact]
    public void Every_special_and_effect_is_painted_and_saved_on_a_sheet()
    {
        var atlas = Atlas.Value;
        var rows = new List<string[]>();
        // One row per candy colour, the plain candy first and its specials after it. The same rows
        // drive both the checks and the sheet, so a sprite added here gets both.
        for (var i = 0; i < CandySprites.Colors; i++)
            rows.Add(new[] { CandySprites.Names[i], CandySprites.StripedHorizontal[i], CandySprites.StripedVertical[i], CandySprites.Package[i], CandySprites.Marmalade[i], CandySprites.Spiral[i] });
        rows.Add(new[] { CandySprites.Multicolor, CandySprites.Ingredient[0], CandySprites.Ingredient[1], EffectSprites.Ripple, EffectSprites.Splash, EffectSprites.Cloud });
        rows.Add(new[] { EffectSprites.Trail, EffectSprites.LineBlast, EffectSprites.Lightning });
        foreach (var name in rows.SelectMany(r => r))
        {
            Assert.True(atlas.Regions.TryGetValue(name, out var r), $"no sprite \"{name}\"");
            // More than 2% must be mostly opaque: a 100×100 sprite needs over 200 such pixels. The
            // bar is low because thin effects cover little of their box.
            Assert.True(Opaque(atlas, r) > 0.02, $"{name} is nearly empty");
        }
        var path = Path.Combine(AppContext.BaseDirectory, "sheets", "specials.png");
        // Saved only after the loop, so a missing sprite fails above with its name instead of as a
        // failed lookup inside Save.
        SpriteSheet.Save(atlas, rows, path);
        output.WriteLine(path);
    }

    public static TheoryData<int> Colors => new() { 0, 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Colors))]
    public void Stripes_run_along_the_line_the_candy_clears(int color)
    {
        var atlas = Atlas.Value;
        var (downH, acrossH) = StripeCrossings(atlas, atlas.Regions[CandySprites.StripedHorizontal[color]]);
        var (downV, acrossV) = StripeCrossings(atlas, atlas.Regions[CandySprites.StripedVertical[color]]);
        // Horizontal stripes are crossed going down a column, vertical ones going along a row.
        Assert.True(downH > 3 * acrossH, $"striped_h_{color}: {downH} crossings down, {acrossH} across");
        // The factor of 3 leaves room for crossings at stripe ends and white highlights. It is
        // strict, so a sprite without white, 0 against 0, fails too.
        Assert.True(acrossV > 3 * downV, $"striped_v_{color}: {acrossV} crossings across, {downV} down");
    }

    [Fact]
    public void The_multicolor_shows_every_candy_colour()
    {
        var atlas = Atlas.Value;
        var r = atlas.Regions[CandySprites.Multicolor];
        var hues = CandyPainter.BaseColors.Select(ScreenshotTests.Hue).ToArray();
        var counts = new int[hues.Length];
        for (var y = 0; y < r.Height; y++)
        for (var x = 0; x < r.Width; x++)
        {
            var (h, sat, v) = Hsv(atlas, r.X + x, r.Y + y);
            if (sat < 0.45f || v < 0.55f) continue;
            // Hue is a circle: 358 and 2 differ by 356, and 360 - 356 gives the true distance of
            // 4. There is no break, so a pixel within 9 degrees of two base hues counts for both.
            for (var i = 0; i < hues.Length; i++)
                if (MathF.Min(MathF.Abs(h - hues[i]), 360f - MathF.Abs(h - hues[i])) < 9f) counts[i]++;
        }
        for (var i = 0; i < counts.Length; i++) Assert.True(counts[i] > 20, $"candy colour {i} shows on only {counts[i]} pixels of the multicolor");
    }

    /// <summary>How often a line through the sprite passes between stripe white and body colour, down the columns and along the rows.</summary>
    private static (int down, int across) StripeCrossings(AtlasPixels atlas, AtlasRegion r)
    {
        // Clear and half-clear pixels count as not white, so a stripe that reaches the sprite's
        // edge still gives a crossing there.
        bool White(int x, int y)
        {
            var (_, sat, v) = Hsv(atlas, r.X + x, r.Y + y);
            return atlas.Alpha(r.X + x, r.Y + y) > 200 && sat < 0.12f && v > 0.85f;
        }
        int down = 0, across = 0;
        // One pair of loops scans both ways by swapping the coordinates, which relies on a square
        // region. A column through three separate stripes adds 6 to down, one change into and one
        // out of each.
        for (var a = 1; a < r.Width; a++)
        for (var b = 0; b < r.Height; b++)
        {
            if (White(b, a) != White(b, a - 1)) down++;
            if (White(a, b) != White(a - 1, b)) across++;
        }
        return (down, across);
    }

    private static (float h, float s, float v) Hsv(AtlasPixels atlas, int x, int y)
    {
        // Four bytes per pixel, row by row. Alpha is not read here; a caller that cares must test
        // it itself.
        var i = (y * atlas.Width + x) * 4;
        return Picture.Hsv(atlas.Rgba[i], atlas.Rgba[i + 1], atlas.Rgba[i + 2]);
    }

    /// <summary>Share of the region's pixels that are mostly opaque.</summary>
    private static double Opaque(AtlasPixels atlas, AtlasRegion r)
    {
        var n = 0;
        for (var y = 0; y < r.Height; y++)
        for (var x = 0; x < r.Width; x++)
            if (atlas.Alpha(r.X + x, r.Y + y) > 128) n++;
        // The cast keeps the division from being done in integers, which would turn a partial
        // share into 0.
        return n / (double)(r.Width * r.Height);
    }
}
