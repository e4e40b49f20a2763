namespace Fondara.Desktop.Rendering;

/// <summary>
/// What the drawers of one frame sent to the GPU: quads (a line of text counts as one), texture switches (each
/// ends raylib's batch: a draw call of its own) and the pixels their quads cover, blended.
/// </summary>
public sealed class DrawCounts
{
    private uint texture;

    public int Quads { get; private set; }
    public int Switches { get; private set; }
    public double Pixels { get; private set; }

    public void Clear()
    {
        texture = 0;
        Quads = Switches = 0;
        Pixels = 0;
    }

    public void Add(uint textureId, float width, float height)
    {
        Quads++;
        if (textureId != texture && texture != 0) Switches++;
        texture = textureId;
        Pixels += MathF.Abs(width * height);
    }
}
