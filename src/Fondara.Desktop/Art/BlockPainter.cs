namespace Fondara.Desktop.Art;

/// <summary>
/// Paints the block layers, one picture per number of hits left: frosted sugar under the candy, a wire cage over
/// it, a stone block that cracks, a thriving bramble, a jelly film and a riveted steel plate. "SolidBlock" is the
/// picture with one hit left, "SolidBlock_2" with two, and so on.
/// </summary>
public static class BlockPainter
{
    public const int SugarLayers = 3;
    public const int WireLayers = 2;
    public const int SolidLayers = 3;

    /// <summary>Half the side of a block's tile, in sprite units: a little inside the cell.</summary>
    private const float Half = 0.43f;

    private static readonly Rgba Frosting = Rgba.Hex(0xEFD6C6);
    private static readonly Rgba FrostingEdge = Rgba.Hex(0xD9B99A);
    private static readonly Rgba Steel = Rgba.Hex(0xB8C2CF);
    private static readonly Rgba SteelDark = Rgba.Hex(0x4B5563);
    private static readonly Rgba Stone = Rgba.Hex(0x9A8F86);
    private static readonly Rgba StoneDark = Rgba.Hex(0x4A403A);
    private static readonly Rgba Bramble = Rgba.Hex(0x2E6B34);
    private static readonly Rgba Leaf = Rgba.Hex(0x6CC24A);
    private static readonly Rgba Jelly = Rgba.Hex(0xFF6FAE);
    private static readonly Rgba Plate = Rgba.Hex(0x7D8794);

    /// <summary>The sprite of a kind with <paramref name="hitsLeft"/> layers: the kind's name, then "_2", "_3", ...</summary>
    public static string Name(string kind, int hitsLeft) => hitsLeft <= 1 ? kind : kind + "_" + hitsLeft;

    public static IEnumerable<SpriteArt> Arts()
    {
        for (var n = 1; n <= SugarLayers; n++)
        {
            var k = n;
            yield return new SpriteArt(Name("SugarSquare", k), 128, 128, c => PaintSugar(c, k));
        }
        for (var n = 1; n <= WireLayers; n++)
        {
            var k = n;
            yield return new SpriteArt(Name("WireBlock", k), 128, 128, c => PaintWire(c, k));
        }
        for (var n = 1; n <= SolidLayers; n++)
        {
            var k = n;
            yield return new SpriteArt(Name("SolidBlock", k), 128, 128, c => PaintSolid(c, k));
        }
        yield return new SpriteArt("ThrivingBlock", 128, 128, PaintThriving);
        yield return new SpriteArt("JellyBlock", 128, 128, PaintJelly);
        yield return new SpriteArt("UndestrBlock", 128, 128, PaintUndestroyable);
    }

    private static float Tile(Vector2 p, float shrink = 0f) => Sdf.RoundBox(p, new Vector2(Half - shrink), 0.1f);

