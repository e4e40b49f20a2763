using System.Collections;
using Fondara.Engine;
using Fondara.Game.Content;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Levels;

namespace Fondara.Game.Session;

/// <summary>The win and lose decision, the level-end sequence, and what the end-of-level menus do to the session.</summary>
public partial class LevelManager
{
    private static readonly WaitForSeconds trailGap = new(0.3f);
    private static readonly WaitForSeconds shortPause = new(0.1f);
    private static readonly WaitForSeconds endPause = new(1f);

    /// <summary>
    /// At the end of a still turn and on every second of a time level: out of limit, the level is won or failed;
    /// otherwise a reached target with the first star wins, and a sub-level's reached target moves to the next board.
    /// </summary>
    public void CheckWinLose()
    {
        var target = levelData.targetObject;
        if (levelData.limit <= 0)
        {
            levelData.limit = 0;
            gameStatus = target is not null && target.IsReachedAtLimit() && Score >= levelData.star1
                ? GameState.PreWinAnimations
                : GameState.PreFailed;
            return;
        }
        var reached = false;
        if (target is not null && target.IsTotalTargetReached()) reached = true;
        else if (target is not null && target.IsTargetReachedSublevel()) gameStatus = GameState.ChangeSubLevel;
        if (reached && Score >= levelData.star1) gameStatus = GameState.PreWinAnimations;
    }

    /// <summary>The target is reached and the score has the first star; changes nothing.</summary>
    public bool IsWin() => levelData?.targetObject is { } target && target.IsTotalTargetReached() && Score >= levelData.star1;

    /// <summary>
    /// The level-end sequence: remaining moves become striped candies that go off, the board settles, then the
    /// stars and best score are stored and the level is won.
    /// </summary>
    public IEnumerator PreWinAnimationsCor()
    {
        if (!SessionLinks.Player.LosingLifeEveryGame) SessionLinks.Player.AddLife();
        SessionLinks.Menus.ShowCompleteWord(this);
        var time = levelData.limitType == LIMIT.TIME;
        var picked = field.GetRandomItems(time ? 5 : Mathf.Clamp(levelData.limit, 0, 5));
        var flying = 0;
        foreach (var item in picked)
        {
            // Items go back to the pool rather than away: one that has left the board is inactive.
            if (!Present(item)) continue;
            flying++;
            LaunchWinTrail(item, _ =>
            {
                flying--;
                if (!Present(item)) return;
                item.NextType = Rng.Range(0, 2) == 0 ? ItemsTypes.VERTICAL_STRIPED : ItemsTypes.HORIZONTAL_STRIPED;
                item.ChangeType();
                if (!time) levelData.limit--;
            });
            yield return trailGap;
        }
        while (flying > 0) yield return null;
        levelData.limit = 0;

        while (true)
        {
            var extras = field.GetAllExtaItems();
            while (extras.Count > 0)
            {
                extras[0].DestroyItem(false, true, null, false);
                dragBlocked = true;
                yield return shortPause;
                FindMatches();
                extras = field.GetAllExtaItems();
            }
            while (findMatchesStarted) yield return null;
            if (field.GetAllExtaItems().Count > 0) continue;
            FindMatches();
            break;
        }

        while (dragBlocked) yield return null;
        yield return endPause;
        StoreResult();
        CrosssceneData.win = true;
        gameStatus = GameState.Win;
    }

    private static bool Present(Item item) => item && item.gameObject.activeInHierarchy;

    /// <summary>Writes the level's stars and best score; raises the unlock and stars events.</summary>
    private void StoreResult()
    {
        var starsKey = Meta.Map.StoredMapProgressManager.Key(currentLevel);
        var stored = PlayerPrefs.GetInt(starsKey);
        if (stored == 0) SessionShared.OnNewLevelUnlocked?.Invoke();
        if (stored < stars)
        {
            PlayerPrefs.SetInt(starsKey, stars);
            SessionShared.OnNewStarsCollected?.Invoke(stars - stored);
        }
        var scoreKey = "Score" + currentLevel;
        if (PlayerPrefs.GetInt(scoreKey) < Score) PlayerPrefs.SetInt(scoreKey, Score);
        // A level's result is kept even if the game stops before it closes.
        PlayerPrefs.Save();
    }

