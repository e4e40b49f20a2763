using Fondara.Desktop.Art;

namespace Fondara.Desktop.Tests;

/// <summary>The real game in a window on the virtual display: it starts, draws the board and saves the picture.</summary>
public class ScreenshotTests
{
    /// <summary>Hue (degrees) of each candy's base colour, in candy order.</summary>
    private static readonly float[] CandyHues = CandyPainter.BaseColors.Select(c => Hue(c)).ToArray();

    [WindowFact]
    public void The_screenshot_shows_the_candy_board_in_landscape_and_portrait()
    {
        foreach (var (w, h) in new[] { (1280, 720), (720, 1280) })
        {
            var dir = Directory.CreateTempSubdirectory("fondara-shot-").FullName;
            var shot = Path.Combine(dir, "shot.png");
            var result = GameProcess.Run(
                new[] { "--screenshot", shot, "--frames", "30", "--data-dir", dir, "--seed", "7", "--size", $"{w}x{h}" },
                env => env["DISPLAY"] = VirtualDisplay.Name);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stderr}");
            Assert.True(File.Exists(shot), "no screenshot written");

            var picture = Picture.Load(shot);
            Assert.Equal((w, h), (picture.Width, picture.Height));
            CheckBackground(picture);
            var box = CheckCandies(picture);
            // The board is square and lies right of the title in landscape, below it in portrait.
            Assert.InRange(box.Width / (float)box.Height, 0.85f, 1.15f);
            if (w > h) Assert.True(box.X > w * 0.3f, $"board at {box} should be right of the title column");
            else Assert.True(box.Y > h * 0.15f && box.Bottom < h * 0.95f, $"board at {box} should sit below the title");

            var log = File.ReadAllText(Path.Combine(dir, "fondara.log"));
            // Start-up stays well under a second on a developer machine; the bound leaves room for a loaded CI.
            var firstFrame = System.Text.RegularExpressions.Regex.Match(log, @"first frame drawn (\d+) ms");
            Assert.True(firstFrame.Success, "no start-up time in the log");
            Assert.InRange(int.Parse(firstFrame.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1, 2500);
            Assert.Contains(" 0 bytes allocated per steady frame", log);
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void CheckBackground(Picture p)
    {
        // Top corners: deep indigo; bottom: violet. Soft lights may brighten them a little.
        var (r, g, b) = p[4, 4];
        Assert.True(b > r && b > g && r < 90 && b < 140, $"top corner {(r, g, b)} is not the indigo backdrop");
        var (r2, g2, b2) = p[4, p.Height - 5];
        Assert.True(b2 > g2 && r2 > g2 && b2 > b, $"bottom corner {(r2, g2, b2)} is not the violet backdrop");
    }

    /// <summary>Every candy colour is on the picture, and the candies cluster in one square box.</summary>
    private static System.Drawing.Rectangle CheckCandies(Picture p)
    {
        var counts = new int[CandyHues.Length];
        int minX = int.MaxValue, minY = int.MaxValue, maxX = 0, maxY = 0;
        for (var y = 0; y < p.Height; y += 2)
        for (var x = 0; x < p.Width; x += 2)
        {
            var (h, s, v) = p.Hsv(x, y);
            if (s < 0.5f || v < 0.6f) continue;
            var kind = Nearest(h);
            if (kind < 0) continue;
            counts[kind]++;
            // Red is left out of the box: the button is reddish pink.
            if (kind == 0) continue;
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
        }
        for (var i = 0; i < counts.Length; i++)
            Assert.True(counts[i] > 150, $"candy colour {i} covers only {counts[i]} sampled pixels");
        return new System.Drawing.Rectangle(minX, minY, maxX - minX, maxY - minY);
    }

    private static int Nearest(float hue)
    {
        for (var i = 0; i < CandyHues.Length; i++)
        {
            var d = MathF.Abs(hue - CandyHues[i]);
            if (MathF.Min(d, 360f - d) < 7f) return i;
        }
        return -1;
    }

    private static float Hue(Rgba c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var d = max - min;
        var h = max == c.R ? 60f * ((c.G - c.B) / d % 6f) : max == c.G ? 60f * ((c.B - c.R) / d + 2f) : 60f * ((c.R - c.G) / d + 4f);
        return h < 0f ? h + 360f : h;
    }
}
