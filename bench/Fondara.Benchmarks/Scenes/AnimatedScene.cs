using Fondara.Engine;

namespace Fondara.Benchmarks;

/// <summary>
/// A 9 × 9 grid of busy objects: each drifts in Update, runs a routine that waits on a cached
/// WaitForSeconds and on null in turn, and pulses its scale with an endless yoyo tween.
/// </summary>
public static class AnimatedScene
{
    public const int Side = 9;
    public const int Count = Side * Side;

    /// <summary>Builds the grid in the current game and returns its objects.</summary>
    public static GameObject[] Build()
    {
        var objects = new GameObject[Count];
        for (var i = 0; i < Count; i++)
        {
            var go = new GameObject("Piece " + i);
            go.transform.position = new Vector2(i % Side - Side / 2, i / Side - Side / 2) * 1.2f;
            go.AddComponent<Drifter>();
            go.transform.DOScale(1.15f, 0.4f + 0.01f * i).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            AnimatedPieces.Decorate(go);
            objects[i] = go;
        }
        return objects;
    }
}
