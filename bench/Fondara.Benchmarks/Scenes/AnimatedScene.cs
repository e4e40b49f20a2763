using Fondara.Engine;

namespace Fondara.Benchmarks;

/// <summary>
/// A 9 × 9 grid of busy objects: each drifts in Update, runs a routine that waits on a cached
/// WaitForSeconds and on null in turn, pulses its scale with an endless yoyo tween, shows a sprite and has a
/// hit circle on the "Item" layer. One more object points at the grid and casts a ray through it every frame.
/// </summary>
public static class AnimatedScene
{
    public const int Side = 9;
    public const int Count = Side * Side;

    /// <summary>Builds the grid in the current game and returns its objects.</summary>
    public static GameObject[] Build()
    {
        var objects = new GameObject[Count];
        const int itemLayer = 8;
        LayerMask.SetLayerName(itemLayer, "Item");
        SortingLayers.Set("Default", "Items");
        for (var i = 0; i < Count; i++)
        {
            var go = new GameObject("Piece " + i);
            go.transform.position = new Vector2(i % Side - Side / 2, i / Side - Side / 2) * 1.2f;
            go.AddComponent<Drifter>();
            go.transform.DOScale(1.15f, 0.4f + 0.01f * i).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = "candy_" + i % 6;
            sprite.sortingLayerName = "Items";
            go.layer = itemLayer;
            go.AddComponent<CircleCollider2D>().radius = 0.45f;
            objects[i] = go;
        }
        new GameObject("Prober").AddComponent<Prober>();
        return objects;
    }
}
