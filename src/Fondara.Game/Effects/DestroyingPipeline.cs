/*
 * DestroyItems appends a bunch and returns at once; the Run coroutine, started by the registered
 * instance, works through the list from the front. A bunch stays at index 0 during all its waits
 * and leaves only when they are over, so bunches never overlap. Finished bunches move to a spare
 * list, from which DestroyItems takes them again.
 */
using System.Collections;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Effects;

/// <summary>
/// The scene's one destruction queue. Bunches are taken oldest first: the level target hears about their cells,
/// their items are destroyed one by one with the bunch's waits, then the bunch's callback runs.
/// </summary>
public class DestroyingPipeline : Component
{
    public static DestroyingPipeline? THIS
    {
        get => HostContext.Current.Instance<DestroyingPipeline>();
        set => HostContext.Current.SetInstance(value);
    }

    public List<DestroyBunch> pipeline = new();

    /// <summary>Log every queued item (a debug switch).</summary>
    public static bool DestroyLog
    {
        get => HostContext.Current.Slot<Switches>().destroyLog;
        set => HostContext.Current.Slot<Switches>().destroyLog = value;
    }

    private sealed class Switches
    {
        internal bool destroyLog;
    }

    protected override void Awake()
    {
        // A second live instance removes itself and leaves THIS alone; a missing or destroyed one
        // is replaced.
        if (THIS is not null && THIS && !ReferenceEquals(THIS, this))
        {
            Destroy(gameObject);
            return;
        }
        THIS = this;
    }

    protected override void OnEnable()
    {
        // Awake has already settled THIS, so a duplicate starts no second loop over a queue.
        if (ReferenceEquals(THIS, this)) StartCoroutine(Run());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(THIS, this)) THIS = null;
    }

    /// <summary>
    /// The items are copied on both paths, so the caller may reuse its list. An empty list still
    /// goes through the before and after waits and gets its callback.
    /// </summary>
    public void DestroyItems(List<Item> items, Delays delays, Action? callback)
    {
        if (DestroyLog)
            for (var i = 0; i < items.Count; i++) Log.Info("Add to pipeline " + items[i]);
        DestroyBunch bunch;
        if (spareBunches.Count > 0)
        {
            bunch = spareBunches[^1];
            spareBunches.RemoveAt(spareBunches.Count - 1);
            bunch.Refill(items, delays, callback);
        }
        else bunch = new DestroyBunch(new List<Item>(items), delays, callback);
        pipeline.Add(bunch);
    }

    // Bunches come and go on every match: a done one is used again, with its list.
    private readonly List<DestroyBunch> spareBunches = new();
    private readonly List<Square> targetCells = new();

    private IEnumerator Run()
    {
        while (true)
        {
            if (pipeline.Count == 0)
            {
                yield return WaitForFixedUpdate.Instance;
                continue;
            }
            var bunch = pipeline[0];
            var items = bunch.items;
            // Told before any wait or destruction, while the items still have their squares to
            // report.
            if (items.Count > 0) TellTarget(items);
            if (bunch.delays.before is { } before) yield return before;
            for (var i = 0; i < items.Count; i++)
            {
                if (bunch.delays.beforeevery is { } be) yield return Fresh(be);
                // Checked at the moment of destruction, because during the waits an item may have
                // returned to the pool and come out as another candy. A skipped item still costs
                // its two waits.
                if (bunch.StillQueued(i)) items[i].DestroyItem(true, true, null, false);
                if (bunch.delays.afterevery is { } ae) yield return Fresh(ae);
            }
            if (bunch.delays.after is { } after) yield return after;
            pipeline.RemoveAt(0);
            var callback = bunch.callback;
            // Refill wipes the callback, hence the local copy. Recycling comes before the call, so
            // a callback that queues more items can already reuse this bunch.
            bunch.Refill(null, default, null);
            spareBunches.Add(bunch);
            callback?.Invoke();
        }
    }

    private void TellTarget(List<Item> items)
    {
        var cells = targetCells;
        cells.Clear();
        for (var i = 0; i < items.Count; i++)
            if (items[i] && items[i].square is { } s) cells.Add(s);
        TargetReports.CheckSquares(cells);
        cells.Clear();
    }

    /// <summary>
    /// Only the type of the given wait counts, not its settings, and it needs a public
    /// parameterless constructor or CreateInstance throws.
    /// </summary>
    private static CustomYieldInstruction Fresh(CustomYieldInstruction kind) =>
        Activator.CreateInstance(kind.GetType()) as CustomYieldInstruction ?? kind;
}
