/*
 * Cross-checks a level that has already been read: its counters against the target and the colours
 * in play, and its boards against the block kind the target needs. CheckTarget walks the counters,
 * passes each to the picture check that fits the target, then searches the boards. It only adds
 * problems and leaves the level as it is. Target, colorLimit, counters and boards must be filled
 * in before the call.
 */
using Fondara.Game.Board;

namespace Fondara.Game.Levels;

/// <summary>Checks that a level's target can be played on its boards.</summary>
internal static class LevelChecks
{
    private const string CandyPicture = "candy_";

    internal static void CheckTarget(LevelSite site, LevelData level, List<LevelProblem> problems)
    {
        var anyAboveZero = false;
        for (var i = 0; i < level.subTargetsContainers.Count; i++)
        {
            var counter = level.subTargetsContainers[i];
            if (counter.count > 0) anyAboveZero = true;
            if (level.target.name == TargetNames.CollectItems) CheckCandyPicture(site, level, i, counter, problems);
            if (level.target.name == TargetNames.Ingredients) CheckIngredientPicture(site, i, counter, problems);
        }
        // An empty counter list is reported here too, because the flag then stays false.
        if (!anyAboveZero) problems.Add(site.FieldProblem("counters", "no counter above 0: the target would have nothing to count"));

        var kind = BlockKindOf(level.target.name);
        // With no boards the search would fail for any block target, so such a level is left out
        // here.
        if (kind != null && level.fields.Count > 0 && !AnyBoardCarries(level, kind.Value))
            problems.Add(site.FieldProblem("target", $"target {level.target.name} but no board carries a {kind} block"));
    }

    private static void CheckCandyPicture(LevelSite site, LevelData level, int index, SubTargetContainer counter, List<LevelProblem> problems)
    {
        var field = $"counters[{index}].picture";
        // "candy_3" leaves "3" after the prefix and gives colour 3. "candy_x" does not parse, and
        // "candy_-1" parses but is below 0. The return in this branch keeps such a picture from
        // being judged against colorLimit as well.
        if (counter.extraObject is not string picture || !picture.StartsWith(CandyPicture, StringComparison.Ordinal)
            || !int.TryParse(picture.AsSpan(CandyPicture.Length), out var color) || color < 0)
        {
            problems.Add(site.FieldProblem(field, $"a CollectItems counter needs a candy picture \"candy_0\" to \"candy_{CellCode.MaxColor}\", found {Show(counter.extraObject)}"));
            return;
        }
        // Colours count from 0, so colorLimit 5 allows 0 to 4 and "candy_5" is reported.
        if (color >= level.colorLimit)
            problems.Add(site.FieldProblem(field, $"\"{picture}\" is a colour not in play on this level (colorLimit {level.colorLimit}: candy_0 to candy_{level.colorLimit - 1})"));
    }

    /// <summary>An ingredient is counted by its picture: a counter showing another picture could never be done.</summary>
    private static void CheckIngredientPicture(LevelSite site, int index, SubTargetContainer counter, List<LevelProblem> problems)
    {
        // Without a template, or with one that has no sprite, there is nothing to compare. A
        // counter with no picture does not equal the sprite and is reported as none.
        if (counter.targetPrefab is not { } template || TemplateKinds.FirstSprite(template) is not { } own || Equals(counter.extraObject, own)) return;
        problems.Add(site.FieldProblem($"counters[{index}].picture", $"an ingredient counter of {template.name} needs its picture \"{own}\", found {Show(counter.extraObject)}"));
    }

    private static string Show(object? value) => value == null ? "none" : "\"" + value + "\"";

    /// <summary>
    /// Null means the target needs no block kind on a board, and CheckTarget then skips the search.
    /// </summary>
    private static SquareTypes? BlockKindOf(string targetName) => targetName switch
    {
        TargetNames.SolidBlock => SquareTypes.SolidBlock,
        TargetNames.SugarSquare => SquareTypes.SugarSquare,
        TargetNames.JellyBlock => SquareTypes.JellyBlock,
        _ => null,
    };

    private static bool AnyBoardCarries(LevelData level, SquareTypes kind)
    {
        // The kind may sit in a cell as block or as obstacle, so both are tested; the first hit
        // ends the search.
        foreach (var field in level.fields)
            foreach (var cell in field.levelSquares)
                if (cell.block == kind || cell.obstacle == kind) return true;
        return false;
    }
}
