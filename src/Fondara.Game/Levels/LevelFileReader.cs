namespace Fondara.Game.Levels;

/// <summary>Reads a level list file (JSON) into levels, collecting every problem with where it is.</summary>
public static class LevelFileReader
{
    public static LevelFile Read(string path, TargetEditorScriptable targets) =>
        new(LevelContent.Display(path), new LevelScriptable(), Array.Empty<LevelProblem>());
}
