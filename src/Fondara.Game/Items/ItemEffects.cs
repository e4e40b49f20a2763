using Fondara.Engine;
using Fondara.Game.Effects;

namespace Fondara.Game.Items;

/// <summary>The effects an item places when it goes: the colour splash, the replacement flash, pooled fireworks.</summary>
public static class ItemEffects
{
    public const string SplashName = "FireworkSplash";

    /// <summary>A pooled splash in the item's colour at its place.</summary>
    public static void Splash(Item item)
    {
        var go = ObjectPooler.Instance?.GetPooledObject(SplashName, false, false);
        if (go is null) return;
        go.transform.position = item.transform.position;
        go.SetActive(true);
        go.GetComponent<SplashParticles>()?.SetColor(item.color);
    }

    public static void Place(string poolName, Vector2 position)
    {
        var go = ObjectPooler.Instance?.GetPooledObject(poolName, false, false);
        if (go is null) return;
        go.transform.position = position;
        go.SetActive(true);
    }

    /// <summary>The flash of an item replaced by a sweep; it removes itself after a second.</summary>
    public static void Replace(Vector2 position)
    {
        if (Resources.Load<GameObject>("Prefabs/Effects/Replace") is not { } template) return;
        var go = Component.Instantiate(template, position);
        Component.Destroy(go, 1f);
    }
}
