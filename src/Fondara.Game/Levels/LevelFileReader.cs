/*
 * Turns level list JSON into LevelData objects plus a list of problems. Read loads the file and
 * hands its text to ReadText, which parses it and calls ReadLevel for each entry; that fills one
 * level field by field through a JsonRecord and ends with the checks that span several fields. One
 * problem list is passed down through all these steps, and a LevelSite narrowed to level and board
 * says where each fault lies. Bad values are reported and either replaced by a default or kept, so
 * callers must look at Problems before relying on the levels.
 */
using System.Text.Json;
using Fondara.Game.Board;

namespace Fondara.Game.Levels;

/// <summary>
/// Reads a level list file (JSON, described in content/README.md) into levels, with every problem found and where
/// it is. Levels with problems are still read as far as they go, so that one fault does not hide the others.
/// </summary>
public static class LevelFileReader
{
    public const int MinColors = 3;
    /// <summary>
    /// Colours are numbered from 0, so the count is one more than the highest number.
    /// </summary>
    public const int MaxColors = CellCode.MaxColor + 1;

    public static LevelFile Read(string path, TargetEditorScriptable targets)
    {
        var display = LevelContent.Display(path);
        var problems = new List<LevelProblem>();
        var text = JsonText.ReadFile(path, new LevelSite(display), problems);
        // On failure the list is empty and the problem from ReadFile is returned; otherwise
        // ReadText starts its own problem list.
        return text == null ? new LevelFile(display, new LevelScriptable(), problems) : ReadText(display, text, targets);
    }

    /// <summary>Reads level list JSON given as text; <paramref name="file"/> names it in problems.</summary>
    public static LevelFile ReadText(string file, string text, TargetEditorScriptable targets)
    {
        var problems = new List<LevelProblem>();
        var site = new LevelSite(file);
        var list = new LevelScriptable();
        // The elements read below belong to this document and cannot be used after it is disposed,
        // so the levels must hold plain values and no JsonElement.
        using var document = JsonText.Parse(text, site, problems);
        if (document != null && JsonText.RootList(document, "levels", site, problems) is { } levels)
            foreach (var element in levels.EnumerateArray())
                list.levels.Add(ReadLevel(element, site.InLevel(list.levels.Count + 1), targets, problems));
        return new LevelFile(file, list, problems);
    }

    /// <summary>
    /// Needs a site that carries a level number, which ReadText supplies. An entry that is not an
    /// object gives a level with default values, so later entries keep their numbers.
    /// </summary>
    private static LevelData ReadLevel(JsonElement element, LevelSite site, TargetEditorScriptable targets, List<LevelProblem> problems)
    {
        var position = site.Level!.Value;
        var level = new LevelData(position);
        if (element.ValueKind != JsonValueKind.Object)
        {
            problems.Add(site.Problem($"a level must be an object {{ \"levelNum\": {position}, ... }}, found {JsonRecord.Show(element)}"));
            return level;
        }
        var json = new JsonRecord(element, site, "", problems);
        // A missing or mistyped levelNum falls back to the position, so it is reported once and
        // passes the comparison below. If entry 3 says 4, that is reported and the level keeps 4.
        level.levelNum = json.Int("levelNum", position, required: true);
        if (json.Has("levelNum") && level.levelNum != position)
            json.Report("levelNum", $"levels are numbered from 1 without gaps: entry {position} of the list says {level.levelNum}");
        level.Name = json.String("Name", "Level " + position)!;
        level.limitType = ReadLimitType(json);
        // The fallbacks from here on are the values LevelData starts with, such as limit 25 and
        // colorLimit 5.
        level.limit = json.Int("limit", level.limit);
        level.colorLimit = json.Int("colorLimit", level.colorLimit);
        level.star1 = json.Int("star1", level.star1);
        level.star2 = json.Int("star2", level.star2);
        level.star3 = json.Int("star3", level.star3);
        level.enableMarmalade = json.Bool("enableMarmalade", false);
        ReadIngredientCounts(json, level);
        CheckNumbers(json, level);
        // The order matters from here: counters take their default template from the target entry,
        // and boards need the colorLimit read above. RejectUnknown must follow the last read or it
        // would report valid fields, and CheckTarget needs counters and boards in place.
        var entry = ReadTarget(json, level, targets);
        ReadCounters(json, level, entry, problems);
        ReadBoards(json, level, site, problems);
        json.RejectUnknown();
        LevelChecks.CheckTarget(site, level, problems);
        return level;
    }

    private static LIMIT ReadLimitType(JsonRecord json)
    {
        var text = json.String("limitType", nameof(LIMIT.MOVES))!;
        // Enum.TryParse also accepts digits: "7" parses but is not a defined member, and "1" would
        // pass as TIME without the test of the first character. An empty text fails to parse, so
        // text[0] is not reached.
        if (Enum.TryParse<LIMIT>(text, ignoreCase: false, out var limit) && Enum.IsDefined(limit) && !char.IsAsciiDigit(text[0])) return limit;
        json.Report("limitType", $"expected \"MOVES\" or \"TIME\", found \"{text}\"");
        return LIMIT.MOVES;
    }

