using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>The pre-play menu's play action, from the map: load the level, spend a life, prepare the game.</summary>
public static class LevelStarter
{
    /// <summary>Starts level <paramref name="level"/> from the map; false (logged) when it cannot be played.</summary>
    public static bool Play(int level) => Open(level) && Start();

    /// <summary>The pre-play menu opens on a level: its data is loaded for the menu; false (logged) when it cannot be played.</summary>
    public static bool Open(int level)
    {
        var lm = LevelManager.THIS;
        if (lm is null || !lm)
        {
            Log.Error("LevelStarter.Open() :: no session controller in the scene");
            return false;
        }
        if (lm.GameStatus != GameState.Map)
        {
            Log.Warning($"LevelStarter.Open() :: level {level} asked for in state {lm.GameStatus}; only the map starts levels");
            return false;
        }
        PlayerPrefs.SetInt("OpenLevel", level);
        lm.LoadLevel(level);
        if (lm.levelData is null) return false;
        lm.MenuPlayEvent();
        return true;
    }

    /// <summary>The pre-play menu's play: a life is spent and the level opened last is prepared; false with no life (the life shop opens).</summary>
    public static bool Start()
    {
        var lm = LevelManager.THIS;
        if (lm is null || !lm || lm.GameStatus != GameState.Map || lm.levelData is null) return false;
        if (!SessionLinks.Player.SpendLife()) return false;
        lm.gameStatus = GameState.PrepareGame;
        return true;
    }
}
