namespace Fondara.Engine;

/// <summary>Placeholder: point tests and line casts against colliders.</summary>
public static class Physics2D
{
    internal static void Reset() { }
}
