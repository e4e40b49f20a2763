namespace Fondara.Engine;

/// <summary>Placeholder: authored assets by name.</summary>
public static class Resources
{
    internal static void Reset() { }
}
