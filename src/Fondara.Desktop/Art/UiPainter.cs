namespace Fondara.Desktop.Art;

/// <summary>Paints interface sprites: the plain white square, panels, buttons, stars and the rounded rectangle behind plain images.</summary>
public static class UiPainter
{
    /// <summary>Name of the rounded rectangle used for images without a sprite.</summary>
    public const string Rounded = "rounded";

    /// <summary>Corner radius of <see cref="Rounded"/> in atlas pixels.</summary>
    public const int RoundedRadius = 32;

    public static IEnumerable<SpriteArt> Arts()
    {
        yield return new SpriteArt("white", 16, 16, c => c.Paint(_ => 1f, _ => Rgba.White));
        yield return new SpriteArt("panel", 128, 128, c => c.Fill(p => Sdf.RoundBox(p, new Vector2(0.5f - c.Pixel), 0.25f), Rgba.White), SliceBorder: 40);
        yield return new SpriteArt("button", 128, 128, PaintButton, SliceBorder: 44);
        yield return new SpriteArt("star", 128, 128, c => c.Fill(StarShape, Rgba.White));
        yield return new SpriteArt("star_empty", 128, 128, c => c.Fill(p => MathF.Abs(StarShape(p) + 0.025f) - 0.025f, Rgba.White));
        yield return new SpriteArt(Rounded, 96, 96, c => c.Fill(p => Sdf.RoundBox(p, new Vector2(0.5f - c.Pixel), RoundedRadius / 96f), Rgba.White), SliceBorder: RoundedRadius + 2);
    }

    private static float StarShape(Vector2 p) => Sdf.Star5(p - new Vector2(0f, -0.03f), 0.42f, 0.5f) - 0.04f;

    private static void PaintButton(SpriteCanvas c)
    {
        const float r = 0.3f;
        Func<Vector2, float> face = p => Sdf.RoundBox(p, new Vector2(0.5f - c.Pixel), r);
        c.Fill(face, Rgba.White.Shade(0.72f));
        // The face sits above a darker bottom edge.
        c.Fill(p => Sdf.RoundBox(p - new Vector2(0f, 0.045f), new Vector2(0.5f - c.Pixel, 0.455f - c.Pixel), r), Rgba.White);
    }
}
