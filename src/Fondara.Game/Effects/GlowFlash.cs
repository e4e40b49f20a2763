using Fondara.Engine;

namespace Fondara.Game.Effects;

/// <summary>
/// A pooled flash: its glow grows quickly from <see cref="startSize"/> to <see cref="endSize"/> while it fades out
/// from <see cref="startAlpha"/>, and <see cref="lifetime"/> seconds after it was switched on it frees itself.
/// </summary>
public class GlowFlash : Component
{
    public float lifetime = 0.35f;
    public float startSize = 0.6f, endSize = 1.3f;
    public float startAlpha = 0.9f;
    /// <summary>The glow's colour; white for a plain flash.</summary>
    public Color tint = Color.white;
    public SpriteRenderer? glow;
    private float startedAt;

    protected override void OnEnable()
    {
        startedAt = Time.time;
        Show(0f);
    }

    protected override void Update()
    {
        var t = (Time.time - startedAt) / lifetime;
        if (t >= 1f) gameObject.SetActive(false);
        else Show(t);
    }

    /// <summary>The look at <paramref name="t"/> (0 to 1) of the flash: growing fast then slowing, bright only at the start.</summary>
    private void Show(float t)
    {
        if (glow is null) return;
        var left = (1f - t) * (1f - t);
        glow.size = new Vector2(Mathf.Lerp(startSize, endSize, 1f - left));
        glow.color = tint.WithAlpha(startAlpha * left);
    }
}
