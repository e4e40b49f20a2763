using System.Collections;

namespace Fondara.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The runtime calls its hooks in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is added to an active object, or when its object first becomes active;</item>
/// <item><see cref="OnEnable"/> right after Awake and every time the component becomes active and enabled again;</item>
/// <item><see cref="Start"/> once, before the first fixed step or Update in which the component is active and enabled;</item>
/// <item><see cref="FixedUpdate"/> every physics step (0.02 s of game time), then <see cref="Update"/> once a frame,
/// then its routines, then tweens, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when it is disabled, its object is deactivated, or before it is destroyed;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which <see cref="Destroy(object)"/> was asked, if Awake ran.</item>
/// </list>
/// Routines started by a component stop when its object is deactivated or destroyed.
/// A destroyed component compares equal to null, as a missing one would.
/// </summary>
public abstract class Component
{
    private bool enabledValue = true;
    internal bool awoken;
    internal bool started;
    internal bool destroyed;
    internal bool enabledCalled;
    internal GameObject owner = null!;

    public GameObject gameObject => owner;
    public Transform transform => owner.transform;
    public string name { get => owner.name; set => owner.name = value; }
    public string tag { get => owner.tag; set => owner.tag = value; }
    public bool CompareTag(string t) => owner.tag == t;

    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            if (owner.activeInHierarchy && awoken) owner.world?.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => enabledValue && !destroyed && owner.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => owner.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class => owner.GetComponentsInChildren(results, includeInactive);

    public Coroutine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine is not null) Routines.Stop(routine); }
    public void StopAllCoroutines() => Routines.StopAll(this);

    /// <summary>Destroys a scene object or component at the end of the frame.</summary>
    public static void Destroy(object? target) => World.Current.RequestDestroy(target, 0f);

    /// <summary>Destroys after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(object? target, float delay) => World.Current.RequestDestroy(target, delay);

    public static void DontDestroyOnLoad(object target) => World.Current.KeepAcrossLoads(target);

    public static GameObject Instantiate(GameObject original, Transform? parent = null) => Cloner.Clone(original, parent);

    public static GameObject Instantiate(GameObject original, Vector2 position, Transform? parent = null)
    {
        var clone = Cloner.Clone(original, parent);
        clone.transform.position = position;
        return clone;
    }

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var clone = Cloner.Clone(original.gameObject, parent);
        var index = original.gameObject.components.IndexOf(original);
        return (T)clone.components[index];
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);

    /// <summary>As <see cref="FindObjectsOfType{T}(bool)"/>, into <paramref name="results"/> (cleared first) instead of a new array.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class =>
        World.Current.FindObjectsOfType(results, includeInactive);

    internal bool IsAlive => !destroyed && !owner.destroyed;

    public static bool operator ==(Component? a, Component? b)
    {
        var aNull = a is null || !a.IsAlive;
        var bNull = b is null || !b.IsAlive;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Component? a, Component? b) => !(a == b);
    public static implicit operator bool(Component? c) => c is not null && c.IsAlive;
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => $"{owner?.name} ({GetType().Name})";

    /// <summary>Called on a fresh copy made by Instantiate, before Awake.</summary>
    protected internal virtual void OnCloned() { }

    internal Component ShallowCopy()
    {
        var c = (Component)MemberwiseClone();
        c.awoken = c.started = c.destroyed = c.enabledCalled = false;
        return c;
    }
}
