using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Boosters;

/// <summary>
/// Lays out the in-level booster buttons: a column between the level's interface and the board in a landscape
/// window, a larger two by two block right of the interface above the board in a portrait one.
/// </summary>
public class BoosterBar : HudPlacement
{
    /// <summary>Distance between the centres of two buttons, in canvas units.</summary>
    public float spacing = 90f;
    /// <summary>The column stands this far left of the edge of the board's share, clear of a board that fills it.</summary>
    public const float LandscapeInset = 4f;
    /// <summary>Where the block's centre stands across a portrait window, right of the interface.</summary>
    public const float PortraitAcross = 0.8f;
    /// <summary>A portrait window draws the interface smaller: the buttons grow back by this much.</summary>
    public const float PortraitScale = 1.35f;

    protected override void Lay(UIRect rect)
    {
        rect.anchor = Screen.isLandscape
            ? new Vector2(CameraFit.LandscapeHudShare, 0.5f)
            : new Vector2(PortraitAcross, 1f - CameraFit.PortraitHudShare * 0.5f);
        transform.localScale = new Vector2(Screen.isLandscape ? 1f : PortraitScale);
        transform.localPosition = Screen.isLandscape ? new Vector2(-LandscapeInset, 0f) : Vector2.Zero;
        var n = transform.childCount;
        for (var i = 0; i < n; i++)
        {
            var along = (i - (n - 1) * 0.5f) * spacing;
            var inBlock = new Vector2((i % 2 - 0.5f) * spacing, (0.5f - i / 2) * spacing);
            transform.GetChild(i).localPosition = Screen.isLandscape ? new Vector2(0f, -along) : inBlock;
        }
    }
}
