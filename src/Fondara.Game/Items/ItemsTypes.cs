namespace Fondara.Game.Items;

/// <summary>Kind of an item; NONE is the plain coloured candy.</summary>
public enum ItemsTypes
{
    NONE = 0,
    MULTICOLOR = 1,
    MARMALADE = 2,
    PACKAGE = 3,
    VERTICAL_STRIPED = 4,
    HORIZONTAL_STRIPED = 5,
    INGREDIENT = 6,
    SPIRAL = 7,
}
