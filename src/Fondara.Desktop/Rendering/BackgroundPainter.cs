using Fondara.Desktop.Art;
using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// The backdrop behind everything: a vertical indigo-to-violet gradient with a few soft lights. It never moves, so
/// it is painted once into a texture the size of the window (again when the size changes) and copied each frame.
/// </summary>
public sealed class BackgroundPainter : IDisposable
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
    private readonly DrawSignature signature;
    private readonly AtlasRegion glow;
    private RenderTexture2D cached;

    public BackgroundPainter(SpriteDrawer drawer, DrawSignature signature)
    {
        this.drawer = drawer;
        this.signature = signature;
        drawer.Atlas.TryGet("glow", out glow);
    }

    public void Draw(int width, int height)
    {
        if (signature.Recording)
        {
            signature.Add(new Rectangle(0, 0, width, height));
            return;
        }
        if (cached.Id == 0 || cached.Texture.Width != width || cached.Texture.Height != height) Paint(width, height);
        // The copy covers the whole window with opaque pixels: no clearing and no blending needed.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(cached.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Paint(int width, int height)
    {
        if (cached.Id != 0) Raylib.UnloadRenderTexture(cached);
        cached = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(cached);
        Raylib.DrawRectangleGradientV(0, 0, width, height, Top, Bottom);
        var big = MathF.Max(width, height);
        for (var i = 0; i < Lights.Length; i++)
        {
            var (at, radius, color) = Lights[i];
            // Each light sits a little off its mark, as it always has.
            var offset = new Vector2(MathF.Sin(i * 1.7f), MathF.Cos(i * 2.3f)) * 0.02f;
            var center = new Vector2((at.X + offset.X) * width, (at.Y + offset.Y) * height);
            var d = radius * big * 2f;
            drawer.Draw(glow, center, new Vector2(d, d), 0f, color);
        }
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        if (cached.Id != 0) Raylib.UnloadRenderTexture(cached);
        cached = default;
    }
}
