using Fondara.Engine;
using Fondara.Game.Targets;

namespace Fondara.Game.Levels;

/// <summary>Creates the target object named by a catalogue entry: the target class of that name.</summary>
internal static class TargetFactory
{
    // Type lookups by name: the same in every game, so shared by all hosts.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Type?> classes = new();

    /// <summary>A new instance of the target class called <paramref name="name"/>, or null when there is none.</summary>
    internal static Target? Create(string name)
    {
        var type = Find(name);
        if (type == null) return null;
        try
        {
            return (Target?)Activator.CreateInstance(type);
        }
        catch (Exception e)
        {
            Log.Exception(e, "TargetFactory.Create() :: " + name);
            return null;
        }
    }

    private static Type? Find(string name)
    {
        if (classes.TryGetValue(name, out var known)) return known;
        Type? found = null;
        foreach (var type in typeof(Target).Assembly.GetTypes())
            if (type.Name == name && !type.IsAbstract && typeof(Target).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
            {
                found = type;
                break;
            }
        classes[name] = found;
        return found;
    }
}
