using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Content;

/// <summary>What the player asked for on the command line, handed to the game at start-up.</summary>
public sealed record LaunchOptions
{
    /// <summary>Level to open at once, or null for the usual start.</summary>
    public int? Level { get; init; }

    /// <summary>Seed of the shared random generator, or null for a time-based one.</summary>
    public int? Seed { get; init; }

    /// <summary>A bot plays the level.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The first levels start without their guided step.</summary>
    public bool NoTutorial { get; init; }

    /// <summary>Levels to play in place of the authored ones (read from a level file), or null.</summary>
    public LevelScriptable? Levels { get; init; }

    /// <summary>Check the authored levels and quit: null = not asked, "" = the default content, else a file or folder.</summary>
    public string? ValidateLevels { get; init; }

    /// <summary>Quit once the session enters this state, or null.</summary>
    public GameState? QuitOnState { get; init; }

    /// <summary>Quit once this many turns have ended, or null.</summary>
    public int? QuitAfterTurns { get; init; }

    /// <summary>Quit once the popup of this name has opened, or null.</summary>
    public string? QuitOnPopup { get; init; }
}
