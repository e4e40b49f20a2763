namespace Fondara.Engine;

/// <summary>
/// A shape for point tests and casts, placed by its object's transform (position, z rotation, lossy scale)
/// and <see cref="offset"/> (in the object's local units). Queries see it while it is enabled on an active object.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre of the shape relative to the object, in local units.</summary>
    public Vector2 offset;

    /// <summary>Order in which colliders were last enabled; a later one wins a tie.</summary>
    internal long enableStamp;

    protected internal sealed override void OnEnable() => Physics2D.Register(this);

    protected internal sealed override void OnDisable() => Physics2D.Unregister(this);

    /// <summary>Centre of the shape in world units.</summary>
    public Vector2 worldCenter => transform.TransformPoint(offset);

    /// <summary>Whether <paramref name="point"/> lies inside or on the edge of the shape.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>Whether the circle touches the shape.</summary>
    internal abstract bool OverlapsCircle(Vector2 center, float radius);

    /// <summary>
    /// Where the segment from <paramref name="start"/> to <paramref name="end"/> enters the shape, as a
    /// fraction of its length (0 when it starts inside), with the surface normal there.
    /// </summary>
    internal abstract bool CastSegment(Vector2 start, Vector2 end, out float fraction, out Vector2 normal);

    /// <summary>Depth towards the viewer: the sum of z along the parents; lower is nearer (on top).</summary>
    internal float Depth
    {
        get
        {
            var z = 0f;
            for (var t = transform; t != null; t = t.parent) z += t.z;
            return z;
        }
    }
}
