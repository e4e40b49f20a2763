namespace Fondara.Game.Levels;

/// <summary>
/// Checks level data: the authored level list and target catalogue, or a given level list file, or every JSON file
/// of a folder. A level file is checked against the "TargetEditorScriptable.json" in its folder or a folder above
/// it, else against the authored catalogue.
/// </summary>
public static class LevelValidator
{
    private const string CatalogueFileName = "TargetEditorScriptable.json";

    /// <summary>The problems of the authored level list and target catalogue.</summary>
    public static List<LevelProblem> Validate() => Check(null, out _);

    /// <summary>The problems of a level list file, or of every level file and catalogue in a folder.</summary>
    public static List<LevelProblem> Validate(string path) => Check(path, out _);

    /// <summary>For "--validate-levels [PATH]": one line per problem on <paramref name="output"/>; returns 0 when there is none, else 1.</summary>
    public static int RunCommandLine(string? path, TextWriter output)
    {
        var problems = Check(path, out var levels);
        foreach (var problem in problems) output.WriteLine(problem.ToString());
        if (problems.Count > 0) return 1;
        output.WriteLine($"no problems: {levels} levels checked");
        return 0;
    }

    /// <summary>
    /// For "--levels FILE": the levels of a level list file to play in place of the authored ones, read and checked
    /// as "--validate-levels FILE" does; a folder, a missing file or a list without levels is a problem too.
    /// </summary>
    public static LevelFile ReadForPlay(string path)
    {
        var problems = new List<LevelProblem>();
        var list = new LevelScriptable();
        var site = new LevelSite(LevelContent.Display(path));
        if (Directory.Exists(path)) problems.Add(site.Problem("is a folder, not a level list file"));
        else if (!File.Exists(path)) problems.Add(site.Problem("no such file"));
        else
        {
            list = ReadLevels(path, CatalogueFor(path), problems);
            if (problems.Count == 0 && list.levels.Count == 0) problems.Add(site.Problem("holds no level to play"));
        }
        return new LevelFile(site.File, list, problems);
    }

    private static List<LevelProblem> Check(string? path, out int levels)
    {
        levels = 0;
        var problems = new List<LevelProblem>();
        if (path == null)
        {
            var catalogue = ReadCatalogue(LevelContent.PathOf(LevelContent.TargetCatalogueResource), problems);
            levels += ReadLevels(LevelContent.PathOf(LevelContent.LevelListResource), catalogue, problems).levels.Count;
        }
        else if (Directory.Exists(path))
        {
            var files = Directory.GetFiles(path, "*.json", SearchOption.AllDirectories);
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
                if (IsCatalogue(file)) ReadCatalogue(file, problems);
            foreach (var file in files)
                if (!IsCatalogue(file)) levels += ReadLevels(file, CatalogueFor(file), problems).levels.Count;
        }
        else if (File.Exists(path))
        {
            if (IsCatalogue(path)) ReadCatalogue(path, problems);
            else levels += ReadLevels(path, CatalogueFor(path), problems).levels.Count;
        }
        else problems.Add(new LevelSite(LevelContent.Display(path)).Problem("no such file or folder"));
        return problems;
    }

    private static bool IsCatalogue(string file) => Path.GetFileName(file) == CatalogueFileName;

    private static TargetEditorScriptable ReadCatalogue(string file, List<LevelProblem> problems)
    {
        var read = TargetCatalogueReader.Read(file);
        problems.AddRange(read.Problems);
        return read.Catalogue;
    }

    private static LevelScriptable ReadLevels(string file, TargetEditorScriptable catalogue, List<LevelProblem> problems)
    {
        var read = LevelFileReader.Read(file, catalogue);
        problems.AddRange(read.Problems);
        return read.List;
    }

    /// <summary>The catalogue in the file's folder or the nearest folder above it; the authored one when there is none.</summary>
    private static TargetEditorScriptable CatalogueFor(string file)
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(file))!); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, CatalogueFileName);
            if (File.Exists(candidate)) return TargetCatalogueReader.Read(candidate).Catalogue;
        }
        return LevelContent.LoadTargetCatalogue();
    }
}
