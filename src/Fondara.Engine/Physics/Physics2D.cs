namespace Fondara.Engine;

/// <summary>
/// Point tests, circle tests and line / ray casts against the enabled colliders of active objects, filtered by
/// a layer mask. Several colliders at one point: the topmost (lowest depth, see <see cref="Transform.z"/>) first,
/// and of equal depth the one enabled last. Cast hits: the nearest first (ties as above).
/// The NonAlloc forms fill the caller's array and return the count; no query allocates except the "All" forms'
/// result arrays. Rigid bodies move once per physics step, after FixedUpdate.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    /// <summary>Length used for a ray cast without a distance.</summary>
    public const float UnboundedRayLength = 100000f;

    /// <summary>The colliders and bodies of one game.</summary>
    internal sealed class State
    {
        internal readonly List<Collider2D> colliders = new();
        internal readonly List<Rigidbody2D> bodies = new();
        internal readonly List<Collider2D> scratch = new();
        internal long stamp;
    }

    private static State S => HostContext.Current.physics;

    /// <summary>Colliders that queries see now.</summary>
    public static int ColliderCount => S.colliders.Count;

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        Collider2D? best = null;
        var colliders = S.colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Visible(c, layerMask) && c.OverlapPoint(point) && (best is null || OnTop(c, best))) best = c;
        }
        return best;
    }

    /// <summary>Every collider at the point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var (colliders, scratch) = (S.colliders, S.scratch);
        scratch.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Visible(c, layerMask) && c.OverlapPoint(point)) scratch.Add(c);
        }
        return SortedScratch(scratch);
    }

    /// <summary>The topmost colliders at the point, as many as fit in <paramref name="results"/>; returns the count.</summary>
    public static int OverlapPointNonAlloc(Vector2 point, Collider2D[] results, int layerMask = AllLayers)
    {
        var count = 0;
        var colliders = S.colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Visible(c, layerMask) && c.OverlapPoint(point)) count = Keep(results, count, c);
        }
        return count;
    }

    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers)
    {
        Collider2D? best = null;
        var colliders = S.colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Visible(c, layerMask) && c.OverlapsCircle(center, radius) && (best is null || OnTop(c, best))) best = c;
        }
        return best;
    }

    /// <summary>Every collider touching the circle, topmost first.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers)
    {
        var (colliders, scratch) = (S.colliders, S.scratch);
        scratch.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Visible(c, layerMask) && c.OverlapsCircle(center, radius)) scratch.Add(c);
        }
        return SortedScratch(scratch);
    }

    public static int OverlapCircleNonAlloc(Vector2 center, float radius, Collider2D[] results, int layerMask = AllLayers)
    {
        var count = 0;
        var colliders = S.colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Visible(c, layerMask) && c.OverlapsCircle(center, radius)) count = Keep(results, count, c);
        }
        return count;
    }

    /// <summary>The nearest collider on the segment from <paramref name="start"/> to <paramref name="end"/>; false when none.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = AllLayers)
    {
        var best = default(RaycastHit2D);
        var colliders = S.colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Visible(c, layerMask) && Hit(c, start, end, out var hit) && (!best || Nearer(hit, best))) best = hit;
        }
        return best;
    }

    /// <summary>Every collider on the segment, nearest first.</summary>
    public static RaycastHit2D[] LinecastAll(Vector2 start, Vector2 end, int layerMask = AllLayers)
    {
        var count = CastInto(start, end, layerMask, null);
        var all = new RaycastHit2D[count];
        CastInto(start, end, layerMask, all);
        return all;
    }

    /// <summary>The nearest colliders on the segment, as many as fit in <paramref name="results"/>; returns the count.</summary>
    public static int LinecastNonAlloc(Vector2 start, Vector2 end, RaycastHit2D[] results, int layerMask = AllLayers) =>
        CastInto(start, end, layerMask, results);

    /// <summary>A cast from <paramref name="origin"/> along <paramref name="direction"/> (any length) for <paramref name="distance"/> units.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        RayEnd(origin, direction, distance, out var end) ? Linecast(origin, end, layerMask) : default;

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        RayEnd(origin, direction, distance, out var end) ? LinecastAll(origin, end, layerMask) : Array.Empty<RaycastHit2D>();

    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        RayEnd(origin, direction, distance, out var end) ? CastInto(origin, end, layerMask, results) : 0;

    // ---- engine side -------------------------------------------------------------------------------

    internal static void Register(Collider2D c)
    {
        var s = S;
        c.enableStamp = ++s.stamp;
        if (!s.colliders.Contains(c)) s.colliders.Add(c);
    }

    internal static void Unregister(Collider2D c) => S.colliders.Remove(c);

    internal static void Register(Rigidbody2D b)
    {
        var bodies = S.bodies;
        if (!bodies.Contains(b)) bodies.Add(b);
    }

    internal static void Unregister(Rigidbody2D b) => S.bodies.Remove(b);

    /// <summary>One physics step: every awake body moves by its velocities.</summary>
    internal static void Simulate(float step)
    {
        var bodies = S.bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.isActiveAndEnabled) b.Integrate(step);
        }
    }

    private static bool Visible(Collider2D c, int layerMask) =>
        (layerMask & (1 << (c.gameObject.layer & 31))) != 0 && c.isActiveAndEnabled;

    private static bool OnTop(Collider2D a, Collider2D b)
    {
        var da = a.Depth;
        var db = b.Depth;
        return da < db || da == db && a.enableStamp > b.enableStamp;
    }

    private static bool Nearer(in RaycastHit2D a, in RaycastHit2D b) =>
        a.fraction < b.fraction || a.fraction == b.fraction && OnTop(a.collider!, b.collider!);

    private static bool Hit(Collider2D c, Vector2 start, Vector2 end, out RaycastHit2D hit)
    {
        hit = default;
        if (!c.CastSegment(start, end, out var fraction, out var normal)) return false;
        hit.collider = c;
        hit.fraction = fraction;
        hit.point = Vector2.Lerp(start, end, fraction);
        hit.normal = normal;
        hit.distance = Vector2.Distance(start, end) * fraction;
        return true;
    }

    private static bool RayEnd(Vector2 origin, Vector2 direction, float distance, out Vector2 end)
    {
        var dir = direction.Normalized();
        var length = float.IsPositiveInfinity(distance) ? UnboundedRayLength : distance;
        end = origin + dir * length;
        return dir != Vector2.Zero && length >= 0f;
    }

    /// <summary>Sorted hits into <paramref name="results"/> (null: count only, all of them).</summary>
    private static int CastInto(Vector2 start, Vector2 end, int layerMask, RaycastHit2D[]? results)
    {
        var count = 0;
        var colliders = S.colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Visible(c, layerMask) || !Hit(c, start, end, out var hit)) continue;
            if (results is null) count++;
            else count = Keep(results, count, hit);
        }
        return count;
    }

    private static int Keep(Collider2D[] array, int count, Collider2D c) => KeepSorted(array, count, c, OnTop);

    private static int Keep(RaycastHit2D[] array, int count, in RaycastHit2D hit) => KeepSorted(array, count, hit, NearerHit);

    private static bool NearerHit(RaycastHit2D a, RaycastHit2D b) => Nearer(a, b);

    /// <summary>Inserts into a sorted array that keeps the best <c>array.Length</c> entries; returns the new count.</summary>
    private static int KeepSorted<T>(T[] array, int count, T item, Func<T, T, bool> before)
    {
        var at = count;
        while (at > 0 && before(item, array[at - 1])) at--;
        if (at >= array.Length) return count;
        var last = Math.Min(count, array.Length - 1);
        Array.Copy(array, at, array, at + 1, last - at);
        array[at] = item;
        return Math.Min(count + 1, array.Length);
    }

    private static Collider2D[] SortedScratch(List<Collider2D> scratch)
    {
        var all = new Collider2D[scratch.Count];
        var count = 0;
        for (var i = 0; i < scratch.Count; i++) count = Keep(all, count, scratch[i]);
        scratch.Clear();
        return all;
    }
}
