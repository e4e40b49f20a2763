using Fondara.Engine;
using Fondara.Game.Board;

namespace Fondara.Game.Session;

/// <summary>
/// Fits the camera to a board in the current window: the board fills what the interface leaves free — a band on the
/// left in a landscape window, a band at the top in a portrait one — with half a cell of margin.
/// </summary>
public static class CameraFit
{
    /// <summary>Share of the window width the interface takes beside the board in landscape.</summary>
    public const float LandscapeHudShare = 0.26f;

    /// <summary>Share of the window height the interface takes above the board in portrait.</summary>
    public const float PortraitHudShare = 0.2f;

    public const float Margin = 0.6f;

    /// <summary>The orthographic size that shows the whole board beside or below the interface.</summary>
    public static float SizeFor(FieldBoard board)
    {
        var (w, h) = Extent(board);
        h += LipReach(board);
        var aspect = Aspect;
        if (Screen.isLandscape)
            return MathF.Max((h + 2 * Margin) * 0.5f, (w + 2 * Margin) / (2f * aspect * (1f - LandscapeHudShare)));
        return MathF.Max((h + 2 * Margin) / (2f * (1f - PortraitHudShare)), (w + 2 * Margin) / (2f * aspect));
    }

    /// <summary>Where the camera sits relative to the board's centre so that the board lands in its free part.</summary>
    public static Vector2 CenterOffset(FieldBoard board)
    {
        var size = SizeFor(board);
        // Half the lip's reach up, so the board sits lower by as much as the lip stands above it.
        var lip = LipReach(board) * 0.5f;
        if (Screen.isLandscape) return new Vector2(-size * 2f * Aspect * LandscapeHudShare * 0.5f, lip);
        return new Vector2(0f, size * 2f * PortraitHudShare * 0.5f + lip);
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

    /// <summary>How far the entry lips stand out above the top row of cells.</summary>
    private static float LipReach(FieldBoard board) => (BoardLook.LipCentre + BoardLook.LipHeight * 0.5f) * board.squareHeight;

    private static float Aspect => Screen.height == 0 ? 1f : (float)Screen.width / Screen.height;
}
