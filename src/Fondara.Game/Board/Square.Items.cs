using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Board;

public partial class Square
{
    /// <summary>Pool name of a plain candy.</summary>
    public const string SimpleItemName = "Item";

    /// <summary>Scale of an item on its cell.</summary>
    public const float ItemScale = 0.42f;

    /// <summary>Depth of a resting item in front of its cell.</summary>
    public const float ItemDepth = -0.2f;

    /// <summary>
    /// Creates an item on the cell from the pool: a plain candy (or, on an ingredients level, maybe an ingredient)
    /// for <see cref="ItemsTypes.NONE"/>, else the special kind. With <paramref name="color"/> −1 the item picks its colour.
    /// A falling item starts one cell upstream. A special or ingredient preset names its <paramref name="template"/>.
    /// </summary>
    public Item? GenItem(bool falling = true, ItemsTypes itemType = ItemsTypes.NONE, int color = -1, string? template = null)
    {
        // No item ever rests in a hole, whatever its template lets in.
        if (IsNone()) return null;
        if (itemType == ItemsTypes.NONE && color == -1 && template is null && Item.GenMarmalade()) itemType = ItemsTypes.MARMALADE;
        var pool = ObjectPooler.Instance;
        GameObject? obj = null;
        string kind;
        if (itemType == ItemsTypes.NONE)
        {
            kind = SimpleItemName;
            if (LevelManager.THIS is { collectIngredients: true } && !IsObstacle()) obj = GetIngredientItem();
            obj ??= pool?.GetPooledObject(SimpleItemName);
        }
        else
        {
            kind = template ?? KindNames.Of(itemType);
            obj = pool?.GetPooledObject(kind);
            obj?.GetComponent<Animator>()?.SetTrigger("bonus_appear");
        }
        var newItem = obj?.GetComponent<Item>();
        if (obj is null || newItem is null)
        {
            Log.Error("there is no " + kind + " in pool ");
            return null;
        }
        obj.transform.localScale = new Vector2(ItemScale, ItemScale);
        newItem.square = this;
        if (color == -1) newItem.GenColor();
        else newItem.colorableComponent?.SetColor(color);
        newItem.needFall = falling;
        newItem.field = field;
        var at = (Vector2)transform.position;
        if (falling)
        {
            at += GetReverseDirection() * field.squareHeight;
            newItem.JustCreatedItem = true;
        }
        obj.transform.position = at;
        obj.transform.z = ItemDepth;
        var state = LevelManager.THIS?.gameStatus;
        var busyAbove = (state == GameState.Playing || state == GameState.Tutorial) && IsHaveFallingItemsAbove();
        if (!busyAbove) Item = newItem;
        newItem.StartFallingTo(newItem.GenerateWaypoints(this));
        return newItem;
    }

    /// <summary>An ingredient from the pool when the target still needs more than the board holds; more likely as the limit runs down.</summary>
    public GameObject? GetIngredientItem()
    {
        var lm = LevelManager.THIS;
        var level = lm?.levelData;
        var target = level?.targetObject;
        if (lm is null || level is null || target is null) return null;
        var remaining = target.CountTargetSublevel();
        var onBoard = 0;
        foreach (var it in lm.field.GetItems())
            if (it.currentType == ItemsTypes.INGREDIENT) onBoard++;
        if (onBoard > 9) return null;
        var first = level.target?.prefabs.Count > 0 ? level.target.prefabs[0] : null;
        var firstIsIngredient = first?.GetComponent<Item>() is { currentType: ItemsTypes.INGREDIENT };
        if (!firstIsIngredient || remaining - onBoard < 1 || IsBottom()) return null;
        var range = level.limit / 3;
        if (range > 0 && Rng.Range(0, range) != 0) return null;
        var name = field.GetIngredientName();
        return name.Length == 0 ? null : ObjectPooler.Instance?.GetPooledObject(name);
    }

    /// <summary>Starts the fall of the resting item when it can leave and a free cell waits below.</summary>
    public void CheckFallOut()
    {
        var lm = LevelManager.THIS;
        if (lm is not null && lm.StopFall) return;
        var it = item;
        if (it is null || !CanGoOut()) return;
        var near = Vector2.Distance(it.transform.position, transform.position) < 0.3f;
        var target = near ? GetNextSquareRecursively() : this;
        if (target.CanGoInto() && target.Item is null) it.ReplaceCurrentSquareToFalling(target);
    }
}
