using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Menus;

/// <summary>The window lost the focus or was minimised: a level in play pauses behind its pause menu.</summary>
public class FocusPause : Component
{
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && LevelManager.THIS is { } lm && lm) SessionLinks.Menus.FocusLost(lm);
    }
}
