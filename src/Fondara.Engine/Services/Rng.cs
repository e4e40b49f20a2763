namespace Fondara.Engine;

/// <summary>Placeholder: the shared random generator.</summary>
public static class Rng
{
    internal static void Reset() { }
}
