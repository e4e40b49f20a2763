namespace Fondara.Engine;

/// <summary>Placeholder: the tween engine ticks here once a frame.</summary>
public static class Tweens
{
    internal static void Tick() { }
    internal static void Reset() { }
}
