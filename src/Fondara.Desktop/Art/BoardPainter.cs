namespace Fondara.Desktop.Art;

/// <summary>Paints the board pieces: cells, the board panel, borders, entry lips, teleports and fall arrows.</summary>
public static class BoardPainter
{
    public static IEnumerable<SpriteArt> Arts()
    {
        yield return new SpriteArt("cell", 128, 128, c => c.Fill(p => Sdf.RoundBox(p, new Vector2(0.47f), 0.12f), Rgba.White));
        yield return new SpriteArt("cell_panel", 128, 128, c => c.Fill(p => Sdf.RoundBox(p, new Vector2(0.5f - c.Pixel), 0.22f), Rgba.White), SliceBorder: 40);
        yield return new SpriteArt("border", 128, 128, PaintBorder);
        yield return new SpriteArt("entry_mask", 128, 128, PaintEntryMask);
        yield return new SpriteArt("teleport_in", 128, 128, c => PaintRing(c, Rgba.Hex(0x49A6FF)));
        yield return new SpriteArt("teleport_out", 128, 128, c => PaintRing(c, Rgba.Hex(0xFF9A3C)));
        yield return new SpriteArt("arrow", 128, 128, PaintArrow);
    }

    private static void PaintBorder(SpriteCanvas c)
    {
        var bar = Rgba.Hex(0xF4F0FF);
        c.Paint(p => 0.35f * SpriteCanvas.SoftCover(Sdf.RoundBox(p, new Vector2(0.5f, 0.06f), 0.06f), 0.03f), _ => bar);
        c.Fill(p => Sdf.RoundBox(p, new Vector2(0.49f, 0.045f), 0.045f), bar);
    }

    private static void PaintEntryMask(SpriteCanvas c)
    {
        var dark = Rgba.Hex(0x0E0B22);
        c.Bleed = dark;
        c.Paint(p =>
        {
            if (p.Y < 0f) return 0f;
            var fade = Math.Clamp(p.Y / 0.5f, 0f, 1f);
            var sides = SpriteCanvas.SoftCover(Sdf.RoundBox(p - new Vector2(0f, 0.25f), new Vector2(0.47f, 0.25f), 0.1f), 0.02f);
            return 0.75f * fade * fade * sides;
        }, _ => dark);
    }

    private static void PaintRing(SpriteCanvas c, Rgba glow)
    {
        c.Bleed = glow;
        c.Paint(p => 0.55f * SpriteCanvas.SoftCover(MathF.Abs(p.Length() - 0.36f) - 0.02f, 0.07f), _ => glow);
        c.Fill(p => MathF.Abs(p.Length() - 0.36f) - 0.035f, glow.Tint(0.25f));
        c.Fill(p => MathF.Abs(p.Length() - 0.36f) - 0.012f, glow.Tint(0.75f));
    }

    private static void PaintArrow(SpriteCanvas c)
    {
        Func<Vector2, float> chevron = p =>
            MathF.Min(Sdf.Segment(p, new Vector2(-0.2f, -0.08f), new Vector2(0f, 0.12f)),
                      Sdf.Segment(p, new Vector2(0.2f, -0.08f), new Vector2(0f, 0.12f))) - 0.05f;
        c.Paint(p => 0.3f * SpriteCanvas.SoftCover(chevron(p + new Vector2(0f, 0.015f)), 0.02f), _ => Rgba.Black);
        c.Fill(chevron, Rgba.White);
    }
}
