using System.Collections;
using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>Reads the level list once, in the background, and keeps it across scene loads.</summary>
public class PreloaderLevel : Component
{
    private static PreloaderLevel? instance;

    /// <summary>The level list once read; until then null and <see cref="LoadingManager"/> reads it itself.</summary>
    public static LevelScriptable? levelScriptable;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        if (levelScriptable == null) StartCoroutine(LoadInBackground());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private IEnumerator LoadInBackground()
    {
        var catalogue = LevelContent.LoadTargetCatalogue();
        var reading = Task.Run(() => LevelContent.ReadLevelList(catalogue));
        while (!reading.IsCompleted) yield return null;
        if (reading.IsFaulted)
        {
            Log.Exception(reading.Exception!, "PreloaderLevel.LoadInBackground()");
            yield break;
        }
        levelScriptable ??= LevelContent.Keep(reading.Result);
    }
}
