using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Items;

namespace Fondara.Game.Content;

/// <summary>The pooled templates of a marmalade's flight ("MarmaladeAnimation") and of its hit ("MarmaladeHit").</summary>
public static class MarmaladeTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(MarmaladeAnimation.PoolName, BuildFlight);
        Resources.RegisterTemplate(MarmaladeAnimation.HitName, BuildHit);
    }

    /// <summary>The marmalade itself in the air, over the candies, with a trail of sparks behind it.</summary>
    private static GameObject BuildFlight()
    {
        var root = GameObject.CreateTemplate(MarmaladeAnimation.PoolName);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = CandySprites.Marmalade[0];
        // One cell across at the launching marmalade's scale.
        sr.size = new Vector2(1.2f / Square.ItemScale);
        sr.sortingLayerName = "Effects";
        sr.sortingOrder = 6;
        var sparks = root.AddComponent<ParticleEmitter>();
        sparks.sprite = "particle";
        sparks.capacity = 48;
        sparks.lifetime = 0.4f;
        sparks.emissionRate = 90f;
        sparks.playOnEnable = true;
        sparks.minSpeed = 0.1f;
        sparks.maxSpeed = 0.5f;
        sparks.startSize = 0.3f;
        sparks.endSize = 0.04f;
        sparks.sortingLayerName = "Effects";
        var flight = root.AddComponent<MarmaladeAnimation>();
        flight.picture = sr;
        flight.sparks = sparks;
        return root;
    }

    /// <summary>A splash of jelly in the flight's colour that spreads and fades, with a burst of drops.</summary>
    private static GameObject BuildHit()
    {
        var root = GameObject.CreateTemplate(MarmaladeAnimation.HitName);
        var sr = root.AddComponent<SpriteRenderer>();
        sr.sprite = EffectSprites.MarmaladeSplat;
        sr.sortingLayerName = "Effects";
        sr.sortingOrder = 5;
        var flash = root.AddComponent<GlowFlash>();
        flash.glow = sr;
        flash.lifetime = 0.6f;
        flash.startSize = 0.9f;
        flash.endSize = 1.9f;
        flash.startAlpha = 1f;
        var drops = root.AddComponent<ParticleEmitter>();
        drops.sprite = "particle";
        drops.capacity = 24;
        drops.lifetime = 0.5f;
        drops.burstOnEnable = 18;
        drops.minSpeed = 1.5f;
        drops.maxSpeed = 3.5f;
        drops.gravity = -6f;
        drops.startSize = 0.26f;
        drops.endSize = 0.05f;
        drops.sortingLayerName = "Effects";
        return root;
    }
}
