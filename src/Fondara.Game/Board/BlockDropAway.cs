using Fondara.Engine;

namespace Fondara.Game.Board;

/// <summary>
/// A removed block layer's picture falling off the board: it hops up a little, then drops ever faster to its
/// end point, tipping over and fading, and is destroyed there.
/// </summary>
public class BlockDropAway : Component
{
    public const float Seconds = 0.7f;
    private const float Hop = 0.6f;
    private const float Spin = 200f;

    private Vector2 from;
    private Vector2 to;
    private float elapsed;
    private float spin;
    private SpriteRenderer? picture;

    /// <summary>Takes the layer off its cell (it no longer counts as a cell) and lets it fall to <paramref name="to"/>.</summary>
    public static void Start(Square layer, Vector2 to)
    {
        layer.enabled = false;
        var obj = layer.gameObject;
        obj.transform.SetParent(layer.field ? layer.field.transform : null, true);
        var drop = obj.AddComponent<BlockDropAway>();
        drop.from = obj.transform.position;
        drop.to = to;
        drop.spin = (layer.col & 1) == 0 ? Spin : -Spin;
        drop.picture = obj.GetComponent<SpriteRenderer>();
        // In front of the board while it falls.
        if (drop.picture is { } sr) sr.sortingLayerName = BoardLook.OverlayLayer;
    }

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        var t = Math.Min(1f, elapsed / Seconds);
        // Up first, then down with gravity: a parabola through the start at t = 0 and the end at t = 1.
        var lift = Hop * 4f * t * (1f - t);
        var fall = t * t;
        transform.position = new Vector2(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * fall + lift);
        transform.localEulerZ = spin * t;
        if (picture is { } sr) sr.color = new Color(sr.color.r, sr.color.g, sr.color.b, 1f - t * t);
        if (t >= 1f) Destroy(gameObject);
    }
}
