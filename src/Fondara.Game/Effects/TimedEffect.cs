using Fondara.Engine;

namespace Fondara.Game.Effects;

/// <summary>A pooled effect that switches itself off <see cref="lifetime"/> seconds after it was switched on, which frees it.</summary>
public class TimedEffect : Component
{
    public float lifetime = 1f;
    private float startedAt;

    protected override void OnEnable() => startedAt = Time.time;

    protected override void Update()
    {
        if (Time.time - startedAt >= lifetime) gameObject.SetActive(false);
    }
}
