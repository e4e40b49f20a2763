using Fondara.Engine;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Targets;

/// <summary>
/// The target panel of the level view: one icon per counter picture, in counter order, and the goal text. On a
/// Stars level the icons stay hidden and the score to reach shows instead. It waits for the level to be loaded.
/// </summary>
public class TargetGUIGroup : Component
{
    /// <summary>The widest gap between icon centres; more icons share <see cref="RowWidth"/>.</summary>
    public const float IconSpacing = 84f;
    public const float RowWidth = 240f;

    public TargetGUI[] icons = Array.Empty<TargetGUI>();
    public Text? description;
    /// <summary>Shown on a Stars level in place of the icons.</summary>
    public GameObject? scoreTarget;

    private LevelData? shownFor;

    protected override void OnEnable()
    {
        shownFor = null;
        Hide();
    }

    protected override void Update()
    {
        var level = LevelManager.THIS is { levelLoaded: true } lm ? lm.levelData : null;
        if (level is null || ReferenceEquals(level, shownFor)) return;
        shownFor = level;
        Show(level);
    }

    private void Hide()
    {
        foreach (var icon in icons) icon.gameObject.SetActive(false);
        description?.gameObject.SetActive(false);
        scoreTarget?.SetActive(false);
    }

    private void Show(LevelData level)
    {
        Hide();
        if (level.target.name == TargetNames.Stars) scoreTarget?.SetActive(true);
        else ShowIcons(level.GetTargetSprites());
        if (description is not null && level.target.Description.Length > 0)
        {
            description.text = GoalText(level.target.Description);
            description.gameObject.SetActive(true);
        }
    }

    private void ShowIcons(string[] sprites)
    {
        var shown = Math.Min(sprites.Length, icons.Length);
        var spacing = shown == 0 ? 0f : Math.Min(IconSpacing, RowWidth / shown);
        for (var i = 0; i < shown; i++)
        {
            var icon = icons[i];
            icon.transform.localPosition = new Vector2((i - (shown - 1) * 0.5f) * spacing, icon.transform.localPosition.Y);
            icon.gameObject.SetActive(true);
            icon.SetSprite(sprites[i]);
            icon.UpdateMarks();
        }
    }

    /// <summary>The authored goal text, where the two characters backslash and n stand for a line break.</summary>
    public static string GoalText(string authored) => authored.Replace("\\n", "\n", StringComparison.Ordinal);
}
