using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>The settings' way out: back to the map during a level, quitting the game on the map.</summary>
public class SettingsButtons : Component
{
    protected override void OnEnable()
    {
        var inLevel = LevelManager.THIS is { } lm && lm && lm.GameStatus != GameState.Map;
        transform.Find("Image/BackToMap")?.gameObject.SetActive(inLevel);
        transform.Find("Image/QuitGame")?.gameObject.SetActive(!inLevel);
    }
}
