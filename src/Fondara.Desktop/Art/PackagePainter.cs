namespace Fondara.Desktop.Art;

/// <summary>A package: the candy a little larger, wrapped in a cream ribbon crossing at its middle and tied in a bow.</summary>
public static class PackagePainter
{
    private const float RibbonHalf = 0.058f;
    private static readonly Rgba Ribbon = Rgba.Hex(0xFFF5E4);

    public static void Paint(SpriteCanvas c, int color, float growth)
    {
        var silhouette = CandyPainter.Silhouette(color);
        float Shape(Vector2 p) => silhouette(p / growth) * growth;
        var baseColor = CandyPainter.BaseColors[color];
        CandyPainter.PaintShell(c, Shape, baseColor);

        var inner = CandyPainter.Inset(Shape, CandyPainter.Outline);
        var knot = new Vector2(0f, KnotHeight(color));
        float Band(Vector2 p) => MathF.Min(MathF.Abs(p.X) - RibbonHalf, MathF.Abs(p.Y - knot.Y) - RibbonHalf);
        var edge = baseColor.Shade(0.5f);
        c.Paint(p => 0.8f * c.Cover(MathF.Max(inner(p), Band(p) - 0.014f)), _ => edge);
        c.Paint(p => c.Cover(MathF.Max(inner(p), Band(p))), p => RibbonShade(p, knot));
        CandyPainter.PaintHighlight(c, Shape, 0.35f);
        PaintBow(c, knot, edge);
    }

    /// <summary>Where the ribbons cross: the middle of each silhouette's body.</summary>
    private static float KnotHeight(int color) => color switch
    {
        0 => -0.05f,
        1 => -0.02f,
        _ => 0f,
    };

    /// <summary>Cream, a little darker away from the light and along the ribbon's middle fold.</summary>
    private static Rgba RibbonShade(Vector2 p, Vector2 knot)
    {
        var fold = MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y - knot.Y)) / RibbonHalf;
        var k = 0.86f + 0.1f * Math.Clamp(p.Y + 0.4f, 0f, 1f) + 0.04f * fold;
        return Ribbon.Shade(MathF.Min(k, 1f));
    }

    /// <summary>Two loops tilted up and out, two short tails and a round knot, each outlined.</summary>
    private static void PaintBow(SpriteCanvas c, Vector2 knot, Rgba edge)
    {
        float Loop(Vector2 p, int side)
        {
            var q = Sdf.Rotate(p - knot - new Vector2(side * 0.12f, 0.045f), -side * 28f);
            return Sdf.Ellipse(q, new Vector2(0.115f, 0.072f));
        }
        float Hole(Vector2 p, int side)
        {
            var q = Sdf.Rotate(p - knot - new Vector2(side * 0.13f, 0.05f), -side * 28f);
            return Sdf.Ellipse(q, new Vector2(0.06f, 0.028f));
        }
        float Tail(Vector2 p, int side) => Sdf.Segment(p, knot, knot + new Vector2(side * 0.1f, -0.13f)) - 0.034f;
        float Bow(Vector2 p) => MathF.Min(MathF.Min(Loop(p, -1), Loop(p, 1)), MathF.Min(Tail(p, -1), Tail(p, 1)));

        c.Paint(p => 0.3f * SpriteCanvas.SoftCover(Bow(p - new Vector2(0.008f, -0.022f)), 0.02f), _ => Rgba.Black);
        c.Fill(Bow, edge);
        c.Paint(p => c.Cover(Bow(p) + 0.016f), p => RibbonShade(p, knot).Shade(1f - 0.12f * Math.Clamp(-p.Y + knot.Y, 0f, 1f)));
        c.Fill(p => MathF.Min(Hole(p, -1), Hole(p, 1)), edge.Tint(0.25f));
        c.Fill(p => Sdf.Circle(p - knot, 0.055f), edge);
        c.Fill(p => Sdf.Circle(p - knot, 0.039f), Ribbon);
        c.Paint(p => 0.7f * c.Cover(Sdf.Circle(p - knot - new Vector2(-0.012f, 0.014f), 0.014f)), _ => Rgba.White);
    }
}