    /// <summary>Flies the level-end trail from the moves display to the item; without a trail the item is reached at once.</summary>
    private void LaunchWinTrail(Item item, Action<Item> arrived)
    {
        if (winTrail is null)
        {
            arrived(item);
            return;
        }
        var trail = Instantiate(winTrail, TrailStart());
        if (trail.GetComponent<TrailEffect>() is not { } effect)
        {
            Destroy(trail);
            arrived(item);
            return;
        }
        effect.target = item;
        effect.StartAnim(arrived);
    }

    /// <summary>The moves display; without one, the top middle of the view, where the display stands.</summary>
    private Vector2 TrailStart()
    {
        if (movesTransform is not null) return movesTransform.position;
        if (Camera.main is not { } cam) return transform.position;
        return (Vector2)cam.transform.position + new Vector2(0f, cam.orthographicSize);
    }

    /// <summary>The player continues a failed level: more moves or seconds, and play goes on.</summary>
    public void ContinueFailedLevel()
    {
        if (GameStatus != GameState.PreFailed)
        {
            Log.Warning("LevelManager.ContinueFailedLevel() :: the level is not failed (" + GameStatus + "); nothing added");
            return;
        }
        levelData.limit += levelData.limitType == LIMIT.TIME ? ExtraFailedSecs : ExtraFailedMoves;
        gameStatus = GameState.Playing;
    }

    /// <summary>The failure offer's banner has run to its end: with nothing added the level is over.</summary>
    public void FailureOfferFinished()
    {
        if (GameStatus == GameState.PreFailed && levelData.limit <= 0) gameStatus = GameState.GameOver;
    }

    /// <summary>The complete menu was closed: the next level opens on the map.</summary>
    public void CompleteMenuClosed()
    {
        PlayerPrefs.SetInt("OpenLevel", currentLevel + 1);
        PlayerPrefs.Save();
        CrosssceneData.openNextLevel = true;
        SceneManager.LoadScene(GameScene.Name);
    }

    /// <summary>The failed menu was closed (or its play action used): back to the map.</summary>
    public void FailedMenuClosed() => SceneManager.LoadScene(GameScene.Name);

    /// <summary>From the result of a won level: the next level starts in a fresh scene.</summary>
    public void PlayNextLevel()
    {
        RestartLevel.Create();
        CompleteMenuClosed();
    }

    /// <summary>From the result of a level: it starts again in a fresh scene.</summary>
    public void RetryLevel()
    {
        PlayerPrefs.SetInt("OpenLevel", currentLevel);
        RestartLevel.Create();
        SceneManager.LoadScene(GameScene.Name);
    }

    /// <summary>
    /// Play goes on after a pause or the tutorial. Only from those: a popup closed while the level ends (its win
    /// animations, its failure) leaves the level's end alone.
    /// </summary>
    public void ResumePlay()
    {
        if (GameStatus is GameState.Pause or GameState.WaitAfterClose or GameState.Tutorial) gameStatus = GameState.Playing;
    }

    /// <summary>The level is left for the map (its settings' or pause menu's button): it counts as abandoned. On the map there is nothing to leave.</summary>
    public void SettingsClosed()
    {
        if (GameStatus == GameState.Map) return;
        SessionLinks.Analytics.LevelAbandoned(currentLevel);
        Time.timeScale = 1f;
        SceneManager.LoadScene(GameScene.Name);
    }

    public void DebugWin()
    {
        if (stars < 1) stars = 1;
        gameStatus = GameState.PreWinAnimations;
    }

    public void DebugLose() => levelData.limit = 1;

    public void DebugReplay()
    {
        RestartLevel.Create();
        SceneManager.LoadScene(SceneManager.activeSceneName);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, unless the controller is gone by then.</summary>
    public void Delayed(float seconds, Action action) => Tweens.DelayedCall(seconds, () =>
    {
        if (this) action();
    });
}
