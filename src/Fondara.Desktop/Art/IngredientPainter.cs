/*
 * Supplies the two ingredient sprites as drawing callbacks, each building its picture from
 * distance functions that are negative inside a shape. Adding a number to a distance shrinks the
 * shape, subtracting one grows it, the smaller of two joins them and the larger keeps their
 * overlap. Layers go on back to front, so the order of the calls decides what hides what: shadow,
 * dark silhouette, lit body inset by the candies' outline width, then details and shine. The
 * cherries share one ball routine, while the hazelnut is drawn in a single pass.
 */
using Fondara.Game.Items;

namespace Fondara.Desktop.Art;

/// <summary>The ingredients: objects that never look like candies, a pair of cherries and a hazelnut.</summary>
public static class IngredientPainter
{
    private static readonly Rgba CherryRed = Rgba.Hex(0xC8102E);
    private static readonly Rgba Stem = Rgba.Hex(0x5C7A2A);
    private static readonly Rgba Leaf = Rgba.Hex(0x4FAE3A);
    private static readonly Rgba Nut = Rgba.Hex(0xA5672F);
    private static readonly Rgba NutCap = Rgba.Hex(0xE6C79A);

    public static IEnumerable<SpriteArt> Arts()
    {
        // The index ties each picture to its sprite name, so these must follow the order of the
        // names in CandySprites.Ingredient.
        yield return new SpriteArt(CandySprites.Ingredient[0], SpecialCandyPainter.Size, SpecialCandyPainter.Size, PaintCherries);
        yield return new SpriteArt(CandySprites.Ingredient[1], SpecialCandyPainter.Size, SpecialCandyPainter.Size, PaintHazelnut);
    }

    /// <summary>Two glossy cherries on stems that meet at a leaf.</summary>
    private static void PaintCherries(SpriteCanvas c)
    {
        c.Bleed = CherryRed.Shade(0.5f);
        var top = new Vector2(0.04f, 0.4f);
        var left = new Vector2(-0.17f, -0.18f);
        var right = new Vector2(0.2f, -0.22f);
        // Each stem starts 0.16 above a cherry's centre, inside its radius of 0.2, so the ball
        // painted later hides the foot.
        float Stems(Vector2 p) => MathF.Min(Arc(p, left + new Vector2(0f, 0.16f), top, 0.1f), Arc(p, right + new Vector2(0f, 0.16f), top, -0.06f)) - 0.022f;
        c.Fill(Stems, Stem.Shade(0.6f));
        // Shrinking the 0.022 half-width by 0.012 leaves a light core with the dark stem showing
        // as its edge.
        c.Paint(p => c.Cover(Stems(p) + 0.012f), _ => Stem.Tint(0.15f));

        float LeafShape(Vector2 p)
        {
            var q = Sdf.Rotate(p - top - new Vector2(0.13f, 0.0f), 18f);
            return Sdf.Ellipse(q, new Vector2(0.14f, 0.055f));
        }
        c.Fill(LeafShape, Leaf.Shade(0.6f));
        c.Paint(p => c.Cover(LeafShape(p) + 0.02f), p => Rgba.Lerp(Leaf.Tint(0.3f), Leaf, Math.Clamp(0.5f - (p.Y - top.Y) * 8f, 0f, 1f)));
        // The vein is a thin band along the leaf's long axis, cut off 0.03 inside its edge. It
        // repeats the offset and angle of LeafShape, so change them together.
        c.Fill(p => MathF.Max(MathF.Abs(Sdf.Rotate(p - top - new Vector2(0.13f, 0f), 18f).Y) - 0.006f, LeafShape(p) + 0.03f), Leaf.Shade(0.7f));

        // The centres are about 0.37 apart and the radii add up to 0.4, so the right cherry, drawn
        // second, overlaps the left.
        Ball(c, left, 0.2f);
        Ball(c, right, 0.2f);
    }

    /// <summary>A bent stem from <paramref name="a"/> to <paramref name="b"/>, bowed sideways by <paramref name="bow"/>.</summary>
    private static float Arc(Vector2 p, Vector2 a, Vector2 b, float bow)
    {
        // Two straight pieces meet at the shifted midpoint. The result is the distance to a line
        // without width, so the caller subtracts the thickness.
        var mid = (a + b) * 0.5f + new Vector2(bow, 0f);
        return MathF.Min(Sdf.Segment(p, a, mid), Sdf.Segment(p, mid, b));
    }

