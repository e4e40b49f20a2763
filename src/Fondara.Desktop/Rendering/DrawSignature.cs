using Raylib_cs;

namespace Fondara.Desktop.Rendering;

/// <summary>
/// While recording, the drawers fold every draw call of a frame into one number instead of drawing it. Two frames
/// with the same number would put the same picture on the screen, so the window draws only when it changes.
/// </summary>
public sealed class DrawSignature
{
    private HashCode hash;

    public bool Recording { get; private set; }

    public void Begin()
    {
        hash = new HashCode();
        Recording = true;
    }

    public int End()
    {
        Recording = false;
        return hash.ToHashCode();
    }

    public void Add(in Rectangle source, in Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        hash.Add(source.X);
        hash.Add(source.Y);
        hash.Add(source.Width);
        hash.Add(source.Height);
        Add(dest);
        hash.Add(origin);
        hash.Add(rotation);
        Add(tint);
    }

    /// <summary>A text: its content (by the cache entry that holds it), face, place, size and colour.</summary>
    public void Add(object text, int face, Vector2 at, float size, Color tint)
    {
        hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(text));
        hash.Add(face);
        hash.Add(at);
        hash.Add(size);
        Add(tint);
    }

    public void Add(in Rectangle area)
    {
        hash.Add(area.X);
        hash.Add(area.Y);
        hash.Add(area.Width);
        hash.Add(area.Height);
    }

    private void Add(Color tint) => hash.Add(tint.R | tint.G << 8 | tint.B << 16 | tint.A << 24);
}
