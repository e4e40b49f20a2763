using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Items;

namespace Fondara.Game.Content;

/// <summary>Templates of the pooled effects of the board.</summary>
public static class EffectTemplates
{
    /// <summary>"FireworkSplash": a candy popping and a burst of particles in its colour.</summary>
    public static GameObject Splash => HostContext.Current.Slot<Built>().splash ??= BuildSplash();

    private sealed class Built
    {
        internal GameObject? splash;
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
        var ps = root.AddComponent<ParticleEmitter>();
        ps.sprite = "particle";
        ps.capacity = 24;
        ps.lifetime = 0.55f;
        ps.minSpeed = 1.5f;
        ps.maxSpeed = 4f;
        ps.gravity = -6f;
        ps.startSize = 0.28f;
        ps.endSize = 0.05f;
        ps.sortingLayerName = "Effects";
        var splashParticles = root.AddComponent<SplashParticles>();
        splashParticles.ps = ps;
        splashParticles.pop = sr;
        return root;
    }
}
