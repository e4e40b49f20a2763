namespace Fondara.Engine;

/// <summary>Placeholder: the replaceable local clock.</summary>
public static class Clock
{
    internal static void Reset() { }
}
