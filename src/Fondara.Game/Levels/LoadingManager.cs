using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>Prepares an authored level for play.</summary>
public static class LoadingManager
{
    /// <summary>
    /// A private deep copy of level <paramref name="level"/> (1-based) with its target object ready, also kept as
    /// <see cref="LevelData.THIS"/>. Null, with an error logged, when the level has no entry, no board or faults in its data.
    /// </summary>
    public static LevelData? LoadForPlay(int level)
    {
        var list = PreloaderLevel.levelScriptable ?? LevelContent.LoadLevelList();
        if (level < 1 || level > list.levels.Count)
        {
            Log.Error($"LoadingManager.LoadForPlay() :: level {level} has no entry (the level list has {list.levels.Count})");
            return null;
        }
        var authored = list.levels[level - 1];
        if (authored.fields.Count == 0)
        {
            Log.Error($"LoadingManager.LoadForPlay() :: level {level} has no board");
            return null;
        }
        var faults = LevelContent.ProblemsOfLevel(list, level);
        if (faults.Count > 0)
        {
            LevelErrors.LogAll($"LoadingManager.LoadForPlay() :: level {level} is not played, its data has faults", faults);
            return null;
        }
        var copy = authored.DeepCopyForPlay(level);
        LevelData.THIS = copy;
        copy.LoadTargetObject();
        copy.InitTargetObjects();
        Targets.Target.Listen(copy.targetObject);
        if (LevelTemplates.Missing.Count > 0)
            LevelWarnings.Once(level, $"LoadingManager.LoadForPlay() :: level {level}: no templates yet for {string.Join(", ", LevelTemplates.Missing)}; stand-ins are used");
        return copy;
    }
}