    private static void ReadIngredientCounts(JsonRecord json, LevelData level)
    {
        if (json.Array("ingrCountTarget") is not { } counts) return;
        // The length is tested before indexing, and both numbers must be valid before either is
        // stored; otherwise the level keeps its two zeros.
        if (counts.GetArrayLength() != 2 || !counts[0].TryGetInt32Safe(out var a) || !counts[1].TryGetInt32Safe(out var b))
        {
            json.Report("ingrCountTarget", "expected two whole numbers [a, b]");
            return;
        }
        level.ingrCountTarget = new[] { a, b };
    }

    /// <summary>
    /// Reports without correcting, so an out-of-range value stays in the level. Defaults take part
    /// as well: star1 400 with no star2 is reported, because star2 is then 300. Equal star scores
    /// are allowed.
    /// </summary>
    private static void CheckNumbers(JsonRecord json, LevelData level)
    {
        if (level.limit < 1) json.Report("limit", $"must be at least 1, found {level.limit}");
        if (level.colorLimit is < MinColors or > MaxColors) json.Report("colorLimit", $"must be {MinColors} to {MaxColors}, found {level.colorLimit}");
        if (level.star1 < 1) json.Report("star1", $"must be at least 1 (it is the score needed to win), found {level.star1}");
        if (level.star2 < level.star1) json.Report("star2", $"must not be below star1 ({level.star1}), found {level.star2}");
        if (level.star3 < level.star2) json.Report("star3", $"must not be below star2 ({level.star2}), found {level.star3}");
    }

    /// <summary>
    /// Returns the catalogue entry, or null after a report when the name is missing, unknown or not
    /// in the catalogue.
    /// </summary>
    private static TargetContainer? ReadTarget(JsonRecord json, LevelData level, TargetEditorScriptable targets)
    {
        var name = json.String("target", null, required: true);
        if (name == null) return null;
        // Set before the lookups so that a level whose target is not found still carries the name,
        // which LevelChecks goes by.
        level.target = new TargetContainer { name = name };
        if (!TargetNames.IsKnown(name))
        {
            json.Report("target", $"unknown target name \"{name}\" (known: {string.Join(", ", TargetNames.All)})");
            return null;
        }
        for (var i = 0; i < targets.targets.Count; i++)
            if (targets.targets[i].name == name)
            {
                // The level holds the catalogue's own entry, not a copy, so changing it here would
                // change it for other levels with this target. The first entry with the name wins.
                level.target = targets.targets[i];
                level.targetIndex = i;
                return level.target;
            }
        json.Report("target", $"target \"{name}\" is not in the target catalogue");
        return null;
    }

    private static void ReadCounters(JsonRecord json, LevelData level, TargetContainer? entry, List<LevelProblem> problems)
    {
        if (json.Array("counters", required: true) is not { } counters) return;
        var i = 0;
        foreach (var element in counters.EnumerateArray())
        {
            // The index also advances for entries that are skipped, so it matches the place in the
            // file.
            var field = $"counters[{i++}]";
            if (element.ValueKind != JsonValueKind.Object)
            {
                json.Report(field, "a counter must be an object { \"template\": ..., \"picture\": ..., \"count\": ... }");
                continue;
            }
            // The nested record writes to the same problem list, and its prefix turns "count" into
            // "counters[0].count".
            var counter = new JsonRecord(element, json.Site, field + ".", problems);
            // With no template named, the first one of the target entry is used; it is null when
            // there is no entry or the entry has no templates.
            var templateName = counter.String("template", null) ?? FirstTemplateName(entry);
            var picture = counter.String("picture", null);
            var count = counter.Int("count", 0, required: true);
            counter.RejectUnknown();
            if (count < 0) json.Report(field + ".count", $"must not be below 0, found {count}");
            var template = templateName == null ? null : LevelTemplates.Find(templateName);
            // Without a target entry there is nothing to compare with, so the test is skipped. A
            // counter that fails it is still added, as is one with a count below 0.
            if (template != null && entry != null && !entry.prefabs.Contains(template))
                json.Report(field + ".template", $"\"{templateName}\" is not a template of target {entry.name} ({string.Join(", ", TemplateNames(entry))})");
            level.subTargetsContainers.Add(new SubTargetContainer(template, count, picture));
        }
    }

    private static string? FirstTemplateName(TargetContainer? entry) => entry is { prefabs.Count: > 0 } ? LevelTemplates.NameOf(entry.prefabs[0]) : null;

    private static IEnumerable<string> TemplateNames(TargetContainer entry)
    {
        foreach (var p in entry.prefabs) yield return LevelTemplates.NameOf(p);
    }

    private static void ReadBoards(JsonRecord json, LevelData level, LevelSite site, List<LevelProblem> problems)
    {
        if (json.Array("fields", required: true) is not { } boards) return;
        var number = 0;
        foreach (var element in boards.EnumerateArray())
        {
            // The number goes up before the read and for unreadable boards too, so problems name
            // the board's place in the file, counted from 1. A null board is left out of the
            // level.
            var board = BoardReader.Read(element, site.InBoard(++number), level.colorLimit, problems);
            if (board != null) level.fields.Add(board);
        }
        // Tests the entries seen, not the boards kept, so a list holding only unreadable boards
        // does not get this message.
        if (number == 0) json.Report("fields", "a level needs at least one board");
    }
}
