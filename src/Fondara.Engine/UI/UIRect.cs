namespace Fondara.Engine;

/// <summary>
/// Place and size of an interface element, in canvas units. An element without a parent element sits at
/// <see cref="anchor"/> (0..1 of the canvas area) plus its transform position; a child element is placed
/// from its parent element's centre through the transforms, so parent scale carries over to children.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 anchor = new(0.5f, 0.5f);
    public Vector2 size = new(100f, 100f);

    private Canvas? canvasSeen;

    /// <summary>The canvas this element belongs to, or null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            if (canvasSeen is null || !canvasSeen || !IsBelow(canvasSeen.transform)) canvasSeen = GetComponentInParent<Canvas>();
            return canvasSeen;
        }
    }

    /// <summary>Centre in canvas units.</summary>
    public Vector2 CanvasCenter()
    {
        var c = canvas;
        var offset = c is null ? transform.position : c.transform.InverseTransformPoint(transform.position);
        return TopElement().anchor * (c?.Size ?? ScreenSize) + offset;
    }

    /// <summary>Scale relative to the canvas (the product of local scales below it).</summary>
    public Vector2 CanvasScale()
    {
        var c = canvas;
        var s = transform.lossyScale;
        if (c is null) return s;
        var cs = c.transform.lossyScale;
        return new Vector2(cs.X == 0f ? 0f : s.X / cs.X, cs.Y == 0f ? 0f : s.Y / cs.Y);
    }

    /// <summary>The element's rectangle in canvas units.</summary>
    public Rect CanvasRect() => Rect.FromCenter(CanvasCenter(), Vector2.Abs(size * CanvasScale()));

    /// <summary>The element's rectangle in pixels, y up, origin bottom-left.</summary>
    public Rect ScreenRect()
    {
        var r = CanvasRect();
        var k = canvas?.ScaleFactor ?? 1f;
        return new Rect(r.x * k, r.y * k, r.width * k, r.height * k);
    }

    /// <summary>The outermost element above (or this one): its anchor places the whole branch.</summary>
    private UIRect TopElement()
    {
        var top = this;
        var stop = canvasSeen?.transform;
        for (var t = transform.parent; t != null && t != stop; t = t.parent)
        {
            var r = t.gameObject.GetComponent<UIRect>();
            if (r is not null) top = r;
        }
        return top;
    }

    private bool IsBelow(Transform ancestor)
    {
        for (var t = transform; t != null; t = t.parent)
            if (t == ancestor) return true;
        return false;
    }

    private static Vector2 ScreenSize => new(Screen.width, Screen.height);

    protected internal override void OnCloned() => canvasSeen = null;
}
