namespace Fondara.Engine;

/// <summary>
/// Root of an interface drawn in screen space on top of the world. Canvas units become pixels by
/// <see cref="ScaleFactor"/>; the canvas area covers the whole screen, origin bottom-left, y up.
/// Canvases with a higher <see cref="sortingOrder"/> are drawn later, on top.
/// </summary>
public sealed class Canvas : Component, IRegistered
{
    /// <summary>How far the canvas may be scaled past the size at which the reference area just fits.</summary>
    public const float MaxStretch = 1.2f;

    /// <summary>Above the reference size the interface grows as the window's scale to this power: slower than the window.</summary>
    public const float Growth = 0.75f;

    public const float DefaultReferenceWidth = 1280f;
    public const float DefaultReferenceHeight = 720f;

    /// <summary>The reference area of a landscape window; a portrait window turns it (720 wide, 1280 high).</summary>
    public float referenceWidth = DefaultReferenceWidth;
    public float referenceHeight = DefaultReferenceHeight;
    public int sortingOrder;
    /// <summary>When false the canvas is drawn but presses go through it.</summary>
    public bool raycastsEnabled = true;

    internal RegistrySlot registrySlot;
    ref RegistrySlot IRegistered.Slot => ref registrySlot;
    private List<Graphic> graphics = new();

    /// <summary>Pixels per canvas unit for the current screen (<see cref="ScaleFor"/>).</summary>
    public float ScaleFactor => ScaleFor(Screen.width, Screen.height, referenceWidth, referenceHeight);

    /// <summary>Pixels per canvas unit of a canvas with the default reference area, for the current screen.</summary>
    public static float DefaultScaleFactor => ScaleFor(Screen.width, Screen.height, DefaultReferenceWidth, DefaultReferenceHeight);

    /// <summary>
    /// Pixels per canvas unit in a <paramref name="width"/> × <paramref name="height"/> window. The reference area
    /// is turned to the window's orientation, then width and height count alike (the geometric mean of their
    /// ratios), so a window of another shape neither shrinks the text to fit its narrow side nor lets the
    /// reference area spill past <see cref="MaxStretch"/>. Above the reference size the interface grows more
    /// slowly than the window (<see cref="Growth"/>).
    /// </summary>
    public static float ScaleFor(float width, float height, float referenceWidth, float referenceHeight)
    {
        if (referenceWidth <= 0f || referenceHeight <= 0f || width <= 0f || height <= 0f) return 1f;
        var longSide = MathF.Max(referenceWidth, referenceHeight);
        var shortSide = MathF.Min(referenceWidth, referenceHeight);
        var (rw, rh) = width >= height ? (longSide, shortSide) : (shortSide, longSide);
        var wr = width / rw;
        var hr = height / rh;
        var k = MathF.Min(MathF.Sqrt(wr * hr), MathF.Min(wr, hr) * MaxStretch);
        return k > 1f ? MathF.Pow(k, Growth) : k;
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
