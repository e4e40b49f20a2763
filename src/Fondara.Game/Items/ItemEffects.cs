using Fondara.Engine;
using Fondara.Game.Effects;

namespace Fondara.Game.Items;

/// <summary>The effects an item places when it goes: the colour splash.</summary>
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
}
