namespace Fondara.Engine;

/// <summary>
/// One hit of a line or ray cast: the collider, the point where the cast enters it, the surface normal there,
/// the distance from the start and the fraction of the cast's length. True when something was hit.
/// A cast that starts inside a collider hits it at the start (distance 0, normal against the cast).
/// </summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    public Vector2 point;
    public Vector2 normal;
    public float distance;
    public float fraction;

    public readonly Transform? transform => collider is { } c && c ? c.transform : null;
    public readonly GameObject? gameObject => collider is { } c && c ? c.gameObject : null;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
