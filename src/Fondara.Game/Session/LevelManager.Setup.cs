using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Levels;

namespace Fondara.Game.Session;

/// <summary>Level set-up: preparing, loading, laying out the boards, showing the map or the level, switching boards.</summary>
public partial class LevelManager
{
    /// <summary>Distance between the boards of one level, at least.</summary>
    public const float BoardSpacing = 15f;

    public void PrepareGame()
    {
        SessionLinks.Boosters.ClearActivatedBoost();
        Score = 0;
        moveID = 0;
        stars = 0;
        fieldBoards = new List<FieldBoard>();
        transform.position = (Vector2)transform.position + new Vector2(0f, -1000f);
        EnableMap(false);
        LoadLevel();
        if (levelData is null) return;
        CurrentSubLevel = 1;
        Scoring.ProgressBarScript.Instance?.InitBar();
        SessionLinks.Boosters.ShowInGameBoosts(this);
        SessionShared.OnEnterGame?.Invoke();
    }

    /// <summary>Loads the level named by the preference "OpenLevel" (1 when missing).</summary>
    public void LoadLevel()
    {
        currentLevel = PlayerPrefs.GetInt("OpenLevel");
        if (currentLevel == 0) currentLevel = 1;
        LoadLevel(currentLevel);
    }

    /// <summary>
    /// Loads a private copy of level <paramref name="level"/>; outside the map also creates one empty board per
    /// sub-level. A level that cannot be played is logged and the player goes back to the map.
    /// </summary>
    public void LoadLevel(int level)
    {
        Log.Info("load level");
        levelLoaded = false;
        levelData = LoadingManager.LoadForPlay(level)!;
        if (levelData is null)
        {
            Log.Error($"LevelManager.LoadLevel() :: level {level} cannot be played; back to the map");
            if (GameStatus != GameState.Map) gameStatus = GameState.Map;
            return;
        }
        if (GameStatus == GameState.Map) return;
        foreach (var data in levelData.fields)
        {
            var obj = fieldBoardPrefab is not null ? Instantiate(fieldBoardPrefab) : new GameObject("FieldBoard");
            var board = obj.GetComponent<FieldBoard>() ?? obj.AddComponent<FieldBoard>();
            board.fieldData = data;
            board.squaresArray = new Square[data.maxCols * data.maxRows];
            fieldBoards.Add(board);
        }
    }

    /// <summary>Lays the boards side by side and builds them; the camera starts beyond the last one.</summary>
    public void GenerateLevel()
    {
        var spacing = MathF.Max(BoardSpacing, CameraFit.SpacingFor(fieldBoards));
        for (var i = 0; i < fieldBoards.Count; i++)
        {
            var board = fieldBoards[i];
            board.transform.SetParent(FieldsParent?.transform, false);
            board.transform.localPosition = new Vector2(-0.9f + spacing * i, 0f);
            board.transform.z = -10f;
            board.num = i + 1;
            board.CreateField();
        }
        if (fieldBoards.Count > 0)
        {
            transform.position = (Vector2)fieldBoards[^1].transform.position + new Vector2(10f, 0f);
            transform.z = -10f;
        }
        SessionLinks.Boosters.SetPreBoosts(this);
    }

    /// <summary>Shows the map (true) or the level (false) and destroys the boards of the last level.</summary>
    public void EnableMap(bool enable)
    {
        var cam = GameCamera;
        if (cam is not null)
        {
            cam.orthographicSize = enable ? 5.3f : 4f;
            if (enable)
            {
                var map = mapCamera ?? cam;
                map.transform.position = new Vector2(0f, map.transform.position.Y);
            }
            else cam.transform.position = Vector2.Zero;
        }
        if (mapCamera is not null) mapCamera.gameObject.SetActive(enable);
        LevelsMap?.SetActive(enable);
        Level?.SetActive(!enable);
        foreach (var board in fieldBoards)
            if (board) Destroy(board.gameObject);
    }

    /// <summary>The camera carried by the controller's object.</summary>
    public Camera? GameCamera => GetComponentInChildren<Camera>(true);

    /// <summary>Number of boards of the level.</summary>
    public int GetLastSubLevel() => fieldBoards.Count;

    /// <summary>Moves on to the next board and pans the camera there.</summary>
    public void ChangeSubLevel()
    {
        CurrentSubLevel = currentSubLevel + 1;
        StartCoroutine(AnimateField(BoardCameraTarget(field), CameraFit.SizeFor(field)));
    }

    /// <summary>End of every camera pan: the target banner on the first board, else play resumes.</summary>
    public void GameStart()
    {
        if (currentSubLevel == 1) SessionLinks.Menus.ShowPrePlay(this);
        else
        {
            SessionShared.OnSublevelChanged?.Invoke();
            gameStatus = GameState.Playing;
        }
    }

    /// <summary>The target banner has played: it closes and the tutorial check follows.</summary>
    public void PrePlayBannerFinished()
    {
        if (GameStatus == GameState.WaitForPopup) gameStatus = GameState.Tutorial;
    }

    /// <summary>Where the camera looks at a board: its centre plus the orientation's offset.</summary>
    public Vector3 BoardCameraTarget(FieldBoard board)
    {
        var p = board.GetPosition() + CameraFit.CenterOffset(board);
        return new Vector3(p.X, p.Y, -10f);
    }
}
