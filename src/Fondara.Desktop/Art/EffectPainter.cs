namespace Fondara.Desktop.Art;

/// <summary>Paints the effect sprites: soft dots, sparkles, circles and the large glow used for background lights.</summary>
public static class EffectPainter
{
    public static IEnumerable<SpriteArt> Arts()
    {
        yield return new SpriteArt("particle", 64, 64, c => c.Paint(p => Falloff(p.Length() / 0.48f), _ => Rgba.White));
        yield return new SpriteArt("spark", 64, 64, PaintSpark);
        yield return new SpriteArt("circle", 128, 128, c => c.Fill(p => Sdf.Circle(p, 0.5f - c.Pixel), Rgba.White));
        yield return new SpriteArt("glow", 128, 128, c => c.Paint(p => Falloff(p.Length() / 0.5f), _ => Rgba.White));
    }

    /// <summary>1 at the centre, 0 at the rim, smooth in between.</summary>
    public static float Falloff(float t)
    {
        if (t >= 1f) return 0f;
        var k = 1f - t * t;
        return k * k;
    }

    private static void PaintSpark(SpriteCanvas c)
    {
        c.Paint(p => 0.5f * Falloff(p.Length() / 0.3f), _ => Rgba.White);
        c.Fill(p => Sdf.Sparkle(p, 0.47f, 0.09f), Rgba.White);
    }
}
