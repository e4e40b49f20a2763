using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Hints;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Matching;

/// <summary>
/// Finds a swap of two neighbouring candies that would create a bonus of a given kind, for the tutorial; the swap
/// found becomes the hint's move. Only colours are exchanged, for the length of one board scan each.
/// </summary>
public static class BonusItemPrediction
{
    /// <summary>The first swap, with a right neighbour anywhere before a bottom one, that creates <paramref name="itemType"/>.</summary>
    public static List<Item> IsItemPredicted(ItemsTypes itemType)
    {
        Log.Info("prediction bonus..");
        var board = LevelManager.THIS.field;
        var found = PridictCombines(board, true, itemType);
        return found.Count > 0 ? found : PridictCombines(board, false, itemType);
    }

    /// <summary>
    /// The items of the first combine that swapping a candy with its right (or bottom) neighbour would create with a
    /// bonus of <paramref name="itemType"/>, followed by the two candies; empty when no such swap exists.
    /// </summary>
    public static List<Item> PridictCombines(FieldBoard board, bool right, ItemsTypes itemType)
    {
        var manager = LevelManager.THIS.CombineManager;
        var squares = board.squaresArray;
        for (var i = 0; i < squares.Length; i++)
        {
            var a = squares[i]?.Item;
            var neighbour = right ? squares[i]?.GetNeighborRight() : squares[i]?.GetNeighborBottom();
            var b = neighbour?.Item;
            // Only two plain candies swap colours: a special's or an ingredient's colour is not one to lend.
            if (a is null || b is null || !IsPlain(a) || !IsPlain(b)) continue;
            var colourA = a.colorableComponent!.color;
            var colourB = b.colorableComponent!.color;
            a.colorableComponent.color = colourB;
            b.colorableComponent.color = colourA;
            var combines = manager.GetCombines(board, itemType);
            a.colorableComponent.color = colourA;
            b.colorableComponent.color = colourB;
            for (var k = 0; k < combines.Count; k++)
            {
                var c = combines[k];
                if (!GetConditionByType(c.nextType, itemType)) continue;
                RecordHint(c.color == a.color ? a : b, c.color == a.color ? b : a);
                c.items.Add(a);
                c.items.Add(b);
                return c.items;
            }
        }
        return new List<Item>();
    }

    /// <summary>Either striped kind stands for the other; any other kind only for itself.</summary>
    public static bool GetConditionByType(ItemsTypes nextType, ItemsTypes itemType) =>
        itemType is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED
            ? nextType is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED
            : nextType == itemType;

    private static bool IsPlain(Item item) =>
        item.currentType == ItemsTypes.NONE && item.Combinable && !item.destroying && item.colorableComponent is not null;

    /// <summary>The candy to move is the one whose colour the combine takes; it moves towards the other.</summary>
    private static void RecordHint(Item mover, Item target)
    {
        if (AI.THIS is not { } ai) return;
        ai.tipItem = mover;
        var d = (Vector2)target.transform.position - (Vector2)mover.transform.position;
        d = d == Vector2.Zero ? d : Vector2.Normalize(d);
        ai.vDirection = new Vector3(d, 0f);
    }
}
