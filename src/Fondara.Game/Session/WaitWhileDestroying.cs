using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>
/// Waits while any item of the board is being destroyed. An item that has itself been in destruction for over a
/// second (and not in a long destruction) is destroyed again, once per wait; one in destruction for over two
/// seconds is reported as a freeze, once. A wait that lasts because a sweep keeps destroying new items is no stall.
/// </summary>
public class WaitWhileDestroying : CustomYieldInstruction
{
    private const float RetryAfter = 1f;
    private const float ReportAfter = 2f;
    private const float NotDestroying = -1f;

    private readonly List<Item> items = new();
    // Parallel to items: since when each has been seen in destruction, or NotDestroying.
    private readonly List<float> destroyingSince = new();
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
        destroyingSince.Clear();
        for (var i = 0; i < items.Count; i++) destroyingSince.Add(items[i].destroying ? createdAt : NotDestroying);
        return this;
    }

    private static bool InLongDestruction(Item item) => item.GetComponent<LongDestruction>() is { Running: true };

    /// <summary>Notes when each item was first seen in destruction; a retried item keeps its age through its second try.</summary>
    private void Age(float now)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.destroying && !InLongDestruction(item))
            {
                if (destroyingSince[i] < 0f) destroyingSince[i] = now;
            }
            else if (!retried.Contains(item)) destroyingSince[i] = NotDestroying;
        }
    }

    private bool Stuck(int i, float now, float after) =>
        items[i].destroying && destroyingSince[i] >= 0f && now - destroyingSince[i] > after && !InLongDestruction(items[i]);

    private bool AnyStuck(float now, float after)
    {
        for (var i = 0; i < items.Count; i++)
            if (Stuck(i, now, after)) return true;
        return false;
    }

    /// <summary>Drops the items that left the board (back in the pool), keeping the ages in step.</summary>
    private void DropGone()
    {
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (!items[i] || !items[i].gameObject.activeInHierarchy) continue;
            items[kept] = items[i];
            destroyingSince[kept] = destroyingSince[i];
            kept++;
        }
        items.RemoveRange(kept, items.Count - kept);
        destroyingSince.RemoveRange(kept, destroyingSince.Count - kept);
    }

    public override bool keepWaiting
    {
        get
        {
            var now = Time.time;
            DropGone();
            Age(now);
            if (!reported && AnyStuck(now, ReportAfter))
            {
                // One report per stall: the wait is checked every frame.
                Log.Warning("WaitWhileDestroying.keepWaiting :: items still destroying after 2 s (gameFreeze)");
                reported = true;
                SessionLinks.Analytics.GameFreeze();
            }
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (!Stuck(i, now, RetryAfter) || retried.Contains(item)) continue;
                retried.Add(item);
                item.destroying = false;
                item.DestroyItem(false, true, null, false);
            }
            DropGone();
            for (var i = 0; i < items.Count; i++)
                if (items[i].destroying) return true;
            return false;
        }
    }
}
