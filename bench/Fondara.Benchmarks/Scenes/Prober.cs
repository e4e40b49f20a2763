using Fondara.Engine;

namespace Fondara.Benchmarks;

/// <summary>Each frame: a point test where a press could land and a short look-ahead ray, as the board does.</summary>
public sealed class Prober : Component
{
    private readonly RaycastHit2D[] hits = new RaycastHit2D[2];
    private int mask;
    private float phase;

    /// <summary>Frames in which the point test found something.</summary>
    public int found;

    protected internal override void Awake() => mask = LayerMask.GetMask("Item");

    protected internal override void Update()
    {
        phase += Time.deltaTime;
        var p = new Vector2(MathF.Sin(phase) * 4f, MathF.Cos(phase * 0.7f) * 4f);
        if (Physics2D.OverlapPoint(p, mask) != null) found++;
        Physics2D.RaycastNonAlloc(p, Vectors.down, hits, 0.8f, mask);
    }
}
