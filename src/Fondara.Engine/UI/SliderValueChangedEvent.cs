/*
 * Calls a slider's listeners in the order added, passing the value given to Invoke rather than
 * rereading the slider; a listener added twice runs twice and needs two removals.
 */
namespace Fondara.Engine;

/// <summary>Raised with the new value when a slider's value changes. A failing listener is logged.</summary>
public sealed class SliderValueChangedEvent
{
    private readonly ListenerList<Action<float>> listeners;

    public SliderValueChangedEvent() => listeners = new ListenerList<Action<float>>();
    private SliderValueChangedEvent(ListenerList<Action<float>> from) => listeners = from.Copy();

    public int listenerCount => listeners.Count;

    public void AddListener(Action<float> listener) => listeners.Add(listener);
    public void RemoveListener(Action<float> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(float value)
    {
        // If the first of two listeners answers 0.8 by setting the slider to 0.5, the second hears
        // 0.5, then 0.8.
        foreach (var listener in listeners.Current)
        {
            try { listener(value); }
            catch (Exception e) { Log.Exception(e, "SliderValueChangedEvent.Invoke"); }
        }
    }

    internal SliderValueChangedEvent Copy() => new(listeners);
}
