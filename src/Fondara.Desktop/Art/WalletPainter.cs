/*
 * Draws the wallet's sprites by layering flat shapes on a SpriteCanvas, each fill covering the
 * ones before it, so call order sets what shows. Arts pairs each name with a paint callback, and
 * one distance function, Heart, shapes both the full and the empty heart.
 */
using Fondara.Game.Meta;

namespace Fondara.Desktop.Art;

/// <summary>The wallet's pictures: a glossy red heart, its empty outline, and a gold coin with a rim and a star.</summary>
public static class WalletPainter
{
    public const int Size = 96;

    private static readonly Rgba Red = Rgba.Hex(0xF0445F);
    private static readonly Rgba Gold = Rgba.Hex(0xFFC928);

    public static IEnumerable<SpriteArt> Arts()
    {
        yield return new SpriteArt(WalletSprites.Heart, Size, Size, PaintHeart);
        // Covers distances from -0.07 to 0, so the line lies wholly inside the full heart's edge
        // and both sprites share a silhouette.
        yield return new SpriteArt(WalletSprites.HeartEmpty, Size, Size, c => c.Fill(p => MathF.Abs(Heart(p) + 0.035f) - 0.035f, Rgba.White.Shade(0.75f)));
        yield return new SpriteArt(WalletSprites.Coin, Size, Size, PaintCoin);
    }

    /// <summary>Two round lobes over a square turned on its corner, the point downwards.</summary>
    private static float Heart(Vector2 p)
    {
        var lobes = MathF.Min(Sdf.Circle(p - new Vector2(-0.17f, 0.1f), 0.24f), Sdf.Circle(p - new Vector2(0.17f, 0.1f), 0.24f));
        // The turned square's lowest point lands near y = -0.39.
        var point = Sdf.RoundBox(Sdf.Rotate(p - new Vector2(0f, -0.06f), 45f), new Vector2(0.24f), 0.03f);
        return MathF.Min(lobes, point);
    }

    private static void PaintHeart(SpriteCanvas c)
    {
        c.Fill(Heart, Red.Shade(0.72f));
        // Scaling p up shrinks the shape by 1.08, leaving the darker fill as a rim.
        c.Fill(p => Heart(p * 1.08f - new Vector2(0f, -0.012f)), Red);
        c.Paint(p => 0.45f * c.Cover(Sdf.Ellipse(p - new Vector2(-0.16f, 0.17f), new Vector2(0.09f, 0.06f))), _ => Rgba.White);
    }

    private static void PaintCoin(SpriteCanvas c)
    {
        c.Fill(p => Sdf.Circle(p, 0.46f), Gold.Shade(0.68f));
        // Raised 0.02, so the dark rim is 0.06 thick below but 0.02 above.
        c.Fill(p => Sdf.Circle(p - new Vector2(0f, 0.02f), 0.42f), Gold);
        c.Fill(p => MathF.Abs(Sdf.Circle(p - new Vector2(0f, 0.02f), 0.32f)) - 0.02f, Gold.Shade(0.82f));
        c.Fill(p => Sdf.Star5(p - new Vector2(0f, 0.01f), 0.2f, 0.5f), Gold.Shade(0.82f));
        c.Paint(p => 0.4f * c.Cover(Sdf.Ellipse(p - new Vector2(-0.15f, 0.2f), new Vector2(0.12f, 0.06f))), _ => Rgba.White);
    }
}
