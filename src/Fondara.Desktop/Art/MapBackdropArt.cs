using Fondara.Game.Meta.Map;

namespace Fondara.Desktop.Art;

/// <summary>
/// Paints one section of the map's backdrop on the CPU: rolling ground in the section's theme (blending into the
/// next theme along a wavy line), soft hills, the candy road with its sprinkles, things scattered beside the road,
/// a starting flag below level 1 and a candy castle beyond the last level. Everything is a function of the map's
/// layout alone, so neighbouring sections painted apart meet without a seam, and the same map paints the same.
/// </summary>
public static class MapBackdropArt
{
    public const int PixelsPerUnit = 52;

    private const float RoadHalf = 0.34f;
    private const float RoadEdge = 0.07f;
    private const float BlendHalf = 0.9f;
    private const float SprinkleGap = 0.4f;

    /// <summary>Pixel size of a section's picture: the backdrop's width by the section's height.</summary>
    public static (int width, int height) SizeOf(MapSection section) =>
        ((int)MathF.Ceiling(2f * MapLayout.BackdropHalfWidth * PixelsPerUnit), Math.Max(1, (int)MathF.Ceiling(section.Height * PixelsPerUnit)));

    /// <summary>Bands of rows a section is painted in, side by side on the thread pool.</summary>
    private const int Bands = 8;

    /// <summary>Opaque RGBA8 pixels of section <paramref name="index"/>, row 0 at its top.</summary>
    public static byte[] Paint(MapLayout layout, int index)
    {
        var section = layout.Sections[index];
        var (w, h) = SizeOf(section);
        var pixels = new byte[w * h * 4];
        var bottom = section.Top - h / (float)PixelsPerUnit;
        var rows = (h + Bands - 1) / Bands;
        // The road is the whole picture's, the same for every band: worked out once, only read while painting.
        var road = MapRoad.Near(layout, bottom - 1f, section.Top + 1f);
        Parallel.For(0, Bands, band => PaintBand(layout, index, road, new MapCanvas(-MapLayout.BackdropHalfWidth, bottom, w, h, PixelsPerUnit, pixels, band * rows, (band + 1) * rows)));
        return pixels;
    }

    private static void PaintBand(MapLayout layout, int index, MapRoad road, MapCanvas c)
    {
        var section = layout.Sections[index];
        c.FillSmooth(p => Themed(layout, index, p, Land), 4);
        Hills(c, layout, section, road);
        PaintRoad(c, layout, index, road);
        Sprinkles(c, layout, road);
        Scatter(c, layout, section, road);
        if (index == 0 && layout.LevelCount > 0) MapLandmarks.StartFlag(c, layout.Pivot(0));
        if (index == layout.Sections.Count - 1 && layout.LevelCount > 0) MapLandmarks.Castle(c, layout.Pivot(layout.LevelCount + 1));
    }

    /// <summary>
    /// A theme's colour at a point of section <paramref name="index"/> (its <paramref name="look"/>), blended with
    /// the neighbouring sections' near their borders: both sides of a border work out the same colour.
    /// </summary>
    private static Rgba Themed(MapLayout layout, int index, Vector2 p, Func<int, Vector2, Rgba> look)
    {
        var sections = layout.Sections;
        var own = look(sections[index].Theme, p);
        if (index + 1 < sections.Count)
        {
            var w = Smooth((p.Y - Border(sections[index].Top, p.X, index)) / BlendHalf);
            if (w > 0f) own = Rgba.Lerp(own, look(sections[index + 1].Theme, p), w);
        }
        if (index > 0)
        {
            var w = 1f - Smooth((p.Y - Border(sections[index].Bottom, p.X, index - 1)) / BlendHalf);
            if (w > 0f) own = Rgba.Lerp(own, look(sections[index - 1].Theme, p), w);
        }
        return own;
    }

    /// <summary>The wavy line where section <paramref name="below"/> gives way to the next.</summary>
    private static float Border(float y, float x, int below) => y + 0.45f * MathF.Sin(x * 0.9f + below * 1.7f);

