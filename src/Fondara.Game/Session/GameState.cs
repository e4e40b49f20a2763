/*
 * Names the session's phases, on which the music, camera fitting and bot branch.
 */
namespace Fondara.Game.Session;

/// <summary>State of the level session.</summary>
public enum GameState
{
    Map = 0,
    PrepareGame = 1,
    RegenLevel = 2,
    Tutorial = 3,
    Pause = 4,
    Playing = 5,
    PreFailed = 6,
    GameOver = 7,
    ChangeSubLevel = 8,
    PreWinAnimations = 9,
    Win = 10,
    WaitForPopup = 11,
    /// <summary>
    /// CameraFitter still refits the camera here, unlike in WaitForPopup.
    /// </summary>
    WaitAfterClose = 12,
    BlockedGame = 13,
}
