using Fondara.Engine;
using Fondara.Game.Board;

namespace Fondara.Game.Session;

/// <summary>
/// Fits the camera to a board in the current window: the board fills what the interface's band leaves free
/// (<see cref="HudLayout"/>: on the left in a landscape window, at the top in a portrait one), as large as it
/// fits with half a cell of margin.
/// </summary>
public static class CameraFit
{
    public const float Margin = 0.6f;

    /// <summary>The orthographic size that shows the whole board beside or below the interface.</summary>
    public static float SizeFor(FieldBoard board)
    {
        var (w, h) = Extent(board);
        h += LipReach(board);
        var (freeWidth, freeHeight) = FreePixels();
        // World units per pixel at which the board and its margin just fit the free part.
        var perPixel = MathF.Max((w + 2 * Margin) / freeWidth, (h + 2 * Margin) / freeHeight);
        return perPixel * Math.Max(1, Screen.height) * 0.5f;
    }

    /// <summary>Where the camera sits relative to the board's centre so that the board lands in its free part.</summary>
    public static Vector2 CenterOffset(FieldBoard board)
    {
        var perPixel = SizeFor(board) * 2f / Math.Max(1, Screen.height);
        var half = HudLayout.BandPixels * 0.5f * perPixel;
        // Half the lip's reach up, so the board sits lower by as much as the lip stands above it.
        var lip = LipReach(board) * 0.5f;
        return Screen.isLandscape ? new Vector2(-half, lip) : new Vector2(0f, half + lip);
    }

    /// <summary>Distance between board centres at which a board's neighbours stay out of view.</summary>
    public static float SpacingFor(IReadOnlyList<FieldBoard> boards)
    {
        var widest = 0f;
        var view = 0f;
        foreach (var b in boards)
        {
            var (w, _) = Extent(b);
            widest = MathF.Max(widest, w);
            view = MathF.Max(view, SizeFor(b) * 2f * Aspect);
        }
        return view + widest * 0.5f + Margin;
    }

    /// <summary>Width and height of the cells of a board in world units.</summary>
    public static (float width, float height) Extent(FieldBoard board)
    {
        var d = board.fieldData;
        return (d.maxCols * board.squareWidth, d.maxRows * board.squareHeight);
    }

    /// <summary>The window's part left to the board, in pixels (never less than one).</summary>
    private static (float width, float height) FreePixels()
    {
        var band = HudLayout.BandPixels;
        var (w, h) = ((float)Math.Max(1, Screen.width), (float)Math.Max(1, Screen.height));
        return Screen.isLandscape ? (MathF.Max(1f, w - band), h) : (w, MathF.Max(1f, h - band));
    }

    /// <summary>How far the entry lips stand out above the top row of cells.</summary>
    private static float LipReach(FieldBoard board) => (BoardLook.LipCentre + BoardLook.LipHeight * 0.5f) * board.squareHeight;

    private static float Aspect => Screen.height == 0 ? 1f : (float)Screen.width / Screen.height;
}
