using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// The last picture, kept in a texture of the window's size, so that a frame in which only a small area changes
/// (a hinted candy's wobble, a glint) redraws that area alone and then copies the picture to the screen: under a
/// software GL the copy costs a fraction of a whole frame's blended layers. Frames that change much are drawn on
/// the screen directly, and the kept picture is then out of date until the next small change draws it whole.
/// </summary>
public sealed class KeptPicture : IDisposable
{
    /// <summary>A change over more than this share of the window is drawn whole, straight on the screen.</summary>
    public const float MostOfTheWindow = 0.25f;

    private readonly SpriteDrawer drawer;
    private RenderTexture2D target;
    private bool current;

    public KeptPicture(SpriteDrawer drawer) => this.drawer = drawer;

    /// <summary>Whether a change within <paramref name="area"/> is small enough to be drawn in part.</summary>
    public static bool Suits(Rectangle? area, int width, int height) =>
        area is { } a && a.Width * a.Height <= MostOfTheWindow * width * height;

    /// <summary>The framebuffer drawn into between <see cref="Begin"/> and <see cref="EndAndShow"/>; 0 (the screen) otherwise.</summary>
    public uint DrawingInto { get; private set; }

    /// <summary>The screen's picture no longer matches the kept one.</summary>
    public void Forget() => current = false;

    /// <summary>Starts drawing into the kept picture: only <paramref name="area"/> when it is up to date, else all of it.</summary>
    public void Begin(Rectangle area, int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = ColorTarget.Load(width, height);
            current = false;
        }
        Raylib.BeginTextureMode(target);
        DrawingInto = target.Id;
        if (!current) return;
        var left = Math.Max(0, (int)MathF.Floor(area.X));
        var top = Math.Max(0, (int)MathF.Floor(area.Y));
        var right = Math.Min(width, (int)MathF.Ceiling(area.X + area.Width));
        var bottom = Math.Min(height, (int)MathF.Ceiling(area.Y + area.Height));
        drawer.SetFrameClip(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>Ends drawing into the kept picture and copies it over the whole screen.</summary>
    public void EndAndShow()
    {
        drawer.ClearFrameClip();
        Raylib.EndTextureMode();
        DrawingInto = 0;
        current = true;
        ColorTarget.Show(target, 0);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
