/*
 * Stores local position, scale and rotation, and the parent and child links of the object tree.
 * World values are not cached: getters recurse up to the root, and setters convert back into the
 * parent's space, so moving a parent needs no update of its children. SetParent is where the
 * parent changes; it keeps both links in step and lets the GameObject report a change of activity.
 */
namespace Fondara.Engine;

/// <summary>
/// Position, scale and z rotation of a scene object, relative to its parent.
/// World values compose parent scale, then rotation, then translation.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector2 localPositionValue;
    private Vector2 localScaleValue = Vector2.One;
    private float localRotationValue;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public Transform? parent { get; private set; }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform root => parent == null ? this : parent.root;

    /// <summary>Sorting depth carried along for the draw order; not part of the 2D maths.</summary>
    public float z { get; set; }

    public Vector2 localPosition { get => localPositionValue; set => localPositionValue = value; }
    public Vector2 localScale { get => localScaleValue; set => localScaleValue = value; }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float localEulerZ { get => localRotationValue; set => localRotationValue = value; }

    public Vector2 position
    {
        get => parent == null ? localPositionValue : parent.TransformPoint(localPositionValue);
        set => localPositionValue = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public float eulerZ
    {
        get => parent == null ? localRotationValue : parent.eulerZ + localRotationValue;
        set => localRotationValue = parent == null ? value : value - parent.eulerZ;
    }

    public Vector2 lossyScale => parent == null ? localScaleValue : parent.lossyScale * localScaleValue;

    /// <summary>
    /// Applies scale, rotation and translation, then hands the result to the parent. With scale (2,
    /// 2), no rotation and position (5, 0), local (3, 1) becomes (6, 2), then (11, 2).
    /// </summary>
    public Vector2 TransformPoint(Vector2 local)
    {
        var p = (local * localScaleValue).Rotate(localRotationValue) + localPositionValue;
        return parent == null ? p : parent.TransformPoint(p);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse, from the root down: in the same example (11, 2) becomes
    /// (6, 2), then (3, 1). An axis with zero scale gives 0 instead of a division by zero.
    /// </summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var p = parent == null ? world : parent.InverseTransformPoint(world);
        p = (p - localPositionValue).Rotate(-localRotationValue);
        return new Vector2(localScaleValue.X == 0 ? 0 : p.X / localScaleValue.X, localScaleValue.Y == 0 ? 0 : p.Y / localScaleValue.Y);
    }

    public void Translate(Vector2 delta) => position += delta;

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Walks up from the new parent before anything changes, so a rejected call leaves the tree
        // as it was. Passing this transform itself also throws.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent \"{name}\" under its own child.");
        var wasActive = gameObject.activeInHierarchy;
        // World values have to be read while the old parent is still linked.
        var worldPos = position;
        var worldRot = eulerZ;
        var worldScale = lossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            position = worldPos;
            eulerZ = worldRot;
            var ps = newParent?.lossyScale ?? Vector2.One;
            // Divides the parent's scale out: world scale 2 under a parent scaled 4 gives local
            // 0.5.
            localScaleValue = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
        }
        // Comes last because hooks may run here and need the finished links and values.
        gameObject.OnHierarchyChanged(wasActive);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Takes the first child with a matching name at each step and doesn't go back to try a
        // namesake.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in children)
        {
            if (c.name == childName) return c;
            var found = c.FindDeep(childName);
            if (found != null) return found;
        }
        return null;
    }

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    /// <summary>
    /// The live list, not a copy: code that reparents while walking it must copy it first.
    /// </summary>
    internal List<Transform> Children => children;

    public string Path => parent == null ? name : parent.Path + "/" + name;
}
