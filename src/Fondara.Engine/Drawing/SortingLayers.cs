namespace Fondara.Engine;

/// <summary>
/// The sorting layers, drawn first to last. A renderer names its layer; within a layer the sorting order
/// decides, then the order in which renderers were enabled. The engine knows only "Default"; the game
/// sets its own layers at start (<see cref="Set"/>).
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    /// <summary>The layers of one game and the unknown names already reported.</summary>
    internal sealed class State
    {
        internal string[] names = { Default };
        internal int defaultIndex;
        internal readonly HashSet<string> reported = new();
    }

    private static State S => HostContext.Current.sortingLayers;

    public static IReadOnlyList<string> Names => S.names;
    public static int Count => S.names.Length;

    /// <summary>Index of the "Default" layer, where renderers of unknown layers draw.</summary>
    public static int DefaultIndex => S.defaultIndex;

    /// <summary>Sets the layers in drawing order. "Default" is always a layer: drawn first when the list leaves it out.</summary>
    public static void Set(params string[] layers)
    {
        var s = S;
        var names = Array.IndexOf(layers, Default) >= 0 ? (string[])layers.Clone() : [Default, .. layers];
        s.names = names;
        s.defaultIndex = Array.IndexOf(names, Default);
        s.reported.Clear();
    }

    /// <summary>Index of a layer in drawing order; an unknown name draws on "Default" (logged once per name).</summary>
    public static int IndexOf(string? name)
    {
        var s = S;
        var names = s.names;
        for (var i = 0; i < names.Length; i++)
            if (ReferenceEquals(names[i], name)) return i;
        for (var i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        var key = name ?? "(null)";
        if (s.reported.Add(key)) Log.Warning($"SortingLayers.IndexOf: unknown sorting layer \"{key}\", drawn on \"Default\"");
        return s.defaultIndex;
    }
}
