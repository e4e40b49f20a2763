using System.Diagnostics;
using Fondara.Desktop.Art;
using Fondara.Game.Meta.Map;
using Raylib_cs;
using Xunit.Abstractions;

namespace Fondara.Desktop.Tests;

/// <summary>The map's art: its sprites, and the backdrop of each section, painted apart and meeting without a seam.</summary>
public unsafe class MapArtTests
{
    private readonly ITestOutputHelper output;

    public MapArtTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Every_map_sprite_is_painted_and_saved_on_a_sheet()
    {
        var atlas = AtlasBuilder.Build(MapPainter.Arts().Append(new SpriteArt("white", 16, 16, c => c.Paint(_ => 1f, _ => Rgba.White))).ToList());
        var rows = new List<string[]>
        {
            new[] { MapSprites.LevelOpen, MapSprites.LevelNewest, MapSprites.LevelLocked, MapSprites.Padlock, MapSprites.Star, MapSprites.Marker },
            new[] { MapSprites.StarSlot, MapSprites.SolidStars(0), MapSprites.SolidStars(1), MapSprites.SolidStars(2), MapSprites.SolidStars(3) },
        };
        foreach (var name in rows.SelectMany(r => r)) Assert.True(atlas.Regions.ContainsKey(name), $"no sprite \"{name}\"");
        var path = Path.Combine(AppContext.BaseDirectory, "sheets", "map.png");
        SpriteSheet.Save(atlas, rows, path);
        output.WriteLine(path);
    }

    [Fact]
    public void Neighbouring_sections_meet_without_a_seam_and_a_section_paints_quickly()
    {
        var layout = MapLayout.For(30);
        var watch = Stopwatch.StartNew();
        var pictures = Enumerable.Range(0, layout.Sections.Count).AsParallel().AsOrdered().Select(i => MapBackdropArt.Paint(layout, i)).ToArray();
        var painted = watch.ElapsedMilliseconds;
        output.WriteLine($"{pictures.Length} sections painted in {painted} ms");
        for (var i = 0; i < pictures.Length; i++)
        {
            var (w, h) = MapBackdropArt.SizeOf(layout.Sections[i]);
            Assert.Equal(w * h * 4, pictures[i].Length);
            Save(pictures[i], w, h, Path.Combine(AppContext.BaseDirectory, "sheets", $"map_section_{i}.png"));
        }
        for (var i = 0; i + 1 < pictures.Length; i++)
        {
            var (w, h) = MapBackdropArt.SizeOf(layout.Sections[i]);
            var (_, hNext) = MapBackdropArt.SizeOf(layout.Sections[i + 1]);
            // The top row of a section against the bottom row of the one above, less than a pixel apart: a sharp
            // edge crossing the border may differ, the ground along it may not.
            var differing = 0;
            for (var x = 0; x < w; x++)
            {
                var d = 0;
                for (var ch = 0; ch < 3; ch++) d = Math.Max(d, Math.Abs(pictures[i][x * 4 + ch] - pictures[i + 1][((hNext - 1) * w + x) * 4 + ch]));
                if (d > 16) differing++;
            }
            Assert.True(differing < w / 50, $"sections {i} and {i + 1}: {differing} of {w} columns differ across their border");
        }
        // Painting alone, not the saving: a bound against a slow painter, wide enough for a machine under load.
        Assert.True(painted < 15000, $"painting took {painted} ms");
    }

    private static void Save(byte[] rgba, int w, int h, string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.GenImageColor(w, h, Color.Blank);
        try
        {
            rgba.AsSpan().CopyTo(new Span<byte>(image.Data, rgba.Length));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Assert.True(Raylib.ExportImage(image, path), $"could not write {path}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
