using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>
/// Waits while any item of the board is being destroyed. An item stuck in destruction for over a second (and
/// not in a long destruction) is destroyed again, once per wait; a stall of over two seconds is reported as a freeze, once.
/// </summary>
public class WaitWhileDestroying : CustomYieldInstruction
{
    private readonly List<Item> items = new();
    // Items already destroyed again by this wait: a second request every frame would score and count them every frame.
    private readonly List<Item> retried = new();
    private float createdAt;
    private bool reported;

    public WaitWhileDestroying() => Restart();

    /// <summary>Starts the wait afresh: the clock and a new snapshot of the board's items.</summary>
    internal WaitWhileDestroying Restart()
    {
        createdAt = Time.time;
        reported = false;
        retried.Clear();
        BoardSnapshot.Fill(items);
        return this;
    }

    private bool AnyStuck()
    {
        for (var i = 0; i < items.Count; i++)
            if (items[i] && items[i].gameObject.activeInHierarchy && items[i].destroying && !InLongDestruction(items[i])) return true;
        return false;
    }

    private static bool InLongDestruction(Item item) => item.GetComponent<LongDestruction>() is { Running: true };

    public override bool keepWaiting
    {
        get
        {
            var waited = Time.time - createdAt;
            if (waited > 2f && !reported && AnyStuck())
            {
                // One report per stall: the wait is checked every frame.
                Log.Warning("WaitWhileDestroying.keepWaiting :: items still destroying after 2 s (gameFreeze)");
                reported = true;
                SessionLinks.Analytics.GameFreeze();
            }
            if (waited > 1f)
                for (var i = 0; i < items.Count; i++)
                {
                    var item = items[i];
                    if (!item || !item.gameObject.activeInHierarchy || !item.destroying || retried.Contains(item)) continue;
                    // A sweep or an explosion in progress is not stuck: its own routine ends it.
                    if (InLongDestruction(item)) continue;
                    retried.Add(item);
                    item.destroying = false;
                    item.DestroyItem(false, true, null, false);
                }
            items.RemoveAll(static i => !i || !i.gameObject.activeInHierarchy);
            for (var i = 0; i < items.Count; i++)
                if (items[i].destroying) return true;
            return false;
        }
    }
}
