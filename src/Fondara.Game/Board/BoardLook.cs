using Fondara.Engine;

namespace Fondara.Game.Board;

/// <summary>Names, layers and colours the board is drawn with, and the angle helper its decorations share.</summary>
public static class BoardLook
{
    public const string BoardLayer = "Board";
    /// <summary>Block layers that lie under the candy or fill the cell.</summary>
    public const string BlocksLayer = "Blocks";
    public const string ItemsLayer = "Items";
    public const string OverlayLayer = "Effects";
    public const string CellSprite = "cell";
    /// <summary>The board panel under a cell: a plain square that tiles edge to edge with its neighbours.</summary>
    public const string PanelSprite = "panel_fill";
    public const string MaskSprite = "entry_mask";
    /// <summary>The entry lip at the end of a row of lips: rounded on its right; flipped for a left end.</summary>
    public const string MaskEndSprite = "entry_mask_end";
    /// <summary>An entry lip with no lip beside it: rounded on both ends.</summary>
    public const string MaskSingleSprite = "entry_mask_single";
    public const string ArrowResource = "Prefabs/Arrow";

    /// <summary>How far upstream of its cell a mask's anchor sits, beyond one cell.</summary>
    public const float MaskDistance = 3.05f;

    /// <summary>How far the board panel reaches past the outer cells, as a share of a cell's side.</summary>
    public const float PanelMargin = 0.125f;

    /// <summary>
    /// How far into its cell the entry lip hangs, and how far out it reaches, as shares of a cell's side. It reaches
    /// no further than the panel, so it reads as the board's own rim, not as a strip laid above the board.
    /// </summary>
    public const float LipOverlap = 0.07f;
    public const float LipDepth = PanelMargin;

    /// <summary>A lip sprite is one cell wide and this high; its middle sits <see cref="LipCentre"/> out beyond the entry edge.</summary>
    public const float LipHeight = 0.5f;
    public const float LipCentre = 0.08f;

    /// <summary>
    /// Panel pieces for the quarter of a hole (or of the ring around the board) that touches real cells. The
    /// index holds which of the three cells at that quarter's corner are real: 1 the one above, 2 the one
    /// beside, 4 the one diagonally across. Painted for the upper right quarter; other quarters flip it.
    /// </summary>
    public static readonly string[] PanelPieceSprites =
        { "", "panel_piece_1", "panel_piece_2", "panel_piece_3", "panel_piece_4", "panel_piece_5", "panel_piece_6", "panel_piece_7" };

    public static Color CellColor => new(1f, 1f, 1f, 0.10f);
    public static Color CellColor1 => new(1f, 1f, 1f, 0.16f);
    public static Color PanelColor => new(0.05f, 0.03f, 0.14f, 0.55f);
    public static Color BorderColor => new(1f, 1f, 1f, 0.85f);

    /// <summary>
    /// The angle in degrees (counter-clockwise) that turns "down" into <paramref name="direction"/>:
    /// 0 for down, 90 for right, 180 for up, 270 for left.
    /// </summary>
    public static float AngleFromDown(Vector2 direction)
    {
        var d = direction.Normalized();
        if (d == Vector2.Zero) return 0f;
        var dot = Mathf.Clamp(Vector2.Dot(Vectors.down, d), -1f, 1f);
        var angle = MathF.Acos(dot) * Mathf.Rad2Deg;
        // z of down × direction is direction.x.
        return d.X < 0f ? 360f - angle : angle;
    }
}
