/*
 * Builds the board's effects in code and registers a factory for each pooled one under its
 * resource name. The splash and the trail are also offered as properties, each built on first use
 * and then kept in a slot of the current host context. The trail has no registered name here, so
 * it is reached through its property. The builders share Burst for particle emitters and
 * EffectSprite for sprites, then override the defaults where an effect differs.
 */
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Items;

namespace Fondara.Game.Content;

/// <summary>Templates of the pooled effects of the board, registered under the names the pool lends them by.</summary>
public static class EffectTemplates
{
    /// <summary>"FireworkSplash": a candy popping and a burst of particles in its colour.</summary>
    public static GameObject Splash => HostContext.Current.Slot<Built>().splash ??= BuildSplash();

    /// <summary>The level-end trail, flown from the moves display to a candy that turns striped.</summary>
    public static GameObject Trail => HostContext.Current.Slot<Built>().trail ??= BuildTrail();

    /// <summary>
    /// Holds the two shared templates per host context rather than in static fields, so one context
    /// does not get objects built in another.
    /// </summary>
    private sealed class Built
    {
        internal GameObject? splash;
        internal GameObject? trail;
    }

    public static void Register()
    {
        // Goes through the property rather than BuildSplash, so the registered template and Splash
        // are the same object.
        Resources.RegisterTemplate(ItemEffects.SplashName, () => Splash);
        Resources.RegisterTemplate(PooledEffects.LineBlastName, BuildLineBlast);
        Resources.RegisterTemplate(PooledEffects.LightningName, BuildLightning);
        Resources.RegisterTemplate(PooledEffects.RippleName, BuildRipple);
        Resources.RegisterTemplate(PooledEffects.MulticolorFireworkName, BuildFirework);
        Resources.RegisterTemplate(PooledEffects.ReplaceName, BuildReplace);
    }

    private static GameObject BuildSplash()
    {
        var root = GameObject.CreateTemplate(ItemEffects.SplashName);
        var pop = GameObject.CreateTemplate("Pop");
        pop.transform.SetParent(root.transform, false);
        var sr = pop.AddComponent<SpriteRenderer>();
        sr.sprite = CandySprites.Names[0];
        sr.size = new Vector2(1.2f);
        sr.sortingLayerName = BoardLook.ItemsLayer;
        sr.sortingOrder = 5;
        // No burst on enable is set, unlike the firework; the emitter is handed to SplashParticles
        // instead.
        var ps = Burst(root, 24, 0.55f);
        var splashParticles = root.AddComponent<SplashParticles>();
        splashParticles.ps = ps;
        splashParticles.pop = sr;
        return root;
    }

    /// <summary>The beam of a striped candy, drawn along a row; turned for a column.</summary>
    private static GameObject BuildLineBlast()
    {
        var root = GameObject.CreateTemplate(PooledEffects.LineBlastName);
        // Twelve units long and one high, lying along x, which is why a column needs it turned.
        EffectSprite(root, EffectSprites.LineBlast, new Vector2(12f, 1f));
        root.AddComponent<TimedEffect>().lifetime = 0.35f;
        return root;
    }

    private static GameObject BuildLightning()
    {
        var root = GameObject.CreateTemplate(PooledEffects.LightningName);
        var line = root.AddComponent<LineRenderer>();
        line.width = 0.08f;
        line.sortingLayerName = "Effects";
        // The bolt has its own child object, so it can be moved or turned without disturbing the
        // line on the root.
        var bolt = GameObject.CreateTemplate("Bolt");
        bolt.transform.SetParent(root.transform, false);
        var sr = EffectSprite(bolt, EffectSprites.Lightning, new Vector2(1f, 0.5f));
        var lightning = root.AddComponent<Lightning>();
        lightning.line = line;
        lightning.bolt = sr;
        return root;
    }

    private static GameObject BuildRipple()
    {
        var root = GameObject.CreateTemplate(PooledEffects.RippleName);
        var sr = EffectSprite(root, EffectSprites.Ripple, new Vector2(3.5f));
        // The ring starts hidden, and its renderer is handed to ExplAround as the particle.
        sr.enabled = false;
        var ripple = root.AddComponent<ExplAround>();
        ripple.particle = sr;
        return root;
    }

    private static GameObject BuildFirework()
    {
        var root = GameObject.CreateTemplate(PooledEffects.MulticolorFireworkName);
        // The burst equals the capacity of 40, so raise both together. The effect's lifetime of
        // 0.9 outlasts the particles' 0.8, so the last ones can fade before it ends.
        Burst(root, 40, 0.8f).burstOnEnable = 40;
        root.AddComponent<TimedEffect>().lifetime = 0.9f;
        return root;
    }

    private static GameObject BuildTrail()
    {
        var root = GameObject.CreateTemplate("Trail");
        var sr = EffectSprite(root, EffectSprites.Trail, new Vector2(0.9f));
        sr.sortingOrder = 2;
        // Turns the burst into a steady stream: 90 sparks a second living 0.45 seconds is about 41
        // alive at once, within the capacity of 60. Low speeds and no gravity leave them hanging
        // along the path.
        var sparks = Burst(root, 60, 0.45f);
        sparks.emissionRate = 90f;
        sparks.playOnEnable = true;
        sparks.minSpeed = 0.2f;
        sparks.maxSpeed = 0.8f;
        sparks.gravity = 0f;
        var trail = root.AddComponent<TrailEffect>();
        // A template of its own, not a child of the trail, so it does not play while the trail is
        // flying.
        var arrival = GameObject.CreateTemplate("TrailBurst");
        Burst(arrival, 30, 0.6f).burstOnEnable = 30;
        trail.explosion = arrival;
        return root;
    }

    /// <summary>A soft white glow that flashes out from a candy a board sweep replaces and fades within a third of a second.</summary>
    private static GameObject BuildReplace()
    {
        var root = GameObject.CreateTemplate(PooledEffects.ReplaceName);
        // A null size leaves the renderer's own size untouched; the renderer then goes to
        // GlowFlash.
        var sr = EffectSprite(root, EffectSprites.Ripple, null);
        root.AddComponent<GlowFlash>().glow = sr;
        return root;
    }

    /// <summary>
    /// Sets shared defaults only and starts nothing: a caller that wants particles at once sets
    /// burstOnEnable, or playOnEnable with a rate. Particles shrink from 0.28 to 0.05 and fall,
    /// unless the caller changes that on the returned emitter.
    /// </summary>
    internal static ParticleEmitter Burst(GameObject root, int capacity, float lifetime)
    {
        var ps = root.AddComponent<ParticleEmitter>();
        ps.sprite = "particle";
        ps.capacity = capacity;
        ps.lifetime = lifetime;
        ps.minSpeed = 1.5f;
        ps.maxSpeed = 4f;
        ps.gravity = -6f;
        ps.startSize = 0.28f;
        ps.endSize = 0.05f;
        ps.sortingLayerName = "Effects";
        return ps;
    }

    /// <summary>A sprite on the effects layer, at <paramref name="size"/> world units when one is given.</summary>
    internal static SpriteRenderer EffectSprite(GameObject holder, string sprite, Vector2? size)
    {
        // The sorting order is left alone, so a caller that must draw above other effects sets it
        // afterwards, as the trail does with 2.
        var sr = holder.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        if (size is { } s) sr.size = s;
        sr.sortingLayerName = "Effects";
        return sr;
    }
}
