namespace Fondara.Game.Levels;

/// <summary>What reading a target catalogue file gave: the catalogue and the problems found.</summary>
public sealed record TargetCatalogueFile(string File, TargetEditorScriptable Catalogue, IReadOnlyList<LevelProblem> Problems);
