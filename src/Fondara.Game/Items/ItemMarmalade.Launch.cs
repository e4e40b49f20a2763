using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>Launching a flight from the marmalade's place, in its colour, with what it carries.</summary>
public partial class ItemMarmalade
{
    /// <summary>Launches one flight that gives its target <paramref name="kind"/> when that is a striped or package kind.</summary>
    public MarmaladeAnimation? CreateMarmaladeWithType(ItemsTypes kind)
    {
        var flight = CreateMarmalade(false);
        if (flight is null) return null;
        // A spiral, a multicolor, a marmalade or an ingredient is never handed on: only kinds that fire.
        flight.nextItemType = kind is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED or ItemsTypes.PACKAGE ? kind : ItemsTypes.NONE;
        flight.setJelly = IsJelly(square) || IsJelly(LevelManager.THIS?.lastSwitchedItem?.square);
        flight.Begin();
        return flight;
    }

    /// <summary>Takes a flight from the pool and puts it on the marmalade, wobbling; none when the pool has none.</summary>
    public MarmaladeAnimation? CreateMarmalade(bool leftDirection)
    {
        var go = ObjectPooler.Instance?.GetPooledObject(MarmaladeAnimation.PoolName);
        if (go?.GetComponent<MarmaladeAnimation>() is not { } flight)
        {
            Log.Error("ItemMarmalade.CreateMarmalade() :: there is no " + MarmaladeAnimation.PoolName + " in pool");
            return null;
        }
        go.transform.position = transform.position;
        go.transform.localScale = transform.localScale;
        flight.color = color;
        flight.nextItemType = ItemsTypes.NONE;
        flight.setJelly = false;
        flight.targets = itemForEditor is { EnableMarmaladeTargets: true } preset ? preset.TargetMarmaladePositions : Array.Empty<Vector2Int>();
        flight.SetDirection(leftDirection ? Vectors.left : Vectors.right);
        return flight;
    }

    private static bool IsJelly(Square? cell) => cell is not null && cell.IsTypeExist(SquareTypes.JellyBlock);
}
