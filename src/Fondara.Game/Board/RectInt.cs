/*
 * Keeps a start cell and a signed size unchanged, and derives ordered bounds on each read.
 */
namespace Fondara.Game.Board;

/// <summary>An integer rectangle of cell positions; both corners are inside it.</summary>
public readonly struct RectInt
{
    public readonly int x;
    public readonly int y;
    public readonly int width;
    public readonly int height;

    public RectInt(int x, int y, int width, int height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>
    /// A negative width extends left of x: x = 5, width = −3 gives xMin 2, xMax 5.
    /// </summary>
    public int xMin => Math.Min(x, x + width);
    public int xMax => Math.Max(x, x + width);
    public int yMin => Math.Min(y, y + height);
    public int yMax => Math.Max(y, y + height);
}
