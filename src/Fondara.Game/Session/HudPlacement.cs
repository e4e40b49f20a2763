using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>
/// Puts the level's moves and score panel in the interface's band, beside the board in a landscape window and
/// above it in a portrait one (<see cref="HudLayout"/>). With <see cref="overBoard"/> the element goes to the
/// middle of the board's part of the window instead, clear of the interface (the session banner).
/// </summary>
public class HudPlacement : Component
{
    public bool overBoard;

    private bool? landscape;
    private Vector2 laidFor;

    protected override void OnEnable()
    {
        landscape = null;
        Place();
    }

    protected override void LateUpdate() => Place();

    private void Place()
    {
        // The band keeps its size in canvas units, so only a turn of the window, or a change of the canvas area
        // for what is fitted over the board, moves anything.
        var area = overBoard ? new Vector2(Screen.width, Screen.height) / Canvas.DefaultScaleFactor : default;
        if ((landscape == Screen.isLandscape && area == laidFor) || GetComponent<UIRect>() is not { } rect) return;
        landscape = Screen.isLandscape;
        laidFor = area;
        Lay(rect, Screen.isLandscape);
    }

    /// <summary>Places the element for the window's orientation; runs again whenever it turns.</summary>
    protected virtual void Lay(UIRect rect, bool landscape)
    {
        var (anchor, position) = overBoard ? HudLayout.OverBoard(landscape) : HudLayout.Panel(landscape);
        rect.anchor = anchor;
        transform.localPosition = position;
        var scale = overBoard ? HudLayout.FitOverBoard(rect.size, landscape) : HudLayout.Scale;
        transform.localScale = new Vector2(scale);
    }
}
