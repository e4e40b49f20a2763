using Fondara.Game.Meta.Map;

namespace Fondara.Desktop.Art;

/// <summary>
/// Paints the map's sprites: the round level buttons (open, newest, locked), the padlock, the stars with their
/// empty slots, the pictures of a count of stars in one piece, and the player's marker, a pin with a candy face.
/// </summary>
public static class MapPainter
{
    public static readonly Rgba Open = Rgba.Hex(0xF2589A);
    public static readonly Rgba Newest = Rgba.Hex(0xFFB928);
    public static readonly Rgba Locked = Rgba.Hex(0xA497C4);
    public static readonly Rgba StarGold = Rgba.Hex(0xFFCC2E);
    private static readonly Rgba StarEdge = Rgba.Hex(0xC8741A);
    private static readonly Rgba MarkerRim = Rgba.Hex(0xE0407E);

    /// <summary>Atlas pixels per world unit: twice what a 1080-pixel window shows.</summary>
    private const int Density = 150;

    public static IEnumerable<SpriteArt> Arts()
    {
        var face = Pixels(MapLevelBuilder.FaceSize);
        yield return new SpriteArt(MapSprites.LevelOpen, face, face, c => PaintButton(c, Open, false));
        yield return new SpriteArt(MapSprites.LevelNewest, face, face, c => PaintButton(c, Newest, true));
        yield return new SpriteArt(MapSprites.LevelLocked, face, face, c => PaintButton(c, Locked, false));
        yield return new SpriteArt(MapSprites.Padlock, Pixels(0.5f), Pixels(0.5f), PaintPadlock);
        yield return new SpriteArt(MapSprites.Star, 64, 64, PaintStar);
        var slots = MapLevelBuilder.SlotsSize;
        yield return new SpriteArt(MapSprites.StarSlot, Pixels(slots.X), Pixels(slots.Y), c => PaintStars(c, 0, true));
        for (var count = 0; count <= 3; count++)
        {
            var n = count;
            yield return new SpriteArt(MapSprites.SolidStars(n), Pixels(slots.X), Pixels(slots.Y), c => PaintStars(c, n, false));
        }
        yield return new SpriteArt(MapSprites.Marker, Pixels(MapView.MarkerSize.X), Pixels(MapView.MarkerSize.Y), PaintMarker);
    }

    private static int Pixels(float worldUnits) => (int)MathF.Round(worldUnits * Density);

    /// <summary>A candy button: a dark rim, a darker bottom edge, a face lighter at the top, a white ring and a shine.</summary>
    private static void PaintButton(SpriteCanvas c, Rgba color, bool newest)
    {
        var rim = color.Shade(0.62f);
        c.Bleed = rim;
        c.Paint(p => 0.3f * SpriteCanvas.SoftCover(Sdf.Circle(p - new Vector2(0f, -0.03f), 0.46f), 0.03f), _ => Rgba.Black);
        c.Fill(p => Sdf.Circle(p, 0.47f), rim);
        c.Fill(p => Sdf.Circle(p - new Vector2(0f, -0.02f), 0.43f), color.Shade(0.8f));
        var face = (Func<Vector2, float>)(p => Sdf.Circle(p - new Vector2(0f, 0.02f), 0.41f));
        var light = color.Tint(0.45f);
        c.Paint(p => c.Cover(face(p)), p => Rgba.Lerp(light, color, Math.Clamp((0.4f - p.Y) / 0.8f, 0f, 1f)));
        c.Paint(p => c.Cover(MathF.Abs(Sdf.Circle(p - new Vector2(0f, 0.02f), 0.355f)) - 0.012f) * (newest ? 0.9f : 0.45f), _ => Rgba.White);
        if (newest)
        {
            // The newest level's little sparkles on the rim.
            c.Fill(p => Sdf.Sparkle(p - new Vector2(0.3f, 0.3f), 0.09f, 0.022f), Rgba.White);
            c.Fill(p => Sdf.Sparkle(p - new Vector2(-0.33f, -0.22f), 0.06f, 0.016f), Rgba.White);
        }
        CandyPainter.PaintHighlight(c, face, 0.5f);
    }

    private static void PaintPadlock(SpriteCanvas c)
    {
        var metal = Rgba.Hex(0x6E5C8F);
        c.Bleed = metal;
        c.Paint(p => c.Cover(MathF.Abs(Sdf.Segment(p, new Vector2(-0.16f, 0.02f), new Vector2(-0.16f, 0.18f)) + 0f) - 0.055f), _ => metal);
        c.Paint(p => c.Cover(MathF.Abs(Sdf.Circle(p - new Vector2(0f, 0.18f), 0.16f)) - 0.055f) * (p.Y > 0.18f ? 1f : 0f), _ => metal);
        c.Fill(p => Sdf.Segment(p, new Vector2(0.16f, 0.02f), new Vector2(0.16f, 0.18f)) - 0.055f, metal);
        c.Fill(p => Sdf.RoundBox(p - new Vector2(0f, -0.13f), new Vector2(0.3f, 0.22f), 0.07f), Rgba.Hex(0x5A4878));
        c.Paint(p => c.Cover(Sdf.RoundBox(p - new Vector2(0f, -0.12f), new Vector2(0.27f, 0.19f), 0.05f)),
            p => Rgba.Lerp(Rgba.Hex(0xFFE7A0), Rgba.Hex(0xF2B93B), Math.Clamp((0.05f - p.Y) / 0.35f, 0f, 1f)));
        c.Fill(p => MathF.Min(Sdf.Circle(p - new Vector2(0f, -0.09f), 0.05f), Sdf.Segment(p, new Vector2(0f, -0.09f), new Vector2(0f, -0.2f)) - 0.022f), Rgba.Hex(0x6B4A16));
    }

