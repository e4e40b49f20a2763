using Fondara.Game.Items;

namespace Fondara.Desktop.Art;

/// <summary>The multicolor: a dark chocolate sphere covered in sprinkles of all six candy colours, with a few sparkles.</summary>
public static class MulticolorPainter
{
    private const float Radius = 0.41f;
    private const int SprinkleCount = 30;
    private const float SprinkleHalfLength = 0.034f;
    private const float SprinkleRadius = 0.02f;

    private static readonly Rgba Chocolate = Rgba.Hex(0x6B3B1F);
    private static readonly Rgba ChocolateDark = Rgba.Hex(0x2E170A);

    /// <summary>Sprinkle centres (a sunflower spread, so they cover the sphere evenly) and their tilts.</summary>
    private static readonly (Vector2 at, Vector2 along)[] Sprinkles = Spread();

    public static SpriteArt Art() => new(CandySprites.Multicolor, SpecialCandyPainter.Size, SpecialCandyPainter.Size, Paint);

    private static void Paint(SpriteCanvas c)
    {
        float Ball(Vector2 p) => Sdf.Circle(p, Radius);
        c.Bleed = ChocolateDark;
        c.Paint(p => 0.3f * SpriteCanvas.SoftCover(Ball(p - new Vector2(0.012f, -0.03f)), 0.035f), _ => Rgba.Black);
        c.Fill(Ball, ChocolateDark);
        var inner = CandyPainter.Inset(Ball, CandyPainter.Outline);
        // Lit from the upper left, like every candy.
        var light = new Vector2(-0.14f, 0.16f);
        c.Paint(p => c.Cover(inner(p)), p =>
        {
            var t = Math.Clamp((p - light).Length() / 0.55f, 0f, 1f);
            return Rgba.Lerp(Chocolate.Tint(0.18f), ChocolateDark.Tint(0.05f), t * t);
        });

        c.Paint(p => inner(p) > c.Pixel ? 0f : 0.45f * c.Cover(MathF.Max(inner(p), Nearest(p - new Vector2(0.006f, -0.01f), out _))), _ => ChocolateDark);
        // The colour is asked for right after the coverage of the same pixel: the sprinkle found there is kept for it.
        var found = 0;
        c.Paint(p =>
        {
            var edge = inner(p);
            return edge > c.Pixel ? 0f : c.Cover(MathF.Max(edge, Nearest(p, out found)));
        }, p =>
        {
            var baseColor = CandyPainter.BaseColors[found % CandyPainter.Count].Tint(0.12f);
            // A round sprinkle: lighter on its upper side.
            var (at, along) = Sprinkles[found];
            var side = Vector2.Dot(p - at, new Vector2(-along.Y, along.X)) / SprinkleRadius;
            return Rgba.Lerp(baseColor.Shade(0.8f), baseColor.Tint(0.35f), Math.Clamp(0.5f + 0.5f * side * MathF.Sign(along.X + 1e-4f), 0f, 1f));
        });
        // Glossy chocolate: a rim of reflected light low on the right, a broad sheen and a crisp shine upper left.
        c.Paint(p => 0.5f * c.Cover(inner(p)) * SpriteCanvas.SoftCover(MathF.Abs(inner(p) + 0.03f) - 0.012f, 0.012f)
                     * Math.Clamp((p.X - p.Y) * 1.6f, 0f, 1f), _ => Chocolate.Tint(0.45f));
        CandyPainter.PaintHighlight(c, Ball, 0.3f);
        var shine = new Vector2(-0.16f, 0.19f);
        c.Paint(p => 0.8f * c.Cover(Sdf.Ellipse(Sdf.Rotate(p - shine, -40f), new Vector2(0.075f, 0.035f))), _ => Rgba.White);

        Sparkle(c, new Vector2(-0.23f, 0.25f), 0.12f);
        Sparkle(c, new Vector2(0.22f, -0.12f), 0.09f);
        Sparkle(c, new Vector2(0.05f, 0.3f), 0.065f);
    }

    private static void Sparkle(SpriteCanvas c, Vector2 at, float size)
    {
        c.Paint(p => 0.55f * SpriteCanvas.SoftCover(Sdf.Circle(p - at, size * 0.25f), size * 0.3f), _ => Rgba.White);
        c.Fill(p => Sdf.Sparkle(p - at, size, size * 0.2f), Rgba.White);
    }

    /// <summary>Distance to the nearest sprinkle and which one it is.</summary>
    private static float Nearest(Vector2 p, out int index)
    {
        var best = float.MaxValue;
        index = 0;
        for (var i = 0; i < Sprinkles.Length; i++)
        {
            var (at, along) = Sprinkles[i];
            var d = Sdf.Segment(p, at - along * SprinkleHalfLength, at + along * SprinkleHalfLength) - SprinkleRadius;
            if (d < best)
            {
                best = d;
                index = i;
            }
        }
        return best;
    }

    private static (Vector2, Vector2)[] Spread()
    {
        var list = new (Vector2, Vector2)[SprinkleCount];
        const float golden = 2.39996323f;
        for (var i = 0; i < SprinkleCount; i++)
        {
            var r = 0.335f * MathF.Sqrt((i + 0.5f) / SprinkleCount);
            var a = i * golden;
            var tilt = i * 1.7f + 0.6f * MathF.Sin(i * 12.9898f);
            list[i] = (new Vector2(r * MathF.Cos(a), r * MathF.Sin(a)), new Vector2(MathF.Cos(tilt), MathF.Sin(tilt)));
        }
        return list;
    }
}
