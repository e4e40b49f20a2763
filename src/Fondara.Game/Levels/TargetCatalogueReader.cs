/*
 * Turns catalogue JSON into a TargetCatalogueFile, collecting faults as problems instead of
 * stopping at the first. Read fetches the text and ReadText parses it, handing each list element
 * to ReadEntry, which fills one TargetContainer. Prefab names go through LevelTemplates.Find,
 * which stores a bare template for a name it can't resolve; a template registered afterwards does
 * not reach entries already read.
 */
using System.Numerics;
using System.Text.Json;

namespace Fondara.Game.Levels;

/// <summary>Reads the target catalogue file (JSON): { "targets": [ { "name", "Description", ... } ] }.</summary>
public static class TargetCatalogueReader
{
    public static TargetCatalogueFile Read(string path)
    {
        var display = LevelContent.Display(path);
        var problems = new List<LevelProblem>();
        var text = JsonText.ReadFile(path, new LevelSite(display), problems);
        // Without text the result is an empty catalogue plus the problems, not null.
        return text == null ? new TargetCatalogueFile(display, new TargetEditorScriptable(), problems) : ReadText(display, text);
    }

    /// <summary>Reads catalogue JSON given as text; <paramref name="file"/> names it in problems.</summary>
    public static TargetCatalogueFile ReadText(string file, string text)
    {
        var problems = new List<LevelProblem>();
        var site = new LevelSite(file);
        var catalogue = new TargetEditorScriptable();
        using var document = JsonText.Parse(text, site, problems);
        if (document != null && JsonText.RootList(document, "targets", site, problems) is { } list)
        {
            var i = 0;
            // The index also counts rejected elements, so it matches the place in the file: the
            // second is "targets[1].".
            foreach (var element in list.EnumerateArray()) ReadEntry(element, $"targets[{i++}].", site, catalogue, problems);
        }
        return new TargetCatalogueFile(file, catalogue, problems);
    }

    private static void ReadEntry(JsonElement element, string prefix, LevelSite site, TargetEditorScriptable catalogue, List<LevelProblem> problems)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            problems.Add(site.FieldProblem(prefix.TrimEnd('.'), "a target must be an object { \"name\": ..., \"prefabs\": [ ... ] }"));
            return;
        }
        var json = new JsonRecord(element, site, prefix, problems);
        var entry = new TargetContainer
        {
            name = json.String("name", "", required: true)!,
            Description = json.String("Description", "")!,
            FailedDescription = json.String("FailedDescription", "")!,
        };
        if (entry.name.Length > 0 && !TargetNames.IsKnown(entry.name))
            json.Report("name", $"unknown target name \"{entry.name}\" (known: {string.Join(", ", TargetNames.All)})");
        // The entry is not in the list yet, so it can't match itself; a third copy is reported
        // twice, once per earlier one.
        foreach (var other in catalogue.targets)
            if (other.name == entry.name && entry.name.Length > 0) json.Report("name", $"target \"{entry.name}\" is listed twice");
        if (json.Array("DescriptionPosition") is { } position)
        {
            if (position.GetArrayLength() == 2)
                entry.DescriptionPosition = new Vector2(json.Float(position[0], "DescriptionPosition", 43.1f), json.Float(position[1], "DescriptionPosition", -7.1f));
            else json.Report("DescriptionPosition", "expected [x, y]");
        }
        if (json.Array("prefabs", required: true) is { } prefabs)
            foreach (var p in prefabs.EnumerateArray())
            {
                // A name without a template is no problem here: Find notes it in
                // LevelTemplates.Missing.
                if (p.ValueKind == JsonValueKind.String && p.GetString()!.Length > 0) entry.prefabs.Add(LevelTemplates.Find(p.GetString()!));
                else json.Report("prefabs", $"expected a template name, found {JsonRecord.Show(p)}");
            }
        json.RejectUnknown();
        // An entry with faults is still added, so later duplicates of its name are noticed; only a
        // non-object is left out.
        catalogue.targets.Add(entry);
    }
}