    /// <summary>0 below −1, 1 above 1, smooth between.</summary>
    private static float Smooth(float t)
    {
        var u = Math.Clamp((t + 1f) * 0.5f, 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    /// <summary>A theme's land: two tints rolling in long soft waves, a faint dapple over them.</summary>
    private static Rgba Land(int theme, Vector2 p)
    {
        var t = MapTheme.Of(theme);
        var wave = 0.5f + 0.5f * MathF.Sin(p.Y * 0.42f + 0.8f * MathF.Sin(p.X * 0.35f + theme));
        var dapple = 0.5f + 0.5f * MathF.Sin(p.X * 1.7f + p.Y * 0.9f) * MathF.Sin(p.Y * 1.3f - p.X * 0.6f);
        return Rgba.Lerp(t.Ground, t.GroundDeep, wave * 0.75f + dapple * 0.12f);
    }

    /// <summary>Soft mounds on both sides of the road, lighter along their tops.</summary>
    private static void Hills(MapCanvas c, MapLayout layout, MapSection section, MapRoad road)
    {
        var theme = MapTheme.Of(section.Theme);
        var rng = new Random(section.Index * 7919 + 17);
        for (var i = 0; i < 14; i++)
        {
            var r = new Vector2(1.6f + (float)rng.NextDouble() * 2.2f, 0.8f + (float)rng.NextDouble() * 0.8f);
            var y = section.Bottom + r.Y + 0.6f + (float)rng.NextDouble() * Math.Max(0.1f, section.Height - 2f * r.Y - 1.2f);
            var side = i % 2 == 0 ? -1f : 1f;
            var centre = new Vector2(side * (3.6f + (float)rng.NextDouble() * 6.5f), y);
            if (road.Distance(centre) < r.X * 0.6f + 0.8f) continue;
            if (!InsideSection(section, layout, centre.Y, r.Y + 0.4f)) continue;
            // A mound fading out towards its foot, lighter along its crest.
            c.Paint(centre, r + new Vector2(0.12f), p => 0.75f * SpriteCanvas.SoftCover(Sdf.Ellipse(p - centre, r), 0.12f) * Math.Clamp((p.Y - centre.Y + r.Y * 0.9f) / r.Y, 0f, 1f),
                p => Rgba.Lerp(theme.Hill.Tint(0.3f), theme.Hill, Math.Clamp((centre.Y + r.Y - p.Y) / (0.6f * r.Y), 0f, 1f)));
        }
    }

    private static bool InsideSection(MapSection section, MapLayout layout, float y, float margin)
    {
        var bottom = section.Index == 0 ? section.Bottom : section.Bottom + BlendHalf;
        var top = section.Index == layout.Sections.Count - 1 ? section.Top : section.Top - BlendHalf;
        return y - margin >= bottom && y + margin <= top;
    }

    /// <summary>A soft shadow along the road, the kerb in the theme's colour, then the cream surface, darker towards its sides.</summary>
    private static void PaintRoad(MapCanvas c, MapLayout layout, int index, MapRoad road)
    {
        var reach = RoadHalf + RoadEdge + 0.2f;
        var distance = road.DistanceField(c, reach);
        var side = MapTheme.Road.Shade(0.9f);
        for (var y = c.FirstRow; y < c.EndRow; y++)
            for (var x = 0; x < c.Width; x++)
            {
                var d = distance[(y - c.FirstRow) * c.Width + x];
                if (d >= reach) continue;
                var p = c.At(x, y);
                c.Blend(x, y, Rgba.Black, 0.16f * SpriteCanvas.SoftCover(d - RoadHalf - RoadEdge, 0.09f));
                c.Blend(x, y, Themed(layout, index, p, Kerb), c.Cover(d - RoadHalf - RoadEdge));
                c.Blend(x, y, Rgba.Lerp(MapTheme.Road, side, Math.Clamp(d / RoadHalf, 0f, 1f) * 0.6f), c.Cover(d - RoadHalf));
            }
    }

    private static Rgba Kerb(int theme, Vector2 p) => MapTheme.Of(theme).RoadEdge;

    /// <summary>Candy sprinkles along the middle of the road, evenly within each stretch between two waypoints.</summary>
    private static void Sprinkles(MapCanvas c, MapLayout layout, MapRoad road)
    {
        for (var segment = road.FirstSegment; segment <= road.LastSegment; segment++)
        {
            var length = Vector2.Distance(layout.Pivot(segment), layout.Pivot(segment + 1));
            var count = Math.Max(1, (int)MathF.Round(length / SprinkleGap));
            for (var k = 0; k < count; k++)
            {
                var t = (k + 0.5f) / count;
                var p = layout.RoadPoint(segment, t);
                if (p.Y < c.Bottom - 0.2f || p.Y > c.Top + 0.2f) continue;
                var ahead = layout.RoadPoint(segment, MathF.Min(1f, t + 0.01f)) - layout.RoadPoint(segment, MathF.Max(0f, t - 0.01f));
                var angle = MathF.Atan2(ahead.Y, ahead.X) * 180f / MathF.PI;
                var color = MapTheme.Sprinkles[(segment * 7 + k) % MapTheme.Sprinkles.Count];
                c.Fill(p, new Vector2(0.12f), q => Sdf.RoundBox(Sdf.Rotate(q - p, -angle + (k % 2 == 0 ? 35f : -35f)), new Vector2(0.075f, 0.025f), 0.025f), color);
            }
        }
    }

    /// <summary>Things of the section's theme on free ground: away from the road, the buttons, the borders and each other.</summary>
    private static void Scatter(MapCanvas c, MapLayout layout, MapSection section, MapRoad road)
    {
        var landmarks = Landmarks(layout, section);
        var theme = MapTheme.Of(section.Theme);
        var rng = new Random(section.Index * 104729 + 3);
        var placed = new List<(Vector2 at, float r)>();
        var tries = (int)(section.Height * 2f * MapLayout.BackdropHalfWidth * 0.95f);
        for (var i = 0; i < tries; i++)
        {
            var size = 0.55f + (float)rng.NextDouble() * 0.55f;
            var foot = new Vector2(((float)rng.NextDouble() * 2f - 1f) * (MapLayout.BackdropHalfWidth - 0.5f), section.Bottom + (float)rng.NextDouble() * section.Height);
            var r = size * 0.5f;
            var middle = foot + new Vector2(0f, size * 0.4f);
            if (road.Distance(middle) < r + 1.05f || road.Distance(foot) < 1.05f) continue;
            if (section.Index == 0 && foot.Y < section.Bottom + 0.6f) continue;
            if (landmarks.Exists(l => Vector2.Distance(l.at, middle) < l.r + r)) continue;
            if (!InsideSectionOnly(section, foot.Y, size)) continue;
            if (placed.Exists(o => Vector2.Distance(o.at, middle) < o.r + r + 0.45f)) continue;
            placed.Add((middle, r));
        }
        // Drawn from the top down, so nearer (lower) things stand in front of those behind them.
        placed.Sort((a, b) => b.at.Y.CompareTo(a.at.Y));
        foreach (var (middle, r) in placed)
        {
            var size = r * 2f;
            var foot = middle - new Vector2(0f, size * 0.4f);
            var pick = (int)MathF.Abs(MathF.Floor(foot.X * 3.1f + foot.Y * 1.7f));
            var kind = theme.Decor[pick % theme.Decor.Count];
            MapDecorPainter.Paint(c, kind, foot, size, theme.Accents[pick % theme.Accents.Count], theme.Accents[(pick + 1) % theme.Accents.Count]);
        }
    }

    /// <summary>Ground kept for the start flag and the castle.</summary>
    private static List<(Vector2 at, float r)> Landmarks(MapLayout layout, MapSection section)
    {
        var kept = new List<(Vector2 at, float r)>();
        if (layout.LevelCount == 0) return kept;
        if (section.Index == 0) kept.Add((MapLandmarks.FlagSpot(layout.Pivot(0)), MapLandmarks.FlagRoom));
        if (section.Index == layout.Sections.Count - 1) kept.Add((MapLandmarks.CastleSpot(layout.Pivot(layout.LevelCount + 1)), MapLandmarks.CastleRoom));
        return kept;
    }

    /// <summary>Whether a thing of <paramref name="size"/> at height <paramref name="y"/> stays clear of the section's borders.</summary>
    private static bool InsideSectionOnly(MapSection section, float y, float size) =>
        y - 0.15f >= section.Bottom + 0.3f && y + size * 1.1f <= section.Top - 0.3f;
}
