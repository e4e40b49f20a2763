using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Boosters;

/// <summary>
/// Lays out the in-level booster buttons: a column between the level's interface and the board in a landscape
/// window, a two by two block right of the interface above the board in a portrait one (<see cref="HudLayout"/>).
/// </summary>
public class BoosterBar : HudPlacement
{
    protected override void Lay(UIRect rect, bool landscape)
    {
        var (anchor, position) = HudLayout.Boosters(landscape);
        rect.anchor = anchor;
        transform.localPosition = position;
        transform.localScale = new Vector2(HudLayout.Scale);
        var spacing = HudLayout.BoosterSpacing;
        var n = transform.childCount;
        for (var i = 0; i < n; i++)
        {
            var along = (i - (n - 1) * 0.5f) * spacing;
            var inBlock = new Vector2((i % 2 - 0.5f) * spacing, (0.5f - i / 2) * spacing);
            transform.GetChild(i).localPosition = landscape ? new Vector2(0f, -along) : inBlock;
        }
    }
}
