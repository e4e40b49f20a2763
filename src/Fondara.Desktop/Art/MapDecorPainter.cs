/*
 * Draws one piece of roadside scenery onto a MapCanvas from distance functions that are negative
 * inside a shape. Paint lays the ground shadow, then picks a painter by kind, which places its
 * parts relative to the foot, scales them by the size and hands them to Body or straight to the
 * canvas. Parts blend over what is already there, so calls run from back to front. The canvas
 * evaluates a shape only within the box passed with it, so a part that grows needs a larger box as
 * well.
 */
namespace Fondara.Desktop.Art;

/// <summary>
/// Paints the things that stand beside the map's road, each at a point on the ground with a size (about its
/// height in world units): a soft shadow, a darker outline, a body lighter at the top, a shine.
/// </summary>
public static class MapDecorPainter
{
    private static readonly Rgba Stick = Rgba.Hex(0xFFF3E4);
    private static readonly Rgba Leaf = Rgba.Hex(0x4CC46B);
    private static readonly Rgba Cream = Rgba.Hex(0xFFF8EE);
    private static readonly Rgba Chocolate = Rgba.Hex(0x8A5434);

    /// <summary>
    /// CandyCane and Pine use neither colour, Cupcake and IceCream use both, and the other painters
    /// take only the accent. A kind without a case leaves just the shadow.
    /// </summary>
    public static void Paint(MapCanvas c, MapDecor kind, Vector2 foot, float size, Rgba accent, Rgba other)
    {
        // The box passed here leaves out the blur, because Shadow widens it by that amount itself.
        c.Shadow(foot, new Vector2(size * 0.5f, size * 0.2f), p => Sdf.Ellipse(p - foot, new Vector2(size * 0.36f, size * 0.11f)), 0.06f, 0.18f);
        switch (kind)
        {
            case MapDecor.LollipopTree: LollipopTree(c, foot, size, accent); break;
            case MapDecor.Bush: Bush(c, foot, size, accent); break;
            case MapDecor.Flower: Flower(c, foot, size, accent); break;
            case MapDecor.Mushroom: Mushroom(c, foot, size, accent); break;
            case MapDecor.Gumdrop: Gumdrop(c, foot, size, accent); break;
            case MapDecor.CandyCane: CandyCane(c, foot, size); break;
            case MapDecor.Cupcake: Cupcake(c, foot, size, accent, other); break;
            case MapDecor.Pine: Pine(c, foot, size); break;
            case MapDecor.IceCream: IceCream(c, foot, size, accent, other); break;
            case MapDecor.Cloud: Cloud(c, foot, size, accent); break;
        }
    }

    /// <summary>A shape with a darker outline and a body shaded from light (top) to its colour.</summary>
    public static void Body(MapCanvas c, Vector2 centre, Vector2 half, Func<Vector2, float> shape, Rgba color, float outline = 0.03f, bool shine = true)
    {
        // The whole shape is filled dark, then the body is laid over it pulled in by the outline,
        // which leaves a rim. With an outline of 0.03, a point 0.01 inside the edge gets the
        // distance +0.02 from the body and stays dark at 52 pixels per unit. The outline is in
        // world units and does not scale with the thing.
        c.Fill(centre, half, shape, color.Shade(0.7f));
        var light = color.Tint(0.45f);
        var (top, bottom) = (centre.Y + half.Y, centre.Y - half.Y);
        // The shading runs over the box, not the shape, so changing the half height also shifts
        // the colours; a half height of zero would divide by zero.
        c.Paint(centre, half, p => c.Cover(shape(p) + outline), p => Rgba.Lerp(light, color, Math.Clamp((top - p.Y) / (top - bottom), 0f, 1f)));
        if (!shine) return;
        var glint = centre + new Vector2(-half.X * 0.35f, half.Y * 0.4f);
        var r = new Vector2(half.X * 0.28f, half.Y * 0.16f);
        // Taking the larger of the two distances keeps only the part of the glint that lies on the
        // body, so the shine does not spill over the outline.
        c.Paint(glint, r, p => 0.5f * c.Cover(MathF.Max(Sdf.Ellipse(Sdf.Rotate(p - glint, -30f), r), shape(p) + outline)), _ => Rgba.White);
    }

