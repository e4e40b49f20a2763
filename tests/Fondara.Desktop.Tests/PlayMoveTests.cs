namespace Fondara.Desktop.Tests;

/// <summary>A person's move in the real window: press a candy, drag it onto its neighbour, release.</summary>
[Collection(WindowInputCollection.Name)]
public class PlayMoveTests
{
    [XdotoolFact]
    public void A_move_dragged_with_the_mouse_is_played_and_changes_the_board()
    {
        // Level 1 with seed 3 starts with a green candy at (3,3) and a red one below it at (3,4); moving the red
        // one up lines up four reds in row 3. Cells are 90 px apart from (537,90) in a 1280x720 window.
        using var run = GameRun.StartWithScreenshot("--level", "1", "--no-tutorial", "--seed", "3", "--quit-after-turns", "1");
        var window = Xdotool.WaitForWindow(run.Id);
        run.WaitForLog("--new event: Playing");
        Xdotool.Drag(window, 806, 450, 806, 362);
        var log = run.WaitForCleanExit();
        Assert.Contains("Item.Switching() :: swapped (3,4) with (3,3)", log);
        Assert.Contains("QuitCondition.Reach() :: 1 turn ended; quitting", log);
        // Four reds left row 3 and the turn closed: the cell at (3,3) no longer shows the green candy it started with.
        var picture = Picture.Load(run.Shot);
        var (h, s, _) = picture.Hsv(806, 360);
        Assert.False(s > 0.4f && h is > 100f and < 160f, $"the cell still looks green (hue {h:0}, saturation {s:0.00})");
    }
}
