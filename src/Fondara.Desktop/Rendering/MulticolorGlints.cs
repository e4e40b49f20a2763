using Fondara.Desktop.Art;
using Fondara.Engine;
using Fondara.Game.Items;
using Color = Raylib_cs.Color;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// Makes a multicolor sparkle: now and then a glint flares and fades on its sprinkles, at one of a few spots.
/// Between glints nothing moves, so a still board stays still and costs no redraw.
/// </summary>
public sealed class MulticolorGlints
{
    /// <summary>Seconds from one glint's start to the next one's.</summary>
    public const float Period = 1.7f;

    /// <summary>How long a glint shows.</summary>
    public const float Length = 0.45f;

    /// <summary>Where glints flare, as fractions of the sprite's size from its centre (y up), and their size.</summary>
    private static readonly System.Numerics.Vector3[] Spots =
    {
        new(-0.22f, 0.24f, 0.42f), new(0.2f, -0.14f, 0.34f), new(0.06f, 0.3f, 0.28f), new(-0.1f, -0.22f, 0.3f), new(0.26f, 0.1f, 0.26f),
    };

    private readonly SpriteDrawer drawer;
    private AtlasRegion spark;
    private bool hasSpark;

    public MulticolorGlints(SpriteDrawer drawer)
    {
        this.drawer = drawer;
        hasSpark = drawer.Atlas.TryGet("spark", out spark);
    }

    /// <summary>True for the sprites that glint.</summary>
    public static bool Glints(string sprite) => string.Equals(sprite, CandySprites.Multicolor, StringComparison.Ordinal);

    /// <summary>Draws the glint of a multicolor drawn at <paramref name="center"/> (pixels) with <paramref name="size"/>, if one shows now.</summary>
    public void Draw(object owner, Vector2 center, Vector2 size, Color tint)
    {
        if (!hasSpark) return;
        // Each multicolor keeps its own rhythm, so a board of them does not blink in step.
        var seed = (uint)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(owner);
        var clock = Time.time + seed % 997 * (Period / 997f);
        var cycle = (int)MathF.Floor(clock / Period);
        var t = (clock - cycle * Period) / Length;
        if (t >= 1f) return;
        var spot = Spots[(int)((uint)(cycle * 2654435761u + seed) % Spots.Length)];
        var flare = MathF.Sin(t * MathF.PI);
        var side = MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) * spot.Z * flare;
        var at = center + new Vector2(spot.X * MathF.Abs(size.X), -spot.Y * MathF.Abs(size.Y));
        drawer.Draw(spark, at, new Vector2(side), 45f * t, tint);
    }
}
