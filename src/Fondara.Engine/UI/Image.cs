namespace Fondara.Engine;

/// <summary>A sprite stretched over the element, or, without a sprite, a plain rounded rectangle.</summary>
public sealed class Image : Graphic
{
    public string? sprite;
    /// <summary>Corner radius in canvas units of the plain rectangle.</summary>
    public float cornerRadius;
    /// <summary>Share of the image shown, filled from the left edge (a progress bar); 1 shows it whole.</summary>
    public float fillAmount = 1f;
}
