namespace Fondara.Engine;

/// <summary>Placeholder: plays named clips; volumes per group.</summary>
public static class AudioManager
{
    internal static void Reset() { }
}
