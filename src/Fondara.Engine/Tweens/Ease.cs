namespace Fondara.Engine;

/// <summary>
/// Shapes of a tween's progress (Penner's equations). In: slow start; Out: slow end; InOut: both.
/// Back overshoots by about 10 %, Elastic rings around the end, Bounce bounces into it.
/// A curve given with <see cref="Tween.SetEase(AnimationCurve)"/> replaces the ease.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

public static class EaseExtensions
{
    /// <summary>The eased progress of <paramref name="t"/> (0..1), for motion driven by hand rather than by a tween.</summary>
    public static float Evaluate(this Ease ease, float t) => Easing.Evaluate(ease, t);
}
