namespace Fondara.Engine;

/// <summary>Finds the authored content: "content" next to the executable, else the nearest "content" above the working folder.</summary>
internal static class ContentFolder
{
    internal const string Name = "content";

    internal static string? Find()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, Name);
        if (Directory.Exists(beside)) return Path.GetFullPath(beside);
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, Name);
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }
}
