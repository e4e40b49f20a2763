namespace Fondara.Game.Levels;

/// <summary>Reads the target catalogue file (JSON).</summary>
public static class TargetCatalogueReader
{
    public static TargetCatalogueFile Read(string path) =>
        new(LevelContent.Display(path), new TargetEditorScriptable(), Array.Empty<LevelProblem>());
}
