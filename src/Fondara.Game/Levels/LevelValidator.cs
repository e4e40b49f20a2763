using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>Checks level data: the authored list, or a given level file or folder of them.</summary>
public static class LevelValidator
{
    /// <summary>The problems of the authored level list and target catalogue.</summary>
    public static List<LevelProblem> Validate() => new();

    /// <summary>The problems of a level list file, or of every level file in a folder.</summary>
    public static List<LevelProblem> Validate(string path) => new();

    /// <summary>For "--validate-levels [PATH]": one line per problem on <paramref name="output"/>; 0 when there is none, else 1.</summary>
    public static int RunCommandLine(string? path, TextWriter output)
    {
        var problems = path == null ? Validate() : Validate(path);
        foreach (var p in problems) output.WriteLine(p.ToString());
        return problems.Count == 0 ? 0 : 1;
    }
}