    /// <summary>Small round pips along the lower edge, one per hit left, so stacks read at a glance.</summary>
    private static void PaintPips(SpriteCanvas c, int count, Rgba color, Rgba rim)
    {
        const float gap = 0.13f;
        var first = -gap * (count - 1) * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(first + i * gap, -Half + 0.09f);
            c.Fill(p => Sdf.Circle(p - at, 0.045f), rim);
            c.Fill(p => Sdf.Circle(p - at, 0.03f), color);
        }
    }

    /// <summary>A pale frosting pad, a slab thicker for every layer, with crystal glints on its top.</summary>
    private static void PaintSugar(SpriteCanvas c, int layers)
    {
        c.Bleed = Frosting;
        const float step = 0.035f;
        for (var i = layers - 1; i >= 0; i--)
        {
            var down = new Vector2(0f, -step * i);
            var shade = 1f - 0.08f * i;
            c.Fill(p => Tile(p - down), FrostingEdge.Shade(shade));
            c.Fill(p => Tile(p - down - new Vector2(0f, 0.012f), 0.012f), Frosting.Shade(0.93f + 0.07f * shade));
        }
        c.Paint(p => c.Cover(Tile(p, 0.02f)) * 0.3f, p => Rgba.Lerp(Frosting, Rgba.White, Math.Clamp(p.Y + 0.5f, 0f, 1f)));
        // Crystal facets: tiny four-point glints scattered over the pad.
        Vector2[] glints = { new(-0.27f, 0.24f), new(0.22f, 0.3f), new(0.3f, -0.12f), new(-0.18f, -0.22f), new(0.02f, 0.06f) };
        foreach (var g in glints)
        {
            var at = g;
            c.Fill(p => Sdf.Sparkle(p - at, 0.06f, 0.015f), Rgba.White);
        }
        PaintPips(c, layers, Rgba.Hex(0xF3C7A0), FrostingEdge.Shade(0.7f));
    }

    /// <summary>A steel cage over the candy: a rim and crossing bars, doubled for a second layer; the middle stays open.</summary>
    private static void PaintWire(SpriteCanvas c, int layers)
    {
        c.Bleed = Steel;
        var bar = layers > 1 ? 0.028f : 0.02f;
        float Bars(Vector2 p)
        {
            var q = Sdf.Rotate(p, 45f);
            var d = 10f;
            for (var i = -2; i <= 2; i++)
            {
                d = MathF.Min(d, MathF.Abs(q.X - i * 0.19f) - bar);
                if (layers > 1) d = MathF.Min(d, MathF.Abs(q.Y - i * 0.19f) - bar);
            }
            return MathF.Max(d, Tile(p));
        }
        float Rim(Vector2 p) => MathF.Abs(Tile(p)) - (layers > 1 ? 0.035f : 0.025f);
        c.Paint(p => 0.45f * c.Cover(MathF.Min(Bars(p - new Vector2(0.012f, -0.012f)), Rim(p - new Vector2(0.012f, -0.012f))) - 0.008f), _ => Rgba.Black);
        c.Fill(p => MathF.Min(Bars(p), Rim(p)), SteelDark);
        c.Paint(p => c.Cover(MathF.Min(Bars(p), Rim(p)) + 0.008f), p => Rgba.Lerp(Steel, Rgba.White, Math.Clamp(p.Y + 0.3f, 0f, 0.6f)));
        // Bolts where the rim's corners are.
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector2(i % 2 == 0 ? -Half + 0.06f : Half - 0.06f, i < 2 ? Half - 0.06f : -Half + 0.06f);
            c.Fill(p => Sdf.Circle(p - at, 0.04f), SteelDark);
            c.Fill(p => Sdf.Circle(p - at - new Vector2(-0.01f, 0.01f), 0.022f), Steel.Tint(0.4f));
        }
        if (layers > 1) PaintPips(c, layers, Steel.Tint(0.5f), SteelDark);
    }

    /// <summary>A chunky bevelled stone tile; with fewer hits left it shows more cracks.</summary>
    private static void PaintSolid(SpriteCanvas c, int hitsLeft)
    {
        c.Bleed = Stone;
        c.Fill(p => Tile(p), StoneDark);
        c.Paint(p => c.Cover(Tile(p, 0.025f)), p => Rgba.Lerp(Stone.Shade(0.82f), Stone.Tint(0.25f), Math.Clamp(p.Y + p.X * 0.3f + 0.5f, 0f, 1f)));
        // Bevel: a light upper-left edge and a dark lower-right one inside the tile.
        c.Paint(p => 0.5f * c.Cover(MathF.Max(Tile(p, 0.025f), -Tile(p, 0.07f))) * Math.Clamp(0.5f + (p.Y - p.X) * 1.5f, 0f, 1f), _ => Rgba.White);
        c.Paint(p => 0.35f * c.Cover(MathF.Max(Tile(p, 0.025f), -Tile(p, 0.07f))) * Math.Clamp(0.5f - (p.Y - p.X) * 1.5f, 0f, 1f), _ => Rgba.Black);
        // Flecks in the stone.
        Vector2[] flecks = { new(-0.2f, 0.15f), new(0.18f, 0.22f), new(0.05f, -0.18f), new(-0.24f, -0.2f), new(0.25f, -0.05f) };
        foreach (var f in flecks)
        {
            var at = f;
            c.Paint(p => 0.3f * c.Cover(Sdf.Circle(p - at, 0.025f)), _ => StoneDark);
        }
        var cracks = SolidLayers - hitsLeft;
        if (cracks >= 1) PaintCrack(c, new[] { new Vector2(-0.43f, 0.12f), new Vector2(-0.22f, 0.05f), new Vector2(-0.1f, 0.16f), new Vector2(0.06f, 0.02f), new Vector2(0.02f, -0.12f) });
        if (cracks >= 2)
        {
            PaintCrack(c, new[] { new Vector2(0.43f, -0.2f), new Vector2(0.24f, -0.14f), new Vector2(0.14f, -0.28f), new Vector2(-0.04f, -0.3f) });
            PaintCrack(c, new[] { new Vector2(0.2f, 0.43f), new Vector2(0.14f, 0.25f), new Vector2(0.26f, 0.12f) });
            PaintCrack(c, new[] { new Vector2(0.06f, 0.02f), new Vector2(0.2f, 0.0f) });
        }
        PaintPips(c, hitsLeft, Stone.Tint(0.55f), StoneDark);
    }

    private static void PaintCrack(SpriteCanvas c, Vector2[] points)
    {
        float Line(Vector2 p)
        {
            var d = 10f;
            for (var i = 1; i < points.Length; i++) d = MathF.Min(d, Sdf.Segment(p, points[i - 1], points[i]));
            return MathF.Max(d - 0.014f, Tile(p, 0.03f));
        }
        c.Paint(p => 0.45f * c.Cover(MathF.Max(Line(p - new Vector2(-0.01f, 0.01f)) - 0.004f, Tile(p, 0.03f))), _ => Rgba.White);
        c.Fill(Line, Rgba.Hex(0x241C18));
    }

    /// <summary>A dark green bramble: lumpy twisted growth with bright leaves and thorns.</summary>
    private static void PaintThriving(SpriteCanvas c)
    {
        c.Bleed = Bramble;
        Vector2[] lumps = { new(-0.2f, 0.2f), new(0.18f, 0.22f), new(0.22f, -0.16f), new(-0.2f, -0.2f), new(0f, 0f), new(0f, 0.3f), new(0.3f, 0.03f), new(-0.3f, 0f), new(0.02f, -0.3f) };
        float Body(Vector2 p)
        {
            var d = 10f;
            foreach (var l in lumps) d = MathF.Min(d, Sdf.Circle(p - l, 0.17f));
            return MathF.Max(d, Tile(p, -0.02f));
        }
        c.Fill(p => Body(p) - 0.01f, Bramble.Shade(0.5f));
        c.Paint(p => c.Cover(Body(p) + 0.01f), p => Rgba.Lerp(Bramble.Shade(0.75f), Bramble.Tint(0.15f), Math.Clamp(p.Y + 0.5f, 0f, 1f)));
        // Twisting vines across the growth.
        c.Fill(p => MathF.Max(MathF.Abs(p.Y - 0.12f * MathF.Sin(p.X * 9f)) - 0.022f, Body(p) + 0.03f), Bramble.Shade(0.45f));
        c.Fill(p => MathF.Max(MathF.Abs(p.X + 0.1f * MathF.Sin(p.Y * 8f + 1f)) - 0.02f, Body(p) + 0.03f), Bramble.Shade(0.45f));
        // Thorns poking out of the rim.
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f + 20f;
            var tip = Sdf.Rotate(new Vector2(0f, Half + 0.03f), angle);
            var root = Sdf.Rotate(new Vector2(0f, Half - 0.1f), angle);
            c.Fill(p => Sdf.UnevenCapsule(Sdf.Rotate(p - root, -angle), 0.035f, 0.006f, (tip - root).Length()), Rgba.Hex(0xC9D88F));
        }
        // Leaves.
        Vector2[] leaves = { new(-0.14f, 0.26f), new(0.24f, 0.14f), new(-0.26f, -0.1f), new(0.1f, -0.24f) };
        for (var i = 0; i < leaves.Length; i++)
        {
            var at = leaves[i];
            var turn = i * 80f + 30f;
            c.Fill(p => Sdf.Ellipse(Sdf.Rotate(p - at, turn), new Vector2(0.085f, 0.045f)), Leaf);
            c.Fill(p => MathF.Max(MathF.Abs(Sdf.Rotate(p - at, turn).Y) - 0.006f, Sdf.Ellipse(Sdf.Rotate(p - at, turn), new Vector2(0.07f, 0.03f))), Leaf.Shade(0.6f));
        }
        // A couple of berries: it is alive.
        c.Fill(p => Sdf.Circle(p - new Vector2(0.06f, 0.1f), 0.045f), Rgba.Hex(0xE0405A));
        c.Fill(p => Sdf.Circle(p - new Vector2(0.045f, 0.115f), 0.015f), Rgba.White.WithAlpha(0.8f));
        c.Fill(p => Sdf.Circle(p - new Vector2(-0.1f, -0.06f), 0.04f), Rgba.Hex(0xE0405A));
    }

    /// <summary>A translucent pink film over the cell, glossy at the top left, a little wobbly at the edge.</summary>
    private static void PaintJelly(SpriteCanvas c)
    {
        c.Bleed = Jelly;
        float Film(Vector2 p) => Tile(p, -0.03f) + 0.012f * MathF.Sin(MathF.Atan2(p.Y, p.X) * 6f);
        c.Paint(p => 0.42f * c.Cover(Film(p)), _ => Jelly);
        c.Paint(p => 0.55f * c.Cover(MathF.Abs(Film(p) + 0.02f) - 0.018f), _ => Jelly.Shade(0.8f));
        c.Paint(p => 0.5f * SpriteCanvas.SoftCover(Sdf.Ellipse(Sdf.Rotate(p - new Vector2(-0.2f, 0.24f), -30f), new Vector2(0.13f, 0.05f)), 0.02f), _ => Rgba.White);
        c.Fill(p => Sdf.Circle(p - new Vector2(0.27f, 0.27f), 0.03f), Rgba.White.WithAlpha(0.6f));
    }

    /// <summary>A heavy riveted steel plate with a brushed, cross-braced face: it never breaks.</summary>
    private static void PaintUndestroyable(SpriteCanvas c)
    {
        c.Bleed = Plate;
        c.Fill(p => Tile(p, -0.02f), SteelDark.Shade(0.6f));
        c.Paint(p => c.Cover(Tile(p, 0.01f)), p => Rgba.Lerp(Plate.Shade(0.75f), Plate.Tint(0.35f), Math.Clamp(0.5f + p.Y - p.X * 0.4f, 0f, 1f)));
        // Brushed lines.
        c.Paint(p => 0.1f * c.Cover(MathF.Max(MathF.Abs((p.Y * 40f % 1f + 1f) % 1f - 0.5f) / 40f - 0.004f, Tile(p, 0.03f))), _ => Rgba.White);
        // Cross braces.
        var a = new Vector2(-Half + 0.08f, Half - 0.08f);
        var b = new Vector2(Half - 0.08f, -Half + 0.08f);
        c.Fill(p => Sdf.Segment(p, a, b) - 0.03f, SteelDark);
        c.Fill(p => Sdf.Segment(p, new Vector2(a.X, b.Y), new Vector2(b.X, a.Y)) - 0.03f, SteelDark);
        c.Fill(p => Sdf.Segment(p - new Vector2(-0.008f, 0.008f), a, b) - 0.014f, Plate.Tint(0.3f));
        c.Fill(p => Sdf.Segment(p - new Vector2(-0.008f, 0.008f), new Vector2(a.X, b.Y), new Vector2(b.X, a.Y)) - 0.014f, Plate.Tint(0.3f));
        // Rivets in the corners and mid-sides.
        for (var i = 0; i < 8; i++)
        {
            var side = Half - 0.075f;
            var at = i switch
            {
                0 => new Vector2(-side, side), 1 => new Vector2(side, side), 2 => new Vector2(-side, -side), 3 => new Vector2(side, -side),
                4 => new Vector2(0f, side), 5 => new Vector2(0f, -side), 6 => new Vector2(-side, 0f), _ => new Vector2(side, 0f),
            };
            c.Fill(p => Sdf.Circle(p - at, 0.042f), SteelDark.Shade(0.7f));
            c.Paint(p => c.Cover(Sdf.Circle(p - at, 0.032f)), p => Rgba.Lerp(Plate, Rgba.White, Math.Clamp((p - at).Y * 12f + 0.4f, 0f, 1f)));
        }
    }
}
