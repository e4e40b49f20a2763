using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// The backdrop with the board's cells and panel drawn on it, kept in a texture of the window's size: they change
/// rarely (a new board, a cell's look, a shake, a new window size), so a busy frame copies them in one opaque draw
/// instead of blending some fifty sprites over the backdrop again. A frame whose backdrop or board calls differ from
/// the frame before draws them directly (a shake moves the board every frame, and a picture drawn for one frame
/// only costs a copy more); the picture is drawn anew once they hold still for a frame.
/// </summary>
public sealed class BoardPicture : IDisposable
{
    private RenderTexture2D target;

    /// <summary>Whether the kept picture shows the backdrop and board of the last recorded frame.</summary>
    public bool Current { get; private set; }

    /// <summary>Times the picture was drawn anew.</summary>
    public int Redrawn { get; private set; }

    /// <summary>Whether the backdrop and board of the last recorded frame are those of the frame before.</summary>
    public bool Steady { get; private set; }

    /// <summary>Takes in how the last recorded frame differs from the one before.</summary>
    public void Note(in FrameChange change)
    {
        Steady = !(change.Changed && change.Layer <= DrawLayer.Board);
        if (!Steady) Current = false;
    }

    /// <summary>
    /// Starts drawing the backdrop and board into the kept picture; false while they are not steady or when no
    /// texture could be had, and they are then drawn directly.
    /// </summary>
    public bool Begin(int width, int height)
    {
        if (!Steady) return false;
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = ColorTarget.Load(width, height);
            if (target.Id == 0) return false;
        }
        Raylib.BeginTextureMode(target);
        return true;
    }

    public void End()
    {
        Raylib.EndTextureMode();
        Current = true;
        Redrawn++;
    }

    /// <summary>Copies the kept picture over the window's picture in framebuffer <paramref name="into"/> (0 for the screen).</summary>
    public void Show(uint into) => ColorTarget.Show(target, into);

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        Current = false;
    }
}
