/*
 * Gives every board read from a level file to one shared set of check objects. The set is built on
 * the first run by searching the interface's own assembly.
 */
namespace Fondara.Game.Levels;

/// <summary>Finds the <see cref="ILevelBoardCheck"/> classes of the game once and runs them.</summary>
internal static class BoardChecks
{
    /// <summary>
    /// The instances are reused, so a field in a check would carry over from board to board.
    /// </summary>
    private static readonly Lazy<ILevelBoardCheck[]> checks = new(FindAll);

    internal static void Run(LevelSite site, FieldData board, List<LevelProblem> problems)
    {
        foreach (var check in checks.Value) check.Check(site, board, problems);
    }

    private static ILevelBoardCheck[] FindAll()
    {
        var found = new List<ILevelBoardCheck>();
        // Needs a public constructor without arguments; other implementers are passed over
        // silently.
        foreach (var type in typeof(ILevelBoardCheck).Assembly.GetTypes())
            if (!type.IsAbstract && !type.IsInterface && typeof(ILevelBoardCheck).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
                found.Add((ILevelBoardCheck)Activator.CreateInstance(type)!);
        return found.ToArray();
    }
}
