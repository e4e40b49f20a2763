using Fondara.Game.Meta.Map;

namespace Fondara.Desktop.Art;

/// <summary>The stretch of the map's road that passes a band of heights, as a fine polyline along its curve.</summary>
public sealed class MapRoad
{
    private const int SamplesPerSegment = 16;
    private readonly List<Vector2> points = new();

    private MapRoad(int first, int last)
    {
        FirstSegment = first;
        LastSegment = last;
    }

    /// <summary>The first and last segments (from waypoint i to i + 1) in the stretch.</summary>
    public int FirstSegment { get; }
    public int LastSegment { get; }

    /// <summary>The segments of the road with a waypoint between <paramref name="bottom"/> and <paramref name="top"/> (give or take a level's spacing).</summary>
    public static MapRoad Near(MapLayout layout, float bottom, float top)
    {
        var waypoints = layout.Waypoints;
        var first = waypoints.Count - 1;
        var last = -1;
        for (var i = 0; i + 1 < waypoints.Count; i++)
        {
            var (a, b) = (waypoints[i].Y, waypoints[i + 1].Y);
            if (MathF.Max(a, b) < bottom - MapLayout.LevelSpacing || MathF.Min(a, b) > top + MapLayout.LevelSpacing) continue;
            first = Math.Min(first, i);
            last = Math.Max(last, i);
        }
        var road = new MapRoad(first, last);
        for (var i = first; i <= last; i++)
            for (var k = i == first ? 0 : 1; k <= SamplesPerSegment; k++)
                road.points.Add(layout.RoadPoint(i, k / (float)SamplesPerSegment));
        return road;
    }

    /// <summary>Distance from a point to the middle of the road (infinite where the stretch has no road).</summary>
    public float Distance(Vector2 p)
    {
        var best = float.PositiveInfinity;
        for (var i = 0; i + 1 < points.Count; i++) best = MathF.Min(best, Sdf.Segment(p, points[i], points[i + 1]));
        return best;
    }

    /// <summary>Each pixel's distance to the middle of the road, measured only within <paramref name="reach"/> of it (elsewhere infinite).</summary>
    public float[] DistanceField(MapCanvas c, float reach, float[]? into = null)
    {
        var field = into ?? new float[c.Width * c.Height];
        Array.Fill(field, float.PositiveInfinity, 0, c.Width * c.Height);
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var x0 = Math.Max(0, (int)MathF.Floor((MathF.Min(a.X, b.X) - reach - c.Left) * c.PixelsPerUnit));
            var x1 = Math.Min(c.Width - 1, (int)MathF.Ceiling((MathF.Max(a.X, b.X) + reach - c.Left) * c.PixelsPerUnit));
            var y0 = Math.Max(0, (int)MathF.Floor((c.Top - MathF.Max(a.Y, b.Y) - reach) * c.PixelsPerUnit));
            var y1 = Math.Min(c.Height - 1, (int)MathF.Ceiling((c.Top - MathF.Min(a.Y, b.Y) + reach) * c.PixelsPerUnit));
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                {
                    var d = Sdf.Segment(c.At(x, y), a, b);
                    ref var kept = ref field[y * c.Width + x];
                    if (d < kept) kept = d;
                }
        }
        return field;
    }
}
