using Fondara.Engine;

namespace Fondara.Game.Content;

/// <summary>Registers the game's scenes and keeps the launch options for them.</summary>
public static class GameScenes
{
    public const string Game = GameScene.Name;

    public static LaunchOptions Options { get; private set; } = new();

    /// <summary>Registers every scene; returns the name of the one to open first.</summary>
    public static string Register(LaunchOptions options)
    {
        Options = options;
        SceneManager.RegisterScene(Game, GameScene.Build);
        return Game;
    }
}
