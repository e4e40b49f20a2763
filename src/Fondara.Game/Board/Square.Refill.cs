using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Board;

/// <summary>The refill of an entry cell.</summary>
public partial class Square
{
    private Coroutine? refill;
    private RefillRoutine? refillRoutine;

    private void StartRefill()
    {
        if (refill is { isDone: false } || !gameObject.activeInHierarchy) return;
        // An entry cell refills on every cascade: its routine object is used again once the last run is over.
        var routine = refillRoutine is { IsFree: true } ? refillRoutine : refillRoutine = new RefillRoutine(this);
        routine.Begin();
        refill = routine.Run(this);
    }

    /// <summary>At the end of every frame until the cell holds an item, an entry cell with nothing above creates a falling candy.</summary>
    private sealed class RefillRoutine : ReusableRoutine
    {
        private readonly Square cell;
        private bool started;

        public RefillRoutine(Square cell) => this.cell = cell;

        internal void Begin() => started = false;

        protected override bool Step()
        {
            if (started && !TryFill()) return End();
            started = true;
            if (cell.item is not null) return End();
            return Yield(WaitForEndOfFrame.Instance);
        }

        /// <summary>One end of frame: false when the refill stops (the cell got its item, or it cannot take one).</summary>
        private bool TryFill()
        {
            if (cell.item is not null) return false;
            if (!cell.IsHaveSolidAbove() && !cell.IsHaveItemsAbove() && cell.isEnterPoint)
            {
                if (cell.GenItem(true, ItemsTypes.NONE, -1) is null || cell.item is null) return false;
            }
            else if (!cell.GetSubSquare().canMoveIn) return false;
            return true;
        }

        private bool End()
        {
            cell.refill = null;
            return false;
        }
    }
}
