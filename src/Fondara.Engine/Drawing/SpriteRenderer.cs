namespace Fondara.Engine;

/// <summary>
/// A sprite from the atlas, drawn centred on the transform's position, turned by its z rotation and
/// scaled by its lossy scale. <see cref="size"/> is the size in world units before that scale.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public string sprite = "";
    public Vector2 size = Vector2.One;
    public bool flipX;
    public bool flipY;

    /// <summary>Size in world units after the transform's scale (never negative).</summary>
    public Vector2 worldSize => Vector2.Abs(size * transform.lossyScale);
}
