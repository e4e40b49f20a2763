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
        // One cell across at the launching marmalade's scale.
        var sr = EffectTemplates.EffectSprite(root, CandySprites.Marmalade[0], new Vector2(1.2f / Square.ItemScale));
        sr.sortingOrder = 6;
        var sparks = EffectTemplates.Burst(root, 48, 0.4f);
        sparks.emissionRate = 90f;
        sparks.playOnEnable = true;
        sparks.minSpeed = 0.1f;
        sparks.maxSpeed = 0.5f;
        sparks.gravity = 0f;
        sparks.startSize = 0.3f;
        var flight = root.AddComponent<MarmaladeAnimation>();
        flight.picture = sr;
        flight.sparks = sparks;
        return root;
    }

    /// <summary>A splash of jelly in the flight's colour that spreads and fades, with a burst of drops.</summary>
    private static GameObject BuildHit()
    {
        var root = GameObject.CreateTemplate(MarmaladeAnimation.HitName);
        var sr = EffectTemplates.EffectSprite(root, EffectSprites.MarmaladeSplat, null);
        sr.sortingOrder = 5;
        var flash = root.AddComponent<GlowFlash>();
        flash.glow = sr;
        flash.lifetime = 0.6f;
        flash.startSize = 0.9f;
        flash.endSize = 1.9f;
        flash.startAlpha = 1f;
        EffectTemplates.Burst(root, 24, 0.5f).burstOnEnable = 18;
        return root;
    }
}
