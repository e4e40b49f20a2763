using Fondara.Engine;

namespace Fondara.Game.Meta.Map;

/// <summary>
/// The map's geometry, made from the number of levels: the levels sit at even distances along a road that winds
/// up the map (level 1 at the bottom), grouped in themed sections of <see cref="LevelsPerSection"/>. Waypoint i is
/// where the character stands at level i; waypoints 0 and count + 1 lie on the road beyond the first and the last
/// level, so the road leads in and out and its curve is as smooth at the ends as anywhere.
/// </summary>
public sealed class MapLayout
{
    /// <summary>Distance along the road from one level to the next.</summary>
    public const float LevelSpacing = 1.75f;

    /// <summary>How far the road swings left and right of the middle.</summary>
    public const float Swing = 2.35f;

    /// <summary>Height over which the road makes one swing left and back right.</summary>
    public const float Wavelength = 9.5f;

    /// <summary>Half the width of the map: the road with its buttons and a margin.</summary>
    public const float HalfWidth = 3.8f;

    /// <summary>Width the camera keeps in view at least: the road's full swing with its buttons.</summary>
    public const float ContentWidth = 7.4f;

    /// <summary>Half the width of the painted backdrop, wider than the map so that a wide window still shows land.</summary>
    public const float BackdropHalfWidth = 13f;

    public const float StartRoom = 2.6f;
    public const float EndRoom = 4.6f;
    public const int LevelsPerSection = 10;
    public const int ThemeCount = 5;

    private const float SampleStep = 0.01f;

    private readonly Vector2[] waypoints;
    private readonly MapSection[] sections;

    private MapLayout(Vector2[] waypoints, MapSection[] sections, Rect bounds)
    {
        this.waypoints = waypoints;
        this.sections = sections;
        Bounds = bounds;
    }

    /// <summary>Number of levels on the map.</summary>
    public int LevelCount => waypoints.Length - 2;

    /// <summary>The road's waypoints: 0 before level 1, i at level i, the last beyond the last level.</summary>
    public IReadOnlyList<Vector2> Waypoints => waypoints;

    public IReadOnlyList<MapSection> Sections => sections;

    /// <summary>The area the camera may show: the map's width, from below the first level to above the last.</summary>
    public Rect Bounds { get; }

    /// <summary>Where level <paramref name="number"/> (1-based) stands.</summary>
    public Vector2 Pivot(int number) => waypoints[Math.Clamp(number, 0, waypoints.Length - 1)];

    /// <summary>The road's middle line at a height.</summary>
    public static float RoadX(float y)
    {
        var k = 2f * MathF.PI / Wavelength;
        return Swing * MathF.Sin(k * y - 0.55f) + 0.35f * MathF.Sin(2.3f * k * y + 0.8f);
    }

    public static MapLayout For(int levelCount)
    {
        levelCount = Math.Max(0, levelCount);
        var points = new Vector2[levelCount + 2];
        // Walk up the road in small steps and drop a waypoint every LevelSpacing of its length; the first one
        // is a spacing below level 1.
        var y = -LevelSpacing * 0.75f;
        var previous = new Vector2(RoadX(y), y);
        points[0] = previous;
        var travelled = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            while (travelled < LevelSpacing)
            {
                y += SampleStep;
                var next = new Vector2(RoadX(y), y);
                travelled += Vector2.Distance(previous, next);
                previous = next;
            }
            travelled -= LevelSpacing;
            points[i] = previous;
        }
        var first = levelCount > 0 ? points[1].Y : 0f;
        var last = levelCount > 0 ? points[levelCount].Y : 0f;
        var bounds = new Rect(-HalfWidth, first - StartRoom, 2f * HalfWidth, last - first + StartRoom + EndRoom);
        return new MapLayout(points, Split(points, levelCount, bounds), bounds);
    }

    private static MapSection[] Split(Vector2[] points, int levelCount, Rect bounds)
    {
        var count = Math.Max(1, (levelCount + LevelsPerSection - 1) / LevelsPerSection);
        var result = new MapSection[count];
        for (var s = 0; s < count; s++)
        {
            var firstLevel = s * LevelsPerSection + 1;
            var lastLevel = Math.Min(levelCount, firstLevel + LevelsPerSection - 1);
            var bottom = s == 0 ? bounds.yMin : (points[firstLevel - 1].Y + points[firstLevel].Y) * 0.5f;
            var top = s == count - 1 ? bounds.yMax : (points[lastLevel].Y + points[lastLevel + 1].Y) * 0.5f;
            result[s] = new MapSection(s, s % ThemeCount, firstLevel, lastLevel, bottom, top);
        }
        return result;
    }

    /// <summary>The section that holds a level.</summary>
    public MapSection SectionOf(int number) => sections[Math.Clamp((number - 1) / LevelsPerSection, 0, sections.Length - 1)];

    /// <summary>
    /// A point of the road between waypoints <paramref name="segment"/> and <paramref name="segment"/> + 1 at
    /// <paramref name="t"/> (0..1): a uniform Catmull-Rom spline, its ends held at the first and last waypoint.
    /// </summary>
    public Vector2 RoadPoint(int segment, float t) => CatmullRom.Point(waypoints, segment, t);
}
