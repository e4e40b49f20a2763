using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Puts the level's interface beside the board in a landscape window and above it in a portrait one.</summary>
public class HudPlacement : Component
{
    private bool? landscape;

    protected override void LateUpdate()
    {
        if (landscape == Screen.isLandscape || GetComponent<UIRect>() is not { } rect) return;
        landscape = Screen.isLandscape;
        rect.anchor = Screen.isLandscape
            ? new Vector2(CameraFit.LandscapeHudShare * 0.5f, 0.5f)
            : new Vector2(0.5f, 1f - CameraFit.PortraitHudShare * 0.5f);
    }
}
