namespace Fondara.Engine;

/// <summary>Named scenes built by registered builders. A load clears every object not kept across loads and builds the scene from scratch.</summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> builders = new();
    private static string? pending;

    public static string activeSceneName { get; private set; } = "";

    /// <summary>Raised after a scene was built, with its name.</summary>
    public static event Action<string>? sceneLoaded;

    public static void RegisterScene(string name, Action builder) => builders[name] = builder;

    public static bool HasScene(string name) => builders.ContainsKey(name);

    /// <summary>Loads the scene at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"SceneManager.LoadScene() :: no scene named \"{name}\"");
            return;
        }
        pending = name;
    }

    /// <summary>Clears the scene and builds the named one at once (start-up, tests).</summary>
    public static void LoadSceneNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"SceneManager.LoadScene() :: no scene named \"{name}\"");
            return;
        }
        pending = null;
        World.Current.routines.StopOrphans();
        World.Current.ClearScene();
        activeSceneName = name;
        build();
        sceneLoaded?.Invoke(name);
    }

    internal static void FlushPendingLoad()
    {
        if (pending != null) LoadSceneNow(pending);
    }

    internal static void Reset()
    {
        builders.Clear();
        pending = null;
        activeSceneName = "";
        sceneLoaded = null;
    }
}
