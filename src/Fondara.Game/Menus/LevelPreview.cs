using Fondara.Engine;
using Fondara.Game.Session;
using Fondara.Game.Meta.Map;
using Fondara.Game.Targets;

namespace Fondara.Game.Menus;

/// <summary>
/// Fills a popup with the level it is about when it shows: its number in the title, its target's pictures with the
/// counts and the target's text, and the stars it has earned so far.
/// </summary>
public class LevelPreview : Component
{
    public Text? title;
    public string titleFormat = "Level {0}";
    public Text? description;
    /// <summary>The target's pictures, each with its count as first child's text.</summary>
    public Image[] icons = Array.Empty<Image>();
    /// <summary>The lit parts of the stars earned so far.</summary>
    public GameObject[] stars = Array.Empty<GameObject>();

    protected override void OnEnable()
    {
        if (LevelManager.THIS is not { } lm || !lm || lm.levelData is null) return;
        var level = lm.levelData.levelNum > 0 ? lm.levelData.levelNum : lm.currentLevel;
        if (title is not null) title.text = string.Format(titleFormat, level);
        if (description is not null) description.text = TargetGUIGroup.GoalText(lm.levelData.target.Description);
        var counters = lm.levelData.subTargetsContainers;
        var shown = 0;
        for (var i = 0; i < counters.Count && shown < icons.Length; i++)
        {
            if (counters[i].extraObject is not string sprite) continue;
            var icon = icons[shown++];
            icon.sprite = sprite;
            icon.gameObject.SetActive(true);
            if (icon.GetComponentInChildren<Text>() is { } count) count.SetNumber(counters[i].GetCount());
        }
        for (var i = shown; i < icons.Length; i++) icons[i].gameObject.SetActive(false);
        LayOutIcons(shown);
        var earned = PlayerPrefs.GetInt(StoredMapProgressManager.Key(level));
        for (var i = 0; i < stars.Length; i++) stars[i].SetActive(i < earned);
    }

    private void LayOutIcons(int shown)
    {
        const float step = 96f;
        for (var i = 0; i < shown; i++)
        {
            var t = icons[i].transform;
            t.localPosition = new Vector2((i - (shown - 1) * 0.5f) * step, t.localPosition.Y);
        }
    }
}
