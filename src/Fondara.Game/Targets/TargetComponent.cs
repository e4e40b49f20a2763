using Fondara.Engine;

namespace Fondara.Game.Targets;

/// <summary>Marks an item or a block layer as something the level's target counts.</summary>
public class TargetComponent : Component
{
    public bool quit;

    /// <summary>Raised with the object when a marked object is destroyed (not while the application quits).</summary>
    public static event Action<GameObject>? OnDestroyEvent;

    protected override void OnApplicationQuit() => quit = true;

    protected override void OnDestroy()
    {
        if (!quit) OnDestroyEvent?.Invoke(gameObject);
    }
}