    private static void Ball(SpriteCanvas c, Vector2 at, float r)
    {
        float Shape(Vector2 p) => Sdf.Circle(p - at, r);
        c.Paint(p => 0.3f * SpriteCanvas.SoftCover(Shape(p - new Vector2(0.012f, -0.03f)), 0.03f), _ => Rgba.Black);
        c.Fill(Shape, CherryRed.Shade(0.5f));
        var light = at + new Vector2(-0.07f, 0.07f);
        c.Paint(p => c.Cover(Shape(p) + CandyPainter.Outline), p =>
        {
            var t = Math.Clamp((p - light).Length() / (r * 1.6f), 0f, 1f);
            return Rgba.Lerp(CherryRed.Tint(0.35f), CherryRed.Shade(0.62f), t);
        });
        // A dimple where the stem goes in, and the shine.
        c.Paint(p => 0.5f * c.Cover(Sdf.Ellipse(p - at - new Vector2(0f, r * 0.72f), new Vector2(0.045f, 0.018f))), _ => CherryRed.Shade(0.45f));
        var q0 = at + new Vector2(-0.075f, 0.075f);
        c.Paint(p => 0.75f * SpriteCanvas.SoftCover(Sdf.Ellipse(Sdf.Rotate(p - q0, -40f), new Vector2(0.06f, 0.032f)), 0.01f), _ => Rgba.White);
        c.Paint(p => 0.6f * c.Cover(Sdf.Circle(p - at - new Vector2(0.09f, -0.06f), 0.016f)), _ => Rgba.White);
    }

    /// <summary>A hazelnut: a brown shell with fine grain, a pointed tip and a pale rough base.</summary>
    private static void PaintHazelnut(SpriteCanvas c)
    {
        c.Bleed = Nut.Shade(0.5f);
        // An egg, pointed at the top.
        static float Shell(Vector2 p) => Sdf.UnevenCapsule(p - new Vector2(0f, -0.1f), 0.32f, 0.035f, 0.44f) - 0.03f;
        c.Paint(p => 0.3f * SpriteCanvas.SoftCover(Shell(p - new Vector2(0.012f, -0.03f)), 0.035f), _ => Rgba.Black);
        c.Fill(Shell, Nut.Shade(0.5f));
        var light = new Vector2(-0.12f, 0.08f);
        c.Paint(p => c.Cover(Shell(p) + CandyPainter.Outline), p =>
        {
            var t = Math.Clamp((p - light).Length() / 0.55f, 0f, 1f);
            // Stripes about 0.09 apart (2π / 70), made wavy by the inner sine, vary the brightness
            // by at most 6%.
            var grain = 0.06f * MathF.Sin(p.X * 70f + MathF.Sin(p.Y * 9f) * 3f);
            return Rgba.Lerp(Nut.Tint(0.28f), Nut.Shade(0.6f), t).Shade(1f + grain);
        });
        // The pale base cap, speckled, with a darker rim where it meets the shell.
        float Cap(Vector2 p) => MathF.Max(Shell(p) + CandyPainter.Outline, (p.Y + 0.14f) - 0.05f * MathF.Cos(p.X * 6f));
        // Painted 0.012 larger than the cap, so a dark rim remains once the cap covers it. The
        // cap's upper edge arches from y = -0.14 at x = ±0.26 to -0.09 in the middle.
        c.Paint(p => c.Cover(Cap(p) - 0.012f), _ => Nut.Shade(0.45f));
        c.Paint(p => c.Cover(Cap(p)), p =>
        {
            var speck = MathF.Sin(p.X * 91f) * MathF.Sin(p.Y * 83f) > 0.6f ? 0.85f : 1f;
            return NutCap.Shade(speck * (0.92f + 0.3f * Math.Clamp(p.Y + 0.3f, 0f, 0.3f)));
        });
        c.Paint(p => 0.55f * SpriteCanvas.SoftCover(Sdf.Ellipse(Sdf.Rotate(p - new Vector2(-0.12f, 0.12f), -60f), new Vector2(0.11f, 0.04f)), 0.015f), _ => Rgba.White);
    }
}
