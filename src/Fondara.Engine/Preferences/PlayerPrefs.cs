namespace Fondara.Engine;

/// <summary>Placeholder for the preferences store.</summary>
public static class PlayerPrefs
{
    internal static void Save() { }
    internal static void Reset() { }
}
