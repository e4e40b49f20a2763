using Fondara.Desktop.Window;

namespace Fondara.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Fondara: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        // Checking levels needs no window: it runs before the display check.
        if (options.Launch.ValidateLevels is { } levels)
            return Fondara.Game.Levels.LevelValidator.RunCommandLine(levels.Length == 0 ? null : levels, Console.Out);
        // A level file with problems is refused before any window opens, one line per problem.
        var levelProblems = options.LoadLevels();
        if (levelProblems.Count > 0)
        {
            foreach (var line in levelProblems) Console.Error.WriteLine($"Fondara: --levels: {line}");
            return 2;
        }
        var problem = PlatformCheck.Problem(Environment.GetEnvironmentVariable);
        if (problem != null)
        {
            Console.Error.WriteLine($"Fondara: {problem}");
            return 1;
        }
        return new DesktopHost(options).Run();
    }
}
