using Fondara.Engine;
using Fondara.Game.Content;
using Fondara.Game.Session;

namespace Fondara.Game.Meta.Map;

/// <summary>Opens the level asked for on the command line, once per game, on the first visit of the map.</summary>
public class MapLaunch : Component
{
    /// <summary>Whether this game already opened the level asked for on the command line.</summary>
    private sealed class LaunchLevel
    {
        internal bool taken;
    }

    private static LaunchLevel launchLevel => HostContext.Current.Slot<LaunchLevel>();
    private int pendingLevel;

    protected override void Start()
    {
        if (launchLevel.taken || GameScenes.Options.Level is not { } asked) return;
        launchLevel.taken = true;
        pendingLevel = asked;
    }

    protected override void Update()
    {
        if (pendingLevel == 0 || LevelManager.THIS is not { GameStatus: GameState.Map }) return;
        var level = pendingLevel;
        pendingLevel = 0;
        LevelStarter.Play(level);
    }
}
