using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Levels;

namespace Fondara.Game.Session;

/// <summary>
/// The session controller of the game scene: the game state and the entry action of every state, the level being
/// played and its boards, the score and the input gate. The rest of the game follows it through its static events.
/// </summary>
public partial class LevelManager : Component
{
    public GameState GameStatus = GameState.Map;
    public int currentLevel = 1;
    private int currentSubLevel = 1;
    public LevelData levelData = null!;
    public List<FieldBoard> fieldBoards = new();
    /// <summary>Template each board is made from.</summary>
    public GameObject? fieldBoardPrefab;
    public GameObject? FieldsParent;
    public GameObject? Level;
    public GameObject? LevelsMap;
    /// <summary>The camera of the map view, when the map has one of its own.</summary>
    public Camera? mapCamera;
    public int stars;
    public bool dragBlocked;
    public int moveID;
    public int passLevelCounter;
    public bool levelLoaded;
    public bool testByPlay;
    public bool collectIngredients;
    public bool tutorialTime;
    public Item? lastTouchedItem;
    public bool thrivingBlockDestroyed;
    public int FailedCost = 12;
    public int ExtraFailedMoves = 5;
    public int ExtraFailedSecs = 30;
    public GameObject? CompleteWord;
    public GameObject? FailedWord;
    public GameObject? winTrail;
    public Transform? movesTransform;
    public GameObject? settingsMenu;
    public DebugSettings DebugSettings = new();

    /// <summary>The game state. Setting it (even to the state it has) runs that state's entry action.</summary>
    public GameState gameStatus
    {
        get => GameStatus;
        set
        {
            previousState = GameStatus;
            GameStatus = value;
            SessionLinks.Player.CheckAdsEvents(value);
            Log.Info("--new event: " + value);
            SessionShared.OnStateEntered?.Invoke(value);
            EnterState(value);
        }
    }

    private GameState previousState;

    public static GameState GetGameStatus() => THIS.GameStatus;

    /// <summary>1-based number of the board being played; also moves the level's current board.</summary>
    public int CurrentSubLevel
    {
        get => currentSubLevel;
        set
        {
            currentSubLevel = value;
            if (levelData is not null) levelData.currentSublevelIndex = value - 1;
        }
    }

    /// <summary>The board being played.</summary>
    public FieldBoard field => fieldBoards[currentSubLevel - 1];

    public bool enableMarmalade => levelData?.enableMarmalade ?? false;

    public bool DragBlocked
    {
        get => dragBlocked;
        set => dragBlocked = value;
    }

    protected override void Awake()
    {
        THIS = this;
        testByPlay = false;
        settingsMenu = GameObject.Find("CanvasGlobal")?.transform.Find("Settings")?.gameObject;
        if (settingsMenu is null) Log.Error("LevelManager.Awake() :: Settings menu not found!");
    }

    protected override void Start()
    {
        DebugSettings = Resources.Load<DebugSettings>(DebugSettings.ResourceName) ?? new DebugSettings();
        Tweens.SetCapacity(800);
        passLevelCounter = 0;
        gameStatus = GameState.Map;
        if (GameStatus == GameState.Map && DailyRewardDue.IsDue()) SessionLinks.Player.OpenDailyMenu();
    }

    protected override void Update()
    {
        Time.timeScale = GameStatus == GameState.Playing ? PlayingTimeScale : 1f;
        RouteInput();
    }

    /// <summary>Game speed while playing.</summary>
    public const float PlayingTimeScale = 1.25f;

    private void EnterState(GameState state)
    {
        switch (state)
        {
            case GameState.Map: EnterMap(); break;
            case GameState.PrepareGame: EnterPrepareGame(); break;
            case GameState.Tutorial:
                SessionShared.OnWaitForTutorial?.Invoke();
                if (SessionLinks.Tutorial is { } gate) gate.WaitForTutorial(this);
                else if (GameStatus == GameState.Tutorial) gameStatus = GameState.Playing;
                break;
            case GameState.Playing: SessionLinks.Hints?.CheckPossibleCombines(); break;
            case GameState.PreFailed: EnterPreFailed(); break;
            case GameState.GameOver:
                PlayerPrefs.Save();
                SessionLinks.Menus.ShowMenuFailed(this);
                SessionShared.OnLose?.Invoke();
                break;
            case GameState.ChangeSubLevel: EnterChangeSubLevel(); break;
            case GameState.PreWinAnimations:
                SessionShared.OnPreWin?.Invoke();
                StartCoroutine(PreWinAnimationsCor());
                break;
            case GameState.Win: EnterWin(); break;
            case GameState.WaitForPopup:
                RestartIdleItemsDirection();
                StartCoroutine(AnimateField(BoardCameraTarget(field), CameraFit.SizeFor(field)));
                break;
        }
    }

    private void EnterMap()
    {
        if (PlayerPrefs.GetInt("OpenLevelTest") >= 1 && !RestartLevel.Exists)
        {
            gameStatus = GameState.PrepareGame;
            if (!testByPlay) PlayerPrefs.SetInt("OpenLevelTest", 0);
            PlayerPrefs.Save();
        }
        else
        {
            EnableMap(true);
            SessionShared.OnMapState?.Invoke();
        }
        var every = SessionLinks.Player.ShowRateEvery;
        if (passLevelCounter > 0 && every > 0 && passLevelCounter % every == 0 && PlayerPrefs.GetInt("Rated") == 0)
            SessionLinks.Player.ShowRate();
    }

    private void EnterPrepareGame()
    {
        passLevelCounter++;
        PrepareGame();
        // A level without an entry has sent the player back to the map.
        if (levelData is null || GameStatus != GameState.PrepareGame) return;
        var first = levelData.target.prefabs.Count > 0 ? levelData.target.prefabs[0] : null;
        if (first?.GetComponent<Item>() is { } item && item.currentType != ItemsTypes.NONE) collectIngredients = true;
        GenerateLevel();
        SessionShared.OnLevelLoaded?.Invoke();
        levelLoaded = true;
    }

    private void EnterPreFailed()
    {
        SessionLinks.Analytics.LevelFailed(currentLevel);
        Delayed(1f, () => SessionLinks.Menus.ShowFailedWord(this));
        Delayed(3f, () => SessionLinks.Menus.ShowPreFailed(this));
    }

    private void EnterChangeSubLevel()
    {
        if (currentSubLevel != GetLastSubLevel()) ChangeSubLevel();
        // On the last board there is nowhere to go: play on rather than stay stuck without input.
        else if (previousState is GameState.Playing) GameStatus = GameState.Playing;
    }

    private void EnterWin()
    {
        SessionLinks.Analytics.LevelCompleted(currentLevel);
        if (currentLevel == 5) PlayerPrefs.SetInt("shouldShowStarterPack", 1);
        SessionLinks.Player.TryShowRateUs(currentLevel);
        SessionShared.OnMenuComplete?.Invoke();
        SessionLinks.Menus.ShowMenuComplete(this);
        AudioManager.Play(SessionSounds.LevelComplete);
        SessionShared.OnWin?.Invoke();
    }

    /// <summary>Raises <see cref="OnMenuPlay"/>: the pre-play menu is open for a level.</summary>
    public void MenuPlayEvent() => SessionShared.OnMenuPlay?.Invoke();
}
