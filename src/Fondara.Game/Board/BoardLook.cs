using Fondara.Engine;

namespace Fondara.Game.Board;

/// <summary>Names, layers and colours the board is drawn with, and the angle helper its decorations share.</summary>
public static class BoardLook
{
    public const string BoardLayer = "Board";
    public const string ItemsLayer = "Items";
    public const string OverlayLayer = "Effects";
    public const string CellSprite = "cell";
    public const string PanelSprite = "cell_panel";
    public const string ArrowResource = "Prefabs/Arrow";

    /// <summary>How far upstream of its cell a mask's anchor sits, beyond one cell.</summary>
    public const float MaskDistance = 3.05f;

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
