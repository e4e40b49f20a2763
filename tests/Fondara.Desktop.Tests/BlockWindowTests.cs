/*
 * Starts the game on a level of blocks, lets it quit on entering Playing, and judges its
 * screenshot by colour. CandyBox finds the board from the saturated candy pixels, the local Cell
 * turns a column and row into a box inside that cell, and Share counts the pixels there that a
 * colour rule accepts. Everything after the log checks depends on that box, so the level needs
 * candies in its outer columns and its top row.
 */
using System.Drawing;

namespace Fondara.Desktop.Tests;

/// <summary>A level carrying every block kind, drawn for real in a window: each block shows where it stands.</summary>
public class BlockWindowTests
{
    private const int Columns = 7;

    [WindowFact]
    public void Every_block_kind_is_drawn_on_its_cell()
    {
        // The full path keeps the level file independent of the game process's working directory.
        // The picture is loaded only after that process has ended.
        using var run = GameRun.StartWithScreenshot("--levels", Path.GetFullPath("Levels/Blocks.json"), "--level", "1", "--no-tutorial", "--seed", "7", "--quit-on-state", "Playing");
        var log = run.WaitForCleanExit();
        Assert.Contains("QuitCondition.Reach() :: state Playing entered; quitting", log);
        Assert.DoesNotContain("no templates yet", log);
        var picture = Picture.Load(run.Shot);
        var board = CandyBox(picture);
        // Candies stand in both outer columns: the candy box spans the board but for a candy's margin.
        var pitch = board.Width / (Columns - 0.15f);
        Rectangle Cell(int col, int row)
        {
            // Outer candy centres are 6 pitches apart and a candy is 0.85 wide, hence the 6.85
            // above and the first centre at 0.425. A box 548 wide gives a pitch of about 80, so
            // Cell(2,3) is centred 194 right of and 274 below the box's corner and is 48 pixels
            // square.
            var cx = board.X + pitch * (0.425f + col);
            var cy = board.Y + pitch * (0.425f + row);
            return new Rectangle((int)(cx - pitch * 0.3f), (int)(cy - pitch * 0.3f), (int)(pitch * 0.6f), (int)(pitch * 0.6f));
        }

        // These rules overlap: a grey with s 0.1 and v 0.6 passes both Stone and Steel. A match
        // therefore means something only for the cell it is asked about.
        static bool Stone(float h, float s, float v) => s < 0.22f && v is > 0.3f and < 0.8f;
        static bool Bramble(float h, float s, float v) => h is > 80f and < 160f && s > 0.35f && v < 0.8f;
        static bool Jelly(float h, float s, float v) => h is > 295f and < 350f && s > 0.25f;
        static bool Frosting(float h, float s, float v) => s < 0.3f && v > 0.75f;
        static bool Steel(float h, float s, float v) => s < 0.25f && v > 0.55f;

        Check(picture, Cell(2, 3), Stone, 0.5, "the solid block at (2,3)");
        Check(picture, Cell(0, 3), Stone, 0.4, "the cracked solid block at (0,3)");
        Check(picture, Cell(4, 3), Stone, 0.5, "the steel plate at (4,3)");
        Check(picture, Cell(3, 3), Bramble, 0.3, "the thriving block at (3,3)");
        Check(picture, Cell(3, 1), Jelly, 0.05, "the jelly at (3,1)");
        Check(picture, Cell(2, 1), Frosting, 0.05, "the sugar at (2,1)");
        Check(picture, Cell(0, 5), Steel, 0.05, "the cage at (0,5)");
        // A plain cell beside them shows none of it.
        Assert.True(Share(picture, Cell(5, 3), Stone) < 0.2, "the plain cell at (5,3) looks like a block");
    }

    private static void Check(Picture p, Rectangle r, Func<float, float, float, bool> looks, double least, string what)
    {
        var share = Share(p, r, looks);
        Assert.True(share >= least, $"{what}: only {share:P0} of {r} looks like it");
    }

    private static double Share(Picture p, Rectangle r, Func<float, float, float, bool> looks)
    {
        // An empty rectangle gives NaN, which fails both the "at least" and the "less than"
        // checks.
        int n = 0, all = 0;
        for (var y = r.Top; y < r.Bottom; y++)
        for (var x = r.Left; x < r.Right; x++)
        {
            all++;
            var (h, s, v) = p.Hsv(x, y);
            if (looks(h, s, v)) n++;
        }
        return n / (double)all;
    }

    /// <summary>The box around every strongly coloured candy pixel right of the interface (its star gauge is golden too).</summary>
    private static Rectangle CandyBox(Picture p)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = 0, maxY = 0;
        for (var y = 0; y < p.Height; y++)
        for (var x = p.Width * 3 / 10; x < p.Width; x++)
        {
            var (h, s, v) = p.Hsv(x, y);
            // The skipped hue band contains the one Jelly accepts, so jelly cannot stretch the
            // box.
            if (s < 0.5f || v < 0.6f || h is > 290f and < 350f) continue;
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
        }
        Assert.True(maxX > minX && maxY > minY, "no candies on the picture");
        return new Rectangle(minX, minY, maxX - minX, maxY - minY);
    }
}
