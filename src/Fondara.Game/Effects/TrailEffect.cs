using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Effects;

/// <summary>
/// The level-end trail: flies in <see cref="FlightTime"/> seconds from where it was placed to <see cref="target"/>
/// along a path that bends differently every time, places <see cref="explosion"/> on arrival and calls back.
/// Made for one flight; it removes itself 5 s after arriving.
/// </summary>
public class TrailEffect : Component
{
    public const float FlightTime = 0.5f;
    /// <summary>The largest sideways pull of the path's middle, along each axis.</summary>
    public const float Bend = 2.5f;

    public Item? target;
    public GameObject? explosion;

    private AnimationCurve? pathX, pathY;
    private Action<Item>? arrived;
    private float startedAt;
    private bool flying;

    public void StartAnim(Action<Item> callback)
    {
        if (target is null) return;
        Vector2 from = transform.position, to = target.transform.position;
        pathX = BentPath(from.X, to.X);
        pathY = BentPath(from.Y, to.Y);
        arrived = callback;
        startedAt = Time.time;
        flying = true;
    }

    /// <summary>From <paramref name="from"/> at 0 to <paramref name="to"/> at the end, its middle pulled aside by a random amount.</summary>
    private static AnimationCurve BentPath(float from, float to)
    {
        var curve = AnimationCurve.Linear(0f, from, FlightTime, to);
        var half = FlightTime / 2f;
        curve.AddKey(half, curve.Evaluate(half) + Rng.Range(-Bend, Bend));
        return curve;
    }

    protected override void FixedUpdate()
    {
        if (!flying) return;
        var t = Time.time - startedAt;
        if (t < FlightTime)
        {
            transform.position = new Vector2(pathX!.Evaluate(t), pathY!.Evaluate(t));
            transform.z = 0f;
            return;
        }
        flying = false;
        transform.position = new Vector2(pathX!.Evaluate(FlightTime), pathY!.Evaluate(FlightTime));
        if (explosion is not null) Destroy(Instantiate(explosion, transform.position), 5f);
        arrived?.Invoke(target!);
        Destroy(gameObject, 5f);
    }
}
