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
        // A special appears on every bigger match; the change runs on the session, beyond this item's time on the
        // board, and its routine object is used again once its last run is over.
        var routine = changeTypeRoutine is { IsFree: true } ? changeTypeRoutine : changeTypeRoutine = new ChangeTypeRoutine(this);
        routine.Begin(callback);
        routine.Run(LevelManager.THIS);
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

    private static bool HasTemplateFor(ItemsTypes kind)
    {
        var entries = ObjectPooler.Instance?.itemsToPool;
        if (entries is null) return false;
        var name = KindNames.Of(kind);
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].objectToPool is { } t && t.name == name) return true;
        return false;
    }
}
