/*
 * Tests points and circles by squared distance to the world centre, which avoids square roots, and
 * casts segments by solving a quadratic for the first crossing. Non-uniform scale still yields a
 * circle, because one world radius serves every query.
 */
namespace Fondara.Engine;

/// <summary>A circle of <see cref="radius"/> local units, scaled by the larger axis of the object's lossy scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    public float worldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override bool OverlapPoint(Vector2 point)
    {
        var r = worldRadius;
        return Vector2.DistanceSquared(point, worldCenter) <= r * r;
    }

    internal override bool OverlapsCircle(Vector2 center, float radius)
    {
        var r = worldRadius + radius;
        return Vector2.DistanceSquared(center, worldCenter) <= r * r;
    }

    internal override bool CastSegment(Vector2 start, Vector2 end, out float fraction, out Vector2 normal)
    {
        var c = worldCenter;
        var r = worldRadius;
        var m = start - c;
        var d = end - start;
        fraction = 0f;
        normal = Vector2.Zero;
        // Squared distance beyond the edge; zero or less means the start touches or is inside.
        var outside = Vector2.Dot(m, m) - r * r;
        if (outside <= 0f)
        {
            normal = -d.Normalized();
            return true;
        }
        var a = Vector2.Dot(d, d);
        if (a < 1e-12f) return false;
        var b = Vector2.Dot(m, d);
        // The start is outside and heading away, so no crossing lies ahead.
        if (b > 0f) return false;
        var disc = b * b - a * outside;
        if (disc < 0f) return false;
        // The smaller root is the entry. For radius 1 at the origin, (-3, 0) to (1, 0) gives a =
        // 16, b = -12, disc = 16 and t = 0.5.
        var t = (-b - MathF.Sqrt(disc)) / a;
        if (t > 1f) return false;
        fraction = MathF.Max(0f, t);
        normal = (start + d * fraction - c).Normalized();
        return true;
    }
}
