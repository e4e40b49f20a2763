using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Content;

/// <summary>
/// The object templates of the game scene — cell, board, mask, teleport marker, arrow, plain candy — and the
/// authored assets that name them (pool contents, debug settings), registered as resources.
/// </summary>
public static class GameTemplates
{
    /// <summary>The templates of one game, each built on first use.</summary>
    private sealed class Built
    {
        internal GameObject? item;
        internal GameObject? square;
        internal GameObject? board;
        internal GameObject? arrow;
    }

    private static Built S => HostContext.Current.Slot<Built>();

    public static GameObject Item => S.item ??= BuildItem();
    public static GameObject Square => S.square ??= BuildSquare();
    public static GameObject FieldBoard => S.board ??= BuildBoard();
    public static GameObject Arrow => S.arrow ??= BuildArrow();

    /// <summary>Sets the game's layers, registers the resources and level templates; safe to call again.</summary>
    public static void Register()
    {
        GameLayers.Register();
        Resources.Register(BoardLook.ArrowResource, Arrow);
        Resources.Register(DebugSettings.ResourceName, new DebugSettings());
        if (!Resources.HasTemplate(Board.Square.SimpleItemName))
        {
            Resources.RegisterTemplate(Board.Square.SimpleItemName, () => Item);
            KindTemplates.Register();
            EffectTemplates.Register();
            MarmaladeTemplates.Register();
            BlockTemplates.Register();
        }
        Resources.Register(ObjectPooler.SettingsResource, PoolSettingsFile.Read(Resources.LoadText(PoolSettingsFile.FileResource)));
        LevelTemplates.Register(Board.Square.SimpleItemName, Item);
        BonusPatterns.Register();
    }

    private static GameObject BuildItem()
    {
        var root = GameObject.CreateTemplate(Board.Square.SimpleItemName);
        root.layer = LayerMask.NameToLayer(LevelManager.ItemLayer);
        // Targets mark new items by their template's tag: items carry their own, so a block target never marks candies.
        root.tag = Board.Square.SimpleItemName;
        var sprite = GameObject.CreateTemplate("Sprite");
        sprite.transform.SetParent(root.transform, false);
        var sr = sprite.AddComponent<SpriteRenderer>();
        sr.sprite = CandySprites.Names[0];
        // One cell across once the item has its scale on the board.
        sr.size = new Vector2(1.2f / Board.Square.ItemScale);
        sr.sortingLayerName = BoardLook.ItemsLayer;
        sr.sortingOrder = 2;
        var colors = root.AddComponent<IColorableComponent>();
        colors.Sprites = CandySprites.Names;
        colors.directSpriteRenderer = sr;
        root.AddComponent<CircleCollider2D>().radius = 0.5f / Board.Square.ItemScale;
        root.AddComponent<ItemSimple>();
        return root;
    }

    private static GameObject BuildSquare()
    {
        var root = GameObject.CreateTemplate("Square");
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = BoardLook.CellSprite;
        sr.size = new Vector2(1.12f);
        sr.color = BoardLook.CellColor;
        sr.sortingLayerName = BoardLook.BoardLayer;
        var cell = root.AddComponent<Board.Square>();
        cell.mask = BuildMask();
        cell.teleportEffect = BuildTeleport();
        return root;
    }

    private static GameObject BuildBoard()
    {
        var root = GameObject.CreateTemplate("FieldBoard");
        root.AddComponent<Board.FieldBoard>().squarePrefab = Square;
        return root;
    }

    /// <summary>A dark lip along an entry cell's upstream edge; the cell places it and picks how its ends look.</summary>
    private static GameObject BuildMask()
    {
        var root = GameObject.CreateTemplate("Mask");
        var lip = GameObject.CreateTemplate("Lip");
        lip.transform.SetParent(root.transform, false);
        var sr = lip.AddComponent<SpriteRenderer>();
        sr.sprite = BoardLook.MaskSprite;
        sr.sortingLayerName = BoardLook.OverlayLayer;
        return root;
    }

    private static GameObject BuildTeleport()
    {
        var root = GameObject.CreateTemplate("Teleport");
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = "teleport_in";
        sr.size = new Vector2(1.1f, 0.5f);
        sr.sortingLayerName = BoardLook.BoardLayer;
        sr.sortingOrder = 2;
        root.AddComponent<TeleportDirector>();
        return root;
    }

    /// <summary>A chevron pointing down when not turned; the cell turns it to its fall direction.</summary>
    private static GameObject BuildArrow()
    {
        var root = GameObject.CreateTemplate("Arrow");
        var chevron = GameObject.CreateTemplate("Chevron");
        chevron.transform.SetParent(root.transform, false);
        chevron.transform.localEulerZ = 180f;
        var sr = chevron.AddComponent<SpriteRenderer>();
        sr.sprite = "arrow";
        sr.size = new Vector2(0.5f);
        sr.color = new Color(1f, 1f, 1f, 0.75f);
        sr.sortingLayerName = BoardLook.BoardLayer;
        sr.sortingOrder = 3;
        return root;
    }
}
