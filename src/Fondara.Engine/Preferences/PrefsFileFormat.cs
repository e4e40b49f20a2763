/*
 * Converts the preferences dictionary to the bytes of the JSON document and back, leaving disk
 * access to PrefsFile. Write sorts the entries, hashes them and puts the header before them.
 * TryRead checks from the outside in: JSON syntax, header, each entry, the count and last the
 * checksum. Both directions hash through Checksum, which shares WriteEntries with the file's own
 * output, so a change there affects writing and verification together.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Fondara.Engine;

/// <summary>
/// The preferences file: an indented JSON document
/// <code>
/// { "format": "fondara-prefs", "version": 1, "count": 2, "sha256": "…",
///   "entries": [ { "key": "Gems", "type": "int", "value": 20 },
///                { "key": "RestLifeTimer", "type": "float", "value": 412.5 } ] }
/// </code>
/// Entries are sorted by key. "sha256" is the hash of the entries array written compactly, so a cut-short,
/// garbled or hand-edited file is detected. Floats that JSON cannot hold are the strings "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class PrefsFileFormat
{
    internal const string FormatName = "fondara-prefs";
    /// <summary>
    /// TryRead accepts this number only, so raising it makes files already saved unreadable unless
    /// the check there also admits the old one.
    /// </summary>
    internal const int Version = 1;

    /// <summary>
    /// The checksum is taken over text written with these options; another encoder or indentation
    /// can make existing files fail verification.
    /// </summary>
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonWriterOptions Indented = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = true };

    internal static byte[] Write(Dictionary<string, PrefValue> values)
    {
        var entries = new List<KeyValuePair<string, PrefValue>>(values);
        // Dictionary order is not guaranteed, so sorting makes equal contents give equal bytes and
        // an equal checksum.
        entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        using var stream = new MemoryStream();
        // The writer buffers its output, so it must be disposed before the newline is added and
        // the stream copied.
        using (var w = new Utf8JsonWriter(stream, Indented))
        {
            w.WriteStartObject();
            w.WriteString("format", FormatName);
            w.WriteNumber("version", Version);
            w.WriteNumber("count", entries.Count);
            w.WriteString("sha256", Checksum(entries));
            w.WritePropertyName("entries");
            WriteEntries(w, entries);
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>Reads a file's bytes; on failure <paramref name="problem"/> says what is wrong with it.</summary>
    internal static bool TryRead(byte[] bytes, out Dictionary<string, PrefValue> values, out string problem)
    {
        // After a failure this may already hold some or all entries, so callers must go by the
        // return value.
        values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        if (bytes.Length == 0) return Fail("the file is empty", out problem);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            return Fail($"it is cut short or not JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})", out problem);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
                || format.GetString() != FormatName)
                return Fail("it is not a preferences file", out problem);
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var v) || v != Version)
                return Fail($"unsupported version {(root.TryGetProperty("version", out var raw) ? raw.GetRawText() : "(none)")}", out problem);
            if (!root.TryGetProperty("count", out var countElement) || !countElement.TryGetInt32(out var count)
                || !root.TryGetProperty("sha256", out var sum) || sum.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Array)
                return Fail("the count, checksum or entries are missing", out problem);

            // Keeps the entries in file order for the checksum; the dictionary alone would not
            // guarantee that order.
            var entries = new List<KeyValuePair<string, PrefValue>>(list.GetArrayLength());
            foreach (var item in list.EnumerateArray())
            {
                // Entries holds only those accepted so far, so with two read, the bad one is
                // reported as entry 3.
                if (!TryReadEntry(item, out var key, out var value))
                    return Fail($"entry {entries.Count + 1} is malformed", out problem);
                if (!values.TryAdd(key, value)) return Fail($"the key \"{key}\" appears twice", out problem);
                entries.Add(new(key, value));
            }
            if (entries.Count != count) return Fail($"it holds {entries.Count} entries where {count} were written", out problem);
            // The hash is recomputed from the parsed values, not the file's text: extra whitespace
            // between tokens passes, while changing 20 to 21 or swapping two entries fails.
            if (!string.Equals(Checksum(entries), sum.GetString(), StringComparison.OrdinalIgnoreCase))
                return Fail("the checksum does not match the contents", out problem);
        }
        problem = "";
        return true;
    }

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }

    private static bool TryReadEntry(JsonElement item, out string key, out PrefValue value)
    {
        key = "";
        value = default;
        if (item.ValueKind != JsonValueKind.Object
            || !item.TryGetProperty("key", out var k) || k.ValueKind != JsonValueKind.String
            || !item.TryGetProperty("type", out var t) || t.ValueKind != JsonValueKind.String
            || !item.TryGetProperty("value", out var v))
            return false;
        key = k.GetString()!;
        switch (t.GetString())
        {
            // A fraction or a number outside the int range, such as 3000000000, fails the guard
            // and ends in the default case, which rejects the entry.
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                value = PrefValue.Of(i);
                return true;
            // An oversized number such as 1e60 can parse as infinity, so the finite check rejects
            // it; non-finite values are accepted only as strings, in the next case.
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f):
                value = PrefValue.Of(f);
                return true;
            case "float" when v.ValueKind == JsonValueKind.String && TryParseNonFinite(v.GetString(), out var nf):
                value = PrefValue.Of(nf);
                return true;
            case "string" when v.ValueKind == JsonValueKind.String:
                value = PrefValue.Of(v.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static bool TryParseNonFinite(string? text, out float value)
    {
        // The 0 for unknown or null text is only a marker: being finite, it makes the method
        // return false.
        value = text switch { "NaN" => float.NaN, "Infinity" => float.PositiveInfinity, "-Infinity" => float.NegativeInfinity, _ => 0f };
        return !float.IsFinite(value);
    }

    private static string Checksum(List<KeyValuePair<string, PrefValue>> entries)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, Compact)) WriteEntries(w, entries);
        // GetBuffer returns the whole backing array, which can be longer than what was written, so
        // the span stops at Length.
        return Convert.ToHexStringLower(Sha256.Hash(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
    }

    /// <summary>
    /// The names and order of these properties are part of the hashed bytes; changing either
    /// invalidates the checksums of saved files.
    /// </summary>
    private static void WriteEntries(Utf8JsonWriter w, List<KeyValuePair<string, PrefValue>> entries)
    {
        w.WriteStartArray();
        foreach (var (key, value) in entries)
        {
            w.WriteStartObject();
            w.WriteString("key", key);
            switch (value.Kind)
            {
                case PrefKind.Int:
                    w.WriteString("type", "int");
                    w.WriteNumber("value", value.Int);
                    break;
                case PrefKind.Float:
                    w.WriteString("type", "float");
                    // WriteNumber throws for NaN and the infinities; the invariant culture spells
                    // them exactly as TryParseNonFinite expects.
                    if (float.IsFinite(value.Float)) w.WriteNumber("value", value.Float);
                    else w.WriteString("value", value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                // Text must not be null here: it would be written as a JSON null, which
                // TryReadEntry rejects. PlayerPrefs.SetString stores "" instead.
                default:
                    w.WriteString("type", "string");
                    w.WriteString("value", value.Text);
                    break;
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
