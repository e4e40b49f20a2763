/*
 * Binds Vector2 and Vector3 to the System.Numerics types across the whole project, and adds
 * stateless helpers for them.
 */
global using Vector2 = System.Numerics.Vector2;
global using Vector3 = System.Numerics.Vector3;
using System.Numerics;

namespace Fondara.Engine;

/// <summary>Vector helpers: named directions, lerps and rounding used by game code.</summary>
public static class Vectors
{
    public static readonly Vector2 up = new(0, 1);
    public static readonly Vector2 down = new(0, -1);
    public static readonly Vector2 left = new(-1, 0);
    public static readonly Vector2 right = new(1, 0);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var delta = target - current;
        var dist = delta.Length();
        // Landing exactly on the target stops overshoot, and the zero test avoids dividing by
        // zero. From (0, 0) towards (10, 0) with a step of 3 gives (3, 0).
        return dist <= maxDistance || dist == 0f ? target : current + delta / dist * maxDistance;
    }

    public static Vector2 Normalized(this Vector2 v)
    {
        var len = v.Length();
        // Vectors of length 1e-5 or less become zero instead of a noisy direction or NaN.
        return len > 1e-5f ? v / len : Vector2.Zero;
    }

    /// <summary>Rounds each component to the nearest integer; directions compare safely after this.</summary>
    public static Vector2 Rounded(this Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var r = degrees * Mathf.Deg2Rad;
        var (s, c) = MathF.SinCos(r);
        // Positive degrees turn x towards y: (1, 0) by 90 gives about (0, 1).
        return new(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