    private static void LollipopTree(MapCanvas c, Vector2 foot, float s, Rgba color)
    {
        // The sweet's centre at 0.68 plus its radius of 0.32 makes the tree exactly one size tall.
        // It is drawn after the stick and covers the stick's end.
        var top = foot + new Vector2(0f, s * 0.68f);
        var stick = (Func<Vector2, float>)(p => Sdf.Segment(p, foot, top) - s * 0.05f);
        Body(c, foot + new Vector2(0f, s * 0.34f), new Vector2(s * 0.08f, s * 0.36f), stick, Stick, 0.02f, false);
        var r = s * 0.32f;
        Body(c, top, new Vector2(r), p => Sdf.Circle(p - top, r), color);
        // A white swirl wound into the sweet.
        c.Paint(top, new Vector2(r), p =>
        {
            // The angle, as a fraction of a turn, plus the radius in steps of 0.45r gives a
            // spiral; points within 0.18 of a whole number are white. To the right of the centre,
            // 0.45r out gives 1 and is white, while 0.225r gives 0.5 and is not. Atan2 jumps by
            // one whole turn at the left, which the rounding cancels, so no seam shows.
            var d = p - top;
            var turn = MathF.Atan2(d.Y, d.X) / (2f * MathF.PI) + d.Length() / (r * 0.45f);
            var band = MathF.Abs(turn - MathF.Round(turn)) - 0.18f;
            return 0.8f * c.Cover(MathF.Max(band * r * 0.5f, Sdf.Circle(d, r * 0.86f)));
        }, _ => Rgba.White);
    }

    private static void Bush(MapCanvas c, Vector2 foot, float s, Rgba berries)
    {
        var parts = new[] { (new Vector2(-0.22f, 0.2f), 0.22f), (new Vector2(0.2f, 0.2f), 0.24f), (new Vector2(0f, 0.34f), 0.26f) };
        Func<Vector2, float> shape = p =>
        {
            // The smallest distance joins the circles into one shape, so the outline follows the
            // common silhouette instead of ringing each circle.
            var d = float.MaxValue;
            foreach (var (at, r) in parts) d = MathF.Min(d, Sdf.Circle(p - foot - at * s, r * s));
            return d;
        };
        Body(c, foot + new Vector2(0f, s * 0.3f), new Vector2(s * 0.5f, s * 0.32f), shape, Leaf);
        foreach (var at in new[] { new Vector2(-0.2f, 0.28f), new Vector2(0.14f, 0.42f), new Vector2(0.26f, 0.16f), new Vector2(-0.04f, 0.14f) })
        {
            var b = foot + at * s;
            Body(c, b, new Vector2(s * 0.07f), p => Sdf.Circle(p - b, s * 0.065f), berries, 0.015f);
        }
    }

