using Fondara.Engine;
using Fondara.Game.Content;
using Fondara.Game.Levels;

namespace Fondara.Game.Session;

/// <summary>
/// The map until the real one exists: one button per authored level with its stored stars; a level asked for on
/// the command line is opened once, on the first visit of the map.
/// </summary>
public class LevelChooser : Component
{
    public const int Columns = 5;
    public static readonly Vector2 ButtonSize = new(120f, 96f);
    public static readonly Vector2 ButtonGap = new(24f, 24f);

    /// <summary>Whether this game already opened the level asked for on the command line.</summary>
    private sealed class LaunchLevel
    {
        internal bool taken;
    }

    private static LaunchLevel launchLevel => HostContext.Current.Slot<LaunchLevel>();
    private int pendingLevel;
    private readonly List<Button> buttons = new();

    /// <summary>The level buttons, level 1 first.</summary>
    public IReadOnlyList<Button> Buttons => buttons;

    protected override void Start()
    {
        var count = (PreloaderLevel.levelScriptable ?? LevelContent.LoadLevelList()).levels.Count;
        var next = CrosssceneData.openNextLevel ? PlayerPrefs.GetInt("OpenLevel") : 0;
        for (var level = 1; level <= count; level++) buttons.Add(MakeButton(level, level == next));
        if (!launchLevel.taken && GameScenes.Options.Level is { } asked)
        {
            launchLevel.taken = true;
            pendingLevel = asked;
        }
    }

    protected override void Update()
    {
        if (pendingLevel == 0 || LevelManager.THIS is not { GameStatus: GameState.Map }) return;
        var level = pendingLevel;
        pendingLevel = 0;
        LevelStarter.Play(level);
    }

    private Button MakeButton(int level, bool highlighted)
    {
        var go = new GameObject("Level " + level);
        go.transform.SetParent(transform, false);
        var row = (level - 1) / Columns;
        var col = (level - 1) % Columns;
        var step = ButtonSize + ButtonGap;
        go.transform.localPosition = new Vector2((col - (Columns - 1) * 0.5f) * step.X, -row * step.Y);
        go.AddComponent<UIRect>().size = ButtonSize;
        var face = go.AddComponent<Image>();
        face.sprite = "button";
        face.color = highlighted ? new Color(1f, 0.78f, 0.25f) : new Color(0.96f, 0.45f, 0.62f);
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(() => LevelStarter.Play(level));
        UiParts.Label(go.transform, level.ToString(), 40f, new Vector2(0f, 10f), true);
        var stored = PlayerPrefs.GetInt(string.Format("Level.{0:000}.StarsCount", level));
        for (var s = 0; s < 3; s++)
        {
            var star = UiParts.Element(go.transform, "Star" + s, new Vector2((s - 1) * 26f, -28f), new Vector2(24f, 24f));
            var img = star.AddComponent<Image>();
            img.sprite = s < stored ? "star" : "star_empty";
            img.color = new Color(1f, 0.86f, 0.3f);
            img.raycastTarget = false;
        }
        return button;
    }
}
