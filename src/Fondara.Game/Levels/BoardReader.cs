/*
 * Turns the rows of cell codes of a level file into a FieldData, gathering faults in the caller's
 * problem list instead of stopping at the first. Read takes the JSON board object, pulls out its
 * row texts and declared size, and hands them to ReadRows, which parses the cells, places presets
 * and links teleports. Read then does what needs the finished grid: marmalade targets, preset
 * colours and the further board checks. The order matters, because the later steps look at cells
 * that the earlier ones filled in.
 */
using System.Text.Json;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;

namespace Fondara.Game.Levels;

/// <summary>Reads one board of a level file: its rows of cell codes, teleports, presets and board fields.</summary>
public static class BoardReader
{
    private static readonly char[] Spaces = { ' ', '\t' };

    /// <summary>Reads a board written as rows of cell codes (the "cells" of a board in a level file).</summary>
    public static FieldData ReadRows(IReadOnlyList<string> rows, LevelSite site, List<LevelProblem> problems, int? declaredCols = null, int? declaredRows = null)
    {
        var tokens = new List<string[]>(rows.Count);
        // A run of blanks counts as one separator, so "o  x2" gives two codes and columns may be
        // padded to line up.
        foreach (var row in rows) tokens.Add(row.Split(Spaces, StringSplitOptions.RemoveEmptyEntries));
        // A declared size wins; otherwise the first row sets the width. Rows "o o o" and "o o"
        // give 3 columns, and row 1 is reported as having 2.
        var cols = declaredCols ?? (tokens.Count > 0 ? tokens[0].Length : 0);
        var rowCount = declaredRows ?? tokens.Count;
        CheckShape(tokens, cols, rowCount, declaredCols != null, declaredRows != null, site, problems);

        // A negative declared size would make the array allocation throw, so it becomes 0 here;
        // CheckShape has already reported it.
        var field = new FieldData(Math.Max(cols, 0), Math.Max(rowCount, 0));
        var presets = new Dictionary<Vector2Int, PresetCode>();
        // Both bounds are needed when the shape is wrong: surplus codes are ignored, and cells
        // without a code stay as the FieldData constructor made them.
        for (var r = 0; r < field.maxRows && r < tokens.Count; r++)
            for (var c = 0; c < field.maxCols && c < tokens[r].Length; c++)
            {
                var cell = field.levelSquares[r * field.maxCols + c];
                var error = CellCode.Parse(tokens[r][c], cell, out var preset);
                if (error != null)
                {
                    problems.Add(site.CellProblem(c, r, error));
                    // A failed parse may have filled part of the cell, so a new plain cell takes
                    // its place. It keeps the position, which later steps use for links and
                    // problem texts.
                    field.levelSquares[r * field.maxCols + c] = new SquareBlocks { block = SquareTypes.EmptySquare, position = cell.position };
                    continue;
                }
                if (preset != null) presets[cell.position] = preset.Value;
            }
        // Positions hold (col,row), so y selects the row: on a board 9 columns wide, (2,1) is
        // entry 1 · 9 + 2 = 11.
        foreach (var pair in presets) field.levelSquares[pair.Key.y * field.maxCols + pair.Key.x].item = MakePreset(pair.Value);
        // Links wait until the whole grid is parsed, since an exit may lie in a later row and its
        // kind decides whether it can be used.
        LinkTeleports(field, site, problems);
        CheckEntries(field, site, problems);
        return field;
    }

    /// <summary>Reads a board object of a level file; <paramref name="colorLimit"/> bounds the preset colours.</summary>
    internal static FieldData? Read(JsonElement element, LevelSite site, int colorLimit, List<LevelProblem> problems)
    {
        // Only a value that is not an object gives null. Other faults are reported and a board is
        // still returned, so callers must look at the problem list as well.
        if (element.ValueKind != JsonValueKind.Object)
        {
            problems.Add(site.Problem($"a board must be an object {{ \"cells\": [ ... ] }}, found {JsonRecord.Show(element)}"));
            return null;
        }
        var json = new JsonRecord(element, site, "", problems);
        // Null stands for "not declared" and lets ReadRows take the size from the rows; a declared
        // 0 stays 0 and is reported.
        var cols = json.Has("maxCols") ? json.Int("maxCols", 0) : (int?)null;
        var rowCount = json.Has("maxRows") ? json.Int("maxRows", 0) : (int?)null;
        var rows = ReadRowTexts(json);
        var field = ReadRows(rows, site, problems, cols, rowCount);
        field.subLevel = site.Board ?? 1;
        field.noRegenLevel = json.Bool("noRegenLevel", false);
        field.row = json.Int("row", 0);
        ReadMarmaladeTargets(json, field);
        // Stands after the last key of the board has been asked for; read any new key above this
        // call.
        json.RejectUnknown();
        CheckPresetColors(field, colorLimit, site, problems);
        BoardChecks.Run(site, field, problems);
        return field;
    }

