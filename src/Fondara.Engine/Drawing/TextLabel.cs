namespace Fondara.Engine;

/// <summary>A line of text in the world; <see cref="fontSize"/> is the line height in world units.</summary>
public sealed class TextLabel : Renderer
{
    public string text = "";
    public float fontSize = 0.5f;
    public TextAlign alignment = TextAlign.Center;
    public bool bold;
    /// <summary>Colour of a thin outline around the letters; transparent draws none.</summary>
    public Color outline = Color.clear;
}
