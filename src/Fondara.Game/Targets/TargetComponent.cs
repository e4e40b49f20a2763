using Fondara.Engine;

namespace Fondara.Game.Targets;

/// <summary>Marks an item or a block layer as something the level's target counts.</summary>
public class TargetComponent : Component
{
    public bool quit;

    /// <summary>Raised with the object when a marked object is destroyed (not while the application quits).</summary>
    public static event Action<GameObject>? OnDestroyEvent
    {
        add => HostContext.Current.Slot<Listeners>().destroyed += value;
        remove => HostContext.Current.Slot<Listeners>().destroyed -= value;
    }

    private sealed class Listeners
    {
        internal Action<GameObject>? destroyed;
    }

    protected override void OnApplicationQuit() => quit = true;

    protected override void OnDestroy()
    {
        if (!quit) HostContext.Current.Slot<Listeners>().destroyed?.Invoke(gameObject);
    }
}
