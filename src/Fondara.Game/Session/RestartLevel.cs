using System.Collections;
using Fondara.Engine;
using Fondara.Game.Content;

namespace Fondara.Game.Session;

/// <summary>
/// The replay marker: made before the game scene is loaded again to replay a level; once the scene is up it opens
/// the pre-play menu for the level in "OpenLevel" and removes itself. While it exists the map starts no test play.
/// </summary>
public class RestartLevel : Component
{
    private static RestartLevel? instance
    {
        get => HostContext.Current.Instance<RestartLevel>();
        set => HostContext.Current.SetInstance(value);
    }

    public static bool Exists => instance is not null && instance;

    /// <summary>Makes the marker (only one at a time).</summary>
    public static RestartLevel Create()
    {
        if (Exists) return instance!;
        var go = new GameObject("RestartLevel");
        DontDestroyOnLoad(go);
        return go.AddComponent<RestartLevel>();
    }

    protected override void Awake()
    {
        if (Exists && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnEnable() => SceneManager.sceneLoaded += SceneLoaded;

    protected override void OnDisable() => SceneManager.sceneLoaded -= SceneLoaded;

    private void SceneLoaded(string scene)
    {
        if (scene == GameScene.Name) StartCoroutine(OpenMenuPlay());
    }

    /// <summary>Waits for the scene's first frame, in which the session enters the map.</summary>
    private IEnumerator OpenMenuPlay()
    {
        yield return null;
        Log.Info("restart");
        var level = PlayerPrefs.GetInt("OpenLevel");
        // As when a level is loaded: missing or 0 means the first level.
        SessionLinks.Player.OpenMenuPlay(level == 0 ? 1 : level);
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
