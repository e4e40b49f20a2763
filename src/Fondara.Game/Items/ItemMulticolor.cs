using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>
/// The multicolor: swapped, it sweeps a colour. During play explosions leave it standing (it is not
/// explodable then); in the level-end bonus it goes off as if swapped with the first plain candy.
/// </summary>
public partial class ItemMulticolor : ItemKind
{
    /// <summary>Set when the swap happened on a jelly cell: every cell the sweep reaches becomes jelly.</summary>
    public bool jellySpread;

    public GameObject? lightning;

    private static bool LevelEndBonus => LevelManager.THIS is { gameStatus: GameState.PreWinAnimations };

    /// <summary>Only the level-end bonus may destroy a multicolor that was not swapped.</summary>
    public override bool IsExplodable() => ActivateByExplosion && LevelEndBonus;

    public override void InitItem()
    {
        jellySpread = false;
        base.InitItem();
    }

    public override void Destroy(Item item1, Item? item2)
    {
        if (item2 is not null)
        {
            item2.SmoothDestroy();
            return;
        }
        if (square is not null && square.IsTypeExist(Board.SquareTypes.WireBlock)) square.DestroyBlock();
        if (!LevelEndBonus) return;
        if (FirstPlainItem() is { } plain) Check(item1, plain);
        else SmoothDestroy();
    }

    private Item? FirstPlainItem()
    {
        if (field is null) return null;
        var cells = field.squaresArray;
        for (var i = 0; i < cells.Length; i++)
            if (cells[i]?.Item is { currentType: ItemsTypes.NONE, destroying: false } it && it.gameObject.activeInHierarchy) return it;
        return null;
    }
}