    private static void Flower(MapCanvas c, Vector2 foot, float s, Rgba petals)
    {
        var head = foot + new Vector2(0f, s * 0.42f);
        c.Fill(foot + new Vector2(0f, s * 0.2f), new Vector2(s * 0.05f, s * 0.25f), p => Sdf.Segment(p, foot, head) - s * 0.03f, Leaf.Shade(0.85f));
        for (var i = 0; i < 5; i++)
        {
            // Petals sit 72 degrees apart, the first to the right. Neighbouring centres are about
            // 0.165s apart and the radius is 0.11s, so they overlap, and the head drawn last
            // covers the middle.
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / 5f);
            var at = head + new Vector2(cos, sin) * s * 0.14f;
            Body(c, at, new Vector2(s * 0.12f), p => Sdf.Circle(p - at, s * 0.11f), petals, 0.015f, false);
        }
        Body(c, head, new Vector2(s * 0.08f), p => Sdf.Circle(p - head, s * 0.075f), Rgba.Hex(0xFFD84A), 0.015f);
    }

    private static void Mushroom(MapCanvas c, Vector2 foot, float s, Rgba cap)
    {
        var stemTop = foot + new Vector2(0f, s * 0.36f);
        Body(c, foot + new Vector2(0f, s * 0.18f), new Vector2(s * 0.14f, s * 0.2f), p => Sdf.RoundBox(p - foot - new Vector2(0f, s * 0.18f), new Vector2(s * 0.1f, s * 0.18f), s * 0.06f), Cream, 0.02f, false);
        var centre = stemTop + new Vector2(0f, s * 0.04f);
        // The second term cuts the ellipse flat 0.02s below its centre, leaving a cap instead of a
        // full oval.
        Func<Vector2, float> dome = p => MathF.Max(Sdf.Ellipse(p - centre, new Vector2(s * 0.36f, s * 0.3f)), centre.Y - p.Y - s * 0.02f);
        Body(c, centre + new Vector2(0f, s * 0.14f), new Vector2(s * 0.38f, s * 0.18f), dome, cap);
        foreach (var at in new[] { new Vector2(-0.16f, 0.12f), new Vector2(0.12f, 0.2f), new Vector2(0.22f, 0.06f), new Vector2(-0.02f, 0.26f) })
        {
            // Nothing clips the spots to the cap, so these offsets alone decide where they lie on
            // it.
            var d = centre + at * s;
            c.Fill(d, new Vector2(s * 0.06f), p => Sdf.Circle(p - d, s * 0.045f), Rgba.White);
        }
    }

    private static void Gumdrop(MapCanvas c, Vector2 foot, float s, Rgba color)
    {
        var centre = foot + new Vector2(0f, s * 0.02f);
        Func<Vector2, float> dome = p => MathF.Max(Sdf.Ellipse(p - centre, new Vector2(s * 0.34f, s * 0.5f)), centre.Y - p.Y);
        Body(c, centre + new Vector2(0f, s * 0.25f), new Vector2(s * 0.36f, s * 0.27f), dome, color);
        for (var i = 0; i < 7; i++)
        {
            // A fixed formula scatters the grains without a random generator: the sine keeps them
            // within 0.2s of the middle and the remainder keeps their height between 0.08s and
            // 0.38s. For i = 3, 1.11 leaves 0.11, a height of about 0.113s.
            var at = centre + new Vector2(MathF.Sin(i * 2.4f) * 0.2f, 0.08f + (i * 0.37f % 1f) * 0.3f) * s;
            c.Fill(at, new Vector2(s * 0.03f), p => Sdf.Circle(p - at, s * 0.018f), Rgba.White.WithAlpha(0.85f));
        }
    }

    private static void CandyCane(MapCanvas c, Vector2 foot, float s)
    {
        var top = foot + new Vector2(0f, s * 0.72f);
        var hook = top + new Vector2(s * 0.16f, 0f);
        var w = s * 0.07f;
        Func<Vector2, float> cane = p =>
        {
            var straight = Sdf.Segment(p, foot, top);
            // Only the upper half of the ring counts. Its radius equals the hook's sideways
            // offset, so its left end meets the top of the stick; subtracting w then gives both
            // the same thickness.
            var arc = p.Y >= hook.Y ? MathF.Abs((p - hook).Length() - s * 0.16f) : float.MaxValue;
            return MathF.Min(straight, arc) - w;
        };
        var half = new Vector2(s * 0.4f, s * 0.5f);
        var centre = foot + new Vector2(s * 0.12f, s * 0.42f);
        Body(c, centre, half, cane, Rgba.White, 0.02f, false);
        // Diagonal stripes repeat with every 0.22s of x + y, counted from the world's origin, so
        // canes at different spots start at different points of the pattern. The remainder keeps
        // the sign of its input, and without Abs all negative values would pass the test and turn
        // red.
        c.Paint(centre, half, p => c.Cover(cane(p) + 0.02f) * (MathF.Abs(((p.X + p.Y) / (s * 0.22f)) % 1f) < 0.5f ? 1f : 0f), _ => Rgba.Hex(0xE8333F));
    }

    private static void Cupcake(MapCanvas c, Vector2 foot, float s, Rgba frosting, Rgba cherry)
    {
        var cup = foot + new Vector2(0f, s * 0.18f);
        Func<Vector2, float> wrapper = p =>
        {
            var q = p - cup;
            // The wrapper widens upwards, from a half width of 0.16s at its foot to 0.28s at its
            // rim.
            var halfWidth = s * (0.22f + 0.06f * (q.Y / (s * 0.18f)));
            return MathF.Max(MathF.Abs(q.X) - halfWidth, MathF.Abs(q.Y) - s * 0.18f);
        };
        Body(c, cup, new Vector2(s * 0.3f, s * 0.2f), wrapper, Rgba.Hex(0x6FC9F2), 0.02f, false);
        var cream = cup + new Vector2(0f, s * 0.3f);
        Func<Vector2, float> top = p => MathF.Min(Sdf.Ellipse(p - cream, new Vector2(s * 0.32f, s * 0.16f)), Sdf.Circle(p - cream - new Vector2(0f, s * 0.12f), s * 0.17f));
        Body(c, cream + new Vector2(0f, s * 0.06f), new Vector2(s * 0.34f, s * 0.26f), top, frosting);
        var berry = cream + new Vector2(0f, s * 0.32f);
        Body(c, berry, new Vector2(s * 0.09f), p => Sdf.Circle(p - berry, s * 0.08f), cherry, 0.015f);
    }

    private static void Pine(MapCanvas c, Vector2 foot, float s)
    {
        var trunk = foot + new Vector2(0f, s * 0.08f);
        c.Fill(trunk, new Vector2(s * 0.06f, s * 0.1f), p => Sdf.RoundBox(p - trunk, new Vector2(s * 0.05f, s * 0.09f), s * 0.02f), Chocolate);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers go from the bottom up, with bases at 0.14s, 0.36s and 0.58s. Each is 0.36s
            // tall, so the next one overlaps its tip by 0.14s.
            var baseY = foot.Y + s * (0.14f + tier * 0.22f);
            var width = s * (0.36f - tier * 0.09f);
            var apex = new Vector2(foot.X, baseY + s * 0.36f);
            // The slanted sides are measured vertically, which overstates the true distance; 0.7
            // roughly corrects that for the lowest tier's 45 degree sides. Halfway up, a point at
            // half the width lies exactly on the slope, and the final 0.02s pushes the edge
            // slightly outwards.
            Func<Vector2, float> triangle = p => MathF.Max(baseY - p.Y, MathF.Abs(p.X - foot.X) / width * (apex.Y - baseY) - (apex.Y - p.Y)) * 0.7f - s * 0.02f;
            var centre = new Vector2(foot.X, (baseY + apex.Y) * 0.5f);
            Body(c, centre, new Vector2(width + s * 0.04f, s * 0.2f), triangle, Rgba.Hex(0x4FB89A), 0.02f, false);
            // Frosting on each tier's top.
            c.Paint(centre, new Vector2(width, s * 0.2f), p => c.Cover(triangle(p) + 0.02f) * (p.Y > apex.Y - s * 0.13f ? 1f : 0f), _ => Rgba.White);
        }
    }

    private static void IceCream(MapCanvas c, Vector2 foot, float s, Rgba scoop, Rgba second)
    {
        var coneTop = foot.Y + s * 0.45f;
        // The half width grows from zero at the foot to 0.17s at the top, so the cone stands on
        // its point. The scoops follow from low to high, each covering the top of what is beneath
        // it.
        Func<Vector2, float> cone = p => MathF.Max(p.Y - coneTop, MathF.Abs(p.X - foot.X) - (p.Y - foot.Y) / (coneTop - foot.Y) * s * 0.17f) * 0.9f;
        var coneCentre = new Vector2(foot.X, (foot.Y + coneTop) * 0.5f);
        Body(c, coneCentre, new Vector2(s * 0.2f, s * 0.24f), cone, Rgba.Hex(0xE9A85C), 0.02f, false);
        var low = new Vector2(foot.X, coneTop + s * 0.1f);
        Body(c, low, new Vector2(s * 0.26f), p => Sdf.Circle(p - low, s * 0.24f), second);
        var high = low + new Vector2(0f, s * 0.28f);
        Body(c, high, new Vector2(s * 0.23f), p => Sdf.Circle(p - high, s * 0.21f), scoop);
    }

    private static void Cloud(MapCanvas c, Vector2 foot, float s, Rgba tint)
    {
        var puffs = new[] { (new Vector2(-0.26f, 0.16f), 0.17f), (new Vector2(0.24f, 0.16f), 0.18f), (new Vector2(0f, 0.26f), 0.24f), (new Vector2(-0.06f, 0.1f), 0.2f) };
        Func<Vector2, float> shape = p =>
        {
            var d = float.MaxValue;
            foreach (var (at, r) in puffs) d = MathF.Min(d, Sdf.Circle(p - foot - at * s, r * s));
            return d;
        };
        // Only 18 percent of the accent is mixed in, so the cloud stays close to white in any
        // theme.
        Body(c, foot + new Vector2(0f, s * 0.25f), new Vector2(s * 0.46f, s * 0.27f), shape, Rgba.Lerp(Rgba.White, tint, 0.18f), 0.02f);
    }
}
