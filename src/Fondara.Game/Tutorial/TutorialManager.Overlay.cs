using Fondara.Engine;

namespace Fondara.Game.Tutorial;

/// <summary>Where the overlay goes: the shade over the active board, the caption on the side of the board away from the move.</summary>
public partial class TutorialManager
{
    /// <summary>How far the shade reaches around the board's centre, in world units: past any view of it.</summary>
    public const float ShadeSize = 80f;

    private void PlaceOverlay()
    {
        var board = Session.LevelManager.THIS.field;
        var squares = board.squaresArray;
        var top = float.MinValue;
        var bottom = float.MaxValue;
        for (var i = 0; i < squares.Length; i++)
        {
            if (squares[i] is not { } s || s.IsNone()) continue;
            var y = s.transform.position.Y;
            top = MathF.Max(top, y);
            bottom = MathF.Min(bottom, y);
        }
        var centre = board.GetPosition();
        if (shade is not null)
        {
            shade.transform.position = centre;
            shade.size = new Vector2(ShadeSize, ShadeSize);
        }
        if (captionPanel is null || text is null) return;
        captionPanel.SetActive(text.text.Length > 0 && top >= bottom);
        if (!captionPanel.activeSelf) return;
        // The caption covers a row of the dimmed board, the one farthest from the move.
        var moveY = 0f;
        for (var i = 0; i < items.Count; i++) moveY += items[i].transform.position.Y;
        moveY /= Math.Max(items.Count, 1);
        var y0 = moveY < (top + bottom) * 0.5f ? top : bottom;
        captionPanel.transform.position = new Vector2(centre.X, y0);
    }
}
