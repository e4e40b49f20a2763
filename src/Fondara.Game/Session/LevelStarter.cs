using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>The pre-play menu's play action, from the map: load the level, spend a life, prepare the game.</summary>
public static class LevelStarter
{
    /// <summary>Starts level <paramref name="level"/> from the map; false (logged) when it cannot be played.</summary>
    public static bool Play(int level)
    {
        var lm = LevelManager.THIS;
        if (lm is null || !lm)
        {
            Log.Error("LevelStarter.Play() :: no session controller in the scene");
            return false;
        }
        if (lm.GameStatus != GameState.Map)
        {
            Log.Warning($"LevelStarter.Play() :: level {level} asked for in state {lm.GameStatus}; only the map starts levels");
            return false;
        }
        PlayerPrefs.SetInt("OpenLevel", level);
        lm.LoadLevel(level);
        if (lm.levelData is null) return false;
        lm.MenuPlayEvent();
        if (!SessionLinks.Player.SpendLife()) return false;
        lm.gameStatus = GameState.PrepareGame;
        return true;
    }
}
