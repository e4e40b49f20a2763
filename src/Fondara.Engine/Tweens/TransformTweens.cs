using System.Numerics;

namespace Fondara.Engine;

/// <summary>
/// Tweens of a transform, named as game code expects. Each tween's target is the transform, so
/// <see cref="DOKill(Transform, bool)"/> or <see cref="Tweens.Kill(object, bool)"/> with the transform stops them,
/// and each stops quietly when the transform's object is destroyed. Rotations run from the current angle to the
/// given one in degrees as numbers (−90 to 270 turns a full 360°), not by the shortest way.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween DOMove(this Transform transform, Vector2 to, float duration) =>
        Tweens.OfTransform(TweenKind.Position, transform, new Vector4(to.X, to.Y, 0f, 0f), duration);

    /// <summary>Moves the position relative to the parent to <paramref name="to"/>.</summary>
    public static Tween DOLocalMove(this Transform transform, Vector2 to, float duration) =>
        Tweens.OfTransform(TweenKind.LocalPosition, transform, new Vector4(to.X, to.Y, 0f, 0f), duration);

    /// <summary>Scales (local scale) to <paramref name="to"/>.</summary>
    public static Tween DOScale(this Transform transform, Vector2 to, float duration) =>
        Tweens.OfTransform(TweenKind.Scale, transform, new Vector4(to.X, to.Y, 0f, 0f), duration);

    /// <summary>Scales (local scale) to <paramref name="to"/> on both axes.</summary>
    public static Tween DOScale(this Transform transform, float to, float duration) =>
        Tweens.OfTransform(TweenKind.Scale, transform, new Vector4(to, to, 0f, 0f), duration);

    /// <summary>Turns the world z rotation to <paramref name="degrees"/>.</summary>
    public static Tween DORotateZ(this Transform transform, float degrees, float duration) =>
        Tweens.OfTransform(TweenKind.RotationZ, transform, new Vector4(degrees, 0f, 0f, 0f), duration);

    /// <summary>Turns the z rotation relative to the parent to <paramref name="degrees"/>.</summary>
    public static Tween DOLocalRotateZ(this Transform transform, float degrees, float duration) =>
        Tweens.OfTransform(TweenKind.LocalRotationZ, transform, new Vector4(degrees, 0f, 0f, 0f), duration);

    /// <summary>Stops every tween of this transform; returns how many.</summary>
    public static int DOKill(this Transform transform, bool complete = false) => Tweens.Kill(transform, complete);

    /// <summary>Stops every tween whose target is this component; returns how many.</summary>
    public static int DOKill(this Component component, bool complete = false) => Tweens.Kill(component, complete);
}
