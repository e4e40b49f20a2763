using Fondara.Desktop.Art;
using Fondara.Engine;
using Color = Raylib_cs.Color;
using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// Draws atlas regions in raylib's screen space (pixels, y down): centred and rotated, or stretched as a
/// nine-slice whose corners keep their size.
/// </summary>
public sealed class SpriteDrawer
{
    private readonly Atlas atlas;
    private readonly DrawSignature signature;
    private readonly DrawCounts counts;

    public SpriteDrawer(Atlas atlas, DrawSignature signature, DrawCounts counts)
    {
        this.atlas = atlas;
        this.signature = signature;
        this.counts = counts;
    }

    public Atlas Atlas => atlas;

    /// <summary>
    /// Draws a region centred on <paramref name="center"/>; a negative size flips that axis. Only the part of it
    /// that shows at the tint's alpha is drawn, and nothing when it lies off the screen.
    /// </summary>
    public void Draw(in AtlasRegion r, Vector2 center, Vector2 size, float rotationDegrees, Color tint)
    {
        var w = MathF.Abs(size.X);
        var h = MathF.Abs(size.Y);
        if (w < 0.01f || h < 0.01f || tint.A < FaintestAlpha) return;
        // Whatever its turn, the quad stays within the circle through its corners.
        var reach = 0.5f * MathF.Sqrt(w * w + h * h);
        if (center.X + reach < 0f || center.Y + reach < 0f || center.X - reach > Screen.width || center.Y - reach > Screen.height) return;
        var (left, top, right, bottom) = Showing(r, tint.A, MathF.Max(r.Width / w, r.Height / h));
        if (right <= left || bottom <= top) return;
        var (kx, ky) = (w / r.Width, h / r.Height);
        // Where the part lies in the whole quad on screen (mirrored when flipped); the quad still turns about its centre.
        var offset = new Vector2((size.X < 0 ? r.Width - right : left) * kx, (size.Y < 0 ? r.Height - bottom : top) * ky);
        var (sw, sh) = (right - left, bottom - top);
        var src = new Rectangle(r.X + left, r.Y + top, size.X < 0 ? -sw : sw, size.Y < 0 ? -sh : sh);
        var dst = new Rectangle(center.X, center.Y, sw * kx, sh * ky);
        Emit(src, dst, new Vector2(w * 0.5f, h * 0.5f) - offset, rotationDegrees, tint);
    }

    /// <summary>Below this tint alpha a sprite adds less than a step of colour anywhere: it is not drawn.</summary>
    private const byte FaintestAlpha = 2;

    /// <summary>
    /// The part of a region (pixels from its top-left, right and bottom exclusive) that shows at the tint alpha, with a
    /// margin for filtering, wider when the sprite is shrunk <paramref name="texelsPerPixel"/> times and mipmaps blur it.
    /// </summary>
    private static (int Left, int Top, int Right, int Bottom) Showing(in AtlasRegion r, byte alpha, float texelsPerPixel)
    {
        if (r.Solid is null) return (0, 0, r.Width, r.Height);
        var (left, top, right, bottom) = r.Solid.Showing(alpha);
        if (right <= left) return default;
        var margin = (int)MathF.Ceiling(2f * MathF.Max(1f, texelsPerPixel));
        return (Math.Max(0, left - margin), Math.Max(0, top - margin), Math.Min(r.Width, right + margin), Math.Min(r.Height, bottom + margin));
    }

