using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>
/// The settings menu during a level until the real one exists: opening it pauses the level; "Resume" (or the back
/// key) plays on, "Back to map" abandons the level.
/// </summary>
public class SettingsPanel : Component
{
    private int openedFrame;

    protected override void OnEnable()
    {
        openedFrame = Time.frameCount;
        if (LevelManager.THIS is { GameStatus: GameState.Playing } lm && lm) lm.gameStatus = GameState.Pause;
    }

    // After the controller's own reading of the back key, so one press does not both close and reopen the menu.
    protected override void LateUpdate()
    {
        if (Input.GetKeyUp(KeyCode.Escape) && Time.frameCount != openedFrame) Resume();
    }

    public void Resume()
    {
        gameObject.SetActive(false);
        if (LevelManager.THIS is { } lm && lm.GameStatus is GameState.Pause or GameState.WaitAfterClose) lm.gameStatus = GameState.Playing;
    }

    public void BackToMap()
    {
        gameObject.SetActive(false);
        LevelManager.THIS?.SettingsClosed();
    }
}
