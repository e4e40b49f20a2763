namespace Fondara.Engine;

/// <summary>
/// Authored assets by name ("Levels/LevelScriptable", "Blocks/SolidBlock"): objects and templates registered in
/// code first, else "&lt;ContentRoot&gt;/&lt;name&gt;.json". Loaded assets are cached and shared: callers copy
/// what they change. A missing asset gives null and a warning; a broken file gives null and an error.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, object> registered = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<GameObject>> templateBuilders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, GameObject> builtTemplates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string, Type), object> loaded = new();
    private static string? contentRoot;
    private static bool rootSearched;

    /// <summary>The folder of the JSON assets. Set by the host; unset, it is found next to the executable or above the working folder.</summary>
    public static string? ContentRoot
    {
        get
        {
            if (contentRoot == null && !rootSearched)
            {
                rootSearched = true;
                contentRoot = ContentFolder.Find();
            }
            return contentRoot;
        }
        set
        {
            contentRoot = value == null ? null : Path.GetFullPath(value);
            rootSearched = value != null;
            texts.Clear();
            loaded.Clear();
        }
    }

    /// <summary>Registers an asset built in code; it wins over a file of the same name.</summary>
    public static void Register(string name, object asset)
    {
        if (name == null || asset == null)
        {
            Log.Error($"Resources.Register() needs a name and an asset (name \"{name}\")");
            return;
        }
        registered[name] = asset;
    }

    /// <summary>Registers a template; <paramref name="build"/> runs once, on the first load, and must return
    /// an object made with <see cref="GameObject.CreateTemplate"/>.</summary>
    public static void RegisterTemplate(string name, Func<GameObject> build)
    {
        if (name == null || build == null)
        {
            Log.Error($"Resources.RegisterTemplate() needs a name and a builder (name \"{name}\")");
            return;
        }
        if (templateBuilders.ContainsKey(name)) Log.Warning($"Resources.RegisterTemplate() \"{name}\" registered again; the new one replaces it");
        templateBuilders[name] = build;
        builtTemplates.Remove(name);
    }

    /// <summary>Whether a template or an object of that name is registered; nothing is built or logged.</summary>
    public static bool HasTemplate(string name) => name != null && (templateBuilders.ContainsKey(name) || registered.ContainsKey(name));

    public static T? Load<T>(string name) where T : class
    {
        if (name == null)
        {
            Log.Warning("Resources.Load() called without a name");
            return null;
        }
        if (registered.TryGetValue(name, out var asset)) return Cast<T>(asset, name);
        if (templateBuilders.ContainsKey(name))
        {
            var template = Template(name);
            if (template == null) return null;
            if (template is T t) return t;
            if (typeof(Component).IsAssignableFrom(typeof(T)))
            {
                var component = template.GetComponent<T>();
                if (component == null) Log.Warning($"Resources.Load() template \"{name}\" has no {typeof(T).Name}");
                return component;
            }
            return Cast<T>(template, name);
        }
        if (loaded.TryGetValue((name, typeof(T)), out var cached)) return (T)cached;
        if (typeof(T) == typeof(GameObject))
        {
            Log.Warning($"Resources.Load() no template \"{name}\" is registered");
            return null;
        }
        var text = LoadText(name);
        if (text == null) return null;
        var value = ContentJson.Deserialize<T>(text, FileOf(name) ?? name);
        if (value != null) loaded[(name, typeof(T))] = value;
        return value;
    }

    /// <summary>The text of "&lt;ContentRoot&gt;/&lt;name&gt;.json", or null (logged) when it is missing or unreadable.</summary>
    public static string? LoadText(string name)
    {
        if (name != null && texts.TryGetValue(name, out var cached)) return cached;
        var path = FileOf(name);
        if (path == null) return null;
        try
        {
            var text = File.ReadAllText(path);
            texts[name!] = text;
            return text;
        }
        catch (FileNotFoundException)
        {
            Log.Warning($"Resources.Load() \"{name}\" not found: no file {path}");
        }
        catch (DirectoryNotFoundException)
        {
            Log.Warning($"Resources.Load() \"{name}\" not found: no file {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Resources.Load() \"{name}\" cannot be read from {path}: {e.Message}");
        }
        return null;
    }

    private static string? FileOf(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.Contains('\\')
            || Array.IndexOf(name.Split('/'), "..") >= 0)
        {
            Log.Warning($"Resources.Load() \"{name}\" is not an asset name");
            return null;
        }
        var root = ContentRoot;
        if (root == null)
        {
            Log.Warning($"Resources.Load() \"{name}\": no content folder is set or found");
            return null;
        }
        return Path.Combine(root, name + ".json");
    }

    private static GameObject? Template(string name)
    {
        if (builtTemplates.TryGetValue(name, out var built)) return built;
        GameObject made;
        try
        {
            made = templateBuilders[name]();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Resources.Load() building template \"{name}\" failed");
            return null;
        }
        if (made is null || !made.isTemplate)
        {
            Log.Error($"Resources.Load() the builder of \"{name}\" must return an object made by GameObject.CreateTemplate");
            return null;
        }
        builtTemplates[name] = made;
        return made;
    }

    private static T? Cast<T>(object asset, string name) where T : class
    {
        if (asset is T t) return t;
        Log.Warning($"Resources.Load() \"{name}\" is a {asset.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    internal static void Reset()
    {
        registered.Clear();
        templateBuilders.Clear();
        builtTemplates.Clear();
        texts.Clear();
        loaded.Clear();
        contentRoot = null;
        rootSearched = false;
    }
}
