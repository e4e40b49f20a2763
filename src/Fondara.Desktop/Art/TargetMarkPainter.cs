using System.Numerics;

namespace Fondara.Desktop.Art;

/// <summary>Paints the marks of the target panel: a green badge with a tick for a counter done, a red one with a cross for a failed level.</summary>
public static class TargetMarkPainter
{
    public const string Check = "target_check";
    public const string Cross = "target_cross";

    private static readonly Rgba Green = Rgba.Hex(0x3DCB5A);
    private static readonly Rgba Red = Rgba.Hex(0xE8333F);

    public static IEnumerable<SpriteArt> Arts()
    {
        yield return new SpriteArt(Check, 64, 64, c => PaintBadge(c, Green, Tick));
        yield return new SpriteArt(Cross, 64, 64, c => PaintBadge(c, Red, Saltire));
    }

    /// <summary>A round badge, lighter at its top, with a dark rim and a white sign.</summary>
    private static void PaintBadge(SpriteCanvas c, Rgba fill, Func<Vector2, float> sign)
    {
        c.Paint(p => c.Cover(Sdf.Circle(p, 0.46f)), p =>
        {
            var rim = Math.Clamp((p.Length() - 0.38f) / 0.08f, 0f, 1f);
            var face = fill.Tint(Math.Clamp(0.25f - p.Y * 0.5f, 0f, 0.4f)).Shade(1f - 0.35f * rim);
            return Rgba.Lerp(face, Rgba.White, c.Cover(sign(p)));
        });
    }

    private static float Tick(Vector2 p) =>
        MathF.Min(Sdf.Segment(p, new Vector2(-0.2f, -0.01f), new Vector2(-0.06f, -0.15f)),
            Sdf.Segment(p, new Vector2(-0.06f, -0.15f), new Vector2(0.21f, 0.16f))) - 0.065f;

    private static float Saltire(Vector2 p) =>
        MathF.Min(Sdf.Segment(p, new Vector2(-0.16f, -0.16f), new Vector2(0.16f, 0.16f)),
            Sdf.Segment(p, new Vector2(-0.16f, 0.16f), new Vector2(0.16f, -0.16f))) - 0.06f;
}
