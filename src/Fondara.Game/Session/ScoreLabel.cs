using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Shows the score of the level; the text changes only when the score does.</summary>
public class ScoreLabel : Component
{
    public Text? label;
    private int shown = int.MinValue;

    protected override void Update()
    {
        if (label is null || LevelManager.Score == shown) return;
        shown = LevelManager.Score;
        label.SetNumber(shown);
    }
}
