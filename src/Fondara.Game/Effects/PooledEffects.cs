using Fondara.Engine;

namespace Fondara.Game.Effects;

/// <summary>Places the pooled effects of the special candies; a full pool that may not grow shows nothing and the play goes on.</summary>
public static class PooledEffects
{
    public const string LineBlastName = "LineBlast";
    public const string LightningName = "Lightning";
    public const string RippleName = "_ExplosionAround";
    public const string MulticolorFireworkName = "Multicolor_firework";

    /// <summary>A pooled effect switched on at <paramref name="position"/>; none when the pool has none free.</summary>
    public static GameObject? Place(string name, Vector2 position)
    {
        var go = ObjectPooler.Instance?.GetPooledObject(name, false, false);
        if (go is null) return null;
        go.transform.position = position;
        go.transform.localEulerZ = 0f;
        go.SetActive(true);
        return go;
    }

    /// <summary>The beam of a striped candy along its row (horizontal) or its column.</summary>
    public static void LineBlast(Vector2 position, bool horizontal)
    {
        if (Place(LineBlastName, position) is { } go) go.transform.localEulerZ = horizontal ? 0f : 90f;
    }

    /// <summary>The ripple around an exploding package.</summary>
    public static void Ripple(Items.Item package) => Place(RippleName, package.transform.position)?.GetComponent<ExplAround>()?.Begin(package);

    /// <summary>A bolt from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Lightning(Vector2 from, Vector2 to) => Place(LightningName, from)?.GetComponent<Lightning>()?.SetLight(from, to);
}
