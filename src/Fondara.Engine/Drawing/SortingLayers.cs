namespace Fondara.Engine;

/// <summary>
/// The sorting layers, drawn first to last. A renderer names its layer; within a layer the sorting order
/// decides, then the order in which renderers were enabled.
/// </summary>
public static class SortingLayers
{
    private static readonly string[] names =
        { "Background", "Default", "Board", "Blocks", "Items", "Item mask", "Effects", "Overlay", "UI" };

    private static readonly HashSet<string> reported = new();

    public const int DefaultIndex = 1;

    public static IReadOnlyList<string> Names => names;
    public static int Count => names.Length;

    /// <summary>Index of a layer in drawing order; an unknown name draws on "Default" (logged once per name).</summary>
    public static int IndexOf(string? name)
    {
        for (var i = 0; i < names.Length; i++)
            if (ReferenceEquals(names[i], name)) return i;
        for (var i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        var key = name ?? "(null)";
        if (reported.Add(key)) Log.Warning($"SortingLayers.IndexOf: unknown sorting layer \"{key}\", drawn on \"Default\"");
        return DefaultIndex;
    }

    internal static void Reset() => reported.Clear();
}
