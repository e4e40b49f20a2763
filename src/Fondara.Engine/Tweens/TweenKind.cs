/*
 * Picks the branch TweenCore takes to read, write or run a tween.
 */
namespace Fondara.Engine;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    Position, LocalPosition, Scale, RotationZ, LocalRotationZ,
    Float, FloatFrom, Vector2, Color, Alpha, TargetColor, TargetAlpha,
    Callback, Sequence,
}
