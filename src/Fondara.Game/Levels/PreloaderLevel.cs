using System.Collections;
using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>Reads the level list once, without holding up its creation, and keeps it across scene loads.</summary>
public class PreloaderLevel : Component
{
    private static PreloaderLevel? instance
    {
        get => HostContext.Current.Instance<PreloaderLevel>();
        set => HostContext.Current.SetInstance(value);
    }

    /// <summary>The level list once read; until then null and <see cref="LoadingManager"/> reads it itself.</summary>
    public static LevelScriptable? levelScriptable
    {
        get => HostContext.Current.Slot<ReadList>().list;
        set => HostContext.Current.Slot<ReadList>().list = value;
    }

    private sealed class ReadList
    {
        internal LevelScriptable? list;
    }

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        if (levelScriptable == null) StartCoroutine(LoadAfterFirstFrame());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Reads the list a frame after creation, so that creating the preloader never waits for it.</summary>
    private IEnumerator LoadAfterFirstFrame()
    {
        yield return null;
        levelScriptable ??= LevelContent.LoadLevelList();
    }
}
