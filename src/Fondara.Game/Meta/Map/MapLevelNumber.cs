using System.Globalization;
using Fondara.Engine;

namespace Fondara.Game.Meta.Map;

/// <summary>The number on a level's button: its text is set once, and it hides while the button is locked.</summary>
public class MapLevelNumber : Component
{
    public MapLevel? Level;
    public TextLabel? Text;

    protected override void OnEnable()
    {
        if (Level is not null && Text is not null && Text.text.Length == 0) Text.text = Level.Number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the number on an open button, hides it on a locked one.</summary>
    public void Refresh(bool locked)
    {
        if (Text is not null) Text.enabled = !locked;
    }
}
