/*
 * Answers point, circle and segment queries by turning world input into the box's unrotated frame,
 * where the box is a plain range on each axis. That frame keeps world lengths, because scale goes
 * into the half size, so radii and fractions need no conversion. Normals are turned back before
 * they are returned.
 */
namespace Fondara.Engine;

/// <summary>A rectangle of <see cref="size"/> local units, turned with the object and scaled by its lossy scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    /// <summary>Half the width and height in world units.</summary>
    public Vector2 worldHalfSize => Vector2.Abs(size * transform.lossyScale) * 0.5f;

    public override bool OverlapPoint(Vector2 point)
    {
        var local = ToLocal(point);
        var half = worldHalfSize;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    internal override bool OverlapsCircle(Vector2 center, float radius)
    {
        var local = ToLocal(center);
        var half = worldHalfSize;
        // Clamping gives the box point nearest the circle's centre, or the centre itself when it
        // lies inside, making the distance zero.
        var nearest = Vector2.Clamp(local, -half, half);
        return Vector2.DistanceSquared(local, nearest) <= radius * radius;
    }

    internal override bool CastSegment(Vector2 start, Vector2 end, out float fraction, out Vector2 normal)
    {
        var a = ToLocal(start);
        var d = ToLocal(end) - a;
        var half = worldHalfSize;
        fraction = 0f;
        normal = Vector2.Zero;
        if (MathF.Abs(a.X) <= half.X && MathF.Abs(a.Y) <= half.Y)
        {
            // Starting inside has no entry face, so the normal opposes the motion; it is zero for
            // a segment of almost no length.
            normal = FromLocalDirection(-d.Normalized());
            return true;
        }
        // Slabs: the segment is inside the box between the largest entry and the smallest exit.
        var enter = 0f;
        var exit = 1f;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 2; i++)
        {
            var origin = i == 0 ? a.X : a.Y;
            var delta = i == 0 ? d.X : d.Y;
            var h = i == 0 ? half.X : half.Y;
            // Parallel to this pair of faces: dividing would blow up, so the segment either misses
            // or this axis sets no limit.
            if (MathF.Abs(delta) < 1e-12f)
            {
                if (MathF.Abs(origin) > h) return false;
                continue;
            }
            var t1 = (-h - origin) / delta;
            var t2 = (h - origin) / delta;
            var s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            // With half size 1, going from (-3, 0) to (1, 0) gives t1 = 0.5 and t2 = 1, so the hit
            // is halfway with local normal (-1, 0).
            if (t1 > enter) { enter = t1; axis = i; sign = s; }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        if (axis < 0) return false;
        fraction = enter;
        normal = FromLocalDirection(axis == 0 ? new Vector2(sign, 0f) : new Vector2(0f, sign));
        return true;
    }

    private Vector2 ToLocal(Vector2 world) => (world - worldCenter).Rotate(-transform.eulerZ);

    private Vector2 FromLocalDirection(Vector2 local) => local.Rotate(transform.eulerZ);
}
