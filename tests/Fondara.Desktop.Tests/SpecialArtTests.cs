using Fondara.Desktop.Art;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Xunit.Abstractions;

namespace Fondara.Desktop.Tests;

/// <summary>The special candies and their effects as painted into the atlas.</summary>
public class SpecialArtTests
{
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
        for (var i = 0; i < CandySprites.Colors; i++)
            rows.Add(new[] { CandySprites.Names[i], CandySprites.StripedHorizontal[i], CandySprites.StripedVertical[i], CandySprites.Package[i], CandySprites.Marmalade[i], CandySprites.Spiral[i] });
        rows.Add(new[] { CandySprites.Multicolor, CandySprites.Ingredient[0], CandySprites.Ingredient[1], EffectSprites.Ripple, EffectSprites.Splash, EffectSprites.Cloud });
        rows.Add(new[] { EffectSprites.Trail, EffectSprites.LineBlast, EffectSprites.Lightning });
        foreach (var name in rows.SelectMany(r => r))
        {
            Assert.True(atlas.Regions.TryGetValue(name, out var r), $"no sprite \"{name}\"");
            Assert.True(Opaque(atlas, r) > 0.02, $"{name} is nearly empty");
        }
        var path = Path.Combine(AppContext.BaseDirectory, "sheets", "specials.png");
        SpriteSheet.Save(atlas, rows, path);
        output.WriteLine(path);
    }

    /// <summary>Share of the region's pixels that are mostly opaque.</summary>
    private static double Opaque(AtlasPixels atlas, AtlasRegion r)
    {
        var n = 0;
        for (var y = 0; y < r.Height; y++)
        for (var x = 0; x < r.Width; x++)
            if (atlas.Alpha(r.X + x, r.Y + y) > 128) n++;
        return n / (double)(r.Width * r.Height);
    }
}
