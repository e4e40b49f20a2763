namespace Fondara.Engine;

/// <summary>A text inside the element; <see cref="fontSize"/> is the line height in canvas units.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 32f;
    public TextAlign alignment = TextAlign.Center;
    public bool bold;
}
