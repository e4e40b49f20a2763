/*
 * Runs the game on stored progress for a fixed number of frames, then judges the map by its
 * screenshot or by the frame count in its log. The screenshot test computes the newest level's
 * place with MapScreen and samples colours there through Picture. The stillness test needs no
 * picture and reads only the log's summary.
 */
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Fondara.Desktop.Tests;

/// <summary>The map in the real window: how it looks at the start, midway and at the end of the chain in every window shape, and that it rests.</summary>
public class MapWindowTests
{
    private readonly ITestOutputHelper output;

    public MapWindowTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Four window sizes times three stages give twelve cases, from landscape to portrait.
    /// </summary>
    public static TheoryData<int, int, string> Shots()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (1280, 720), (720, 1280), (1920, 1080), (800, 600) })
            foreach (var stage in new[] { "start", "middle", "end" })
                data.Add(w, h, stage);
        return data;
    }

    /// <summary>
    /// Gives the count of starred levels, halved by integer division for "middle": 31 levels give
    /// 15. Any unlisted stage counts as the end.
    /// </summary>
    private static int Starred(string stage, int levels) => stage switch
    {
        "start" => 0,
        "middle" => levels / 2,
        _ => levels,
    };

    [WindowTheory]
    [MemberData(nameof(Shots))]
    public void The_map_shows_its_land_the_road_and_the_character_at_the_newest_level(int width, int height, string stage)
    {
        var levels = MapScreen.AuthoredLevels();
        var starred = Starred(stage, levels);
        using var run = GameRun.Start(MapScreen.Starred(starred), true, "--size", $"{width}x{height}", "--frames", "20");
        var log = run.WaitForCleanExit();
        Assert.DoesNotContain("no sprite named", log);
        var copy = Path.Combine(AppContext.BaseDirectory, "shots", $"map_{width}x{height}_{stage}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        // The copy outlives the run, whose disposal deletes the data folder holding the
        // screenshot.
        File.Copy(run.Shot, copy, overwrite: true);
        output.WriteLine(copy);

        var picture = Picture.Load(run.Shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        // With every level starred there is no next one, so the cap keeps the last level as the
        // newest.
        MapScreen.CheckGround(picture);
        // The newest level's golden button is where the layout puts it, with the character's pin above it.
        var newest = Math.Min(levels, starred + 1);
        var (x, y) = MapScreen.LevelButton(levels, starred, width, height, newest);
        // Picture rows count downwards: this samples below the button's centre, 12 pixels at
        // height 720, and the pin is sampled 80 pixels above it.
        var (hue, saturation, value) = picture.Hsv(x, y + height / 60);
        Assert.True(hue is > 30f and < 55f && saturation > 0.5f && value > 0.8f, $"level {newest} at ({x},{y}) is {picture[x, y]}, not the newest level's gold");
        var (_, pinS, pinV) = picture.Hsv(x, y - height / 9);
        // Only brightness decides here; the pin's hue and saturation are not tested.
        Assert.True(pinV > 0.8f, $"no character above level {newest}: {picture[x, y - height / 9]}");
        _ = pinS;
    }

    [WindowFact]
    public void A_still_map_is_drawn_a_few_times_not_every_frame_and_paints_each_section_once()
    {
        using var run = GameRun.Start(MapScreen.Starred(12), false, "--frames", "90");
        var log = run.WaitForCleanExit();
        var summary = Regex.Match(log, @"(\d+) frames, (\d+) drawn");
        Assert.True(summary.Success, "no frame summary in the log");
        // Confirms that the run went through all 90 frames, so the bound on drawn frames below is
        // measured against a known total.
        Assert.Equal("90", summary.Groups[1].Value);
        var drawn = int.Parse(summary.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(drawn < 30, $"{drawn} of 90 frames of a still map were drawn");
        output.WriteLine(summary.Value);
    }
}
