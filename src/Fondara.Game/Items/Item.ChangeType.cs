using System.Collections;
using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>Turning an item into another kind: a new item of that kind takes its cell.</summary>
public partial class Item
{
    private static readonly WaitForSeconds changeTypeSettle = new(0.3f);

    public void SetType(ItemsTypes type)
    {
        NextType = type;
        ChangeType();
    }

    /// <summary>Turns the item into its pending kind, if it has one.</summary>
    public void ChangeType(Action<Item>? callback = null)
    {
        if (nextType == ItemsTypes.NONE) return;
        var lm = LevelManager.THIS;
        lm.StartCoroutine(ChangeTypeCor(callback));
    }

    /// <summary>While playing, every item of this board with a pending kind changes to it.</summary>
    public void CheckAndChangeTypes()
    {
        var lm = LevelManager.THIS;
        if (lm.gameStatus != GameState.Playing || field is null || !field.AnyItemWithPendingType()) return;
        var items = field.GetItems();
        for (var i = 0; i < items.Count; i++)
            if (items[i].nextType != ItemsTypes.NONE) items[i].ChangeType();
    }

    /// <summary>
    /// A new item of the pending kind and this colour takes this item's cell, protected from the combine that made
    /// it; this item leaves. Without a template of that kind the change is an error and the candy stays as it is.
    /// The callback gets the item that is now on the cell.
    /// </summary>
    private IEnumerator ChangeTypeCor(Action<Item>? callback)
    {
        var lm = LevelManager.THIS;
        if (lm.gameStatus != GameState.PrepareGame) Sounds.Play(Sounds.appearStipedColorBomb);
        var kind = nextType;
        nextType = ItemsTypes.NONE;
        var cell = square;
        Item? created = null;
        if (!HasTemplateFor(kind)) Log.Error("Item.ChangeTypeCor() :: no \"" + kind + "\" template in the pool: the candy stays as it is");
        else if (cell is not null) created = cell.GenItem(false, kind, color);
        if (created is null || cell is null)
        {
            callback?.Invoke(this);
            yield return changeTypeSettle;
            yield break;
        }
        created.dontDestroyForThisCombine = true;
        // Its cell names it before it looks below: a fall it starts there carries the cell's ownership along.
        cell.Item = created;
        created.transform.position = cell.transform.position;
        created.CheckSquareBelow();
        cell.DestroyBlock();
        if (ReferenceEquals(cell.Item, this)) cell.Item = null;
        if (!destroying) ReturnToPool(this);
        callback?.Invoke(created);
        yield return changeTypeSettle;
    }

    private static bool HasTemplateFor(ItemsTypes kind)
    {
        var entries = ObjectPooler.Instance?.itemsToPool;
        if (entries is null) return false;
        var name = kind.ToString();
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].objectToPool is { } t && t.name == name) return true;
        return false;
    }
}
