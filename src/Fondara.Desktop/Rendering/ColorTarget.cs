using System.Runtime.InteropServices;
using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// Render textures with a colour buffer and no depth buffer: 2D drawing never tests depth, and under a software
/// GL a window-sized depth buffer is as many megabytes as the picture itself.
/// </summary>
public static unsafe partial class ColorTarget
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int ColorBufferBit = 0x4000;

    /// <summary>A render texture of the size, or one with Id 0 when the GL refuses the framebuffer.</summary>
    public static RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return default;
        Rlgl.EnableFramebuffer(target.Id);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(target.Id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        target.Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return default;
    }

    /// <summary>
    /// Copies a render texture's picture over the top-left corner of the framebuffer drawn into, <paramref name="into"/>
    /// (0 for the screen), within the clip in force. A framebuffer blit: under a software GL it costs well under
    /// drawing the picture as a textured quad.
    /// </summary>
    public static void Show(in RenderTexture2D target, uint into)
    {
        var (w, h) = (target.Texture.Width, target.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        // Both are stored bottom row first: the copy keeps the rows as they are.
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, into);
    }

    // Raylib-cs 7.0.2 declares this without its parameters; the native library takes them (raylib 5.5).
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
