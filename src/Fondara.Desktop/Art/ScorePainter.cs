namespace Fondara.Desktop.Art;

/// <summary>Paints the score's sprites: the beads of the star gauge and the shaded star of a star won.</summary>
public static class ScorePainter
{
    public static IEnumerable<SpriteArt> Arts()
    {
        yield return new SpriteArt("bead", 32, 32, PaintBead);
        yield return new SpriteArt("star_won", 128, 128, PaintStar);
    }

    /// <summary>A round bead, lighter towards its top left.</summary>
    private static void PaintBead(SpriteCanvas c) => c.Paint(
        p => c.Cover(Sdf.Circle(p, 0.46f)),
        p => Rgba.White.Shade(0.82f).Tint(Math.Clamp(0.6f - (p - new Vector2(-0.15f, -0.15f)).Length() * 1.6f, 0f, 1f)));

    /// <summary>A star with a deeper rim and a soft light across its upper half.</summary>
    private static void PaintStar(SpriteCanvas c)
    {
        static float Shape(Vector2 p) => Sdf.Star5(p - new Vector2(0f, -0.03f), 0.42f, 0.5f) - 0.04f;
        c.Paint(p => c.Cover(Shape(p)), p =>
        {
            var rim = Math.Clamp(-Shape(p) / 0.06f, 0f, 1f);
            var light = Math.Clamp(0.35f - p.Y * 0.9f, 0f, 0.6f);
            return Rgba.White.Shade(0.62f + 0.38f * rim).Tint(light * rim);
        });
    }
}
