namespace Fondara.Game.Session;

/// <summary>Sound names the session plays.</summary>
public static class SessionSounds
{
    public const string LevelComplete = "win";
}
