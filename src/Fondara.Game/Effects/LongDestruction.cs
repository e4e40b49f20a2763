using Fondara.Engine;

namespace Fondara.Game.Effects;

/// <summary>
/// Put on a special item whose going-off outlives the step that started it (a colour sweep, a package's
/// explosion, a stripe and a package together): while it runs the turn stays open and the re-destroy watchdog
/// leaves the item alone.
/// </summary>
public class LongDestruction : Component, ILongDestroyable
{
    public int priority;
    private bool running;
    private Action? whenDone;

    public bool Running => running && gameObject.activeInHierarchy;

    public void Begin() => running = true;

    public void End()
    {
        if (!running) return;
        running = false;
        var done = whenDone;
        whenDone = null;
        done?.Invoke();
    }

    /// <summary>A pooled item comes back with nothing running.</summary>
    protected override void OnDisable()
    {
        running = false;
        whenDone = null;
    }

    public void SecondPartDestroyAnimation(Action callback)
    {
        if (Running) whenDone += callback;
        else callback();
    }

    public bool CanBeStarted() => Running;
    public bool IsAnimationFinished() => !Running;
    public int GetPriority() => priority;
}
