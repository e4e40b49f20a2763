using Fondara.Desktop.Art;
using Fondara.Game.Content;
using Xunit.Abstractions;

namespace Fondara.Desktop.Tests;

/// <summary>The block layers as painted into the atlas: every picture the block file names, one per hit left.</summary>
public class BlockArtTests
{
    private static readonly Lazy<AtlasPixels> Atlas = new(() => AtlasBuilder.Build(ArtCatalog.All()));
    private readonly ITestOutputHelper output;

    public BlockArtTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Every_block_picture_of_the_block_file_is_painted_and_each_layer_count_looks_different()
    {
        var atlas = Atlas.Value;
        var json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", BlockTemplatesFile.FileResource + ".json"));
        // Read from the file, not through the game: another test class may be running a game in this process.
        using var file = System.Text.Json.JsonDocument.Parse(json, new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var blocks = file.RootElement.GetProperty("blocks").EnumerateArray().ToList();
        Assert.Equal(6, blocks.Count);
        var rows = new List<string[]>();
        foreach (var block in blocks)
        {
            var names = block.GetProperty("layers").EnumerateArray().Select(l => l.GetProperty("sprite").GetString()!).ToArray();
            rows.Add(names);
            foreach (var name in names)
            {
                Assert.True(atlas.Regions.TryGetValue(name, out var r), $"no sprite \"{name}\"");
                Assert.True(Covered(atlas, r) > 0.3, $"{name} is nearly empty");
            }
            for (var i = 1; i < names.Length; i++)
                Assert.True(Difference(atlas, atlas.Regions[names[i - 1]], atlas.Regions[names[i]]) > 0.02, $"{names[i - 1]} and {names[i]} look the same");
        }
        var path = Path.Combine(AppContext.BaseDirectory, "sheets", "blocks.png");
        SpriteSheet.Save(atlas, rows, path);
        output.WriteLine(path);
    }

    /// <summary>Share of the region's pixels with some paint on them.</summary>
    private static double Covered(AtlasPixels atlas, AtlasRegion r)
    {
        var n = 0;
        for (var y = 0; y < r.Height; y++)
        for (var x = 0; x < r.Width; x++)
            if (atlas.Alpha(r.X + x, r.Y + y) > 40) n++;
        return n / (double)(r.Width * r.Height);
    }

    /// <summary>Share of pixels whose colour differs clearly between two regions of the same size.</summary>
    private static double Difference(AtlasPixels atlas, AtlasRegion a, AtlasRegion b)
    {
        var n = 0;
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
        {
            var i = ((a.Y + y) * atlas.Width + a.X + x) * 4;
            var j = ((b.Y + y) * atlas.Width + b.X + x) * 4;
            var d = 0;
            for (var k = 0; k < 4; k++) d += Math.Abs(atlas.Rgba[i + k] - atlas.Rgba[j + k]);
            if (d > 60) n++;
        }
        return n / (double)(a.Width * a.Height);
    }
}
