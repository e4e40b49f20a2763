namespace Fondara.Game.Levels;

/// <summary>What reading one level list file gave: the levels it could read and the problems found.</summary>
public sealed record LevelFile(string File, LevelScriptable List, IReadOnlyList<LevelProblem> Problems);
