namespace Fondara.Engine;

/// <summary>Named scenes built by registered builders. A load clears every object not kept across loads and builds the scene from scratch.</summary>
public static class SceneManager
{
    /// <summary>The scenes of one game and the load waiting for the end of the frame.</summary>
    internal sealed class State
    {
        internal readonly Dictionary<string, Action> builders = new();
        internal string? pending;
        internal string activeSceneName = "";
        internal Action<string>? sceneLoaded;
    }

    private static State S => HostContext.Current.scenes;

    public static string activeSceneName => S.activeSceneName;

    /// <summary>Raised after a scene was built, with its name.</summary>
    public static event Action<string>? sceneLoaded
    {
        add => S.sceneLoaded += value;
        remove => S.sceneLoaded -= value;
    }

    public static void RegisterScene(string name, Action builder) => S.builders[name] = builder;

    public static bool HasScene(string name) => S.builders.ContainsKey(name);

    /// <summary>Loads the scene at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        var s = S;
        if (!s.builders.ContainsKey(name))
        {
            Log.Error($"SceneManager.LoadScene() :: no scene named \"{name}\"");
            return;
        }
        s.pending = name;
    }

    /// <summary>Clears the scene and builds the named one at once (start-up, tests).</summary>
    public static void LoadSceneNow(string name)
    {
        var s = S;
        if (!s.builders.TryGetValue(name, out var build))
        {
            Log.Error($"SceneManager.LoadScene() :: no scene named \"{name}\"");
            return;
        }
        s.pending = null;
        World.Current.routines.StopOrphans();
        World.Current.ClearScene();
        s.activeSceneName = name;
        build();
        s.sceneLoaded?.Invoke(name);
    }

    internal static void FlushPendingLoad()
    {
        if (S.pending is { } pending) LoadSceneNow(pending);
    }
}
