using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>
/// The authored level list and target catalogue: the resources "Levels/LevelScriptable" and
/// "Levels/TargetEditorScriptable", read once from the content folder and kept.
/// </summary>
public static class LevelContent
{
    public const string LevelListResource = "Levels/LevelScriptable";
    public const string TargetCatalogueResource = "Levels/TargetEditorScriptable";

    /// <summary>What one game read, and from which folder.</summary>
    private sealed class State
    {
        internal string? keptRoot;
        internal LevelScriptable? levelList;
        internal TargetEditorScriptable? catalogue;
        internal IReadOnlyList<LevelProblem> levelListProblems = Array.Empty<LevelProblem>();
    }

    private static State S => HostContext.Current.Slot<State>();

    /// <summary>The content folder (the resources' one); setting it drops what was read from the old one.</summary>
    public static string ContentRoot
    {
        get => Resources.ContentRoot ?? Path.Combine(AppContext.BaseDirectory, "content");
        set => Resources.ContentRoot = value;
    }

    /// <summary>The file behind a resource name.</summary>
    public static string PathOf(string resource) => Path.Combine(ContentRoot, resource + ".json");

    /// <summary>The authored level list file as it is named in problems.</summary>
    public static string LevelListFile => Display(PathOf(LevelListResource));

    /// <summary>The authored level list; problems are logged, the levels read as far as they go.</summary>
    public static LevelScriptable LoadLevelList()
    {
        var s = DropIfMoved();
        if (s.levelList != null) return s.levelList;
        var targets = LoadTargetCatalogue();
        var file = LevelListFile;
        var text = Resources.LoadText(LevelListResource);
        return Keep(text == null ? Unreadable(file) : LevelFileReader.ReadText(file, text, targets));
    }

    /// <summary>The authored target catalogue; problems are logged.</summary>
    public static TargetEditorScriptable LoadTargetCatalogue()
    {
        var s = DropIfMoved();
        if (s.catalogue != null) return s.catalogue;
        var file = Display(PathOf(TargetCatalogueResource));
        var text = Resources.LoadText(TargetCatalogueResource);
        var read = text == null ? new TargetCatalogueFile(file, new TargetEditorScriptable(), Unreadable(file).Problems) : TargetCatalogueReader.ReadText(file, text);
        LevelErrors.LogAll("LevelContent.LoadTargetCatalogue()", read.Problems);
        return s.catalogue = read.Catalogue;
    }

    /// <summary>
    /// The problems found in level <paramref name="level"/> of <paramref name="list"/> when it was read as the authored
    /// list; none for a list read elsewhere, whose reader answers for it.
    /// </summary>
    public static List<LevelProblem> ProblemsOfLevel(LevelScriptable list, int level)
    {
        var found = new List<LevelProblem>();
        var s = S;
        if (!ReferenceEquals(list, s.levelList)) return found;
        foreach (var problem in s.levelListProblems)
            if (problem.Level == level) found.Add(problem);
        return found;
    }

    /// <summary>Logs the problems of a read level list and keeps its levels as the authored list.</summary>
    private static LevelScriptable Keep(LevelFile read)
    {
        LevelErrors.LogAll("LevelContent.LoadLevelList()", read.Problems);
        var s = S;
        s.levelListProblems = read.Problems;
        return s.levelList = read.List;
    }

    /// <summary>A path as people read it in messages: relative to the working folder when it lies below it.</summary>
    internal static string Display(string path)
    {
        var full = Path.GetFullPath(path);
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, full);
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? full : relative.Replace('\\', '/');
    }

    private static LevelFile Unreadable(string file) =>
        new(file, new LevelScriptable(), new[] { new LevelSite(file).Problem("cannot be read (see the warning above)") });

    private static State DropIfMoved()
    {
        var s = S;
        var root = ContentRoot;
        if (root == s.keptRoot) return s;
        s.keptRoot = root;
        s.levelList = null;
        s.catalogue = null;
        s.levelListProblems = Array.Empty<LevelProblem>();
        return s;
    }
}
