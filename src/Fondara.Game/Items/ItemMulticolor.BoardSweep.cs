using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

public partial class ItemMulticolor
{
    /// <summary>The board sweep's columns: each is queued, its bunch waited for, then <see cref="ColumnStep"/> before the next.</summary>
    private sealed class BoardSweep : ReusableRoutine
    {
        private readonly ItemMulticolor owner;
        private FieldBoard? board;
        private Action? done;
        private int x;
        private bool waitingForColumn, pausing;

        public BoardSweep(ItemMulticolor owner) => this.owner = owner;

        internal void Begin(int firstColumn, Action callback)
        {
            board = owner.field;
            done = callback;
            x = firstColumn;
            waitingForColumn = false;
            pausing = false;
        }

        protected override bool Step()
        {
            if (pausing)
            {
                pausing = false;
                x++;
            }
            if (waitingForColumn)
            {
                if (!owner.columnGone) return Yield(null);
                waitingForColumn = false;
                pausing = true;
                return Yield(columnWait);
            }
            for (; board is not null && x < board.fieldData.maxCols; x++)
            {
                if (!owner.QueueColumn(board, x)) continue;
                waitingForColumn = true;
                // The bunch is taken within a physics step: look again next frame, as the column may go at once.
                return Step();
            }
            LevelManager.THIS.FindMatches();
            var callback = done;
            done = null;
            board = null;
            callback?.Invoke();
            return false;
        }
    }
}
