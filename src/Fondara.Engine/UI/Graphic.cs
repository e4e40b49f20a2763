namespace Fondara.Engine;

/// <summary>
/// Something drawn by a canvas inside its element's <see cref="UIRect"/>. A graphic with
/// <see cref="raycastTarget"/> catches presses: the nearest button or slider at or above it handles them.
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    private UIRect? rectSeen;

    /// <summary>The element's rectangle component; added on first use when the object has none.</summary>
    public UIRect rect
    {
        get
        {
            if (rectSeen is null || !rectSeen || rectSeen.gameObject != gameObject)
                rectSeen = GetComponent<UIRect>() ?? gameObject.AddComponent<UIRect>();
            return rectSeen;
        }
    }

    protected internal override void OnCloned() => rectSeen = null;
}
