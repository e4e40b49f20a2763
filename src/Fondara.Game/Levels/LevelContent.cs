using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>
/// Reads the authored level list and target catalogue, the resources "Levels/LevelScriptable" and
/// "Levels/TargetEditorScriptable": files "&lt;content root&gt;/&lt;name&gt;.json". Each is read once and kept.
/// </summary>
public static class LevelContent
{
    public const string LevelListResource = "Levels/LevelScriptable";
    public const string TargetCatalogueResource = "Levels/TargetEditorScriptable";

    private static string? contentRoot;
    private static LevelScriptable? levelList;
    private static TargetEditorScriptable? catalogue;
    private static IReadOnlyList<LevelProblem> levelListProblems = Array.Empty<LevelProblem>();
    private static readonly object gate = new();

    /// <summary>The content folder: set by the host, else "content" next to the program or in a folder above it.</summary>
    public static string ContentRoot
    {
        get => contentRoot ??= FindContentRoot();
        set
        {
            lock (gate)
            {
                contentRoot = value;
                levelList = null;
                catalogue = null;
                levelListProblems = Array.Empty<LevelProblem>();
            }
        }
    }

    public static string PathOf(string resource) => Path.Combine(ContentRoot, resource + ".json");

    /// <summary>The authored level list; problems are logged, the readable levels kept.</summary>
    public static LevelScriptable LoadLevelList()
    {
        lock (gate)
            if (levelList != null) return levelList;
        return Keep(ReadLevelList(LoadTargetCatalogue()));
    }

    /// <summary>The authored target catalogue; problems are logged.</summary>
    public static TargetEditorScriptable LoadTargetCatalogue()
    {
        lock (gate)
        {
            if (catalogue != null) return catalogue;
            var read = TargetCatalogueReader.Read(PathOf(TargetCatalogueResource));
            LevelErrors.LogAll("LevelContent.LoadTargetCatalogue()", read.Problems);
            return catalogue = read.Catalogue;
        }
    }

    /// <summary>Reads the authored level list without logging or keeping it (safe off the main thread).</summary>
    public static LevelFile ReadLevelList(TargetEditorScriptable targets) =>
        LevelFileReader.Read(PathOf(LevelListResource), targets);

    /// <summary>Logs the problems of a read level list and keeps its levels as the authored list.</summary>
    internal static LevelScriptable Keep(LevelFile read)
    {
        LevelErrors.LogAll("LevelContent.LoadLevelList()", read.Problems);
        lock (gate)
        {
            if (levelList != null) return levelList;
            levelListProblems = read.Problems;
            return levelList = read.List;
        }
    }

    /// <summary>The problems found in level <paramref name="level"/> of the authored list when it was read.</summary>
    public static List<LevelProblem> ProblemsOfLevel(int level)
    {
        var found = new List<LevelProblem>();
        lock (gate)
            foreach (var problem in levelListProblems)
                if (problem.Level == level) found.Add(problem);
        return found;
    }

    /// <summary>The authored level list file as it is named in problems.</summary>
    public static string LevelListFile => Display(PathOf(LevelListResource));

    /// <summary>A path as people read it in messages: relative to the working folder when it lies below it.</summary>
    internal static string Display(string path)
    {
        var full = Path.GetFullPath(path);
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, full);
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? full : relative.Replace('\\', '/');
    }

    private static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, LevelListResource + ".json"))) return candidate;
        }
        Log.Warning("LevelContent.FindContentRoot() :: no content folder found above " + AppContext.BaseDirectory);
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
