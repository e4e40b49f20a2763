namespace Fondara.Engine;

/// <summary>
/// Something the desktop layer draws in the world. Listed in <see cref="RenderList"/> while active and enabled,
/// unless it sits under a <see cref="Canvas"/> when enabled. Subclasses overriding OnEnable, OnDisable or
/// OnCloned call the base hook.
/// </summary>
public abstract class Renderer : Component, IRegistered
{
    public string sortingLayerName = "Default";
    public int sortingOrder;
    public Color color = Color.white;

    internal RegistrySlot registrySlot;
    ref RegistrySlot IRegistered.Slot => ref registrySlot;
    private string? layerNameSeen;
    private int layerIndexSeen;

    /// <summary>Index of <see cref="sortingLayerName"/> in <see cref="SortingLayers"/>.</summary>
    public int sortingLayerIndex
    {
        get
        {
            if (!ReferenceEquals(layerNameSeen, sortingLayerName))
            {
                layerIndexSeen = SortingLayers.IndexOf(sortingLayerName);
                layerNameSeen = sortingLayerName;
            }
            return layerIndexSeen;
        }
    }

    /// <summary>True while this renderer is in the world drawing list.</summary>
    public bool isVisible => registrySlot.listed;

    protected internal override void OnEnable()
    {
        if (GetComponentInParent<Canvas>() is null) RenderList.Register(this);
    }

    protected internal override void OnDisable() => RenderList.Unregister(this);

    protected internal override void OnCloned()
    {
        registrySlot = default;
        layerNameSeen = null;
    }
}
