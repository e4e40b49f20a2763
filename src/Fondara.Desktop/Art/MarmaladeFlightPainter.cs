using Fondara.Game.Effects;

namespace Fondara.Desktop.Art;

/// <summary>
/// Where a marmalade's flight lands: a splash of jelly, white so the game tints it with the marmalade's colour, a
/// round blob with a wobbly rim, a few drops thrown out and a glossy light on it.
/// </summary>
public static class MarmaladeFlightPainter
{
    public const int Size = 128;

    public static IEnumerable<SpriteArt> Arts()
    {
        yield return new SpriteArt(EffectSprites.MarmaladeSplat, Size, Size, PaintSplat);
    }

    private static void PaintSplat(SpriteCanvas c)
    {
        static float Blob(Vector2 p)
        {
            var a = MathF.Atan2(p.Y, p.X);
            var d = p.Length() - (0.27f + 0.035f * MathF.Sin(a * 5f + 0.7f) + 0.02f * MathF.Sin(a * 9f));
            for (var i = 0; i < 6; i++)
            {
                var angle = i * 1.047f + 0.4f * MathF.Sin(i * 2.9f);
                var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (0.39f + 0.05f * MathF.Sin(i * 4.1f));
                d = MathF.Min(d, Sdf.Circle(p - at, 0.045f + 0.015f * MathF.Cos(i * 1.7f)));
            }
            return d;
        }
        // A soft see-through body, fuller at its rim like jelly spread out, and a bright gloss upper left.
        c.Paint(p => c.Cover(Blob(p)) * (0.55f + 0.45f * Math.Clamp(p.Length() / 0.27f, 0f, 1f)), _ => Rgba.White.Shade(0.92f));
        c.Paint(p => 0.8f * SpriteCanvas.SoftCover(Sdf.Ellipse(p - new Vector2(-0.09f, -0.1f), new Vector2(0.08f, 0.045f)), 0.02f), _ => Rgba.White);
    }
}
