using System.Text.Json;

namespace Fondara.Game.Levels;

/// <summary>Opens a JSON file of the content for reading; comments and trailing commas are allowed.</summary>
internal static class JsonText
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Reads the file; null and a problem when it cannot be read.</summary>
    internal static string? ReadFile(string path, LevelSite site, List<LevelProblem> problems)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(site.Problem("cannot be read: " + e.Message));
            return null;
        }
    }

    /// <summary>Parses the text; null and a problem naming the line and column when it does not parse.</summary>
    internal static JsonDocument? Parse(string text, LevelSite site, List<LevelProblem> problems)
    {
        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            var message = e.Message;
            var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (cut > 0) message = message[..cut];
            problems.Add(site.Problem($"does not parse: line {e.LineNumber + 1}, column {e.BytePositionInLine + 1}: {message}"));
            return null;
        }
    }

    /// <summary>The root's list under <paramref name="field"/>; null and a problem when the root is not { "field": [ ... ] }.</summary>
    internal static JsonElement? RootList(JsonDocument document, string field, LevelSite site, List<LevelProblem> problems)
    {
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty(field, out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var property in root.EnumerateObject())
                if (property.Name != field) problems.Add(site.FieldProblem(property.Name, "unknown field"));
            return list;
        }
        problems.Add(site.Problem($"expected {{ \"{field}\": [ ... ] }} at the top of the file"));
        return null;
    }
}