    /// <summary>
    /// Draws a region over an axis-aligned rectangle (top-left corner, y down) as a nine-slice: the corners
    /// are <paramref name="border"/> pixels on screen, the edges and middle stretch.
    /// </summary>
    public void DrawSliced(in AtlasRegion r, float x, float y, float w, float h, float border, Color tint)
    {
        if (w < 0.01f || h < 0.01f || tint.A == 0) return;
        var b = MathF.Min(border, MathF.Min(w, h) * 0.5f);
        var sb = (float)r.SliceBorder;
        if (b <= 0f || sb <= 0f)
        {
            Emit(new Rectangle(r.X, r.Y, r.Width, r.Height), new Rectangle(x, y, w, h), Vector2.Zero, 0f, tint);
            return;
        }
        float sx0 = r.X, sx1 = r.X + sb, sx2 = r.X + r.Width - sb, sx3 = r.X + r.Width;
        float sy0 = r.Y, sy1 = r.Y + sb, sy2 = r.Y + r.Height - sb, sy3 = r.Y + r.Height;
        float dx0 = x, dx1 = x + b, dx2 = x + w - b, dx3 = x + w;
        float dy0 = y, dy1 = y + b, dy2 = y + h - b, dy3 = y + h;
        Patch(sx0, sy0, sx1, sy1, dx0, dy0, dx1, dy1, tint);
        Patch(sx1, sy0, sx2, sy1, dx1, dy0, dx2, dy1, tint);
        Patch(sx2, sy0, sx3, sy1, dx2, dy0, dx3, dy1, tint);
        Patch(sx0, sy1, sx1, sy2, dx0, dy1, dx1, dy2, tint);
        Patch(sx1, sy1, sx2, sy2, dx1, dy1, dx2, dy2, tint);
        Patch(sx2, sy1, sx3, sy2, dx2, dy1, dx3, dy2, tint);
        Patch(sx0, sy2, sx1, sy3, dx0, dy2, dx1, dy3, tint);
        Patch(sx1, sy2, sx2, sy3, dx1, dy2, dx2, dy3, tint);
        Patch(sx2, sy2, sx3, sy3, dx2, dy2, dx3, dy3, tint);
    }

    /// <summary>A solid rectangle rotated about its centre, drawn from the white region.</summary>
    public void Rect(Vector2 center, Vector2 size, float rotationDegrees, Color tint)
    {
        var r = atlas.White;
        var src = new Rectangle(r.X + 2, r.Y + 2, r.Width - 4, r.Height - 4);
        Emit(src, new Rectangle(center.X, center.Y, size.X, size.Y), size * 0.5f, rotationDegrees, tint);
    }

    private void Patch(float sx0, float sy0, float sx1, float sy1, float dx0, float dy0, float dx1, float dy1, Color tint)
    {
        if (dx1 - dx0 <= 0f || dy1 - dy0 <= 0f) return;
        Emit(new Rectangle(sx0, sy0, sx1 - sx0, sy1 - sy0), new Rectangle(dx0, dy0, dx1 - dx0, dy1 - dy0), Vector2.Zero, 0f, tint);
    }

    /// <summary>Only what lies inside the rectangle (pixels, top-left corner) is drawn until <see cref="EndClip"/>.</summary>
    public void BeginClip(int x, int y, int width, int height)
    {
        if (signature.Recording)
        {
            signature.Add(new Rectangle(x, y, width, height));
            return;
        }
        if (frameClip is { } f)
        {
            // Within the frame's own clip: the part of it that both allow.
            var (left, top) = (Math.Max(x, f.X), Math.Max(y, f.Y));
            (width, height) = (Math.Max(0, Math.Min(x + width, f.X + f.Width) - left), Math.Max(0, Math.Min(y + height, f.Y + f.Height) - top));
            (x, y) = (left, top);
        }
        Raylib.BeginScissorMode(x, y, width, height);
    }

    public void EndClip()
    {
        if (signature.Recording) return;
        if (frameClip is { } f) Raylib.BeginScissorMode(f.X, f.Y, f.Width, f.Height);
        else Raylib.EndScissorMode();
    }

    private (int X, int Y, int Width, int Height)? frameClip;

    /// <summary>The whole frame draws only inside this rectangle (pixels, top-left corner), clips included.</summary>
    public void SetFrameClip(int x, int y, int width, int height)
    {
        frameClip = (x, y, width, height);
        Raylib.BeginScissorMode(x, y, width, height);
    }

    public void ClearFrameClip()
    {
        if (frameClip == null) return;
        frameClip = null;
        Raylib.EndScissorMode();
    }

    private void Emit(in Rectangle source, in Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        if (signature.Recording)
        {
            signature.Add(source, dest, origin, rotation, tint);
            return;
        }
        counts.Add(atlas.Texture.Id, dest.Width, dest.Height);
        Raylib.DrawTexturePro(atlas.Texture, source, dest, origin, rotation, tint);
    }
}
