using Fondara.Desktop.Art;
using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>The backdrop behind everything: a vertical indigo-to-violet gradient with a few soft lights drifting slowly.</summary>
public sealed class BackgroundPainter
{
    private static readonly Color Top = new(0x1E, 0x1A, 0x3C, 0xFF);
    private static readonly Color Bottom = new(0x3B, 0x2A, 0x6B, 0xFF);

    /// <summary>Lights: centre (fractions of the screen), radius (fraction of the larger side), colour.</summary>
    private static readonly (Vector2 at, float radius, Color color)[] Lights =
    {
        (new Vector2(0.14f, 0.22f), 0.42f, new Color(0x8A, 0x6C, 0xFF, 0x30)),
        (new Vector2(0.86f, 0.30f), 0.36f, new Color(0xFF, 0x7A, 0xC8, 0x22)),
        (new Vector2(0.72f, 0.88f), 0.48f, new Color(0x5A, 0x8C, 0xFF, 0x28)),
        (new Vector2(0.24f, 0.84f), 0.30f, new Color(0xC0, 0x8A, 0xFF, 0x1E)),
    };

    private readonly SpriteDrawer drawer;
    private readonly AtlasRegion glow;

    public BackgroundPainter(SpriteDrawer drawer)
    {
        this.drawer = drawer;
        drawer.Atlas.TryGet("glow", out glow);
    }

    public void Draw(int width, int height, float time)
    {
        Raylib.DrawRectangleGradientV(0, 0, width, height, Top, Bottom);
        var big = MathF.Max(width, height);
        for (var i = 0; i < Lights.Length; i++)
        {
            var (at, radius, color) = Lights[i];
            var drift = new Vector2(MathF.Sin(time * 0.11f + i * 1.7f), MathF.Cos(time * 0.09f + i * 2.3f)) * 0.02f;
            var center = new Vector2((at.X + drift.X) * width, (at.Y + drift.Y) * height);
            var d = radius * big * 2f;
            drawer.Draw(glow, center, new Vector2(d, d), 0f, color);
        }
    }
}
