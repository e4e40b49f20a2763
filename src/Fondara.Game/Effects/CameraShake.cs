using Fondara.Engine;

namespace Fondara.Game.Effects;

/// <summary>
/// The shake a big blast asks of the view: a strength that fades over <see cref="Length"/> seconds. The game only
/// asks; the window reads <see cref="Offset"/> when it places the camera.
/// </summary>
public static class CameraShake
{
    public const float Length = 0.35f;

    private sealed class State
    {
        internal float strength;
        internal float startedAt = float.NegativeInfinity;
        internal int requests;
    }

    private static State S => HostContext.Current.Slot<State>();

    /// <summary>How many shakes were asked for since the game started.</summary>
    public static int Requests => S.requests;

    /// <summary>Asks for a shake; a stronger one still running is kept.</summary>
    public static void Request(float strength)
    {
        var s = S;
        s.requests++;
        if (Strength > strength) return;
        s.strength = strength;
        s.startedAt = Time.time;
    }

    /// <summary>The strength left now, falling to 0 at the end of the shake.</summary>
    public static float Strength
    {
        get
        {
            var s = S;
            var t = (Time.time - s.startedAt) / Length;
            return t is >= 0f and < 1f ? s.strength * (1f - t) : 0f;
        }
    }

    /// <summary>Where the view stands off its place this frame, in world units.</summary>
    public static Vector2 Offset
    {
        get
        {
            var k = Strength;
            if (k <= 0f) return Vector2.Zero;
            var t = Time.time * 60f;
            return new Vector2(MathF.Sin(t * 1.7f), MathF.Cos(t * 2.3f)) * k;
        }
    }
}
