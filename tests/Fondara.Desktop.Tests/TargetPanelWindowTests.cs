/*
 * Runs the game on a one-level file and checks, from its screenshot, which candy colours the
 * target panel shows. The test writes the level to a temporary folder, starts the game on it,
 * waits for a clean exit and only then loads the picture. HuePixels counts vivid pixels near a
 * palette colour's hue, so the check needs no exact icon position or shading.
 */
using Fondara.Desktop.Art;

namespace Fondara.Desktop.Tests;

/// <summary>The target panel drawn in a real window: one icon per counter under the score, in the counter's colour.</summary>
public class TargetPanelWindowTests
{
    /// <summary>
    /// The counters name candy_0 and candy_3 but not candy_1, so colours 0 and 3 must appear in the
    /// panel and colour 1 serves as the counter-check.
    /// </summary>
    private const string Levels = """
        { "levels": [ { "levelNum": 1, "limit": 20, "colorLimit": 4, "star1": 100, "star2": 200, "star3": 300,
          "target": "CollectItems", "counters": [ { "picture": "candy_0", "count": 9 }, { "picture": "candy_3", "count": 7 } ],
          "fields": [ { "cells": [ "o* o* o* o* o*", "o o o o o", "o o o o o", "o o o o o", "o o o o o" ] } ] } ] }
        """;

    [WindowFact]
    public void A_collect_level_shows_an_icon_for_each_counted_colour_below_the_score()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("fondara-targets-").FullName, "levels.json");
        File.WriteAllText(file, Levels);
        using var run = GameRun.StartWithScreenshot("--levels", file, "--level", "1", "--no-tutorial", "--seed", "7", "--size", "1280x720", "--quit-on-state", "Playing");
        run.WaitForCleanExit();
        var picture = Picture.Load(run.Shot);
        // The interface column below the score gauge and its gold stars: where the panel hangs (the booster buttons
        // stand right of it).
        var panel = new System.Drawing.Rectangle(0, (int)(720 * 0.6f), (int)(1280 * 0.22f), 720 - (int)(720 * 0.6f));
        // The limits leave a gap: a counted colour needs more than 150 pixels, while an uncounted
        // one may have up to 29 stray ones.
        Assert.True(HuePixels(picture, panel, CandyPainter.BaseColors[0]) > 150, "no red icon in the target panel");
        Assert.True(HuePixels(picture, panel, CandyPainter.BaseColors[3]) > 150, "no purple icon in the target panel");
        Assert.True(HuePixels(picture, panel, CandyPainter.BaseColors[1]) < 30, "a yellow icon for a colour the level does not count");
    }

    private static int HuePixels(Picture p, System.Drawing.Rectangle area, Rgba colour)
    {
        var (hue, _, _) = Picture.Hsv(Rgba.ToByte(colour.R), Rgba.ToByte(colour.G), Rgba.ToByte(colour.B));
        var n = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        for (var x = area.Left; x < area.Right; x++)
        {
            var (h, s, v) = p.Hsv(x, y);
            // Hue is an angle, so the shorter way round counts: 358 and 2 differ by 356, and 360 -
            // 356 = 4 passes the limit of 8. The saturation and value floors drop greyish and dark
            // pixels, whose hue says little.
            var d = MathF.Abs(h - hue);
            if (s > 0.45f && v > 0.45f && MathF.Min(d, 360f - d) < 8f) n++;
        }
        return n;
    }
}
