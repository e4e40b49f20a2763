using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Content;

/// <summary>
/// The item templates, one per kind, each named as the pool lends it ("Item" for the plain candy, the kind's
/// name for the others) and carrying its kind's class with its authored switches.
/// </summary>
public static class ItemTemplates
{
    public const int PooledSpecials = 12;

    /// <summary>The special kinds, in the order their pool entries are made.</summary>
    public static readonly ItemsTypes[] Specials =
    {
        ItemsTypes.MULTICOLOR, ItemsTypes.MARMALADE, ItemsTypes.PACKAGE, ItemsTypes.VERTICAL_STRIPED,
        ItemsTypes.HORIZONTAL_STRIPED, ItemsTypes.INGREDIENT, ItemsTypes.SPIRAL,
    };

    private sealed class Built
    {
        internal readonly Dictionary<ItemsTypes, GameObject> kinds = new();
    }

    /// <summary>The template of a kind, built on first use.</summary>
    public static GameObject For(ItemsTypes kind)
    {
        var built = HostContext.Current.Slot<Built>().kinds;
        if (!built.TryGetValue(kind, out var template)) built[kind] = template = Build(kind);
        return template;
    }

    private static GameObject Build(ItemsTypes kind)
    {
        var name = kind == ItemsTypes.NONE ? Board.Square.SimpleItemName : kind.ToString();
        var root = GameObject.CreateTemplate(name);
        root.layer = LayerMask.NameToLayer(LevelManager.ItemLayer);
        // Targets mark new items by their template's tag: items carry their own, so a block target never marks candies.
        root.tag = name;
        var sprite = GameObject.CreateTemplate("Sprite");
        sprite.transform.SetParent(root.transform, false);
        var sr = sprite.AddComponent<SpriteRenderer>();
        var sprites = SpritesOf(kind);
        sr.sprite = sprites[0];
        // One cell across once the item has its scale on the board.
        sr.size = new Vector2(1.2f / Board.Square.ItemScale);
        sr.sortingLayerName = Board.BoardLook.ItemsLayer;
        sr.sortingOrder = 2;
        var colors = root.AddComponent<IColorableComponent>();
        colors.Sprites = sprites;
        colors.directSpriteRenderer = sr;
        root.AddComponent<CircleCollider2D>().radius = 0.5f / Board.Square.ItemScale;
        var item = AddKind(root, kind);
        item.currentType = kind;
        return root;
    }

    /// <summary>
    /// The kind's class with its switches: a multicolor has no colour of its own and matches nothing; an
    /// ingredient neither matches nor goes off under an effect.
    /// </summary>
    private static ItemKind AddKind(GameObject root, ItemsTypes kind)
    {
        switch (kind)
        {
            case ItemsTypes.MULTICOLOR:
                var multicolor = root.AddComponent<ItemMulticolor>();
                multicolor.Combinable = false;
                return multicolor;
            case ItemsTypes.MARMALADE: return root.AddComponent<ItemMarmalade>();
            case ItemsTypes.PACKAGE: return root.AddComponent<ItemPackage>();
            case ItemsTypes.VERTICAL_STRIPED:
            case ItemsTypes.HORIZONTAL_STRIPED: return root.AddComponent<ItemStriped>();
            case ItemsTypes.INGREDIENT:
                var ingredient = root.AddComponent<ItemIngredient>();
                ingredient.Combinable = false;
                ingredient.ActivateByExplosion = false;
                return ingredient;
            case ItemsTypes.SPIRAL: return root.AddComponent<ItemSpiral>();
            default: return root.AddComponent<ItemSimple>();
        }
    }

    private static string[] SpritesOf(ItemsTypes kind) => kind switch
    {
        ItemsTypes.HORIZONTAL_STRIPED => CandySprites.StripedHorizontal,
        ItemsTypes.VERTICAL_STRIPED => CandySprites.StripedVertical,
        ItemsTypes.PACKAGE => CandySprites.Package,
        ItemsTypes.MARMALADE => CandySprites.Marmalade,
        ItemsTypes.SPIRAL => CandySprites.Spiral,
        ItemsTypes.INGREDIENT => CandySprites.Ingredient,
        ItemsTypes.MULTICOLOR => new[] { CandySprites.Multicolor },
        _ => CandySprites.Names,
    };
}
