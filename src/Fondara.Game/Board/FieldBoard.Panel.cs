using Fondara.Engine;

namespace Fondara.Game.Board;

public partial class FieldBoard
{
    /// <summary>The dark panel under the board, built once with the cells.</summary>
    public Transform? panel;

    /// <summary>
    /// Lays the board panel: one square under every real cell, edge to edge, and in every hole or place around the
    /// board the quarter pieces of the margin that reaches out from the real cells next to it. The pieces never
    /// overlap, so the translucent panel reads as one shape with rounded outer corners and holes cut out of it.
    /// </summary>
    private void CreatePanel()
    {
        var root = new GameObject("Panel");
        root.transform.SetParent(GameField, false);
        panel = root.transform;
        var full = new Vector2(squareWidth, squareHeight);
        var quarter = full * 0.5f;
        for (var row = -1; row <= fieldData.maxRows; row++)
            for (var col = -1; col <= fieldData.maxCols; col++)
            {
                var centre = firstSquarePosition + new Vector2(squareWidth * col, -squareHeight * row);
                if (IsRealCell(col, row))
                {
                    AddPanelPiece(BoardLook.PanelSprite, centre, full, false, false);
                    continue;
                }
                for (var q = 0; q < 4; q++)
                {
                    var sx = q % 2 == 0 ? 1 : -1;
                    var sy = q < 2 ? 1 : -1;
                    var bits = (IsRealCell(col, row - sy) ? 1 : 0) | (IsRealCell(col + sx, row) ? 2 : 0) | (IsRealCell(col + sx, row - sy) ? 4 : 0);
                    if (bits == 0) continue;
                    var at = centre + new Vector2(sx * squareWidth, sy * squareHeight) * 0.25f;
                    AddPanelPiece(BoardLook.PanelPieceSprites[bits], at, quarter, sx < 0, sy < 0);
                }
            }
    }

    private bool IsRealCell(int col, int row) => GetSquare(col, row) is { } s && !s.IsNone();

    private void AddPanelPiece(string sprite, Vector2 at, Vector2 size, bool flipX, bool flipY)
    {
        var piece = new GameObject("Piece");
        piece.transform.SetParent(panel!, false);
        piece.transform.localPosition = at;
        var sr = piece.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.flipX = flipX;
        sr.flipY = flipY;
        sr.color = BoardLook.PanelColor;
        sr.sortingLayerName = BoardLook.BoardLayer;
        sr.sortingOrder = -1;
    }
}
