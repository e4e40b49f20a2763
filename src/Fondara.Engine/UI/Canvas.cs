namespace Fondara.Engine;

/// <summary>
/// Root of an interface drawn in screen space on top of the world. Canvas units become pixels by
/// <see cref="ScaleFactor"/>; the canvas area covers the whole screen, origin bottom-left, y up.
/// Canvases with a higher <see cref="sortingOrder"/> are drawn later, on top.
/// </summary>
public sealed class Canvas : Component, IRegistered
{
    public float referenceWidth = 1280f;
    public float referenceHeight = 720f;
    public int sortingOrder;
    /// <summary>When false the canvas is drawn but presses go through it.</summary>
    public bool raycastsEnabled = true;

    internal RegistrySlot registrySlot;
    ref RegistrySlot IRegistered.Slot => ref registrySlot;
    private List<Graphic> graphics = new();

    /// <summary>Pixels per canvas unit: the reference size fitted inside the screen.</summary>
    public float ScaleFactor
    {
        get
        {
            if (referenceWidth <= 0f || referenceHeight <= 0f) return 1f;
            return MathF.Min(Screen.width / referenceWidth, Screen.height / referenceHeight);
        }
    }

    /// <summary>The canvas area in canvas units (the screen size divided by the scale factor).</summary>
    public Vector2 Size
    {
        get
        {
            var s = ScaleFactor;
            return s > 0f ? new Vector2(Screen.width / s, Screen.height / s) : Vector2.Zero;
        }
    }

    /// <summary>Active, enabled graphics of this canvas in drawing order (depth-first, parents before children).
    /// Nested canvases keep their own graphics. The same list is refilled on every call.</summary>
    public IReadOnlyList<Graphic> Graphics
    {
        get
        {
            graphics.Clear();
            Collect(gameObject, graphics);
            return graphics;
        }
    }

    private void Collect(GameObject go, List<Graphic> into)
    {
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Canvas other && other != this && other.enabled && !other.destroyed) return;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.enabled && !g.destroyed) into.Add(g);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.activeSelf && !child.destroyed) Collect(child, into);
        }
    }

    protected internal override void OnEnable() => UiCanvasList.Register(this);
    protected internal override void OnDisable() => UiCanvasList.Unregister(this);

    protected internal override void OnCloned()
    {
        registrySlot = default;
        graphics = new List<Graphic>();
    }
}
