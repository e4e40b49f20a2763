using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>
/// Puts the level's interface beside the board in a landscape window and above it in a portrait one. With
/// <see cref="overBoard"/> the element goes to the middle of the board's part of the window instead, clear of
/// the interface (the session banner).
/// </summary>
public class HudPlacement : Component
{
    public bool overBoard;
    /// <summary>Where the element stands from its anchor in a landscape window.</summary>
    public Vector2 landscapeOffset;

    private bool? landscape;

    protected override void OnEnable()
    {
        landscape = null;
        Place();
    }

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (landscape == Screen.isLandscape || GetComponent<UIRect>() is not { } rect) return;
        landscape = Screen.isLandscape;
        Lay(rect);
    }

    /// <summary>Places the element for the window's orientation; runs again whenever it turns.</summary>
    protected virtual void Lay(UIRect rect)
    {
        transform.localPosition = Screen.isLandscape ? landscapeOffset : Vector2.Zero;
        rect.anchor = (Screen.isLandscape, overBoard) switch
        {
            (true, false) => new Vector2(CameraFit.LandscapeHudShare * 0.5f, 0.5f),
            (true, true) => new Vector2((1f + CameraFit.LandscapeHudShare) * 0.5f, 0.5f),
            (false, false) => new Vector2(0.5f, 1f - CameraFit.PortraitHudShare * 0.5f),
            (false, true) => new Vector2(0.5f, (1f - CameraFit.PortraitHudShare) * 0.5f),
        };
    }
}
