using Fondara.Game.Items;

namespace Fondara.Desktop.Art;

/// <summary>
/// Paints the special candies of each colour on the plain candy's colour and silhouette: striped both ways, the
/// wrapped package, the jelly marmalade with its eyes and the swirl lollipop spiral.
/// </summary>
public static class SpecialCandyPainter
{
    /// <summary>Atlas pixels across a special candy: about the size it is drawn at in a 1280×720 window.</summary>
    public const int Size = 112;

    /// <summary>How much larger than its candy a package is.</summary>
    private const float PackageGrowth = 1.1f;

    public static IEnumerable<SpriteArt> Arts()
    {
        for (var i = 0; i < CandySprites.Colors; i++)
        {
            var color = i;
            yield return new SpriteArt(CandySprites.StripedHorizontal[i], Size, Size, c => PaintStriped(c, color, vertical: false));
            yield return new SpriteArt(CandySprites.StripedVertical[i], Size, Size, c => PaintStriped(c, color, vertical: true));
            yield return new SpriteArt(CandySprites.Package[i], Size, Size, c => PackagePainter.Paint(c, color, PackageGrowth));
            yield return new SpriteArt(CandySprites.Marmalade[i], Size, Size, c => PaintMarmalade(c, color));
            yield return new SpriteArt(CandySprites.Spiral[i], Size, Size, c => PaintSpiral(c, color));
        }
    }

    /// <summary>Three white stripes along the line the candy clears, each edged darker so they read on yellow too.</summary>
    private static void PaintStriped(SpriteCanvas c, int color, bool vertical)
    {
        var shape = CandyPainter.Silhouette(color);
        var baseColor = CandyPainter.BaseColors[color];
        CandyPainter.PaintShell(c, shape, baseColor);
        var inner = CandyPainter.Inset(shape, CandyPainter.Outline);
        float Stripes(Vector2 p)
        {
            var across = vertical ? p.X : p.Y;
            var nearest = MathF.Round(across / StripeGap) * StripeGap;
            nearest = Math.Clamp(nearest, -StripeGap, StripeGap);
            return MathF.Abs(across - nearest) - StripeHalfWidth;
        }
        var edge = baseColor.Shade(0.55f);
        c.Paint(p => 0.7f * c.Cover(MathF.Max(inner(p), Stripes(p) - 0.016f)), _ => edge);
        c.Paint(p => c.Cover(MathF.Max(inner(p), Stripes(p))), p => Rgba.White.Shade(0.93f + 0.07f * Math.Clamp(p.Y + 0.5f, 0f, 1f)));
        CandyPainter.PaintHighlight(c, shape, 0.4f);
    }

    private const float StripeGap = 0.165f;
    private const float StripeHalfWidth = 0.036f;

    /// <summary>The candy as a glossy jelly creature: a see-through body, a glowing core, two big eyes and a smile.</summary>
    private static void PaintMarmalade(SpriteCanvas c, int color)
    {
        var shape = CandyPainter.Silhouette(color);
        var baseColor = CandyPainter.BaseColors[color];
        CandyPainter.PaintShell(c, shape, baseColor);
        var inner = CandyPainter.Inset(shape, CandyPainter.Outline);
        // A lighter, soft core makes the body look like jelly lit from within.
        c.Paint(p => c.Cover(inner(p)) * 0.45f * SpriteCanvas.SoftCover(-inner(p) - 0.09f, 0.08f), _ => baseColor.Tint(0.55f));
        var eyeY = EyeHeight(color);
        var dark = Rgba.Hex(0x2A1630);
        for (var side = -1; side <= 1; side += 2)
        {
            var centre = new Vector2(side * 0.105f, eyeY);
            c.Fill(p => Sdf.Ellipse(p - centre, new Vector2(0.082f, 0.095f)), dark);
            c.Fill(p => Sdf.Ellipse(p - centre, new Vector2(0.066f, 0.079f)), Rgba.White);
            var pupil = centre + new Vector2(0.014f, -0.018f);
            c.Fill(p => Sdf.Circle(p - pupil, 0.04f), dark);
            c.Fill(p => Sdf.Circle(p - pupil - new Vector2(-0.014f, 0.016f), 0.014f), Rgba.White);
        }
        var mouth = new Vector2(0f, eyeY - 0.05f);
        c.Fill(p => MathF.Max(MathF.Abs(Sdf.Circle(p - mouth, 0.075f)) - 0.014f, p.Y - (mouth.Y - 0.035f)), dark);
        // Rosy cheeks under the eyes.
        for (var side = -1; side <= 1; side += 2)
        {
            var cheek = new Vector2(side * 0.19f, eyeY - 0.1f);
            c.Paint(p => 0.35f * c.Cover(inner(p)) * SpriteCanvas.SoftCover(Sdf.Ellipse(p - cheek, new Vector2(0.045f, 0.028f)), 0.015f), _ => Rgba.Hex(0xFF7AA8));
        }
        CandyPainter.PaintHighlight(c, shape, 0.6f);
    }

    /// <summary>Where the eyes sit so that they fit inside each silhouette.</summary>
    private static float EyeHeight(int color) => color switch
    {
        0 => -0.02f,
        1 => -0.01f,
        _ => 0.05f,
    };

    /// <summary>A lollipop: the candy's silhouette, smaller, with a white swirl, on a short stick.</summary>
    private static void PaintSpiral(SpriteCanvas c, int color)
    {
        var baseColor = CandyPainter.BaseColors[color];
        var lift = new Vector2(0f, 0.07f);
        const float k = 0.78f;
        var silhouette = CandyPainter.Silhouette(color);
        float Head(Vector2 p) => silhouette((p - lift) / k) * k;

        var stick = Rgba.Hex(0xF3E9DC);
        c.Bleed = stick.Shade(0.6f);
        float Stick(Vector2 p) => Sdf.Segment(p, new Vector2(0f, -0.1f), new Vector2(0f, -0.44f)) - 0.035f;
        c.Fill(Stick, stick.Shade(0.6f));
        c.Paint(p => c.Cover(Stick(p) + 0.018f), p => Rgba.Lerp(stick, stick.Shade(0.8f), Math.Clamp(p.X / 0.02f * 0.5f + 0.5f, 0f, 1f)));

        CandyPainter.PaintShell(c, Head, baseColor);
        var inner = CandyPainter.Inset(Head, CandyPainter.Outline);
        var centre = lift;
        const float turns = 5.5f;
        float Swirl(Vector2 p)
        {
            var d = p - centre;
            var r = d.Length();
            var phase = MathF.Atan2(d.Y, d.X) / (2f * MathF.PI) + r * turns;
            // Distance to the arm, from the phase's distance to its nearest half turn.
            var f = phase - MathF.Floor(phase);
            return (MathF.Abs(f - 0.5f) - 0.2f) / turns;
        }
        c.Paint(p => 0.9f * c.Cover(MathF.Max(inner(p), Swirl(p))), _ => Rgba.White.Shade(0.96f));
        CandyPainter.PaintHighlight(c, Head, 0.35f);
    }
}
