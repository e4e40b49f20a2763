namespace Fondara.Desktop.Art;

/// <summary>
/// Paints the six candies: each colour has its own silhouette, a vertical gradient from a lighter tint to the
/// base colour, a darker outline, a white highlight upper left and a faint drop shadow.
/// </summary>
public static class CandyPainter
{
    public const int Count = 6;

    /// <summary>Base colours in candy order (red, yellow, green, purple, blue, orange), the same the game's effects use.</summary>
    public static readonly Rgba[] BaseColors = BaseColorsOfTheGame();

    private static Rgba[] BaseColorsOfTheGame()
    {
        var colors = new Rgba[Count];
        for (var i = 0; i < Count; i++)
        {
            var c = Fondara.Game.Items.CandyColorsRgb.Of(i);
            colors[i] = new Rgba(c.r, c.g, c.b, c.a);
        }
        return colors;
    }

    /// <summary>Outline width in sprite units: about 2.5 px when a cell is ~60 px on screen.</summary>
    public const float Outline = 0.042f;

    private static readonly Vector2 ShadowOffset = new(0.012f, -0.03f);

    /// <summary>The silhouette of candy <paramref name="index"/> as a distance function.</summary>
    public static Func<Vector2, float> Silhouette(int index) => index switch
    {
        0 => p => Sdf.UnevenCapsule(p - new Vector2(0f, -0.095f), 0.33f, 0.06f, 0.44f) - 0.01f,
        1 => p => Sdf.Star5(p - new Vector2(0f, -0.025f), 0.4f, 0.56f) - 0.05f,
        2 => p => Sdf.RoundBox(p, new Vector2(0.355f), 0.11f),
        3 => p => Sdf.Hexagon(p, 0.345f) - 0.04f,
        4 => p => Sdf.Rhombus(p, new Vector2(0.335f, 0.415f)) - 0.035f,
        5 => p => Sdf.Ellipse(p, new Vector2(0.435f, 0.32f)),
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    public static SpriteArt Art(int index) => new($"candy_{index}", 128, 128, c => Paint(c, index));

    public static void Paint(SpriteCanvas canvas, int index) => PaintBody(canvas, Silhouette(index), BaseColors[index]);

    /// <summary>Shadow, outline, gradient body and highlight of any candy-like shape.</summary>
    public static void PaintBody(SpriteCanvas canvas, Func<Vector2, float> shape, Rgba baseColor)
    {
        PaintShell(canvas, shape, baseColor);
        PaintHighlight(canvas, shape);
    }

    /// <summary>Everything of <see cref="PaintBody"/> but the highlight, so a special can add its marks under the shine.</summary>
    public static void PaintShell(SpriteCanvas canvas, Func<Vector2, float> shape, Rgba baseColor)
    {
        var outline = baseColor.Shade(0.6f);
        var light = baseColor.Tint(0.5f);
        canvas.Bleed = outline;

        canvas.Paint(p => 0.28f * SpriteCanvas.SoftCover(shape(p - ShadowOffset), 0.035f), _ => Rgba.Black);
        canvas.Fill(shape, outline);

        var inner = Inset(shape, Outline);
        canvas.Paint(p => canvas.Cover(inner(p)), p =>
        {
            var t = Math.Clamp((0.42f - p.Y) / 0.8f, 0f, 1f);
            return Rgba.Lerp(light, baseColor, MathF.Sqrt(t));
        });
        // A soft darker rim at the bottom gives the body some volume.
        canvas.Paint(p => canvas.Cover(inner(p)) * 0.22f * Math.Clamp((-p.Y - 0.05f) / 0.35f, 0f, 1f)
                          * SpriteCanvas.SoftCover(-inner(p) - 0.06f, 0.05f) , _ => baseColor.Shade(0.7f));
    }

    /// <summary>The white shine upper left, kept inside the outline of <paramref name="shape"/>.</summary>
    public static void PaintHighlight(SpriteCanvas canvas, Func<Vector2, float> shape, float opacity = 0.45f)
    {
        var inner = Inset(shape, Outline);
        canvas.Paint(p => canvas.Cover(inner(p)) * opacity * Highlight(p), _ => Rgba.White);
    }

    /// <summary>The shape shrunk by <paramref name="by"/> sprite units on every side.</summary>
    public static Func<Vector2, float> Inset(Func<Vector2, float> shape, float by) => p => shape(p) + by;

    private static float Highlight(Vector2 p)
    {
        var q = Sdf.Rotate(p - new Vector2(-0.13f, 0.16f), -35f);
        return SpriteCanvas.SoftCover(Sdf.Ellipse(q, new Vector2(0.13f, 0.07f)), 0.012f);
    }
}
