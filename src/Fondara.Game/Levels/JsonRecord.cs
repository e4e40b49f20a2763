/*
 * Wraps one JSON object and turns its fields into C# values, adding mistakes to a problem list
 * shared with the caller. The typed getters that take only a name go through Get, which notes that
 * name in asked; on a wrong type they report and hand back the fallback or null. RejectUnknown
 * compares the object's own fields with asked, so it must run after the last read. The element
 * must be a JSON object before a field is read, since looking up a property on another kind
 * throws.
 */
using System.Text.Json;

namespace Fondara.Game.Levels;

/// <summary>
/// Reads the fields of one JSON object of a level file: typed values with defaults, each mistake reported with the
/// field's name, and every field the reader did not ask for reported as unknown (a misspelt field is not ignored).
/// </summary>
internal sealed class JsonRecord
{
    private readonly JsonElement element;
    private readonly LevelSite site;
    /// <summary>
    /// Goes before the field name in a report: with prefix "counters[0]." a mistake in count is
    /// named "counters[0].count".
    /// </summary>
    private readonly string prefix;
    private readonly List<LevelProblem> problems;
    /// <summary>
    /// Names match by exact case, as the JSON lookup does, so "Limit" does not serve a read of
    /// "limit" and is reported as unknown.
    /// </summary>
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);

    internal JsonRecord(JsonElement element, LevelSite site, string prefix, List<LevelProblem> problems)
    {
        this.element = element;
        this.site = site;
        this.prefix = prefix;
        this.problems = problems;
    }

    internal LevelSite Site => site;

    internal void Report(string field, string message) => problems.Add(site.FieldProblem(prefix + field, message));

    /// <summary>
    /// A JSON null counts as absent, yet the name is still marked as asked, so "limit": null is not
    /// reported as unknown.
    /// </summary>
    internal bool Has(string field)
    {
        asked.Add(field);
        return element.TryGetProperty(field, out var v) && v.ValueKind != JsonValueKind.Null;
    }

    internal JsonElement? Get(string field)
    {
        asked.Add(field);
        return element.TryGetProperty(field, out var v) && v.ValueKind != JsonValueKind.Null ? v : null;
    }

    /// <summary>
    /// A number that is no int, such as 2.5 or 3000000000, is reported and gives the fallback, just
    /// as a text does. An absent field is silent unless required.
    /// </summary>
    internal int Int(string field, int fallback, bool required = false)
    {
        var v = Get(field);
        if (v == null)
        {
            if (required) Report(field, "missing: a whole number is required");
            return fallback;
        }
        if (v.Value.ValueKind == JsonValueKind.Number && v.Value.TryGetInt32(out var i)) return i;
        Report(field, $"expected a whole number, found {Show(v.Value)}");
        return fallback;
    }

    internal bool Bool(string field, bool fallback)
    {
        var v = Get(field);
        if (v == null) return fallback;
        if (v.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.Value.GetBoolean();
        Report(field, $"expected true or false, found {Show(v.Value)}");
        return fallback;
    }

    internal string? String(string field, string? fallback, bool required = false)
    {
        var v = Get(field);
        if (v == null)
        {
            if (required) Report(field, "missing: a text is required");
            return fallback;
        }
        if (v.Value.ValueKind == JsonValueKind.String) return v.Value.GetString();
        Report(field, $"expected a text in quotes, found {Show(v.Value)}");
        return fallback;
    }

    /// <summary>
    /// Takes a value already in hand, so field only names it in the report and is not marked as
    /// asked.
    /// </summary>
    internal float Float(JsonElement v, string field, float fallback)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f)) return f;
        Report(field, $"expected a number, found {Show(v)}");
        return fallback;
    }

    /// <summary>The named array, or null (reported when required or not an array).</summary>
    internal JsonElement? Array(string field, bool required = false)
    {
        var v = Get(field);
        if (v == null)
        {
            if (required) Report(field, "missing: a list [ ... ] is required");
            return null;
        }
        if (v.Value.ValueKind == JsonValueKind.Array) return v.Value;
        Report(field, $"expected a list [ ... ], found {Show(v.Value)}");
        return null;
    }

    /// <summary>Reads [col, row]; null and reported when it is not two whole numbers.</summary>
    internal Engine.Vector2Int? Coordinates(JsonElement v, string field)
    {
        // The length is tested before indexing. [3, 7] gives x = 3 and y = 7, while [3] and [3,
        // 1.5] are reported.
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2 && v[0].TryGetInt32Safe(out var c) && v[1].TryGetInt32Safe(out var r))
            return new Engine.Vector2Int(c, r);
        Report(field, $"expected cell coordinates [col, row], found {Show(v)}");
        return null;
    }

    /// <summary>Reports every field that was never asked for.</summary>
    internal void RejectUnknown()
    {
        if (element.ValueKind != JsonValueKind.Object) return;
        foreach (var property in element.EnumerateObject())
            if (!asked.Contains(property.Name)) Report(property.Name, "unknown field");
    }

    internal static string Show(JsonElement v)
    {
        // Raw text keeps a string's quotes; the cut at 40 characters stops a long list from
        // flooding the message.
        var text = v.GetRawText();
        return text.Length > 40 ? text[..40] + "..." : text;
    }
}
