using Fondara.Engine;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Targets;

/// <summary>
/// A collected thing's picture flying to its target panel icon: x reaches the icon at 0.4 of the flight's clock,
/// y bows by a random amount at 0.2 and arrives at 0.5, where the flight ends and the counter's panel number
/// drops by one. The clock runs at a random 0.4 to 0.6 of game time. Flights are pooled.
/// </summary>
public class CollectFlight : Component
{
    public const float End = 0.5f;
    public const float TurnDegreesPerSecond = 1000f;
    public const string SortingLayer = "UI";
    public const int SortingOrder = 10;

    private sealed class Pool() : Stack<CollectFlight>(Ready * 2);

    private readonly AnimationCurve pathX = new(new Keyframe(0f, 0f), new Keyframe(0.4f, 0f));
    private readonly AnimationCurve pathY = new(new Keyframe(0f, 0f), new Keyframe(0.2f, 0f), new Keyframe(End, 0f));
    private SpriteRenderer? picture;
    private SubTargetContainer? counter;
    private float startedAt, speed;
    private Vector2 startScale;

    /// <summary>Flies <paramref name="sprite"/> from <paramref name="from"/> to the panel icon <paramref name="icon"/>; landing counts <paramref name="counter"/> down on the panel.</summary>
    public static CollectFlight Launch(string sprite, Vector2 from, Vector2 scale, string icon, SubTargetContainer? counter)
    {
        var flight = Take();
        flight.Begin(sprite, from, scale, TargetGUI.GetTargetGUIPosition(icon), counter);
        return flight;
    }

    /// <summary>Flights ready in the pool, so that a level's first big blast makes none in play.</summary>
    public const int Ready = 24;

    /// <summary>Fills the pool up to <see cref="Ready"/> flights of the scene.</summary>
    public static void Prewarm()
    {
        var pool = HostContext.Current.Slot<Pool>();
        var alive = 0;
        foreach (var flight in pool)
            if (flight) alive++;
        if (alive == pool.Count && alive >= Ready) return;
        var kept = pool.ToArray();
        pool.Clear();
        foreach (var flight in kept)
            if (flight) pool.Push(flight);
        // Made side by side, then put away: the drawing lists grow here to hold them all in flight.
        while (pool.Count < Ready) pool.Push(Make(flying: true));
        foreach (var flight in pool) flight.Show(false);
    }

    private static CollectFlight Take()
    {
        var pool = HostContext.Current.Slot<Pool>();
        while (pool.Count > 0)
            if (pool.Pop() is { } kept && kept) return kept;
        return Make(flying: false);
    }

    private static CollectFlight Make(bool flying)
    {
        var go = new GameObject("CollectFlight");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sortingLayerName = SortingLayer;
        renderer.sortingOrder = SortingOrder;
        var flight = go.AddComponent<CollectFlight>();
        flight.picture = renderer;
        flight.Show(flying);
        return flight;
    }

    private void Begin(string sprite, Vector2 from, Vector2 scale, Vector2 to, SubTargetContainer? landsOn)
    {
        picture!.sprite = sprite;
        counter = landsOn;
        pathX.MoveKey(0, new Keyframe(0f, from.X));
        pathX.MoveKey(1, new Keyframe(0.4f, to.X));
        pathY.MoveKey(0, new Keyframe(0f, from.Y));
        pathY.MoveKey(1, new Keyframe(0.2f, from.Y + Rng.Range(-2f, 0.5f)));
        pathY.MoveKey(2, new Keyframe(End, to.Y));
        speed = Rng.Range(0.4f, 0.6f);
        startedAt = Time.time;
        startScale = scale;
        transform.position = from;
        transform.z = 0f;
        transform.localScale = scale;
        transform.localEulerZ = 0f;
        Show(true);
        WaitWhileCollect.Running.Add(this);
    }

    protected override void FixedUpdate()
    {
        var d = (Time.time - startedAt) * speed;
        if (d >= End)
        {
            Land();
            return;
        }
        transform.position = new Vector2(pathX.Evaluate(d), pathY.Evaluate(d));
        transform.z = 0f;
        transform.localEulerZ += TurnDegreesPerSecond * Time.deltaTime;
        transform.localScale = Vector2.Lerp(transform.localScale, startScale * 0.5f, Time.deltaTime);
    }

    private void Land()
    {
        var landed = counter;
        counter = null;
        WaitWhileCollect.Running.Remove(this);
        Show(false);
        HostContext.Current.Slot<Pool>().Push(this);
        landed?.ShowOneLess();
    }

    /// <summary>A pooled flight stays active, only switched off: it costs nothing to take it again.</summary>
    private void Show(bool flying)
    {
        enabled = flying;
        picture!.enabled = flying;
    }

    protected override void OnDestroy() => WaitWhileCollect.Running.Remove(this);
}
