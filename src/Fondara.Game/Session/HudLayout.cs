using Fondara.Engine;
using Fondara.Game.Targets;

namespace Fondara.Game.Session;

/// <summary>
/// Where a level's interface stands, in canvas units of a canvas with the default reference area: a band on the
/// left of a landscape window (the moves and score panel over the target panel, the booster column beside them)
/// or across the top of a portrait one (the same column with the boosters two by two on its right), drawn at
/// <see cref="Scale"/>. The board gets the rest of the window (<see cref="CameraFit"/>).
/// </summary>
public static class HudLayout
{
    /// <summary>Space between the window's edge, the parts of the interface and the board.</summary>
    public const float Margin = 17f;

    /// <summary>Height kept free at the top left for the level's corner button (pause) and a gap under it.</summary>
    public const float CornerReserve = 104f;

    /// <summary>The moves and score panel.</summary>
    public static readonly Vector2 PanelSize = new(260f, 380f);

    /// <summary>Gap between the panel and the target panel hanging under it.</summary>
    public const float TargetGap = 8f;

    /// <summary>A booster button and the distance between the centres of two.</summary>
    public const float BoosterSize = Content.BoosterHud.ButtonSize;
    public const float BoosterSpacing = 90f;

    /// <summary>The panels and the booster buttons are drawn this much smaller than built, so the board keeps its size.</summary>
    public const float Scale = 0.85f;

    /// <summary>Where the target panel's top stands from the panel's centre.</summary>
    public static float TargetTop => -PanelSize.Y * 0.5f - TargetGap;

    /// <summary>Height of the panel and the target panel under it.</summary>
    public static float ColumnHeight => PanelSize.Y + TargetGap + TargetPanel.Height;

    /// <summary>Width of a landscape band, height of a portrait one.</summary>
    public static float Band(bool landscape) => landscape
        ? Margin + (PanelSize.X + BoosterSize) * Scale + Margin * 2f
        : Margin + ColumnHeight * Scale + Margin;

    /// <summary>The band of the current window in pixels.</summary>
    public static float BandPixels => Band(Screen.isLandscape) * Canvas.DefaultScaleFactor;

    /// <summary>The panel's anchor and its place from there, so that the column stands centred in its part of the band.</summary>
    public static (Vector2 anchor, Vector2 position) Panel(bool landscape)
    {
        // The column's middle lies this far below the panel's centre.
        var below = (ColumnHeight - PanelSize.Y) * 0.5f;
        // In landscape the column stands centred in the height left under the corner button.
        if (landscape) return (new Vector2(0f, 0.5f), new Vector2(Margin + PanelSize.X * 0.5f * Scale, below * Scale - CornerReserve * 0.5f));
        var top = Margin + PanelSize.Y * 0.5f * Scale;
        return (new Vector2(0.5f, 1f), new Vector2((-PortraitRowWidth + PanelSize.X) * 0.5f * Scale, -top));
    }

    /// <summary>The booster buttons' anchor and the centre of their column (landscape) or block (portrait).</summary>
    public static (Vector2 anchor, Vector2 position) Boosters(bool landscape)
    {
        if (landscape) return (new Vector2(0f, 0.5f), new Vector2(Margin * 2f + (PanelSize.X + BoosterSize * 0.5f) * Scale, 0f));
        var block = BoosterSpacing + BoosterSize;
        return (new Vector2(0.5f, 1f), new Vector2((PortraitRowWidth - block) * 0.5f * Scale, -Band(false) * 0.5f));
    }

    /// <summary>The middle of the window's part left to the board (where the level's banners go).</summary>
    public static (Vector2 anchor, Vector2 position) OverBoard(bool landscape) => landscape
        ? (new Vector2(0.5f, 0.5f), new Vector2(Band(true) * 0.5f, 0f))
        : (new Vector2(0.5f, 0.5f), new Vector2(0f, -Band(false) * 0.5f));

    /// <summary>The scale (at most 1) at which an element of <paramref name="size"/> fits the board's part of the window.</summary>
    public static float FitOverBoard(Vector2 size, bool landscape)
    {
        var area = new Vector2(Screen.width, Screen.height) / Canvas.DefaultScaleFactor;
        var free = landscape ? new Vector2(area.X - Band(true), area.Y) : new Vector2(area.X, area.Y - Band(false));
        free -= new Vector2(Margin * 2f);
        if (size.X <= 0f || size.Y <= 0f) return 1f;
        return Math.Clamp(MathF.Min(free.X / size.X, free.Y / size.Y), 0.1f, 1f);
    }

    /// <summary>Width of the portrait row before scaling: the column, a gap, the block of boosters.</summary>
    private static float PortraitRowWidth => PanelSize.X + Margin * 2f + BoosterSpacing + BoosterSize;
}
