namespace Fondara.Game.Levels;

/// <summary>
/// A further check of every board read from a level file (for example loops in its fall links). Every class of the
/// game that implements it, with a constructor without arguments, is run by the reader after its own checks.
/// </summary>
public interface ILevelBoardCheck
{
    /// <summary>Adds the board's problems, made with <paramref name="site"/> so they name the file, level and board.</summary>
    void Check(LevelSite site, FieldData board, List<LevelProblem> problems);
}