    private static List<string> ReadRowTexts(JsonRecord json)
    {
        var rows = new List<string>();
        if (json.Array("cells", required: true) is not { } array) return rows;
        var i = 0;
        foreach (var row in array.EnumerateArray())
        {
            if (row.ValueKind == JsonValueKind.String) rows.Add(row.GetString()!);
            else
            {
                json.Report("cells", $"row {i} must be a text of cell codes, found {JsonRecord.Show(row)}");
                // The empty row holds the place of the bad one, so later rows keep their index and
                // their problems name the right row.
                rows.Add("");
            }
            i++;
        }
        return rows;
    }

    /// <summary>
    /// Describes every mismatch of the shape in a single problem. It changes nothing: ReadRows goes
    /// on with the same sizes.
    /// </summary>
    private static void CheckShape(List<string[]> tokens, int cols, int rows, bool colsDeclared, bool rowsDeclared, LevelSite site, List<LevelProblem> problems)
    {
        if (cols < 1 || rows < 1)
        {
            problems.Add(site.FieldProblem("cells", $"a board needs at least one row and one column, found {rows} rows × {cols} columns"));
            return;
        }
        var written = 0;
        foreach (var row in tokens) written += row.Length;
        // The total alone proves nothing: rows of 4 and 2 codes make 6 cells, as a 2 × 3 board
        // does, so each row's length is compared too.
        if (written == cols * rows && tokens.Count == rows && AllRowsHave(tokens, cols)) return;
        var what = $"{written} cells written, {rows} rows × {cols} columns need {cols * rows}";
        if (tokens.Count != rows) what += $"; {tokens.Count} rows written" + (rowsDeclared ? " (maxRows " + rows + ")" : "");
        // Without a declared width the expected length came from row 0, so the text says so.
        for (var r = 0; r < tokens.Count; r++)
            if (tokens[r].Length != cols) what += $"; row {r} has {tokens[r].Length}" + (colsDeclared ? "" : " (row 0 has " + cols + ")");
        problems.Add(site.FieldProblem("cells", what));
    }

    private static bool AllRowsHave(List<string[]> tokens, int cols)
    {
        foreach (var row in tokens)
            if (row.Length != cols) return false;
        return true;
    }

    /// <summary>
    /// Builds the preset from the template named by kind and colour. A colour of -1 means the code
    /// gave none; it is passed on as it is and gets no substitute picture.
    /// </summary>
    private static ItemForEditor MakePreset(PresetCode code)
    {
        var template = LevelTemplates.Find(KindNames.Template(code.Kind, code.Color));
        var preset = new ItemForEditor
        {
            ItemType = code.Kind,
            Item = template,
            ItemInterface = template.GetComponent<IItemInterface>() as Component,
            colors = TemplateKinds.ColorComponent(template),
        };
        preset.SetColor(code.Color);
        // Until the item template carries its colour sprites, the picture is the candy sprite of that colour.
        if (preset.Texture == null && code.Color >= 0) preset.Texture = "candy_" + code.Color;
        return preset;
    }

    /// <summary>
    /// Gives each accepted exit a link back to its entry. Cells are taken row by row, so if (0,0)
    /// and (1,0) both name exit (4,0), the first gets it and the second is reported.
    /// </summary>
    private static void LinkTeleports(FieldData field, LevelSite site, List<LevelProblem> problems)
    {
        foreach (var cell in field.levelSquares)
        {
            var exit = cell.teleportCoordinatesLinked;
            if (exit == SquareBlocks.NoLink) continue;
            var problem = TeleportProblem(field, cell, exit);
            if (problem != null)
            {
                problems.Add(site.CellProblem(cell.position.x, cell.position.y, problem));
                // A refused entry stops being a teleport, so no forward link remains without its
                // matching link back.
                cell.teleportCoordinatesLinked = SquareBlocks.NoLink;
                cell.isEnterTeleport = false;
                continue;
            }
            field.GetBlock(exit.y, exit.x)!.teleportCoordinatesLinkedBack = cell.position;
        }
    }

