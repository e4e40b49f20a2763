using System.Text.Json;
using Fondara.Game.Levels;

namespace Fondara.Game.Tests.Soak;

/// <summary>The authored level chain as the bot's games see it: how many levels, and the seeds of their games.</summary>
internal static class AuthoredLevels
{
    private static readonly Lazy<int> count = new(ReadCount);

    /// <summary>The number of levels of the authored list, read from its file (test data is listed before any game runs).</summary>
    public static int Count => count.Value;

    /// <summary>Seeds per level asked for by FONDARA_SOAK_SEEDS, when set.</summary>
    public static int? SoakSeeds => int.TryParse(Environment.GetEnvironmentVariable("FONDARA_SOAK_SEEDS"), out var n) && n > 0 ? n : null;

    /// <summary>The seed of the n-th game (from 1) of a level in the soak runs.</summary>
    public static int SoakSeed(int level, int n) => 1000 * n + level;

    public static IEnumerable<object[]> Numbers()
    {
        for (var level = 1; level <= Count; level++) yield return new object[] { level };
    }

    private static int ReadCount()
    {
        var path = LevelContent.PathOf(LevelContent.LevelListResource);
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var doc = JsonDocument.Parse(File.ReadAllText(path), options);
        return doc.RootElement.GetProperty("levels").GetArrayLength();
    }
}
