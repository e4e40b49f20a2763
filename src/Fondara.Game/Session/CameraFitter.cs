using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Keeps the camera fitted to the board being played when the window changes size or orientation.</summary>
public class CameraFitter : Component
{
    private int width;
    private int height;

    protected override void LateUpdate()
    {
        if (Screen.width == width && Screen.height == height) return;
        var lm = LevelManager.THIS;
        if (lm is null || lm.animStarted || !Fits(lm.GameStatus) || lm.fieldBoards.Count == 0) return;
        width = Screen.width;
        height = Screen.height;
        var board = lm.field;
        if (lm.GameCamera is { } cam) cam.orthographicSize = CameraFit.SizeFor(board);
        Vector3 target = lm.BoardCameraTarget(board);
        lm.transform.position = new Vector2(target.X, target.Y);
    }

    /// <summary>States in which the camera rests on the board being played.</summary>
    private static bool Fits(GameState state) => state is GameState.Playing or GameState.Tutorial or GameState.Pause
        or GameState.WaitAfterClose or GameState.RegenLevel or GameState.PreFailed or GameState.GameOver
        or GameState.PreWinAnimations or GameState.Win;
}
