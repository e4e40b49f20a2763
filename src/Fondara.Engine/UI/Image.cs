namespace Fondara.Engine;

/// <summary>A sprite stretched over the element, or, without a sprite, a plain rounded rectangle.</summary>
public sealed class Image : Graphic
{
    public string? sprite;
    /// <summary>Corner radius in canvas units of the plain rectangle.</summary>
    public float cornerRadius;
}
