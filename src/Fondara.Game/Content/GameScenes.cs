using Fondara.Engine;
using Fondara.Game.Levels;

namespace Fondara.Game.Content;

/// <summary>Starts the game: its services, its scenes and the launch options they read.</summary>
public static class GameScenes
{
    public const string Game = GameScene.Name;

    /// <summary>The options this game was launched with.</summary>
    public static LaunchOptions Options
    {
        get => HostContext.Current.Slot<Launched>().options;
        private set => HostContext.Current.Slot<Launched>().options = value;
    }

    private sealed class Launched
    {
        internal LaunchOptions options = new();
    }

    /// <summary>Starts the game in the running host: registers the scenes and opens the first one.</summary>
    public static void Launch(LaunchOptions options) => SceneManager.LoadSceneNow(Register(options));

    /// <summary>Registers every scene; returns the name of the one to open first.</summary>
    public static string Register(LaunchOptions options)
    {
        Options = options;
        if (options.Levels != null) PreloaderLevel.levelScriptable = options.Levels;
        SceneManager.RegisterScene(Game, GameScene.Build);
        return Game;
    }
}
