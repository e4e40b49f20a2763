using Fondara.Engine;
using Fondara.Game.Content;
using Fondara.Game.Levels;

namespace Fondara.Game.Session;

/// <summary>
/// The map until the real one exists: a grid of level buttons with each level's stored stars and best score, the
/// newest open level picked out. Rows that do not fit the window scroll with the mouse wheel. A level asked for on
/// the command line is opened once, on the first visit of the map.
/// </summary>
public class LevelChooser : Component
{
    public const int Columns = 8;
    public static readonly Vector2 ButtonSize = new(112f, 104f);
    public static readonly Vector2 ButtonGap = new(14f, 14f);
    /// <summary>Room kept free below the grid, in canvas units.</summary>
    public const float BottomMargin = 44f;

    public static readonly Color OpenColor = new(0.96f, 0.45f, 0.62f);
    public static readonly Color NewestColor = new(1f, 0.78f, 0.25f);
    public static readonly Color AheadColor = new(0.66f, 0.52f, 0.9f);

    /// <summary>Whether this game already opened the level asked for on the command line.</summary>
    private sealed class LaunchLevel
    {
        internal bool taken;
    }

    private static LaunchLevel launchLevel => HostContext.Current.Slot<LaunchLevel>();
    private int pendingLevel;
    private readonly List<Button> buttons = new();
    private Text? moreBelow, moreAbove;
    private int firstRow;
    private int shownFirst = -1, shownRows = -1;

    /// <summary>The level buttons, level 1 first.</summary>
    public IReadOnlyList<Button> Buttons => buttons;

    /// <summary>The newest level the player has reached: the one after the last level with stars.</summary>
    public int NewestLevel { get; private set; } = 1;

    /// <summary>The first row on show.</summary>
    public int FirstRow => firstRow;

    private int Rows => (buttons.Count + Columns - 1) / Columns;

    protected override void Start()
    {
        var count = (PreloaderLevel.levelScriptable ?? LevelContent.LoadLevelList()).levels.Count;
        NewestLevel = 1;
        for (var level = 1; level <= count; level++)
            if (StoredStars(level) > 0) NewestLevel = Math.Min(level + 1, count);
        for (var level = 1; level <= count; level++) buttons.Add(MakeButton(level));
        moreAbove = Hint("More levels above (mouse wheel)");
        moreBelow = Hint("More levels below (mouse wheel)");
        firstRow = 0;
        Layout();
        ScrollTo((NewestLevel - 1) / Columns);
        if (!launchLevel.taken && GameScenes.Options.Level is { } asked)
        {
            launchLevel.taken = true;
            pendingLevel = asked;
        }
    }

    protected override void Update()
    {
        var wheel = Input.mouseScrollDelta;
        if (wheel != 0f) Scroll(wheel > 0f ? -1 : 1);
        Layout();
        if (pendingLevel == 0 || LevelManager.THIS is not { GameStatus: GameState.Map }) return;
        var level = pendingLevel;
        pendingLevel = 0;
        LevelStarter.Play(level);
    }

    /// <summary>Moves the grid by <paramref name="rows"/> rows (positive: towards the later levels).</summary>
    public void Scroll(int rows)
    {
        firstRow += rows;
        Layout();
    }

    /// <summary>Rows that fit between the grid's top and the bottom of the window.</summary>
    public int VisibleRows()
    {
        var rect = GetComponent<UIRect>();
        if (rect?.canvas is not { } canvas) return Rows;
        var room = canvas.Size.Y * rect.anchor.Y - BottomMargin;
        return Math.Max(1, (int)((room + ButtonGap.Y) / (ButtonSize.Y + ButtonGap.Y)));
    }

    /// <summary>Scrolls just enough for <paramref name="row"/> to be in view.</summary>
    private void ScrollTo(int row)
    {
        var visible = VisibleRows();
        if (row < firstRow) firstRow = row;
        else if (row >= firstRow + visible) firstRow = row - visible + 1;
        Layout();
    }

    /// <summary>Shows the rows in view and places them from the grid's top; the rest are hidden.</summary>
    private void Layout()
    {
        var visible = VisibleRows();
        firstRow = Math.Clamp(firstRow, 0, Math.Max(0, Rows - visible));
        if (firstRow == shownFirst && visible == shownRows) return;
        shownFirst = firstRow;
        shownRows = visible;
        var step = ButtonSize + ButtonGap;
        for (var i = 0; i < buttons.Count; i++)
        {
            var row = i / Columns - firstRow;
            var col = i % Columns;
            var go = buttons[i].gameObject;
            go.SetActive(row >= 0 && row < visible);
            go.transform.localPosition = new Vector2((col - (Columns - 1) * 0.5f) * step.X, -ButtonSize.Y * 0.5f - row * step.Y);
        }
        if (moreAbove is not null) moreAbove.gameObject.SetActive(firstRow > 0);
        if (moreBelow is not null)
        {
            moreBelow.gameObject.SetActive(firstRow + visible < Rows);
            moreBelow.transform.localPosition = new Vector2(0f, -visible * step.Y - 4f);
        }
    }

    private Text Hint(string text)
    {
        var label = UiParts.Label(transform, text, 22f, new Vector2(0f, 22f), false, 600f);
        label.color = new Color(1f, 1f, 1f, 0.6f);
        return label;
    }

    private static int StoredStars(int level) => PlayerPrefs.GetInt(string.Format("Level.{0:000}.StarsCount", level));

    private Button MakeButton(int level)
    {
        var go = new GameObject("Level " + level);
        go.transform.SetParent(transform, false);
        go.AddComponent<UIRect>().size = ButtonSize;
        var face = go.AddComponent<Image>();
        face.sprite = "button";
        face.color = level == NewestLevel ? NewestColor : level < NewestLevel ? OpenColor : AheadColor;
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(() => LevelStarter.Play(level));
        UiParts.Label(go.transform, level.ToString(System.Globalization.CultureInfo.InvariantCulture), 36f, new Vector2(0f, 22f), true);
        var stored = StoredStars(level);
        for (var s = 0; s < 3; s++)
        {
            var star = UiParts.Element(go.transform, "Star" + s, new Vector2((s - 1) * 26f, -12f), new Vector2(24f, 24f));
            var img = star.AddComponent<Image>();
            img.sprite = s < stored ? "star_won" : "star_empty";
            img.color = s < stored ? new Color(1f, 0.86f, 0.3f) : new Color(1f, 1f, 1f, 0.6f);
            img.raycastTarget = false;
        }
        var best = PlayerPrefs.GetInt("Score" + level);
        if (best > 0)
        {
            var label = UiParts.Label(go.transform, best.ToString(System.Globalization.CultureInfo.InvariantCulture), 18f, new Vector2(0f, -36f), true, ButtonSize.X);
            label.gameObject.name = "BestScore";
            label.color = new Color(1f, 1f, 1f, 0.92f);
        }
        return button;
    }
}