    private static string? TeleportProblem(FieldData field, SquareBlocks cell, Vector2Int exit)
    {
        // GetBlock takes the row first, hence y before x. The null test must stay ahead of the
        // others, which read the target.
        var target = field.GetBlock(exit.y, exit.x);
        if (target == null) return $"teleport exit ({exit.x},{exit.y}) is off the board ({field.maxCols} columns × {field.maxRows} rows)";
        if (target == cell) return "a teleport cannot lead into its own cell";
        if (target.block == SquareTypes.NONE) return $"teleport exit ({exit.x},{exit.y}) is a hole";
        if (target.teleportCoordinatesLinkedBack != SquareBlocks.NoLink)
            return $"teleport exit ({exit.x},{exit.y}) is already fed by ({target.teleportCoordinatesLinkedBack.x},{target.teleportCoordinatesLinkedBack.y})";
        return null;
    }

    private static void CheckEntries(FieldData field, LevelSite site, List<LevelProblem> problems)
    {
        var entries = 0;
        var real = 0;
        foreach (var cell in field.levelSquares)
        {
            if (cell.enterSquare) entries++;
            if (cell.block != SquareTypes.NONE) real++;
        }
        // An empty grid has already been reported by CheckShape. A board of holes alone gets one
        // problem, not a second about its missing entry.
        if (field.levelSquares.Length == 0) return;
        if (real == 0) problems.Add(site.FieldProblem("cells", "every cell is a hole"));
        else if (entries == 0) problems.Add(site.FieldProblem("cells", "no entry cell (*): the board would never refill"));
    }

    /// <summary>
    /// CellCode holds colours only to the fixed range 0 to 5; the level's own limit is applied
    /// here. With colorLimit 4, "o#4" parses but is reported.
    /// </summary>
    private static void CheckPresetColors(FieldData field, int colorLimit, LevelSite site, List<LevelProblem> problems)
    {
        foreach (var cell in field.levelSquares)
            if (cell.item != null && cell.item.Color >= colorLimit)
                problems.Add(site.CellProblem(cell.position.x, cell.position.y,
                    $"preset colour {cell.item.Color} is not in play on this level (colorLimit {colorLimit}: colours 0 to {colorLimit - 1})"));
    }

    /// <summary>
    /// Attaches target cells to marmalade presets, so it needs the presets ReadRows placed. A
    /// faulty entry is reported and skipped while the rest are still read.
    /// </summary>
    private static void ReadMarmaladeTargets(JsonRecord json, FieldData field)
    {
        if (json.Array("marmaladeTargets") is not { } list) return;
        var i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            // The index advances before any check, so the names keep counting skipped entries.
            var name = $"marmaladeTargets[{i++}]";
            // The object test comes first because TryGetProperty throws on any other kind of
            // value.
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("at", out var atJson) || !entry.TryGetProperty("cells", out var cellsJson) || cellsJson.ValueKind != JsonValueKind.Array)
            {
                json.Report(name, "expected { \"at\": [col, row], \"cells\": [[col, row], ...] }");
                continue;
            }
            if (json.Coordinates(atJson, name + ".at") is not { } at) continue;
            var cell = field.GetBlock(at.y, at.x);
            if (cell?.item == null || cell.item.ItemType != ItemsTypes.MARMALADE)
            {
                json.Report(name + ".at", $"cell ({at.x},{at.y}) holds no marmalade preset (#M)");
                continue;
            }
            var targets = new List<Vector2Int>();
            foreach (var t in cellsJson.EnumerateArray())
            {
                // A bad target drops only itself; the remaining ones are kept in the order
                // written.
                if (json.Coordinates(t, name + ".cells") is not { } v) continue;
                if (field.GetBlock(v.y, v.x) == null) json.Report(name + ".cells", $"cell ({v.x},{v.y}) is off the board");
                else targets.Add(v);
            }
            // The flag is set even if no target survived, leaving an empty array. A second entry
            // for the same cell replaces the first one's targets.
            cell.item.EnableMarmaladeTargets = true;
            cell.item.TargetMarmaladePositions = targets.ToArray();
        }
    }
}
