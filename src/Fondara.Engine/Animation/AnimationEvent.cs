namespace Fondara.Engine;

/// <summary>A call made when a clip's playhead reaches <see cref="time"/> seconds: either a plain action or one
/// given the animated object (so one clip can serve many objects).</summary>
public readonly record struct AnimationEvent(float time, Action? action, Action<GameObject>? objectAction)
{
    internal void Fire(GameObject target)
    {
        action?.Invoke();
        objectAction?.Invoke(target);
    }
}