    private static float StarShape(Vector2 p, float r) => Sdf.Star5(p, r, 0.5f) - r * 0.1f;

    private static void PaintStar(SpriteCanvas c)
    {
        c.Bleed = StarEdge;
        c.Fill(p => StarShape(p, 0.4f), StarEdge);
        Func<Vector2, float> inner = p => StarShape(p - new Vector2(0f, 0.01f), 0.32f);
        c.Paint(p => c.Cover(inner(p)), p => Rgba.Lerp(Rgba.Hex(0xFFF2A8), StarGold, Math.Clamp((0.3f - p.Y) / 0.6f, 0f, 1f)));
        CandyPainter.PaintHighlight(c, inner, 0.55f);
    }

    /// <summary>Three stars in the arc under a button: <paramref name="count"/> of them gold, the rest empty slots (or only slots).</summary>
    private static void PaintStars(SpriteCanvas c, int count, bool slotsOnly)
    {
        // Sprite units are world units over the picture's width.
        var k = 1f / MapLevelBuilder.SlotsSize.X;
        for (var i = 0; i < 3; i++)
        {
            var (at, size, turn) = MapLevelBuilder.StarPlaces[i];
            var centre = at * k;
            var r = size * k * 0.4f;
            var lit = !slotsOnly && i < count;
            var local = (Func<Vector2, Vector2>)(p => Sdf.Rotate(p - centre, -turn));
            if (!lit)
            {
                c.Fill(p => StarShape(local(p), r), Rgba.Hex(0x3A2458).WithAlpha(0.5f));
                c.Paint(p => c.Cover(MathF.Abs(StarShape(local(p), r)) - 0.01f) * 0.55f, _ => Rgba.White);
                continue;
            }
            c.Fill(p => StarShape(local(p), r), StarEdge);
            c.Paint(p => c.Cover(StarShape(local(p), r * 0.8f)), p => Rgba.Lerp(Rgba.Hex(0xFFF2A8), StarGold, Math.Clamp((centre.Y + r - p.Y) / (2 * r), 0f, 1f)));
        }
    }

    /// <summary>The player's marker: a white pin with a pink rim pointing down at the level, a smiling candy face in it.</summary>
    private static void PaintMarker(SpriteCanvas c)
    {
        // The picture is taller than wide: y spans ±0.5, x ±0.42.
        var head = new Vector2(0f, 0.1f);
        Func<Vector2, float> pin = p => MathF.Min(Sdf.Circle(p - head, 0.36f), Tip(p));
        c.Bleed = MarkerRim;
        c.Paint(p => 0.3f * SpriteCanvas.SoftCover(pin(p - new Vector2(0.02f, -0.03f)), 0.03f), _ => Rgba.Black);
        c.Fill(pin, MarkerRim);
        c.Fill(p => pin(p) + 0.035f, Rgba.White);
        // The face: a round pink candy with eyes, cheeks and a smile.
        var faceColor = Rgba.Hex(0xFF7DB0);
        Func<Vector2, float> face = p => Sdf.Circle(p - head, 0.27f);
        c.Paint(p => c.Cover(face(p)), p => Rgba.Lerp(faceColor.Tint(0.4f), faceColor, Math.Clamp((head.Y + 0.25f - p.Y) / 0.5f, 0f, 1f)));
        var eye = Rgba.Hex(0x3A1E3C);
        foreach (var side in new[] { -1f, 1f })
        {
            var e = head + new Vector2(0.095f * side, 0.03f);
            c.Fill(p => Sdf.Ellipse(p - e, new Vector2(0.04f, 0.055f)), eye);
            c.Fill(p => Sdf.Circle(p - e - new Vector2(0.014f, 0.02f), 0.015f), Rgba.White);
            c.Paint(p => 0.45f * SpriteCanvas.SoftCover(Sdf.Ellipse(p - head - new Vector2(0.16f * side, -0.06f), new Vector2(0.05f, 0.03f)), 0.01f), _ => Rgba.Hex(0xFF3D7F));
        }
        c.Paint(p => c.Cover(MathF.Abs(Sdf.Circle(p - head - new Vector2(0f, -0.03f), 0.09f)) - 0.016f) * (p.Y < head.Y - 0.06f ? 1f : 0f), _ => eye);
        // A curl of candy on top.
        c.Fill(p => Sdf.Ellipse(Sdf.Rotate(p - head - new Vector2(0.05f, 0.27f), -30f), new Vector2(0.07f, 0.035f)), Rgba.Hex(0x3DCB5A));
        CandyPainter.PaintHighlight(c, face, 0.4f);
    }

    /// <summary>The pin's point under its head, ending at the picture's bottom.</summary>
    private static float Tip(Vector2 p)
    {
        var a = new Vector2(-0.25f, -0.12f);
        var b = new Vector2(0.25f, -0.12f);
        var tip = new Vector2(0f, -0.48f);
        // A rounded triangle from the head's lower sides to the tip.
        var d = MathF.Max(MathF.Max(Side(p, a, tip), Side(p, tip, b)), Side(p, b, a));
        return d - 0.02f;
    }

    private static float Side(Vector2 p, Vector2 from, Vector2 to)
    {
        var edge = Vector2.Normalize(to - from);
        var normal = new Vector2(edge.Y, -edge.X);
        return Vector2.Dot(p - from, normal);
    }
}
