using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>
/// Waits while any item of the board, as it stood when the wait was made, is still falling or has landed without
/// its landing check yet: input must not open while a landing may still destroy a match.
/// </summary>
public class WaitWhileFall : CustomYieldInstruction
{
    private readonly List<Item> items = new();

    public WaitWhileFall(bool unused = false) => Restart();

    /// <summary>Takes a fresh snapshot of the board's items, so one wait serves many passes.</summary>
    internal WaitWhileFall Restart()
    {
        BoardSnapshot.Fill(items);
        return this;
    }

    public override bool keepWaiting
    {
        get
        {
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item && item.gameObject.activeInHierarchy && (item.falling || item.FallUnfinished)) return true;
            }
            return false;
        }
    }
}
