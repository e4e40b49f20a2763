/*
 * Draws the flag and the castle at fixed sizes in world units, building them from
 * MapDecorPainter.Body and direct canvas fills, back to front. MapBackdropArt paints the flag in
 * the first section and the castle in the last, after the scattered things. Before that it uses
 * the spots and rooms given here to keep those things away, so a landmark that moves or grows
 * needs its spot or room changed too.
 */
namespace Fondara.Desktop.Art;

/// <summary>The two landmarks at the ends of the road: a starting flag below level 1 and a candy castle beyond the last level.</summary>
public static class MapLandmarks
{
    /// <summary>
    /// Rooms are radii about the spots, and the scattered thing's own radius is added: one of size
    /// 0.8 must keep its middle 1.3 units from the flag's spot.
    /// </summary>
    public const float FlagRoom = 0.9f;
    /// <summary>
    /// The outer bottom corner of a side tower lies about 1.69 units from the castle's spot, so
    /// this radius takes in the towers with a little to spare.
    /// </summary>
    public const float CastleRoom = 1.9f;

    private static readonly Rgba Wall = Rgba.Hex(0xFFE0EC);
    private static readonly Rgba Roof = Rgba.Hex(0xF2589A);
    private static readonly Rgba Door = Rgba.Hex(0x8A5434);
    private static readonly Rgba Pole = Rgba.Hex(0xF4F0FA);

    /// <summary>Where the flag stands beside the road's start.</summary>
    public static Vector2 FlagSpot(Vector2 roadStart) => roadStart + new Vector2(-0.95f, -0.1f);

    /// <summary>The middle of the castle at the road's end.</summary>
    public static Vector2 CastleSpot(Vector2 roadEnd) => roadEnd + new Vector2(0f, 1.1f);

    public static void StartFlag(MapCanvas c, Vector2 roadStart)
    {
        // The pole is 1.15 tall and starts 0.55 below the spot, so the ground kept free is centred
        // close to the pole's middle.
        var foot = FlagSpot(roadStart) - new Vector2(0f, 0.55f);
        var top = foot + new Vector2(0f, 1.15f);
        c.Shadow(foot, new Vector2(0.3f, 0.1f), p => Sdf.Ellipse(p - foot, new Vector2(0.22f, 0.07f)), 0.05f, 0.2f);
        MapDecorPainter.Body(c, (foot + top) * 0.5f, new Vector2(0.08f, 0.6f), p => Sdf.Segment(p, foot, top) - 0.035f, Pole, 0.015f, false);
        var tip = top + new Vector2(0.62f, -0.2f);
        var low = top + new Vector2(0f, -0.42f);
        Func<Vector2, float> pennant = p => Triangle(p, top, tip, low);
        MapDecorPainter.Body(c, (top + tip + low) / 3f, new Vector2(0.4f, 0.3f), pennant, Roof, 0.02f);
        // The star is shifted from the pennant's centre towards the pole, where the cloth is
        // taller.
        var star = (top + tip + low) / 3f - new Vector2(0.06f, 0f);
        c.Fill(star, new Vector2(0.1f), p => Sdf.Star5(p - star, 0.08f, 0.5f), Rgba.Hex(0xFFE07A));
        var knob = top + new Vector2(0f, 0.04f);
        MapDecorPainter.Body(c, knob, new Vector2(0.07f), p => Sdf.Circle(p - knob, 0.06f), Rgba.Hex(0xFFCC2E), 0.015f);
    }

