using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Services;

/// <summary>
/// Plays the map's loop on the map and the levels' loop in a level, switched with the session's state. A loop
/// already playing goes on (the scene is loaded again after every level). Whether it is heard is the mixer's
/// "MusicVolume", which the Music setting sets.
/// </summary>
public class BackgroundMusic : Component
{
    public const string MapMusic = "music_map";
    public const string LevelMusic = "music_level";

    protected override void OnEnable() => LevelManager.OnStateEntered += Follow;

    protected override void OnDisable() => LevelManager.OnStateEntered -= Follow;

    /// <summary>The loop for a state: the map's on the map, the levels' everywhere else.</summary>
    public static string For(GameState state) => state == GameState.Map ? MapMusic : LevelMusic;

    private static void Follow(GameState state)
    {
        var clip = For(state);
        if (AudioManager.CurrentMusic != clip) AudioManager.PlayMusic(clip);
    }
}
