using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>
/// Object templates named in level files and the target catalogue ("Item", "Blocks/SolidBlock", ...): those
/// registered here, else the resource template of that name. A name with neither gets a bare template of that
/// name, so names and identity still hold. Templates must be registered before the level list is read.
/// </summary>
public static class LevelTemplates
{
    private static readonly Dictionary<string, GameObject> templates = new();
    private static readonly SortedSet<string> missing = new(StringComparer.Ordinal);

    /// <summary>Names asked for that have no template yet (blocks, ingredients): the level reports them once.</summary>
    public static IReadOnlyCollection<string> Missing => missing;

    /// <summary>The resource template of that name, or none, noted as missing; nothing is logged here.</summary>
    public static GameObject? LoadOrNote(string name)
    {
        if (Resources.HasTemplate(name)) return Resources.Load<GameObject>(name);
        missing.Add(name);
        return null;
    }

    /// <summary>Makes <paramref name="template"/> the object that <paramref name="name"/> stands for.</summary>
    public static void Register(string name, GameObject template) => templates[name] = template;

    /// <summary>The template registered under <paramref name="name"/>, or the bare stand-in for it.</summary>
    public static GameObject Find(string name)
    {
        if (templates.TryGetValue(name, out var known)) return known;
        var template = LoadOrNote(name) ?? GameObject.CreateTemplate(ShortName(name));
        templates[name] = template;
        return template;
    }

    /// <summary>The name a template was found or registered under; its object name when it came from elsewhere.</summary>
    public static string NameOf(GameObject template)
    {
        foreach (var pair in templates)
            if (ReferenceEquals(pair.Value, template)) return pair.Key;
        return template.name;
    }

    /// <summary>The object name of a resource path: "Blocks/SolidBlock" is named "SolidBlock".</summary>
    internal static string ShortName(string name)
    {
        var slash = name.LastIndexOf('/');
        return slash < 0 ? name : name[(slash + 1)..];
    }
}
