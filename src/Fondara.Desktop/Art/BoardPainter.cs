using Fondara.Game.Board;

namespace Fondara.Desktop.Art;

/// <summary>Paints the board pieces: cells, the board panel, borders, entry lips, teleports and fall arrows.</summary>
public static class BoardPainter
{
    /// <summary>Rounding of the panel's inner corners, where it turns round a hole (cell units).</summary>
    private const float PanelFillet = 0.12f;

    private static readonly Rgba LipDark = Rgba.Hex(0x0B0820);

    public static IEnumerable<SpriteArt> Arts()
    {
        yield return new SpriteArt("cell", 128, 128, c => c.Fill(p => Sdf.RoundBox(p, new Vector2(0.47f), 0.12f), Rgba.White));
        yield return new SpriteArt(BoardLook.PanelSprite, 32, 32, c => c.Paint(_ => 1f, _ => Rgba.White), Tiles: true);
        for (var bits = 1; bits < BoardLook.PanelPieceSprites.Length; bits++)
        {
            var b = bits;
            yield return new SpriteArt(BoardLook.PanelPieceSprites[bits], 96, 96, c => c.Fill(p => PanelPiece(p, b), Rgba.White), Tiles: true);
        }
        yield return new SpriteArt("border", 128, 128, PaintBorder);
        yield return new SpriteArt(BoardLook.MaskSprite, 128, 64, c => PaintLip(c, false, false), Tiles: true);
        yield return new SpriteArt(BoardLook.MaskEndSprite, 128, 64, c => PaintLip(c, false, true), Tiles: true);
        yield return new SpriteArt(BoardLook.MaskSingleSprite, 128, 64, c => PaintLip(c, true, true));
        yield return new SpriteArt("teleport_in", 128, 128, c => PaintRing(c, Rgba.Hex(0x49A6FF)));
        yield return new SpriteArt("teleport_out", 128, 128, c => PaintRing(c, Rgba.Hex(0xFF9A3C)));
        yield return new SpriteArt("arrow", 128, 128, PaintArrow);
    }

    /// <summary>
    /// Distance (sprite units) to the panel inside the upper right quarter of a cell that is not on the board:
    /// the panel is every point within the margin of a real cell among the three at that quarter's corner.
    /// </summary>
    private static float PanelPiece(Vector2 p, int bits)
    {
        // The quarter spans 0..0.5 of a cell; cells are one unit wide, the one above is centred at (0, 1).
        var q = (p + new Vector2(0.5f)) * 0.5f;
        const float far = 10f;
        var above = (bits & 1) != 0 ? CellBox(q - new Vector2(0f, 1f)) : far;
        var beside = (bits & 2) != 0 ? CellBox(q - new Vector2(1f, 0f)) : far;
        var across = (bits & 4) != 0 ? CellBox(q - new Vector2(1f, 1f)) : far;
        var d = (bits & 3) == 3 ? SmoothMin(above, beside, PanelFillet) : MathF.Min(above, beside);
        return (MathF.Min(d, across) - BoardLook.PanelMargin) * 2f;
    }

    private static float CellBox(Vector2 p) => Sdf.RoundBox(p, new Vector2(0.5f), 0f);

    private static float SmoothMin(float a, float b, float k)
    {
        var h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - h * h * k * 0.25f;
    }

    /// <summary>A short light bar along the closed side, with a soft glow.</summary>
    private static void PaintBorder(SpriteCanvas c)
    {
        var bar = Rgba.Hex(0xF4F0FF);
        c.Paint(p => 0.3f * SpriteCanvas.SoftCover(Sdf.Segment(p, new Vector2(-0.3f, 0f), new Vector2(0.3f, 0f)) - 0.03f, 0.035f), _ => bar);
        c.Fill(p => Sdf.Segment(p, new Vector2(-0.3f, 0f), new Vector2(0.3f, 0f)) - 0.026f, bar);
    }

    /// <summary>
    /// The dark lip over an entry edge (<see cref="BoardLook.LipCentre"/> below the sprite's middle): a crisp lower edge
    /// with a faint light rim that hangs a little into the cell, a soft shadow under it, and a body over the panel's
    /// margin that lightens towards the panel's edge. Lips side by side join into one; the rounded ends close a row of them.
    /// </summary>
    private static void PaintLip(SpriteCanvas c, bool roundLeft, bool roundRight)
    {
        c.Bleed = LipDark;
        const float bottom = -BoardLook.LipOverlap;
        const float top = BoardLook.LipDepth;
        const float inset = 0.05f;
        var left = roundLeft ? -0.5f + inset : -2f;
        var right = roundRight ? 0.5f - inset : 2f;
        var centre = new Vector2((left + right) * 0.5f, (bottom + top) * 0.5f);
        var half = new Vector2((right - left) * 0.5f, (top - bottom) * 0.5f);
        float Body(Vector2 e) => Sdf.RoundBox(e - centre, half, 0.1f);
        float Sides(Vector2 e) => Sdf.RoundBox(e - new Vector2(centre.X, 0f), new Vector2(half.X, 1f), 0f);

        // Sprite point to edge point: y from the entry edge, outwards.
        static Vector2 Edge(Vector2 p) => p + new Vector2(0f, BoardLook.LipCentre);

        c.Paint(p =>
        {
            var e = Edge(p);
            var under = (bottom - e.Y) / 0.1f;
            if (under <= 0f || under >= 1f) return 0f;
            return 0.4f * (1f - under) * (1f - under) * SpriteCanvas.SoftCover(Sides(e), 0.04f);
        }, _ => Rgba.Black);
        c.Paint(p =>
        {
            var e = Edge(p);
            var fade = 1f - 0.6f * SmoothStep(0f, top, e.Y);
            return 0.85f * fade * c.Cover(Body(e));
        }, _ => LipDark);
        c.Paint(p =>
        {
            var e = Edge(p);
            var rim = MathF.Abs(e.Y - (bottom + 0.022f)) - 0.009f;
            return 0.16f * c.Cover(MathF.Max(rim, Body(e) + 0.02f));
        }, _ => Rgba.White);
    }

    private static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A glowing ring with a faint filled middle, seen flat (the marker squashes it into an ellipse).</summary>
    private static void PaintRing(SpriteCanvas c, Rgba glow)
    {
        c.Bleed = glow;
        c.Paint(p => 0.16f * c.Cover(p.Length() - 0.36f), _ => glow);
        c.Paint(p => 0.6f * SpriteCanvas.SoftCover(MathF.Abs(p.Length() - 0.36f) - 0.02f, 0.07f), _ => glow);
        c.Fill(p => MathF.Abs(p.Length() - 0.36f) - 0.04f, glow.Tint(0.2f));
        c.Fill(p => MathF.Abs(p.Length() - 0.36f) - 0.014f, glow.Tint(0.8f));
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
