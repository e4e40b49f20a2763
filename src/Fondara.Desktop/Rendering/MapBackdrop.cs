using Fondara.Desktop.Art;
using Fondara.Engine;
using Fondara.Game.Meta.Map;
using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// Draws the map's backdrop while the map shows, in place of the plain one: each section is painted once, on a
/// worker thread, into a texture that is then only copied, opaque, to the part of the window it covers; a drag
/// costs one window of copied pixels. The sections next to those in view are painted ahead; textures far from
/// the view are let go, so a long map holds only a few. The pictures outlive the game scene's reloads.
/// </summary>
public sealed unsafe class MapBackdrop : IDisposable
{
    /// <summary>Most section textures kept at once.</summary>
    public const int Kept = 6;

    private readonly DrawSignature signature;
    private readonly DrawCounts counts;
    private readonly Dictionary<int, Texture2D> textures = new();
    private readonly Dictionary<int, Task<byte[]>> painting = new();
    private readonly List<int> unused = new();
    private MapLayout? layout;
    private int first;
    private int last;

    public MapBackdrop(DrawSignature signature, DrawCounts counts)
    {
        this.signature = signature;
        this.counts = counts;
    }

    /// <summary>Sections painted so far (a section painted again after it was let go counts again).</summary>
    public int Painted { get; private set; }

    /// <summary>Draws the sections in view; false when the map is not showing and the plain backdrop is wanted.</summary>
    public bool Draw(Camera? camera)
    {
        if (camera is null || LevelsMap.Instance is not { } map || !map.isActiveAndEnabled || camera.UnitsPerPixel <= 0f) return false;
        if (layout is null || layout.LevelCount != map.Layout.LevelCount) Restart(map.Layout);
        var shown = layout!;
        var (min, size) = camera.VisibleRect();
        (first, last) = InView(shown, min.Y, min.Y + size.Y);
        for (var i = Math.Max(0, first - 1); i <= Math.Min(shown.Sections.Count - 1, last + 1); i++) Begin(i);
        for (var i = first; i <= last; i++) DrawSection(camera, shown, i, min, size);
        if (!signature.Recording) LetGoFarSections();
        return true;
    }

    /// <summary>The sections that the view between two heights shows.</summary>
    private static (int first, int last) InView(MapLayout layout, float bottom, float top)
    {
        var sections = layout.Sections;
        var (a, b) = (sections.Count - 1, 0);
        for (var i = 0; i < sections.Count; i++)
        {
            // The first and the last stretch on beyond the map for a view taller than it.
            var below = i == 0 ? float.NegativeInfinity : sections[i].Bottom;
            var above = i == sections.Count - 1 ? float.PositiveInfinity : sections[i].Top;
            if (above < bottom || below > top) continue;
            a = Math.Min(a, i);
            b = Math.Max(b, i);
        }
        return a <= b ? (a, b) : (0, 0);
    }

    private void DrawSection(Camera camera, MapLayout shown, int index, Vector2 viewMin, Vector2 viewSize)
    {
        var section = shown.Sections[index];
        var (w, h) = MapBackdropArt.SizeOf(section);
        var pictureBottom = section.Top - h / (float)MapBackdropArt.PixelsPerUnit;
        // The world part of this section in view; beyond the picture's sides and the map's ends its edge pixels stretch on.
        var left = viewMin.X;
        var right = viewMin.X + viewSize.X;
        var bottom = MathF.Max(viewMin.Y, index == 0 ? float.NegativeInfinity : pictureBottom);
        var top = MathF.Min(viewMin.Y + viewSize.Y, index == shown.Sections.Count - 1 ? float.PositiveInfinity : section.Top);
        if (top <= bottom) return;
        var k = 1f / camera.UnitsPerPixel;
        var centre = (Vector2)camera.transform.position;
        var dest = new Rectangle((left - centre.X) * k + Screen.width * 0.5f, Screen.height * 0.5f - (top - centre.Y) * k, (right - left) * k, (top - bottom) * k);
        if (signature.Recording)
        {
            signature.Add(dest);
            return;
        }
        var ppu = MapBackdropArt.PixelsPerUnit;
        var source = new Rectangle((left + MapLayout.BackdropHalfWidth) * ppu, (section.Top - top) * ppu, (right - left) * ppu, (top - bottom) * ppu);
        var texture = Texture(shown, index);
        counts.Add(texture.Id, dest.Width, dest.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Starts painting a section on a worker unless it is painted or being painted.</summary>
    private void Begin(int index)
    {
        if (textures.ContainsKey(index) || painting.ContainsKey(index)) return;
        var shown = layout!;
        painting[index] = Task.Run(() => MapBackdropArt.Paint(shown, index));
    }

    /// <summary>The section's texture, waiting for its painting when it is not done yet.</summary>
    private Texture2D Texture(MapLayout shown, int index)
    {
        if (textures.TryGetValue(index, out var texture)) return texture;
        Begin(index);
        var pixels = painting[index].GetAwaiter().GetResult();
        painting.Remove(index);
        var (w, h) = MapBackdropArt.SizeOf(shown.Sections[index]);
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[index] = texture;
        Painted++;
        return texture;
    }

    /// <summary>Past <see cref="Kept"/> textures, those farthest from the view go.</summary>
    private void LetGoFarSections()
    {
        if (textures.Count <= Kept) return;
        unused.Clear();
        foreach (var index in textures.Keys)
            if (index < first - 1 || index > last + 1) unused.Add(index);
        unused.Sort((a, b) => Distance(b).CompareTo(Distance(a)));
        for (var i = 0; i < unused.Count && textures.Count > Kept; i++)
        {
            Raylib.UnloadTexture(textures[unused[i]]);
            textures.Remove(unused[i]);
        }
    }

    private int Distance(int index) => index < first ? first - index : index - last;

    private void Restart(MapLayout next)
    {
        Dispose();
        layout = next;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
        // Paintings under way finish on their own; their pixels are simply not used.
        painting.Clear();
    }
}
