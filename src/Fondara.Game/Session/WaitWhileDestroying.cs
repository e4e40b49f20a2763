using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>
/// Waits while any item of the board is being destroyed. An item stuck in destruction for over a second is
/// destroyed again; a stall of over two seconds is reported as a freeze.
/// </summary>
public class WaitWhileDestroying : CustomYieldInstruction
{
    /// <summary>Reports a stalled board (the analytics service hooks in here).</summary>
    public static event Action? OnFreeze;

    private readonly float createdAt;
    private readonly List<Item> items;
    private bool reported;

    public WaitWhileDestroying()
    {
        createdAt = Time.time;
        items = LevelManager.THIS?.field?.GetItems() ?? new List<Item>();
    }

    public override bool keepWaiting
    {
        get
        {
            var waited = Time.time - createdAt;
            if (waited > 1f)
                for (var i = 0; i < items.Count; i++)
                {
                    var item = items[i];
                    if (!item || !item.gameObject.activeInHierarchy || !item.destroying) continue;
                    item.destroying = false;
                    item.DestroyItem(false, true, null, false);
                }
            if (waited > 2f)
            {
                if (!reported) Log.Warning("WaitWhileDestroying.keepWaiting :: items still destroying after 2 s (gameFreeze)");
                reported = true;
                OnFreeze?.Invoke();
            }
            items.RemoveAll(static i => !i || !i.gameObject.activeInHierarchy);
            for (var i = 0; i < items.Count; i++)
                if (items[i].destroying) return true;
            return false;
        }
    }
}