    public static void Castle(MapCanvas c, Vector2 roadEnd)
    {
        var o = roadEnd - new Vector2(0f, 0.05f);
        c.Shadow(o, new Vector2(1.4f, 0.3f), p => Sdf.Ellipse(p - o, new Vector2(1.25f, 0.2f)), 0.08f, 0.2f);
        // The side towers come first, so the wall laps over their inner edges; the middle tower,
        // door and windows then go on top of the wall.
        foreach (var side in new[] { -1f, 1f }) Tower(c, o + new Vector2(0.98f * side, 0f), 0.26f, 1.25f, 0.55f);
        // The wall between the side towers, with battlements.
        var wall = o + new Vector2(0f, 0.48f);
        Func<Vector2, float> walls = p =>
        {
            var body = Sdf.RoundBox(p - wall, new Vector2(0.95f, 0.48f), 0.04f);
            // Seven blocks 0.27 apart, each of half width 0.08, stand along the wall. They start
            // just below its top edge, so the union joins them to it under one outline.
            for (var k = -3; k <= 3; k++)
                body = MathF.Min(body, Sdf.RoundBox(p - wall - new Vector2(k * 0.27f, 0.55f), new Vector2(0.08f, 0.08f), 0.02f));
            return body;
        };
        MapDecorPainter.Body(c, wall + new Vector2(0f, 0.08f), new Vector2(1f, 0.62f), walls, Wall, 0.03f, false);
        Tower(c, o + new Vector2(0f, 0.1f), 0.4f, 1.55f, 0.8f);
        var door = o + new Vector2(0f, 0.3f);
        // A box below and a circle above share the half width 0.2 and merge into an arched door,
        // whose foot is level with the castle's ground point.
        Func<Vector2, float> arch = p => MathF.Min(Sdf.RoundBox(p - door + new Vector2(0f, 0.1f), new Vector2(0.2f, 0.2f), 0.01f), Sdf.Circle(p - door - new Vector2(0f, 0.1f), 0.2f));
        MapDecorPainter.Body(c, door, new Vector2(0.22f, 0.32f), arch, Door, 0.025f, false);
        foreach (var at in new[] { new Vector2(-0.5f, 0.6f), new Vector2(0.5f, 0.6f), new Vector2(0f, 1.25f) })
        {
            var w = o + at;
            c.Fill(w, new Vector2(0.1f, 0.14f), p => MathF.Min(Sdf.RoundBox(p - w + new Vector2(0f, 0.03f), new Vector2(0.07f, 0.07f), 0.01f), Sdf.Circle(p - w - new Vector2(0f, 0.03f), 0.07f)), Rgba.Hex(0x7E4FB5));
        }
    }

    /// <summary>A round tower of <paramref name="half"/> width rising <paramref name="height"/> from its foot, under a cone roof with a pennant.</summary>
    private static void Tower(MapCanvas c, Vector2 foot, float half, float height, float roof)
    {
        // The wall is painted before its bands, which fill the middle 24 percent of each 0.32
        // units of height. They are counted from the foot, so the first is centred 0.16 above it.
        var centre = foot + new Vector2(0f, height * 0.5f);
        MapDecorPainter.Body(c, centre, new Vector2(half, height * 0.5f), p => Sdf.RoundBox(p - centre, new Vector2(half, height * 0.5f), 0.03f), Wall, 0.03f, false);
        // Pink bands round the tower.
        c.Paint(centre, new Vector2(half, height * 0.5f), p => c.Cover(Sdf.RoundBox(p - centre, new Vector2(half - 0.03f, height * 0.5f - 0.03f), 0.02f))
            * (MathF.Abs(((p.Y - foot.Y) / 0.32f) % 1f - 0.5f) < 0.12f ? 0.55f : 0f), _ => Roof.Tint(0.35f));
        var eaves = foot.Y + height;
        // The roof overhangs the wall by 0.1 on each side.
        var left = new Vector2(foot.X - half - 0.1f, eaves);
        var right = new Vector2(foot.X + half + 0.1f, eaves);
        var apex = new Vector2(foot.X, eaves + roof);
        MapDecorPainter.Body(c, new Vector2(foot.X, eaves + roof * 0.45f), new Vector2(half + 0.12f, roof * 0.55f), p => Triangle(p, left, apex, right), Roof, 0.03f);
        var mast = apex + new Vector2(0f, 0.22f);
        c.Fill((apex + mast) * 0.5f, new Vector2(0.03f, 0.12f), p => Sdf.Segment(p, apex, mast) - 0.015f, Pole.Shade(0.8f));
        var flagTip = mast + new Vector2(0.2f, -0.05f);
        c.Fill(mast + new Vector2(0.1f, -0.05f), new Vector2(0.12f, 0.07f), p => Triangle(p, mast, flagTip, mast - new Vector2(0f, 0.1f)), Rgba.Hex(0xFFCC2E));
    }

    /// <summary>Signed distance to a triangle (negative inside), whichever way its corners turn.</summary>
    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // The size of the result is the distance to the nearest edge; the cross products below
        // only settle the sign.
        var d = MathF.Min(MathF.Min(Sdf.Segment(p, a, b), Sdf.Segment(p, b, c)), Sdf.Segment(p, c, a));
        var s1 = Cross(b - a, p - a);
        var s2 = Cross(c - b, p - b);
        var s3 = Cross(a - c, p - c);
        // A point is inside when it lies on the same side of all three edges, and accepting either
        // sign makes the corner order irrelevant. For corners (0,0), (1,0), (0,1) and the point
        // (0.25,0.25) the products are 0.25, 0.5 and 0.25, so the result is -0.25.
        var inside = (s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0);
        return inside ? -d : d;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
