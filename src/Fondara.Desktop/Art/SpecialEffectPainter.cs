using Fondara.Game.Effects;

namespace Fondara.Desktop.Art;

/// <summary>
/// The effects of the special candies, white so the game can tint them: the line blast, the package's ripple, a
/// lightning bolt, the colour splash, the trail's head and the cloud.
/// </summary>
public static class SpecialEffectPainter
{
    public static IEnumerable<SpriteArt> Arts()
    {
        yield return new SpriteArt(EffectSprites.LineBlast, 256, 64, PaintLineBlast);
        yield return new SpriteArt(EffectSprites.Ripple, 128, 128, PaintRipple);
        yield return new SpriteArt(EffectSprites.Lightning, 256, 64, PaintLightning);
        yield return new SpriteArt(EffectSprites.Splash, 128, 128, PaintSplash);
        yield return new SpriteArt(EffectSprites.Trail, 64, 64, PaintTrail);
        yield return new SpriteArt(EffectSprites.Cloud, 128, 128, PaintCloud);
    }

    /// <summary>A beam along x: a white-hot core in a wide glow, with thin streaks, fading out at both ends.</summary>
    private static void PaintLineBlast(SpriteCanvas c)
    {
        static float Ends(float x) => Smooth(Math.Clamp((0.5f - MathF.Abs(x)) / 0.08f, 0f, 1f));
        c.Paint(p => 0.6f * Ends(p.X) * Glow(MathF.Abs(p.Y), 0.065f), _ => Rgba.White);
        for (var i = -1; i <= 1; i += 2)
        {
            var y = i * 0.055f;
            c.Paint(p => 0.5f * Ends(p.X * 1.08f) * SpriteCanvas.SoftCover(MathF.Abs(p.Y - y) - 0.002f, 0.004f), _ => Rgba.White);
        }
        c.Paint(p => Ends(p.X) * SpriteCanvas.SoftCover(MathF.Abs(p.Y) - 0.018f, 0.01f), _ => Rgba.White);
    }

    /// <summary>A shock ring: bright at its rim, fading towards the centre, with a faint glow outside.</summary>
    private static void PaintRipple(SpriteCanvas c)
    {
        const float rim = 0.42f;
        c.Paint(p =>
        {
            var r = p.Length();
            var inside = r < rim ? MathF.Pow(r / rim, 3f) * 0.45f : 0f;
            var ring = SpriteCanvas.SoftCover(MathF.Abs(r - rim) - 0.018f, 0.012f);
            var halo = 0.4f * Glow(MathF.Abs(r - rim), 0.06f);
            return MathF.Min(1f, MathF.Max(ring, inside + halo));
        }, _ => Rgba.White);
    }

    /// <summary>Points of the bolt from the left end to the right, zigzagging unevenly about the middle line.</summary>
    private static readonly Vector2[] Bolt =
    {
        new(-0.5f, 0f), new(-0.44f, 0.035f), new(-0.37f, -0.02f), new(-0.33f, 0.05f), new(-0.24f, -0.045f), new(-0.19f, 0.015f),
        new(-0.1f, -0.055f), new(-0.03f, 0.04f), new(0.02f, -0.01f), new(0.1f, 0.055f), new(0.17f, -0.035f), new(0.22f, 0.02f),
        new(0.3f, -0.05f), new(0.36f, 0.03f), new(0.44f, -0.025f), new(0.5f, 0f),
    };

    private static readonly (Vector2 from, Vector2 to)[] Branches =
    {
        (new(-0.33f, 0.05f), new(-0.27f, 0.085f)), (new(-0.1f, -0.055f), new(-0.04f, -0.09f)), (new(0.1f, 0.055f), new(0.15f, 0.09f)),
        (new(0.3f, -0.05f), new(0.34f, -0.085f)),
    };

    /// <summary>A forked bolt from end to end of the sprite, so a stretched copy reaches exactly from its start to its end point.</summary>
    private static void PaintLightning(SpriteCanvas c)
    {
        float Distance(Vector2 p, float branchWidth)
        {
            var d = float.MaxValue;
            for (var i = 1; i < Bolt.Length; i++) d = MathF.Min(d, Sdf.Segment(p, Bolt[i - 1], Bolt[i]));
            foreach (var (from, to) in Branches) d = MathF.Min(d, Sdf.Segment(p, from, to) + branchWidth);
            return d;
        }
        c.Paint(p => 0.65f * Glow(Distance(p, 0.008f), 0.028f), _ => Rgba.White);
        c.Paint(p => SpriteCanvas.SoftCover(Distance(p, 0.004f) - 0.008f, 0.003f), _ => Rgba.White);
    }

    /// <summary>A splat: wavy lobes and droplets thrown out around a see-through middle.</summary>
    private static void PaintSplash(SpriteCanvas c)
    {
        float Splat(Vector2 p)
        {
            var a = MathF.Atan2(p.Y, p.X);
            var r = 0.25f + 0.05f * MathF.Sin(a * 7f) + 0.025f * MathF.Sin(a * 11f + 1.3f);
            var d = p.Length() - r;
            for (var i = 0; i < 9; i++)
            {
                var angle = i * 0.698f + 0.3f * MathF.Sin(i * 5.1f);
                var dist = 0.36f + 0.07f * MathF.Sin(i * 3.7f);
                var size = 0.028f + 0.014f * MathF.Cos(i * 2.3f);
                var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * dist;
                d = MathF.Min(d, Sdf.Circle(p - at, size));
            }
            return d;
        }
        c.Paint(p => 0.35f * Glow(MathF.Max(Splat(p), 0f), 0.05f), _ => Rgba.White);
        // Solid at its wavy rim and in the droplets, thinner towards the middle: a burst around the candy, not a lid on it.
        c.Paint(p => c.Cover(Splat(p)) * (0.35f + 0.65f * Smooth(Math.Clamp(p.Length() / 0.24f, 0f, 1f))), _ => Rgba.White);
    }

    /// <summary>A glowing head: a bright core and a small four-point sparkle.</summary>
    private static void PaintTrail(SpriteCanvas c)
    {
        c.Paint(p => Glow(p.Length(), 0.2f), _ => Rgba.White);
        c.Fill(p => Sdf.Sparkle(p, 0.46f, 0.05f), Rgba.White);
        c.Fill(p => Sdf.Circle(p, 0.08f), Rgba.White);
    }

    /// <summary>A puffy cloud: a few round puffs, lit from above, with soft edges.</summary>
    private static void PaintCloud(SpriteCanvas c)
    {
        static float Puffs(Vector2 p)
        {
            var d = Sdf.RoundBox(p - new Vector2(0f, -0.12f), new Vector2(0.36f, 0.1f), 0.1f);
            d = MathF.Min(d, Sdf.Circle(p - new Vector2(-0.18f, -0.02f), 0.16f));
            d = MathF.Min(d, Sdf.Circle(p - new Vector2(0.05f, 0.08f), 0.21f));
            d = MathF.Min(d, Sdf.Circle(p - new Vector2(0.25f, -0.04f), 0.13f));
            return d;
        }
        c.Paint(p => 0.9f * SpriteCanvas.SoftCover(Puffs(p), 0.03f), p => Rgba.White.Shade(0.8f + 0.2f * Math.Clamp(p.Y * 2f + 0.6f, 0f, 1f)));
    }

    /// <summary>A soft glow around a line or point: 1 at distance 0, about 0 at distance <paramref name="reach"/>×2.</summary>
    private static float Glow(float distance, float reach) => MathF.Exp(-(distance * distance) / (reach * reach) * 2f);

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
