using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fondara.Engine;

/// <summary>
/// How authored JSON is read: public fields included, names matched without regard to case, comments and trailing
/// commas allowed, enums by name or number. Errors are logged with the source, line and position.
/// </summary>
public static class ContentJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>Reads <paramref name="json"/> as a <typeparamref name="T"/>; null (logged as an error naming <paramref name="source"/>) when it cannot.</summary>
    public static T? Deserialize<T>(string json, string source) where T : class
    {
        if (!TryDeserialize<T>(json, out var value, out var problem))
        {
            Log.Error($"ContentJson.Deserialize() {source}: {problem}");
            return null;
        }
        if (value == null) Log.Warning($"ContentJson.Deserialize() {source} holds null, not a {typeof(T).Name}");
        return value;
    }

    /// <summary>Reads <paramref name="json"/> as a <typeparamref name="T"/>; false with what was wrong when it cannot. Logs nothing.</summary>
    public static bool TryDeserialize<T>(string json, out T? value, out string problem) where T : class
    {
        problem = "";
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
            return true;
        }
        catch (JsonException e)
        {
            problem = Describe(e);
        }
        catch (NotSupportedException e)
        {
            problem = $"{typeof(T).Name} cannot be read from JSON: {e.Message}";
        }
        value = null;
        return false;
    }

    /// <summary>"line L, position P (at $.path): message", with 1-based line and position.</summary>
    public static string Describe(JsonException e)
    {
        var where = e.LineNumber is long line ? $"line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1}" : "unknown position";
        var path = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $" (at {e.Path})";
        var message = e.Message;
        // The serializer repeats the location in its message; keep only the reason.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        return $"{where}{path}: {message}";
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        options.Converters.Add(new JsonStringEnumConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
