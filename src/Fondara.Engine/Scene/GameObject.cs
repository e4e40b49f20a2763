/*
 * Holds a scene object's identity and component list, and answers component lookups on the object,
 * below it or above it. The public constructor registers the object with the current World; a
 * template has a null world, so adding components to it or switching it runs no hooks. Effective
 * activity is not stored but worked out by walking up the Transform parents. When a flag or a
 * parent changes, the caller reads the old activity first, and OnHierarchyChanged passes a real
 * change on to the World, which runs the hooks.
 */
namespace Fondara.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform and components.
/// Templates are inactive objects outside any scene that <see cref="Component.Instantiate(GameObject, Transform?)"/> copies.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    internal World? world;
    internal bool destroyed;
    /// <summary>
    /// KeepAcrossLoads sets this on the root of a hierarchy, and ClearScene tests it on roots
    /// alone.
    /// </summary>
    internal bool persistent;
    private bool activeSelfValue = true;

    /// <summary>Creates an active object in the current scene.</summary>
    public GameObject(string name = "GameObject") : this(name, World.Current) { }

    private GameObject(string name, World? world)
    {
        this.name = name;
        transform = new Transform(this);
        this.world = world;
        world?.Register(this);
    }

    /// <summary>Creates a template: an object outside the scene that never runs and is copied by Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null);

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }
    public bool activeSelf => activeSelfValue;
    public bool isTemplate => world == null;
    public bool CompareTag(string t) => tag == t;

    /// <summary>
    /// True when this object and all its ancestors have their own flag set and it isn't destroyed.
    /// An active child under an inactive parent gives false.
    /// </summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject.activeSelfValue) return false;
            return !destroyed;
        }
    }

    /// <summary>
    /// The old effective state must be read before the flag changes. Switching on a child under an
    /// inactive parent goes from false to false, so no hooks run until the parent is activated.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value) return;
        var was = activeInHierarchy;
        activeSelfValue = value;
        OnHierarchyChanged(was);
    }

    internal void SetActiveQuiet(bool value) => activeSelfValue = value;

    internal void OnHierarchyChanged(bool wasActiveInHierarchy)
    {
        if (world == null || destroyed) return;
        if (wasActiveInHierarchy != activeInHierarchy) world.PropagateActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    /// <summary>
    /// Owner and list entry are set before the World is told, because on an active object Awake and
    /// OnEnable run inside OnComponentAdded and may already use gameObject or GetComponent. Start
    /// comes later, from RunPendingStarts.
    /// </summary>
    internal Component Attach(Component c)
    {
        c.owner = this;
        components.Add(c);
        world?.OnComponentAdded(c);
        return c;
    }

    /// <summary>
    /// Returns the first match in list order; T may be an interface, and disabled components count
    /// too.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>
    /// Searches depth first, this object before its children. Unless inactive objects are included,
    /// an inactive object ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the components of this object and those below; allocates nothing once the list has room.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>
    /// Appends without clearing, so the recursion can gather a whole tree in one list, parents
    /// before their children.
    /// </summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in transform.Children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Starts at this object itself and ignores active flags on the way up.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds an active object by name, or by a path from a root object ("Canvas/Menu/Play"); a leading slash ("/Board") accepts root objects only.</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindWithTag(tag);

    public static GameObject? FindWithTag(string tag)
    {
        var all = World.Current.FindWithTag(tag);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>
    /// A destroyed object equals null, and two destroyed objects equal each other. Equals and
    /// GetHashCode go by reference instead, so lists and dictionaries still find an object after it
    /// was destroyed.
    /// </summary>
    public static bool operator ==(GameObject? a, GameObject? b)
    {
        var aNull = a is null || a.destroyed;
        var bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(GameObject? a, GameObject? b) => !(a == b);
    public static implicit operator bool(GameObject? g) => g is not null && !g.destroyed;
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => name;
}
