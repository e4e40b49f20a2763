using Fondara.Engine;
using Fondara.Game.Levels;

namespace Fondara.Game.Meta.Map;

/// <summary>
/// The map controller: one button per authored level along a winding road, which levels are open and how many
/// stars each has, the character standing at the newest open level, and the map's events. Every time the map
/// shows it reads the stars afresh and places the character (walking it on after a win).
/// </summary>
public partial class LevelsMap : Component
{
    public static LevelsMap? Instance
    {
        get => HostContext.Current.Instance<LevelsMap>();
        private set => HostContext.Current.SetInstance(value);
    }

    public TranslationType TranslationType = TranslationType.Walk;
    public StarsType StarsType = StarsType.Separated;
    public bool IsClickEnabled = true;
    /// <summary>When set, choosing a level does not move the character (the pre-play menu confirms the choice).</summary>
    public bool IsConfirmationEnabled = true;

    public IMapProgressManager ProgressManager = new StoredMapProgressManager();
    public WaypointsMover? WaypointsMover;
    public MapCamera? MapCamera;
    /// <summary>Parent of the buttons and the character.</summary>
    public Transform? World;

    private readonly List<MapLevel> levels = new();
    private readonly List<GameObject> sectionRoots = new();

    /// <summary>The level the character stands at.</summary>
    public MapLevel? CharacterLevel { get; private set; }

    /// <summary>The map's buttons exist.</summary>
    public bool IsGenerated { get; private set; }

    public MapLayout Layout { get; private set; } = MapLayout.For(0);

    /// <summary>The level buttons, by number.</summary>
    public IReadOnlyList<MapLevel> MapLevels => levels;

    protected override void Awake()
    {
        Instance = this;
        Generate((PreloaderLevel.levelScriptable ??= LevelContent.LoadLevelList()).levels.Count);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        if (IsGenerated) EnterMap();
    }

    protected override void OnDisable() => ReleasePointer();

    private void Generate(int count)
    {
        Layout = MapLayout.For(count);
        var parent = World ?? transform;
        foreach (var section in Layout.Sections)
        {
            var root = new GameObject("Section " + (section.Index + 1));
            root.transform.SetParent(parent, false);
            sectionRoots.Add(root);
            for (var n = section.FirstLevel; n <= section.LastLevel; n++)
                levels.Add(MapLevelBuilder.Build(this, root.transform, n, Layout.Pivot(n)));
        }
        if (WaypointsMover is not null)
        {
            WaypointsMover.SetPath(Layout.Waypoints);
            WaypointsMover.transform.SetAsLastSibling();
        }
        if (MapCamera is not null) MapCamera.bounds = Layout.Bounds;
        IsGenerated = true;
    }

    /// <summary>The button of a level, or null when the map has none.</summary>
    public MapLevel? Level(int number) => number >= 1 && number <= levels.Count ? levels[number - 1] : null;

    /// <summary>Level 1 is always open; a later level is open once every level before it has a star.</summary>
    public bool IsLevelLocked(int number)
    {
        for (var k = number - 1; k >= 1; k--)
            if (ProgressManager.LoadLevelStarsCount(k) == 0) return true;
        return false;
    }

    /// <summary>The highest open level on the map (0 without levels).</summary>
    public int GetLastestReachedLevel()
    {
        var last = 0;
        for (var n = 1; n <= levels.Count; n++)
        {
            last = n;
            if (ProgressManager.LoadLevelStarsCount(n) == 0) break;
        }
        return last;
    }

    public void CompleteLevel(int number) => CompleteLevel(number, 1);

    /// <summary>Stores a level's stars, keeping the best count, and refreshes the buttons.</summary>
    public void CompleteLevel(int number, int starsCount)
    {
        if (IsLevelLocked(number))
        {
            Log.Warning(string.Format("Can't complete locked level {0}.", number));
            return;
        }
        if (starsCount < 1 || starsCount > 3)
        {
            Log.Warning(string.Format("Can't complete level {0}. Invalid stars count {1}.", number, starsCount));
            return;
        }
        var stored = ProgressManager.LoadLevelStarsCount(number);
        if (starsCount > stored) ProgressManager.SaveLevelStarsCount(number, starsCount);
        RefreshLevels();
    }

    /// <summary>Forgets every level's stars.</summary>
    public void ClearAllProgress()
    {
        foreach (var level in levels) ProgressManager.ClearLevelProgress(level.Number);
        RefreshLevels();
    }

    /// <summary>A level's button was clicked: an open level is announced, and the character goes there unless the choice waits for a confirmation.</summary>
    public void OnLevelSelected(int number)
    {
        var locked = IsLevelLocked(number);
        Log.Info(locked ? $"LevelsMap.OnLevelSelected() :: level {number} is locked" : $"LevelsMap.OnLevelSelected() :: level {number}");
        if (!locked && HasLevelSelectedSubscribers) RaiseLevelSelected(number);
        if (!IsConfirmationEnabled) GoToLevel(number);
    }

    /// <summary>Every button shows its stored stars and whether it is locked; the newest open level stands out.</summary>
    public void RefreshLevels()
    {
        var locked = false;
        var newest = GetLastestReachedLevel();
        foreach (var level in levels)
        {
            var stars = ProgressManager.LoadLevelStarsCount(level.Number);
            level.UpdateState(stars, locked, StarsType, level.Number == newest);
            if (stars == 0) locked = true;
        }
    }
}
