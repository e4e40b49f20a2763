namespace Fondara.Desktop.Art;

/// <summary>
/// Signed distance functions for 2D shapes (negative inside), in sprite units with y up.
/// Edges are anti-aliased from the distance, so shapes stay smooth at any size.
/// </summary>
public static class Sdf
{
    public static float Circle(Vector2 p, float r) => p.Length() - r;

    public static float Ellipse(Vector2 p, Vector2 r)
    {
        var k0 = (p / r).Length();
        var k1 = (p / (r * r)).Length();
        return k1 < 1e-6f ? -MathF.Min(r.X, r.Y) : k0 * (k0 - 1f) / k1;
    }

    public static float RoundBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Hexagon with a point at the top; <paramref name="apothem"/> is the distance to a flat side.</summary>
    public static float Hexagon(Vector2 p, float apothem)
    {
        const float kx = -0.866025404f, ky = 0.5f, kz = 0.577350269f;
        p = Vector2.Abs(new Vector2(p.Y, p.X));
        var d = MathF.Min(kx * p.X + ky * p.Y, 0f) * 2f;
        p -= new Vector2(d * kx, d * ky);
        p -= new Vector2(Math.Clamp(p.X, -kz * apothem, kz * apothem), apothem);
        return p.Length() * MathF.Sign(p.Y);
    }

    public static float Rhombus(Vector2 p, Vector2 b)
    {
        p = Vector2.Abs(p);
        var bb = b - 2f * p;
        var h = Math.Clamp((bb.X * b.X - bb.Y * b.Y) / Vector2.Dot(b, b), -1f, 1f);
        var d = (p - 0.5f * b * new Vector2(1f - h, 1f + h)).Length();
        return d * MathF.Sign(p.X * b.Y + p.Y * b.X - b.X * b.Y);
    }

    /// <summary>Five-point star with a tip at the top; <paramref name="innerRatio"/> sets how deep the valleys are.</summary>
    public static float Star5(Vector2 p, float r, float innerRatio)
    {
        var k1 = new Vector2(0.809016994f, -0.587785252f);
        var k2 = new Vector2(-k1.X, k1.Y);
        p.X = MathF.Abs(p.X);
        p -= 2f * MathF.Max(Vector2.Dot(k1, p), 0f) * k1;
        p -= 2f * MathF.Max(Vector2.Dot(k2, p), 0f) * k2;
        p.X = MathF.Abs(p.X);
        p.Y -= r;
        var ba = innerRatio * new Vector2(-k1.Y, k1.X) - new Vector2(0f, 1f);
        var h = Math.Clamp(Vector2.Dot(p, ba) / Vector2.Dot(ba, ba), 0f, r);
        return (p - ba * h).Length() * MathF.Sign(p.Y * ba.X - p.X * ba.Y);
    }

    /// <summary>Two circles joined by their tangents: radius <paramref name="r1"/> at p, <paramref name="r2"/> at (0, h).</summary>
    public static float UnevenCapsule(Vector2 p, float r1, float r2, float h)
    {
        p.X = MathF.Abs(p.X);
        var b = (r1 - r2) / h;
        var a = MathF.Sqrt(1f - b * b);
        var k = Vector2.Dot(p, new Vector2(-b, a));
        if (k < 0f) return p.Length() - r1;
        if (k > a * h) return (p - new Vector2(0f, h)).Length() - r2;
        return Vector2.Dot(p, new Vector2(a, b)) - r1;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length();
    }

    /// <summary>Four-point star (a sparkle): two thin diamonds crossed.</summary>
    public static float Sparkle(Vector2 p, float r, float waist)
    {
        var a = Rhombus(p, new Vector2(waist, r));
        var b = Rhombus(p, new Vector2(r, waist));
        return MathF.Min(a, b);
    }

    public static Vector2 Rotate(Vector2 p, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }
}
