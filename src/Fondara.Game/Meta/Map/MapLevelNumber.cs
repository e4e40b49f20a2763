using System.Globalization;
using Fondara.Engine;

namespace Fondara.Game.Meta.Map;

/// <summary>The number on a level's button: its text is written once, and it hides while the button is locked.</summary>
public class MapLevelNumber : Component
{
    public MapLevel? Level;
    public TextLabel? Text;

    protected override void OnEnable() => Write();

    /// <summary>Shows the number on an open button, hides it on a locked one.</summary>
    public void Refresh(bool locked)
    {
        Write();
        if (Text is not null) Text.enabled = !locked;
    }

    private void Write()
    {
        if (Level is not null && Text is not null && Text.text.Length == 0) Text.text = Level.Number.ToString(CultureInfo.InvariantCulture);
    }
}
