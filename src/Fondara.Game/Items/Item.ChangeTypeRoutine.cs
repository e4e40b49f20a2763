using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

public partial class Item
{
    private ChangeTypeRoutine? changeTypeRoutine;

    /// <summary>
    /// A new item of the pending kind and this colour takes this item's cell, protected from the combine that made
    /// it; this item leaves. Without a template of that kind the change is an error and the candy stays as it is.
    /// The callback gets the item that is now on the cell. The run ends after <see cref="changeTypeSettle"/>.
    /// </summary>
    private sealed class ChangeTypeRoutine : ReusableRoutine
    {
        private readonly Item item;
        private Action<Item>? callback;
        private bool changed;

        public ChangeTypeRoutine(Item item) => this.item = item;

        internal void Begin(Action<Item>? then)
        {
            callback = then;
            changed = false;
        }

        protected override bool Step()
        {
            if (changed) return false;
            changed = true;
            var then = callback;
            callback = null;
            var now = item.ChangeNow();
            then?.Invoke(now);
            return Yield(changeTypeSettle);
        }
    }

    /// <summary>Makes the item of the pending kind on this item's cell; returns the item now there (this one when none was made).</summary>
    private Item ChangeNow()
    {
        var lm = LevelManager.THIS;
        if (lm.gameStatus != GameState.PrepareGame) Sounds.Play(Sounds.appearStipedColorBomb);
        var kind = nextType;
        nextType = ItemsTypes.NONE;
        var cell = square;
        Item? created = null;
        if (!HasTemplateFor(kind)) Log.Error("Item.ChangeTypeCor() :: no \"" + kind + "\" template in the pool: the candy stays as it is");
        else if (cell is not null) created = cell.GenItem(false, kind, color);
        if (created is null || cell is null) return this;
        created.dontDestroyForThisCombine = true;
        // Its cell names it before it looks below: a fall it starts there carries the cell's ownership along.
        cell.Item = created;
        created.transform.position = cell.transform.position;
        created.CheckSquareBelow();
        cell.DestroyBlock();
        if (ReferenceEquals(cell.Item, this)) cell.Item = null;
        if (!destroying) ReturnToPool(this);
        return created;
    }
}
