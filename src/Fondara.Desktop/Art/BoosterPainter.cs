using Fondara.Game.Boosters;

namespace Fondara.Desktop.Art;

/// <summary>
/// The in-level boosters' pictures, drawn as flat sweets-shop badges with a soft rim (a bomb, a blast over a
/// grid, two swapping arrows, a plus, a clock), and the white flashes of their blasts, tinted by the game.
/// </summary>
public static class BoosterPainter
{
    public const int Size = 96;

    private static readonly Rgba Ink = Rgba.Hex(0x2B1E4F);
    private static readonly Rgba Gold = Rgba.Hex(0xFFC928);
    private static readonly Rgba Mint = Rgba.Hex(0x3DCC59);
    private static readonly Rgba Pink = Rgba.Hex(0xF5739E);
    private static readonly Rgba Sky = Rgba.Hex(0x59B8F5);

    public static IEnumerable<SpriteArt> Arts()
    {
        yield return new SpriteArt(BoostSprites.Icon(BoostType.ExtraMoves), Size, Size, PaintExtraMoves);
        yield return new SpriteArt(BoostSprites.Icon(BoostType.ExtraTime), Size, Size, PaintClock);
        yield return new SpriteArt(BoostSprites.Icon(BoostType.Bomb), Size, Size, PaintBomb);
        yield return new SpriteArt(BoostSprites.Icon(BoostType.FreeMove), Size, Size, PaintFreeMove);
        yield return new SpriteArt(BoostSprites.Icon(BoostType.ExplodeArea), Size, Size, PaintArea);
        yield return new SpriteArt(BoostSprites.SimpleExplosion, 128, 128, PaintFlash);
        yield return new SpriteArt(BoostSprites.AreaExplosion, 128, 128, PaintAreaFlash);
    }

    /// <summary>A coloured disc with a darker rim and a highlight, the badge behind every picture.</summary>
    private static void Disc(SpriteCanvas c, Rgba color)
    {
        c.Fill(p => Sdf.Circle(p, 0.47f), color.Shade(0.7f));
        c.Fill(p => Sdf.Circle(p - new Vector2(0f, 0.015f), 0.43f), color);
        c.Paint(p => 0.35f * c.Cover(Sdf.Ellipse(p - new Vector2(-0.12f, 0.2f), new Vector2(0.2f, 0.1f))), _ => Rgba.White);
    }

    private static void PaintExtraMoves(SpriteCanvas c)
    {
        Disc(c, Mint);
        c.Fill(p => MathF.Min(Sdf.RoundBox(p, new Vector2(0.26f, 0.07f), 0.05f), Sdf.RoundBox(p, new Vector2(0.07f, 0.26f), 0.05f)), Rgba.White);
    }

    private static void PaintClock(SpriteCanvas c)
    {
        Disc(c, Sky);
        c.Fill(p => Sdf.Circle(p, 0.3f), Rgba.White);
        c.Fill(p => MathF.Min(Sdf.Segment(p, Vector2.Zero, new Vector2(0f, 0.22f)), Sdf.Segment(p, Vector2.Zero, new Vector2(0.15f, -0.05f))) - 0.035f, Ink);
    }

    /// <summary>A round bomb with a short fuse and a spark on its tip.</summary>
    private static void PaintBomb(SpriteCanvas c)
    {
        Disc(c, Pink);
        var body = new Vector2(-0.03f, -0.05f);
        c.Fill(p => Sdf.Circle(p - body, 0.24f), Ink);
        c.Paint(p => 0.4f * c.Cover(Sdf.Ellipse(p - body - new Vector2(-0.08f, 0.1f), new Vector2(0.08f, 0.05f))), _ => Rgba.White);
        c.Fill(p => Sdf.RoundBox(Sdf.Rotate(p - new Vector2(0.12f, 0.17f), -40f), new Vector2(0.06f, 0.05f), 0.02f), Ink.Tint(0.2f));
        c.Fill(p => Sdf.Segment(p, new Vector2(0.15f, 0.21f), new Vector2(0.22f, 0.3f)) - 0.02f, Rgba.Hex(0xE8D5A8));
        c.Fill(p => Sdf.Sparkle(p - new Vector2(0.24f, 0.32f), 0.12f, 0.035f), Gold);
    }

    /// <summary>A starburst over a three by three grid of small squares.</summary>
    private static void PaintArea(SpriteCanvas c)
    {
        Disc(c, Gold);
        for (var x = -1; x <= 1; x++)
            for (var y = -1; y <= 1; y++)
            {
                var at = new Vector2(x * 0.17f, y * 0.17f);
                c.Fill(p => Sdf.RoundBox(p - at, new Vector2(0.065f), 0.025f), Ink.Tint(0.15f));
            }
        c.Fill(p => Sdf.Star5(p, 0.22f, 0.45f), Rgba.White);
    }

    /// <summary>Two curved arrows chasing each other: a swap.</summary>
    private static void PaintFreeMove(SpriteCanvas c)
    {
        Disc(c, Sky);
        static float Arc(Vector2 p, bool upper)
        {
            var r = MathF.Abs(p.Length() - 0.22f) - 0.045f;
            return MathF.Max(r, upper ? -p.Y + 0.04f : p.Y + 0.04f);
        }
        c.Fill(p => Arc(p, true), Rgba.White);
        c.Fill(p => Arc(p, false), Rgba.White);
        c.Fill(p => Sdf.Rhombus(p - new Vector2(0.22f, 0.02f), new Vector2(0.11f, 0.09f)) + MathF.Max(0f, -(p.Y - 0.02f)) * 4f, Rgba.White);
        c.Fill(p => Sdf.Rhombus(p - new Vector2(-0.22f, -0.02f), new Vector2(0.11f, 0.09f)) + MathF.Max(0f, p.Y + 0.02f) * 4f, Rgba.White);
    }

    /// <summary>A bright white burst: a glowing core with eight soft rays.</summary>
    private static void PaintFlash(SpriteCanvas c)
    {
        c.Paint(p => EffectPainter.Falloff(p.Length() / 0.5f), _ => Rgba.White);
        c.Paint(p =>
        {
            var a = MathF.Atan2(p.Y, p.X);
            var ray = MathF.Pow(MathF.Abs(MathF.Cos(a * 4f)), 8f);
            return 0.8f * ray * EffectPainter.Falloff(p.Length() / 0.5f);
        }, _ => Rgba.White);
    }

    /// <summary>A square-ish shock front over three by three cells, brightest at its rim.</summary>
    private static void PaintAreaFlash(SpriteCanvas c)
    {
        c.Paint(p =>
        {
            var d = Sdf.RoundBox(p, new Vector2(0.38f), 0.12f);
            var rim = SpriteCanvas.SoftCover(MathF.Abs(d) - 0.02f, 0.03f);
            var inside = d < 0f ? 0.35f + 0.4f * EffectPainter.Falloff(p.Length() / 0.55f) : 0f;
            return MathF.Min(1f, MathF.Max(rim, inside));
        }, _ => Rgba.White);
    }
}
