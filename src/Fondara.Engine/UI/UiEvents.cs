namespace Fondara.Engine;

/// <summary>Placeholder: routes pointer presses to interface elements once a frame, before Update.</summary>
public static class UiEvents
{
    internal static void Process() { }
    internal static void Reset() { }
}
