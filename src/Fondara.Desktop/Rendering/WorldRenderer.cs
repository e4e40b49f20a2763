using Fondara.Desktop.Art;
using Fondara.Desktop.Text;
using Fondara.Engine;
using Fondara.Game.Board;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// Draws the world renderers in their sorting order through the main camera: sprites (centred, turned,
/// scaled, flipped; stretchable panels as nine-slices), text labels, lines and particles, shaken when the game asks.
/// </summary>
public sealed class WorldRenderer
{
    private readonly SpriteDrawer drawer;
    private readonly TextDrawer text;
    private readonly MulticolorGlints glints;
    private readonly Dictionary<string, AtlasRegion> lookups = new(StringComparer.Ordinal);

    private float unitsPerPixel;
    private Vector2 cameraCenter;
    private float halfWidth;
    private float halfHeight;
    private int screenHeight;

    public WorldRenderer(SpriteDrawer drawer, TextDrawer text)
    {
        this.drawer = drawer;
        this.text = text;
        glints = new MulticolorGlints(drawer);
    }

    /// <summary>The renderers of the layers up to the board's own: the cells and the panel under them.</summary>
    public void DrawBoard(Camera camera)
    {
        if (!Look(camera)) return;
        var list = RenderList.Sorted();
        var end = FirstAboveBoard(list);
        for (var i = 0; i < end; i++) DrawRenderer(list[i]);
    }

    /// <summary>The renderers above the board's layer: candies, blocks, effects.</summary>
    public void DrawAboveBoard(Camera camera)
    {
        if (!Look(camera)) return;
        var list = RenderList.Sorted();
        for (var i = FirstAboveBoard(list); i < list.Count; i++) DrawRenderer(list[i]);
    }

    private bool Look(Camera camera)
    {
        unitsPerPixel = camera.UnitsPerPixel;
        if (unitsPerPixel <= 0f) return false;
        // A big blast shakes the view of the world; the backdrop and the interface stay put.
        cameraCenter = (Vector2)camera.transform.position + Fondara.Game.Effects.CameraShake.Offset;
        halfWidth = Screen.width * 0.5f;
        halfHeight = Screen.height * 0.5f;
        screenHeight = Screen.height;
        return true;
    }

    /// <summary>Index of the first renderer drawn above the board's layer (the list is sorted by layer first).</summary>
    private static int FirstAboveBoard(IReadOnlyList<Renderer> list)
    {
        var board = SortingLayers.IndexOf(BoardLook.BoardLayer);
        var i = 0;
        while (i < list.Count && list[i].sortingLayerIndex <= board) i++;
        return i;
    }

    private void DrawRenderer(Renderer renderer)
    {
        switch (renderer)
        {
            case SpriteRenderer s: DrawSprite(s); break;
            case TextLabel t: DrawLabel(t); break;
            case LineRenderer l: DrawLine(l); break;
            case ParticleEmitter p: DrawParticles(p); break;
        }
    }

    /// <summary>World point to raylib pixels (y down).</summary>
    private Vector2 ToPixels(Vector2 world) => new(
        (world.X - cameraCenter.X) / unitsPerPixel + halfWidth,
        screenHeight - ((world.Y - cameraCenter.Y) / unitsPerPixel + halfHeight));

    private bool Find(string name, out AtlasRegion region)
    {
        if (lookups.TryGetValue(name, out region)) return true;
        if (!drawer.Atlas.TryGet(name, out region)) return false;
        lookups[name] = region;
        return true;
    }

    private void DrawSprite(SpriteRenderer s)
    {
        if (string.IsNullOrEmpty(s.sprite) || !Find(s.sprite, out var region)) return;
        var t = s.transform;
        var scale = t.lossyScale;
        var size = s.size * scale / unitsPerPixel;
        if (s.flipX) size.X = -size.X;
        if (s.flipY) size.Y = -size.Y;
        var center = ToPixels(t.position);
        var rotation = -t.eulerZ;
        var tint = RaylibColors.From(s.color);
        if (region.SliceBorder > 0 && rotation == 0f && size.X > 0f && size.Y > 0f)
        {
            // Corners keep their size in world units (scaled by the transform only), as a stretched panel should.
            var border = region.SliceBorder / (float)region.Width * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)) / unitsPerPixel;
            drawer.DrawSliced(region, center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y, border, tint);
            return;
        }
        drawer.Draw(region, center, size, rotation, tint);
        if (MulticolorGlints.Glints(s.sprite)) glints.Draw(s, center, size, tint);
    }

    private void DrawLabel(TextLabel label)
    {
        var t = label.transform;
        var height = label.fontSize * MathF.Abs(t.lossyScale.Y) / unitsPerPixel;
        text.Draw(label.text, label.bold, height, ToPixels(t.position), label.alignment, RaylibColors.From(label.color), RaylibColors.From(label.outline));
    }

    private void DrawLine(LineRenderer line)
    {
        var points = line.Positions;
        if (points.Length < 2) return;
        var width = line.width / unitsPerPixel;
        var tint = RaylibColors.From(line.color);
        for (var i = 1; i < points.Length; i++)
        {
            var a = ToPixels(points[i - 1]);
            var b = ToPixels(points[i]);
            var d = b - a;
            var length = d.Length();
            if (length < 0.01f) continue;
            var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            drawer.Rect((a + b) * 0.5f, new Vector2(length + width * (i == points.Length - 1 ? 0f : 0.5f), width), angle, tint);
        }
    }

    private void DrawParticles(ParticleEmitter emitter)
    {
        if (emitter.particleCount == 0 || !Find(string.IsNullOrEmpty(emitter.sprite) ? "particle" : emitter.sprite, out var region)) return;
        var particles = emitter.Particles;
        var tint = emitter.color;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var d = p.size / unitsPerPixel;
            drawer.Draw(region, ToPixels(p.position), new Vector2(d, d), -p.rotation, RaylibColors.From(p.color * tint));
        }
    }
}
