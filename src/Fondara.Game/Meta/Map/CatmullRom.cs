namespace Fondara.Game.Meta.Map;

/// <summary>Uniform Catmull-Rom splines through a list of points.</summary>
public static class CatmullRom
{
    /// <summary>
    /// The point at <paramref name="t"/> (0..1) of the segment from <paramref name="points"/>[<paramref name="segment"/>]
    /// to the next one, shaped by the points before and after. An open chain: beyond its ends the end points
    /// stand in, so the first and last segments do not bend towards the far end of the chain.
    /// </summary>
    public static Vector2 Point(IReadOnlyList<Vector2> points, int segment, float t)
    {
        var last = points.Count - 1;
        if (last < 0) return Vector2.Zero;
        var p0 = points[Math.Clamp(segment - 1, 0, last)];
        var p1 = points[Math.Clamp(segment, 0, last)];
        var p2 = points[Math.Clamp(segment + 1, 0, last)];
        var p3 = points[Math.Clamp(segment + 2, 0, last)];
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
