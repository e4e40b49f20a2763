using System.Numerics;

namespace Fondara.Desktop.Art;

/// <summary>
/// Paints the tutorial's pointing hand: a white glove with a dark outline, its index finger reaching to the upper
/// left corner of the sprite, where the candy to move lies while the hand sweeps.
/// </summary>
public static class HandPainter
{
    public const string Hand = Fondara.Game.Tutorial.TutorialOverlay.HandSprite;

    private static readonly Rgba Outline = Rgba.Hex(0x2A1B4D);
    private static readonly Rgba GloveColor = Rgba.Hex(0xFFF8FC);
    private static readonly Rgba Shadow = Rgba.Hex(0xD9CCE8);
    private static readonly Rgba Cuff = Rgba.Hex(0xF5739E);

    /// <summary>Where the hand's own frame (finger pointing up) sits in the sprite, and how it is turned.</summary>
    private static readonly Vector2 Pivot = new(-0.06f, 0.06f);
    private const float Turn = 45f;
    private const float Line = 0.028f;

    public static IEnumerable<SpriteArt> Arts()
    {
        yield return new SpriteArt(Hand, 128, 128, Paint);
    }

    private static void Paint(SpriteCanvas c)
    {
        // A soft shadow below and to the right lifts the hand off the board.
        c.Paint(p => SpriteCanvas.SoftCover(GloveShape(Local(p - new Vector2(0.03f, -0.035f))) - Line, 0.03f), _ => Rgba.Black.WithAlpha(0.35f));
        c.Fill(p => GloveShape(Local(p)) - Line, Outline);
        c.Paint(p => c.Cover(GloveShape(Local(p))), p =>
        {
            var q = Local(p);
            // Lit from the upper left: the far side of each part a little darker.
            return Rgba.Lerp(GloveColor, Shadow, Math.Clamp((q.X + 0.02f) * 2.2f, 0f, 0.7f));
        });
        // The lines between the curled fingers.
        c.Paint(p => c.Cover(Knuckles(Local(p))), _ => Outline.WithAlpha(0.8f));
        c.Fill(p => CuffShape(Local(p)) - Line, Outline);
        c.Fill(p => CuffShape(Local(p)), Cuff);
    }

    /// <summary>A sprite point in the hand's frame: finger up the y axis, fingertip near (0, 0.42).</summary>
    private static Vector2 Local(Vector2 p) => Sdf.Rotate(p - Pivot, -Turn);

    private static float GloveShape(Vector2 q)
    {
        var finger = Sdf.Segment(q, new Vector2(0f, -0.05f), new Vector2(0f, 0.34f)) - 0.072f;
        var palm = Sdf.RoundBox(q - new Vector2(0.085f, -0.17f), new Vector2(0.165f, 0.14f), 0.09f);
        var thumb = Sdf.Segment(q, new Vector2(-0.09f, -0.2f), new Vector2(-0.16f, -0.06f)) - 0.06f;
        return MathF.Min(finger, MathF.Min(palm, thumb));
    }

    private static float Knuckles(Vector2 q)
    {
        var d = float.MaxValue;
        for (var i = 0; i < 2; i++)
        {
            var x = 0.1f + i * 0.075f;
            d = MathF.Min(d, Sdf.Segment(q, new Vector2(x, -0.04f), new Vector2(x, -0.13f)) - 0.008f);
        }
        return d;
    }

    private static float CuffShape(Vector2 q) => Sdf.RoundBox(q - new Vector2(0.085f, -0.36f), new Vector2(0.15f, 0.06f), 0.03f);
}
