using Fondara.Engine;
using Fondara.Game.Board;

namespace Fondara.Game.Items;

/// <summary>
/// The kinds of cell a marmalade's flight prefers, in order ("Scriptable/MarmaladePriorities.json"). One per game,
/// read on first use; a missing or broken file leaves the list empty and that preference is skipped.
/// </summary>
public sealed class MarmaladePrioritization
{
    public const string FileResource = "Scriptable/MarmaladePriorities";

    public readonly List<SquareTypes> prioritySquares = new();

    public static MarmaladePrioritization Instance
    {
        get
        {
            var context = HostContext.Current;
            if (context.Instance<MarmaladePrioritization>() is { } made) return made;
            var read = Read(Resources.LoadText(FileResource));
            context.SetInstance(read);
            return read;
        }
    }

    private sealed record File(List<string>? prioritySquares);

    /// <summary>The priorities of the text; an unknown kind name is logged and left out.</summary>
    public static MarmaladePrioritization Read(string? json)
    {
        var result = new MarmaladePrioritization();
        if (json is null) return result;
        if (!ContentJson.TryDeserialize<File>(json, out var file, out var unreadable))
        {
            Log.Error("MarmaladePrioritization.Read() :: the marmalade priorities cannot be read: " + unreadable);
            return result;
        }
        foreach (var name in file?.prioritySquares ?? new List<string>())
        {
            if (Enum.TryParse<SquareTypes>(name, out var kind) && Enum.IsDefined(kind) && kind != SquareTypes.NONE) result.prioritySquares.Add(kind);
            else Log.Error("MarmaladePrioritization.Read() :: unknown block kind \"" + name + "\"");
        }
        return result;
    }
}
