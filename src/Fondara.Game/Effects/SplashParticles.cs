using System.Collections;
using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Effects;

/// <summary>
/// The splash of a destroyed candy: the candy pops up and fades while a burst of particles in its colour flies
/// out. A pooled effect: it switches itself off when done, which frees it.
/// </summary>
public class SplashParticles : Component
{
    public const float Length = 0.7f;
    public const float PopLength = 0.2f;

    public float index;
    public ParticleEmitter? ps;
    public SpriteRenderer? pop;
    public GameObject? attached;

    public void SetColor(int color)
    {
        index = color + 1;
        var tint = CandyColorsRgb.Of(color);
        if (ps is not null)
        {
            ps.startColor = tint;
            ps.endColor = tint.WithAlpha(0f);
            ps.Clear();
            ps.Emit(14);
        }
        if (pop is not null && (uint)color < (uint)CandySprites.Names.Length) pop.sprite = CandySprites.Names[color];
        if (gameObject.activeInHierarchy) StartCoroutine(Play());
    }

    private IEnumerator Play()
    {
        var start = Time.time;
        while (Time.time - start < Length)
        {
            if (attached) transform.position = attached!.transform.position;
            var t = (Time.time - start) / PopLength;
            if (pop is not null)
            {
                pop.enabled = t < 1f;
                pop.transform.localScale = Vector2.One * (1f + 0.35f * Mathf.Clamp01(t));
                pop.color = Color.white.WithAlpha(1f - Mathf.Clamp01(t));
            }
            yield return null;
        }
        gameObject.SetActive(false);
    }
}
