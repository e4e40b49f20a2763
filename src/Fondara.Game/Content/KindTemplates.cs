using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Content;

/// <summary>
/// The templates of the special kinds and the ingredients, each named as the pool lends it ("PACKAGE",
/// "Ingredient_0"), with the kind's authored switches.
/// </summary>
public static class KindTemplates
{
    public static readonly string[] IngredientNames = KindNames.Ingredients;

    /// <summary>Every special kind a template is made for.</summary>
    public static readonly ItemsTypes[] SpecialKinds =
    {
        ItemsTypes.VERTICAL_STRIPED, ItemsTypes.HORIZONTAL_STRIPED, ItemsTypes.PACKAGE, ItemsTypes.MULTICOLOR,
        ItemsTypes.MARMALADE, ItemsTypes.SPIRAL,
    };

    /// <summary>Registers every template under its pool name.</summary>
    public static void Register()
    {
        foreach (var kind in SpecialKinds)
        {
            var k = kind;
            Resources.RegisterTemplate(k.ToString(), () => Build(k, k.ToString(), 0));
        }
        for (var i = 0; i < IngredientNames.Length; i++)
        {
            var n = i;
            Resources.RegisterTemplate(IngredientNames[n], () => Build(ItemsTypes.INGREDIENT, IngredientNames[n], n));
        }
    }

    private static GameObject Build(ItemsTypes kind, string name, int ingredient)
    {
        var root = GameObject.CreateTemplate(name);
        root.layer = LayerMask.NameToLayer(LevelManager.ItemLayer);
        root.tag = name;
        var sprite = GameObject.CreateTemplate("Sprite");
        sprite.transform.SetParent(root.transform, false);
        var sr = sprite.AddComponent<SpriteRenderer>();
        sr.sprite = CandySprites.For(kind, kind == ItemsTypes.INGREDIENT ? ingredient : 0);
        sr.size = new Vector2(1.2f / Square.ItemScale);
        sr.sortingLayerName = BoardLook.ItemsLayer;
        sr.sortingOrder = 2;
        var colors = root.AddComponent<IColorableComponent>();
        colors.Sprites = SpritesOf(kind, ingredient);
        colors.directSpriteRenderer = sr;
        root.AddComponent<CircleCollider2D>().radius = 0.5f / Square.ItemScale;
        var item = AddKind(root, kind);
        item.currentType = kind;
        return root;
    }

    /// <summary>The kind component with its authored switches: what matches by colour, what blasts may take, what stays put at the start.</summary>
    private static ItemKind AddKind(GameObject root, ItemsTypes kind)
    {
        ItemKind item = kind switch
        {
            ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED => root.AddComponent<ItemStriped>(),
            ItemsTypes.PACKAGE => AddPackage(root),
            ItemsTypes.MULTICOLOR => root.AddComponent<ItemMulticolor>(),
            ItemsTypes.MARMALADE => root.AddComponent<ItemMarmalade>(),
            ItemsTypes.SPIRAL => root.AddComponent<ItemSpiral>(),
            _ => root.AddComponent<ItemIngredient>(),
        };
        // A multicolor and an ingredient have no colour to match; a spiral is an obstacle that stays where it was put.
        item.Combinable = kind is not (ItemsTypes.MULTICOLOR or ItemsTypes.INGREDIENT or ItemsTypes.SPIRAL);
        item.ActivateByExplosion = true;
        item.StaticOnStart = kind == ItemsTypes.SPIRAL;
        // Sweeps, blasts and the stripe-and-package clear outlast the re-destroy watchdog.
        if (kind != ItemsTypes.INGREDIENT) root.AddComponent<LongDestruction>();
        return item;
    }

    private static ItemPackage AddPackage(GameObject root)
    {
        var package = root.AddComponent<ItemPackage>();
        root.AddComponent<PackageTimeline>();
        var hold = GameObject.CreateTemplate("FallHold");
        hold.transform.SetParent(root.transform, false);
        hold.AddComponent<GameBlocker>().stays = true;
        hold.SetActive(false);
        package.fallHold = hold;
        root.AddComponent<ItemDestroyAnimation>();
        return package;
    }

    private static string[] SpritesOf(ItemsTypes kind, int ingredient) => kind switch
    {
        ItemsTypes.VERTICAL_STRIPED => CandySprites.StripedVertical,
        ItemsTypes.HORIZONTAL_STRIPED => CandySprites.StripedHorizontal,
        ItemsTypes.PACKAGE => CandySprites.Package,
        ItemsTypes.MARMALADE => CandySprites.Marmalade,
        ItemsTypes.SPIRAL => CandySprites.Spiral,
        ItemsTypes.MULTICOLOR => new[] { CandySprites.Multicolor },
        _ => new[] { CandySprites.Ingredient[ingredient] },
    };
}
