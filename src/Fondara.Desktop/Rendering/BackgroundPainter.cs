using Fondara.Desktop.Art;
using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// Draws the backdrop (<see cref="BackdropArt"/>). It never moves, so its pixels are painted once for the window's
/// size (again when the size changes), kept in a texture and stretched over the window each frame.
/// </summary>
public sealed unsafe class BackgroundPainter : IDisposable
{
    private readonly DrawSignature signature;
    private Texture2D texture;
    private (int width, int height) paintedFor;

    /// <param name="signature">The frame's draw signature.</param>
    /// <param name="prepared">Pixels already painted for <paramref name="preparedFor"/>, so the first frame need not paint.</param>
    public BackgroundPainter(DrawSignature signature, byte[]? prepared = null, (int width, int height) preparedFor = default)
    {
        this.signature = signature;
        if (prepared != null) Upload(prepared, preparedFor);
    }

    public void Draw(int width, int height)
    {
        if (signature.Recording)
        {
            signature.Add(new Rectangle(0, 0, width, height));
            return;
        }
        if (texture.Id == 0 || paintedFor != (width, height)) Upload(BackdropArt.Paint(width, height), (width, height));
        // The copy covers the whole window with opaque pixels: no clearing and no blending needed.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Upload(byte[] pixels, (int width, int height) window)
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        var (w, h) = BackdropArt.SizeFor(window.width, window.height);
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        paintedFor = window;
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }
}
