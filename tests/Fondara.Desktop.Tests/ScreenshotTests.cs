using Fondara.Desktop.Art;

namespace Fondara.Desktop.Tests;

/// <summary>The real game in a window on the virtual display: it starts, draws the map or a level and saves the picture.</summary>
public class ScreenshotTests
{
    /// <summary>Hue (degrees) of each candy's base colour, in candy order.</summary>
    private static readonly float[] CandyHues = CandyPainter.BaseColors.Select(c => Hue(c)).ToArray();

    /// <summary>Level 4: seven columns, a row of three holes in the middle, crossed by three teleports.</summary>
    private const int TeleportLevel = 4;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(800, 600)]
    public void A_level_with_holes_and_teleports_is_drawn_beside_or_below_its_interface(int w, int h)
    {
        using var run = GameRun.StartWithScreenshot("--level", TeleportLevel.ToString(), "--seed", "7", "--size", $"{w}x{h}", "--quit-on-state", "Playing");
        var log = run.WaitForCleanExit();
        Assert.Contains("QuitCondition.Reach() :: state Playing entered; quitting", log);
        var picture = Picture.Load(run.Shot);
        Assert.Equal((w, h), (picture.Width, picture.Height));
        CheckBackground(picture);
        // The level draws its candies in four colours: red, yellow, green, purple.
        // The interface's gold stars, goal icons and booster buttons are no candies: only the board's part of the
        // window is searched: right of the interface's band in landscape, below it in portrait.
        var boardPart = w > h ? new System.Drawing.Rectangle((int)(w * 0.3f), 0, w - (int)(w * 0.3f), h)
            : new System.Drawing.Rectangle(0, (int)(h * 0.38f), w, h - (int)(h * 0.38f));
        var box = CheckCandies(picture, 4, boardPart);
        // Seven columns by nine rows: taller than wide.
        Assert.InRange(box.Width / (float)box.Height, 0.65f, 0.85f);
        if (w > h) Assert.True(box.X > w * 0.3f, $"board at {box} should be right of the interface");
        else Assert.True(box.Y > h * 0.15f && box.Bottom < h * 0.97f, $"board at {box} should sit below the interface");

        // The middle of the board is a hole: no candy there.
        var centre = new System.Drawing.Point(box.X + box.Width / 2, box.Y + box.Height / 2);
        Assert.Equal(0, CandyPixels(picture, new System.Drawing.Rectangle(centre.X - 10, centre.Y - 10, 20, 20), 4));
        // Teleport rings around the holes: blue entries above them, orange exits below.
        var band = new System.Drawing.Rectangle(box.X, box.Y + box.Height / 4, box.Width, box.Height / 2);
        Assert.True(RingPixels(picture, band, 209f) > 20, "no blue teleport entry rings around the holes");
        Assert.True(RingPixels(picture, band, 28f) > 20, "no orange teleport exit rings around the holes");
    }

    internal static void CheckBackground(Picture p)
    {
        // Top corners: deep indigo; bottom: violet. Soft lights may brighten them a little.
        var (r, g, b) = p[4, 4];
        Assert.True(b > r && b > g && r < 90 && b < 140, $"top corner {(r, g, b)} is not the indigo backdrop");
        var (r2, g2, b2) = p[4, p.Height - 5];
        Assert.True(b2 > g2 && r2 > g2 && b2 > b, $"bottom corner {(r2, g2, b2)} is not the violet backdrop");
    }

    /// <summary>The first <paramref name="colors"/> candy colours are on the picture; the box around all candy pixels.</summary>
    private static System.Drawing.Rectangle CheckCandies(Picture p, int colors, System.Drawing.Rectangle area)
    {
        var counts = new int[CandyHues.Length];
        int minX = int.MaxValue, minY = int.MaxValue, maxX = 0, maxY = 0;
        for (var y = area.Top; y < area.Bottom; y += 2)
        for (var x = area.Left; x < area.Right; x += 2)
        {
            var kind = CandyAt(p, x, y, colors);
            if (kind < 0) continue;
            counts[kind]++;
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
        }
        for (var i = 0; i < colors; i++)
            Assert.True(counts[i] > 150, $"candy colour {i} covers only {counts[i]} sampled pixels");
        return new System.Drawing.Rectangle(minX, minY, maxX - minX, maxY - minY);
    }

    private static int CandyAt(Picture p, int x, int y, int colors)
    {
        var (h, s, v) = p.Hsv(x, y);
        if (s < 0.5f || v < 0.6f) return -1;
        var kind = Nearest(h);
        return kind < colors ? kind : -1;
    }

    private static int CandyPixels(Picture p, System.Drawing.Rectangle area, int colors)
    {
        var n = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        for (var x = area.Left; x < area.Right; x++)
            if (CandyAt(p, x, y, colors) >= 0) n++;
        return n;
    }

    private static int RingPixels(Picture p, System.Drawing.Rectangle area, float hue)
    {
        var n = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        for (var x = area.Left; x < area.Right; x++)
        {
            var (h, s, v) = p.Hsv(x, y);
            var d = MathF.Abs(h - hue);
            if (s > 0.35f && v > 0.5f && MathF.Min(d, 360f - d) < 10f) n++;
        }
        return n;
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

    internal static float Hue(Rgba c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var d = max - min;
        var h = max == c.R ? 60f * ((c.G - c.B) / d % 6f) : max == c.G ? 60f * ((c.B - c.R) / d + 2f) : 60f * ((c.R - c.G) / d + 4f);
        return h < 0f ? h + 360f : h;
    }
}
