/*
 * Runs click listeners in the order they were added, over the array read when Invoke starts, so a
 * change made by a listener counts from the next Invoke.
 */
namespace Fondara.Engine;

/// <summary>What a button does when clicked. A failing listener is logged and the others still run.</summary>
public sealed class ButtonClickedEvent
{
    private readonly ListenerList<Action> listeners;

    public ButtonClickedEvent() => listeners = new ListenerList<Action>();
    private ButtonClickedEvent(ListenerList<Action> from) => listeners = from.Copy();

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.Current)
        {
            try { listener(); }
            catch (Exception e) { Log.Exception(e, "ButtonClickedEvent.Invoke"); }
        }
    }

    /// <summary>
    /// Both share one array until either changes its listeners and so gets a new one.
    /// </summary>
    internal ButtonClickedEvent Copy() => new(listeners);
}
