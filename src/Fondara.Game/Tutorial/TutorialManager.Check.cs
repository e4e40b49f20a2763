using System.Collections;
using Fondara.Engine;
using Fondara.Game.Hints;
using Fondara.Game.Items;
using Fondara.Game.Matching;
using Fondara.Game.Session;

namespace Fondara.Game.Tutorial;

/// <summary>
/// The check: looks for the level's move on the board as it is now and shows the step for it; when the board
/// holds no such move, play goes on and the check looks again after every turn until the step has been shown.
/// </summary>
public partial class TutorialManager
{
    /// <summary>Starts the check, unless it was started or the step was shown before.</summary>
    public void Check()
    {
        if (checkStarted || showed) return;
        StartCoroutine(CheckRoutine());
    }

    private IEnumerator CheckRoutine()
    {
        checkStarted = true;
        var lm = LevelManager.THIS;
        if (IsTutorialRequirePregeneration(lm.currentLevel) is not { } kind)
        {
            if (lm.GameStatus == GameState.Tutorial) lm.gameStatus = GameState.Playing;
            yield break;
        }
        while (!showed)
        {
            if (lm.GameStatus == GameState.ChangeSubLevel) yield return new WaitForSubLevelChange();
            FillTutorial(kind);
            // Only a board in play gets the step: a turn may just have ended the level or moved it to another board.
            if (items.Count > 0 && lm.GameStatus is GameState.Tutorial or GameState.Playing)
            {
                if (lm.GameStatus != GameState.Tutorial) EnterStepState(lm);
                CheckNewTarget();
            }
            // No such move yet: the level is played on, and the next turn may make one.
            else if (lm.GameStatus == GameState.Tutorial) lm.gameStatus = GameState.Playing;
            yield return new WaitForNextMove();
        }
    }

    private void EnterStepState(LevelManager lm)
    {
        enteringStep = true;
        try { lm.gameStatus = GameState.Tutorial; }
        finally { enteringStep = false; }
    }

    /// <summary>Shows the step for the move in <see cref="items"/>: on level 1 the hint search's move, else the prediction's.</summary>
    public void CheckNewTarget()
    {
        if (showed) return;
        var level = LevelManager.THIS.currentLevel;
        if (level == 1)
        {
            if (AI.THIS is not { } ai) return;
            // A fresh pass writes a fresh list: the one of an earlier pass may show a move that no longer exists.
            ai.currentPreCombine = null;
            ai.CheckPossibleCombines();
            StartCoroutine(WaitForCombine(ai));
        }
        else if (IsTutorialRequirePregeneration(level) is { } kind && kind != ItemsTypes.NONE)
        {
            if (text is not null) text.text = BonusCaption;
            ShowItems();
        }
    }

    private IEnumerator WaitForCombine(AI ai)
    {
        Log.Info("WaitForCombine");
        while (ai.GetCombine() is null) yield return null;
        items.Clear();
        items.AddRange(ai.GetCombine()!);
        if (items.Count > 0) ShowItems();
    }

    /// <summary>The prediction's move that creates <paramref name="kind"/> (none: <see cref="items"/> stays empty).</summary>
    public void FillTutorial(ItemsTypes kind)
    {
        items.Clear();
        items.AddRange(BonusItemPrediction.IsItemPredicted(kind));
    }

    private void ShowItems()
    {
        if (showed) return;
        // Caught between a find and now, the state may have left the step's: no step then.
        if (LevelManager.THIS.GameStatus != GameState.Tutorial) return;
        if (text is not null && LevelManager.THIS.currentLevel == 1) text.text = "";
        PlaceOverlay();
        tutorial?.SetActive(true);
        ChangeLayerNum(4);
        showed = true;
        LogShown();
    }

    private void LogShown()
    {
        if (hand?.tipItem?.square is not { } cell) return;
        var screen = LevelManager.THIS.GameCamera?.WorldToScreenPoint(cell.transform.position) ?? Vector2.Zero;
        Log.Info($"TutorialManager.ShowItems() :: the step shows the candy at ({cell.col},{cell.row}), pixel ({screen.X:0},{Screen.height - screen.Y:0}), moving ({hand.vDirection.X:0},{hand.vDirection.Y:0})");
    }

    /// <summary>Ends the step (called by every accepted press while listening): layers back, overlay hidden, play on.</summary>
    public void DisableTutorial()
    {
        if (showed)
        {
            ChangeLayerNum(0);
            tutorial?.SetActive(false);
            Unsubscribe();
        }
        if (LevelManager.THIS is { GameStatus: GameState.Tutorial } lm) lm.gameStatus = GameState.Playing;
    }
}
