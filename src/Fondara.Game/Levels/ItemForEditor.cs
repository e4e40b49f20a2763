using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Levels;

/// <summary>An item preset on a cell for the first fill of its board.</summary>
public class ItemForEditor
{
    public int Color;
    public ItemsTypes ItemType = ItemsTypes.NONE;
    /// <summary>Sprite name of the preset's colour.</summary>
    public string? Texture;
    public IColorableComponent? colors;
    /// <summary>The item's kind behaviour (a component of the item template).</summary>
    public Component? ItemInterface;
    /// <summary>Object template of the item to place.</summary>
    public GameObject? Item;
    public bool EnableMarmaladeTargets;
    /// <summary>Cells a marmalade preset here flies to.</summary>
    public Vector2Int[] TargetMarmaladePositions = Array.Empty<Vector2Int>();

    /// <summary>True when this preset places something: a picture or a special kind.</summary>
    public bool IsPreset => Texture != null || ItemType != ItemsTypes.NONE;

    public void SetColor(int color)
    {
        Color = color;
        if (colors != null && color >= 0 && colors.Sprites.Length > color) Texture = colors.Sprites[color];
    }
}
