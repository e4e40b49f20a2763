using Fondara.Desktop.Art;
using Raylib_cs;

namespace Fondara.Desktop.Tests;

/// <summary>
/// Lays chosen atlas sprites out in rows on the board's colours and saves the picture as a PNG, at the atlas size
/// and at the size a cell has in a 1280×720 window, so the art can be looked at without playing for it.
/// </summary>
public static unsafe class SpriteSheet
{
    private const int Pad = 10;
    private static readonly Color Backdrop = new(38, 30, 74, 255);
    private static readonly Color CellLight = new(70, 62, 110, 255);
    private static readonly Color CellDark = new(58, 50, 96, 255);

    /// <summary>Writes <paramref name="rows"/> to <paramref name="path"/>; each sprite is shown at <paramref name="cell"/> and <paramref name="small"/> pixels.</summary>
    public static void Save(AtlasPixels atlas, IReadOnlyList<string[]> rows, string path, int cell = 128, int small = 62)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var source = ImageOf(atlas);
        var columns = rows.Max(r => r.Length);
        var width = Pad + columns * (cell + Pad) + Pad + columns * (small + 4);
        var height = Pad + rows.Count * (cell + Pad);
        var sheet = Raylib.GenImageColor(width, height, Backdrop);
        try
        {
            for (var y = 0; y < rows.Count; y++)
            for (var x = 0; x < rows[y].Length; x++)
            {
                var r = atlas.Regions[rows[y][x]];
                var top = Pad + y * (cell + Pad);
                var wide = r.Width > r.Height;
                var big = Fit(Pad + x * (cell + Pad), top, cell, r);
                var little = Fit(Pad + columns * (cell + Pad) + x * (small + 4), top + (cell - small) / 2, small, r);
                if (!wide)
                {
                    Chequer(ref sheet, big, x + y);
                    Chequer(ref sheet, little, x + y);
                }
                var from = new Rectangle(r.X, r.Y, r.Width, r.Height);
                Raylib.ImageDraw(ref sheet, source, from, big, Color.White);
                Raylib.ImageDraw(ref sheet, source, from, little, Color.White);
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Assert.True(Raylib.ExportImage(sheet, path), $"could not write {path}");
        }
        finally
        {
            Raylib.UnloadImage(sheet);
            Raylib.UnloadImage(source);
        }
    }

    /// <summary>The sprite's box at <paramref name="size"/> pixels across its longer side.</summary>
    private static Rectangle Fit(int x, int y, int size, in AtlasRegion r)
    {
        var k = size / (float)Math.Max(r.Width, r.Height);
        return new Rectangle(x, y + (size - r.Height * k) / 2, r.Width * k, r.Height * k);
    }

    private static void Chequer(ref Image sheet, Rectangle box, int parity) =>
        Raylib.ImageDrawRectangle(ref sheet, (int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, parity % 2 == 0 ? CellLight : CellDark);

    private static Image ImageOf(AtlasPixels atlas)
    {
        var image = Raylib.GenImageColor(atlas.Width, atlas.Height, Color.Blank);
        // The full-size level comes first; its mipmaps follow it.
        var top = atlas.Width * atlas.Height * 4;
        new ReadOnlySpan<byte>(atlas.Rgba, 0, top).CopyTo(new Span<byte>(image.Data, top));
        return image;
    }
}
