/*
 * Checks which special candy a match of a given shape turns into, and that the candies of the
 * shape go. Two theories play a move on a painted board, a swap or a fall, then follow it in a
 * fixed order: a candy is chosen, the rest of the group goes, the special appears. The other tests
 * make no move and ask the match finder about a finished shape. Board paints the picture, while
 * Find and Group turn its marks back into cells and candies. PlayGame.Lm is static and read after
 * Board has started the level.
 */
using Fondara.Game.Items;
using Fondara.Game.Matching;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Matching;

/// <summary>
/// The shapes of a match and the special candies they leave. Boards are drawn as pictures over a 7x7 board whose
/// other cells never line up: '9' a candy of the shape's colour, 'S' the candy of that colour that the move brings
/// in, 'g' the cell it goes to (a candy of a colour found nowhere else).
/// </summary>
public class BonusPatternTests : GameTest
{
    /// <summary>
    /// A picture has to fit inside this size: Colours pads a smaller one and silently drops
    /// whatever lies beyond.
    /// </summary>
    private const int Size = 7;

    /// <summary>
    /// The flag says whether the level enables marmalade. S is a direct neighbour of g, so one swap
    /// fills the gap: with ".S" over "9g99", S goes from (1,0) to (1,1) and row 1 reads 9999. A row
    /// of four gives the vertical stripe, a column of four the horizontal one.
    /// </summary>
    public static TheoryData<string, ItemsTypes, bool, string[]> SwapShapes => new()
    {
        { "five in a row", ItemsTypes.MULTICOLOR, false, new[] { ".......", "..S....", "99g99.." } },
        { "five in a column", ItemsTypes.MULTICOLOR, false, new[] { ".9", ".9", "Sg", ".9", ".9" } },
        { "four in a row", ItemsTypes.VERTICAL_STRIPED, false, new[] { ".S", "9g99" } },
        { "four in a column", ItemsTypes.HORIZONTAL_STRIPED, false, new[] { ".9", "Sg", ".9", ".9" } },
        { "an L, corner top left", ItemsTypes.PACKAGE, false, new[] { ".S", ".g99", ".9", ".9" } },
        { "an L, corner top right", ItemsTypes.PACKAGE, false, new[] { "...S", ".99g", "...9", "...9" } },
        { "an L, corner bottom left", ItemsTypes.PACKAGE, false, new[] { ".", ".9", ".9", "Sg99" } },
        { "an L, corner bottom right", ItemsTypes.PACKAGE, false, new[] { ".", "...9", "...9", ".99g", "...S" } },
        { "a T, bar on top", ItemsTypes.PACKAGE, false, new[] { "..S", ".9g9", "..9", "..9" } },
        { "a T, bar below", ItemsTypes.PACKAGE, false, new[] { ".", "..9", "..9", ".9g9", "..S" } },
        { "a T, bar on the left", ItemsTypes.PACKAGE, false, new[] { ".", ".9", "Sg99", ".9" } },
        { "a T, bar on the right", ItemsTypes.PACKAGE, false, new[] { ".", "...9", ".99gS", "...9" } },
        { "a square", ItemsTypes.MARMALADE, true, new[] { "..S", ".9g", ".99" } },
        { "a square with a tail", ItemsTypes.MARMALADE, true, new[] { "..S", ".9g9", ".99" } },
    };

    [Theory]
    [MemberData(nameof(SwapShapes))]
    public void A_swap_completing_a_shape_makes_its_special_on_the_swapped_candy_and_clears_the_whole_shape(string shape, ItemsTypes kind, bool marmalade, string[] picture)
    {
        var game = Board(picture, marmalade);
        var (sc, sr) = Find(picture, 'S');
        var (gc, gr) = Find(picture, 'g');
        // The candies are looked up before the swap, because afterwards the same cells hold
        // others.
        var candy = game.ItemAt(sc, sr);
        var group = Group(game, picture);
        // The difference of the two cells is the swap's direction, (0, 1) when S is right above g.
        // With settle off, the helpers below step the frames and can catch the moment when a candy
        // has its nextType but is not yet replaced.
        game.Swap(sc, sr, gc - sc, gr - sr, settle: false);
        var chosen = UntilChosen(game, kind, shape);
        Assert.Same(candy, chosen);
        Assert.Equal((gc, gr), (chosen.square!.col, chosen.square.row));
        UntilDestroyed(game, group, chosen, shape);
        UntilMade(game, kind, shape);
        game.RunUntilStill();
    }

    /// <summary>
    /// S is straight above g here, so removing g drops S into the gap. The column of four has no S:
    /// its candies in rows 0 and 1 fall to rows 1 and 2 and join those in rows 3 and 4.
    /// </summary>
    public static TheoryData<string, ItemsTypes, bool, string[]> LandingShapes => new()
    {
        { "five in a row", ItemsTypes.MULTICOLOR, false, new[] { ".......", "..S....", "99g99.." } },
        { "four in a row", ItemsTypes.VERTICAL_STRIPED, false, new[] { ".S", "9g99" } },
        { "an L, corner top left", ItemsTypes.PACKAGE, false, new[] { ".S", ".g99", ".9", ".9" } },
        { "an L, corner top right", ItemsTypes.PACKAGE, false, new[] { "...S", ".99g", "...9", "...9" } },
        { "a T, bar on top", ItemsTypes.PACKAGE, false, new[] { "..S", ".9g9", "..9", "..9" } },
        { "a square", ItemsTypes.MARMALADE, true, new[] { "..S", ".9g", ".99" } },
        { "a square with a tail", ItemsTypes.MARMALADE, true, new[] { "..S", ".9g9", ".99" } },
        // Two candies of the column land: the special goes on whichever of them lands last, both in the shape.
        { "a plus", ItemsTypes.PACKAGE, false, new[] { "..9", "..S", ".9g9", "..9" } },
        { "four in a column", ItemsTypes.HORIZONTAL_STRIPED, false, new[] { ".9", ".9", ".g", ".9", ".9" } },
    };

    [Theory]
    [MemberData(nameof(LandingShapes))]
    public void A_landing_completing_a_shape_makes_its_special_on_the_landed_candy_and_clears_the_whole_shape(string shape, ItemsTypes kind, bool marmalade, string[] picture)
    {
        var game = Board(picture, marmalade);
        var (gc, gr) = Find(picture, 'g');
        // Find throws on a missing mark, so a picture without S skips the lookup and has no single
        // expected candy.
        var falls = picture.Any(r => r.Contains('S'));
        var (sc, sr) = falls ? Find(picture, 'S') : (-1, -1);
        var candy = falls ? game.ItemAt(sc, sr) : null;
        var group = Group(game, picture);
        // Looks for a 9 above the gap in the gap's column; rows can be shorter than that column,
        // hence the length test. For the plus, gr is 2 and row 0 has a 9 in column 2, so both that
        // 9 and S land.
        var twoLand = Enumerable.Range(0, gr).Any(r => picture[r].Length > gc && picture[r][gc] == '9');
        // The candy on the gap goes; everything above it in its column falls one cell and lands.
        game.ItemAt(gc, gr).DestroyItem();
        var chosen = UntilChosen(game, kind, shape);
        if (twoLand) Assert.Contains(chosen, group);
        else Assert.Same(candy, chosen);
        UntilDestroyed(game, group, chosen, shape);
        UntilMade(game, kind, shape);
        game.RunUntilStill();
    }

    /// <summary>
    /// The last number is how many different candies the winning pattern covers, which can be fewer
    /// than the group holds: a row of six has 6 members and a pattern of 5, a block of nine has 9
    /// and 5. A straight three has no pattern, hence 0.
    /// </summary>
    public static TheoryData<string, ItemsTypes, bool, string[], int> Shapes => new()
    {
        { "a straight three", ItemsTypes.NONE, false, new[] { "999" }, 0 },
        { "a row of five", ItemsTypes.MULTICOLOR, false, new[] { "99999" }, 5 },
        { "a column of five", ItemsTypes.MULTICOLOR, false, new[] { "9", "9", "9", "9", "9" }, 5 },
        { "a row of four", ItemsTypes.VERTICAL_STRIPED, false, new[] { "9999" }, 4 },
        { "a column of four", ItemsTypes.HORIZONTAL_STRIPED, false, new[] { "9", "9", "9", "9" }, 4 },
        { "an L, corner bottom left", ItemsTypes.PACKAGE, false, new[] { "9..", "9..", "999" }, 5 },
        { "an L, corner top left", ItemsTypes.PACKAGE, false, new[] { "999", "9..", "9.." }, 5 },
        { "an L, corner top right", ItemsTypes.PACKAGE, false, new[] { "999", "..9", "..9" }, 5 },
        { "an L, corner bottom right", ItemsTypes.PACKAGE, false, new[] { "..9", "..9", "999" }, 5 },
        { "a T, bar on top", ItemsTypes.PACKAGE, false, new[] { "999", ".9.", ".9." }, 5 },
        { "a T, bar below", ItemsTypes.PACKAGE, false, new[] { ".9.", ".9.", "999" }, 5 },
        { "a T, bar on the left", ItemsTypes.PACKAGE, false, new[] { "9..", "999", "9.." }, 5 },
        { "a T, bar on the right", ItemsTypes.PACKAGE, false, new[] { "..9", "999", "..9" }, 5 },
        { "a plus", ItemsTypes.PACKAGE, false, new[] { ".9.", "999", ".9." }, 5 },
        { "a square", ItemsTypes.MARMALADE, true, new[] { "99", "99" }, 4 },
        { "a square with a tail", ItemsTypes.MARMALADE, true, new[] { "99.", "999" }, 4 },
        // The strongest shape a group holds wins.
        { "a row of six", ItemsTypes.MULTICOLOR, false, new[] { "999999" }, 5 },
        { "an L with an arm of five", ItemsTypes.MULTICOLOR, false, new[] { "99999", "9....", "9...." }, 5 },
        { "an L with an arm of four", ItemsTypes.PACKAGE, false, new[] { "9...", "9...", "9999" }, 5 },
        { "a T with a bar of four", ItemsTypes.PACKAGE, false, new[] { "9999", ".9..", ".9.." }, 5 },
        { "a square in a row of four", ItemsTypes.VERTICAL_STRIPED, true, new[] { "99..", "9999" }, 4 },
        { "a block of nine", ItemsTypes.PACKAGE, true, new[] { "999", "999", "999" }, 5 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_group_keeps_every_member_and_its_shape_picks_the_special(string shape, ItemsTypes kind, bool marmalade, string[] picture, int shapeSize)
    {
        // The quiet check is off because the picture is itself a finished match.
        var game = Board(picture, marmalade, checkQuiet: false);
        var members = Group(game, picture);
        // The search starts from the first 9 in reading order, and that one call has to reach the
        // whole connected group.
        var (col, row) = Find(picture, '9');
        var c = Assert.Single(game.ItemAt(col, row).GetMatchesAround());
        Assert.True(kind == c.nextType, $"{shape}: {c.nextType}");
        // Sets ignore repeats, so the count on the next line is what catches a candy listed twice.
        Assert.Equal(members.ToHashSet(), c.items.ToHashSet());
        Assert.Equal(members.Count, c.items.Count);
        // Repeats in bonusItems are tolerated here; the subset check then makes sure the pattern
        // takes nothing from outside the group.
        Assert.Equal(shapeSize, c.bonusItems.Distinct().Count());
        Assert.Subset(members.ToHashSet(), c.bonusItems.ToHashSet());
    }

    /// <summary>
    /// The picture is the square from Shapes with only the level flag changed. No line of three is
    /// left to fall back on, so the result is empty rather than a plain match.
    /// </summary>
    [Fact]
    public void A_square_on_a_level_without_marmalade_is_no_match()
    {
        var game = Board(new[] { "99", "99" }, marmalade: false, checkQuiet: false);
        Assert.Empty(game.ItemAt(0, 0).GetMatchesAround());
    }

    [Fact]
    public void The_board_scan_gives_crossing_runs_with_a_long_arm_their_package_and_keeps_every_member()
    {
        var game = Board(new[] { "9...", "9...", "9999" }, marmalade: false, checkQuiet: false);
        var c = Assert.Single(PlayGame.Lm.CombineManager.GetCombines(game.Board));
        Assert.Equal(ItemsTypes.PACKAGE, c.nextType);
        // The column of 3 and the row of 4 share the corner (0,2), so the union is 3 + 4 - 1 = 6,
        // and the corner must not be counted twice.
        Assert.Equal(6, c.items.Count);
        Assert.Equal(6, c.items.Distinct().Count());
        // The package takes 5 of the 6 candies; the end of the long arm still belongs to items and
        // so to the match.
        Assert.Equal(5, c.bonusItems.Count);
    }

    [Fact]
    public void A_group_trimmed_below_three_does_not_hide_the_groups_after_it()
    {
        var game = Board(new[] { "99.....", ".99....", ".......", ".......", "..888" }, marmalade: false, checkQuiet: false);
        // Four joined candies with no more than two in a straight line, so this combine has to be
        // dropped. It stands first in the list on purpose: a check that stopped at it, or skipped
        // an entry on dropping it, would lose the line behind it.
        var zigzag = new Combine().ConvertToCombine(new List<Item> { game.ItemAt(0, 0), game.ItemAt(1, 0), game.ItemAt(1, 1), game.ItemAt(2, 1) });
        var line = new Combine().ConvertToCombine(new List<Item> { game.ItemAt(2, 4), game.ItemAt(3, 4), game.ItemAt(4, 4) });
        // Crossing runs are merged first: no item has a run of its own here, so nothing is merged.
        var result = PlayGame.Lm.CombineManager.CheckCombines(new Dictionary<Item, Combine>(), new List<Combine> { zigzag, line });
        Assert.Same(line, Assert.Single(result));
    }

    // ---- fixture ----

    /// <summary>A still 7x7 board painted from the picture; the picture holds no line of three unless said.</summary>
    private static PlayGame Board(string[] picture, bool marmalade, bool checkQuiet = true)
    {
        var game = LevelText.Game(PlayGame.Quiet(Size, Size));
        // Set before the quiet check, so that the check runs under the same marmalade setting as
        // the test.
        PlayGame.Lm.levelData.enableMarmalade = marmalade;
        game.Paint(Colours(picture));
        // With a match already on the board, a special seen later could not be put down to the
        // move.
        if (checkQuiet) Assert.Empty(PlayGame.Lm.CombineManager.GetCombines(game.Board));
        return game;
    }

    /// <summary>'9' and 'S' colour 4, 'g' colour 3, '8' colour 3 too (a second group), every other cell 0 to 2 without lines.</summary>
    private static string[] Colours(string[] picture)
    {
        var rows = new string[Size];
        for (var r = 0; r < Size; r++)
        {
            var line = new char[Size];
            for (var c = 0; c < Size; c++)
            {
                // Rows of a picture may be short or missing; cells outside it count as '.' and get
                // the background.
                var ch = r < picture.Length && c < picture[r].Length ? picture[r][c] : '.';
                // Neighbours across or down differ by one in c + r, so the background never has
                // the same colour side by side: row 0 is 0120120 and row 1 is 1201201. Colours 3
                // and 4 stay reserved for the marks.
                line[c] = ch switch { '9' or 'S' => '4', 'g' or '8' => '3', _ => (char)('0' + (c + r) % 3) };
            }
            rows[r] = new string(line);
        }
        return rows;
    }

    private static (int col, int row) Find(string[] picture, char mark)
    {
        // The first hit in reading order wins, which matters for '9', a mark that occurs many
        // times.
        for (var r = 0; r < picture.Length; r++)
            if (picture[r].IndexOf(mark) is var c and >= 0) return (c, r);
        // A picture drawn without its mark stops the test during set-up instead of giving a wrong
        // cell.
        throw new ArgumentException($"no '{mark}' in the picture");
    }

    /// <summary>The candies of the shape's colour, found before the move.</summary>
    private static List<Item> Group(PlayGame game, string[] picture)
    {
        var items = new List<Item>();
        for (var r = 0; r < picture.Length; r++)
            for (var c = 0; c < picture[r].Length; c++)
                if (picture[r][c] is '9' or 'S') items.Add(game.ItemAt(c, r));
        return items;
    }

    /// <summary>Steps until a candy of the board is to turn into <paramref name="kind"/>, and gives it.</summary>
    private static Item UntilChosen(PlayGame game, ItemsTypes kind, string shape)
    {
        Item? chosen = null;
        // The condition stores its find in chosen each time it is tested, so chosen is set once
        // RunUntil returns. Running out of the 5 seconds throws instead.
        game.Host.RunUntil(() => (chosen = game.Board.GetItems().FirstOrDefault(i => i.nextType == kind)) is not null, 5f,
            $"{shape}: a candy to take the {kind}");
        return chosen!;
    }

    /// <summary>Steps until a special candy of the kind, of that kind's own class, is on the board.</summary>
    private static void UntilMade(PlayGame game, ItemsTypes kind, string shape)
    {
        // Both striped kinds take the default branch, as they share one class.
        var type = kind switch
        {
            ItemsTypes.MULTICOLOR => typeof(ItemMulticolor),
            ItemsTypes.PACKAGE => typeof(ItemPackage),
            ItemsTypes.MARMALADE => typeof(ItemMarmalade),
            _ => typeof(ItemStriped),
        };
        // The type value alone is not enough, since currentType can be set on a candy of another
        // class; the exact class shows that the special itself has been made.
        game.Host.RunUntil(() => game.Board.GetItems().Any(i => i.currentType == kind && i.GetType() == type), 5f,
            $"{shape}: an {type.Name} on the board");
    }

    /// <summary>Steps until every candy of the group but the special's is being destroyed or gone.</summary>
    private static void UntilDestroyed(PlayGame game, List<Item> group, Item chosen, string shape)
    {
        // The chosen candy stays, so it is counted from the start. This relies on it being a
        // member of the group, which the callers assert beforehand; an outsider would let the
        // count fill up one candy too early.
        var seen = new HashSet<Item> { chosen };
        try
        {
            game.Host.RunUntil(() =>
            {
                // Candies may go on different frames, so each is remembered once seen and the set
                // only grows.
                foreach (var it in group)
                    if (it.destroying || !it.gameObject.activeSelf) seen.Add(it);
                return seen.Count == group.Count;
            }, 5f, "the whole group to go");
        }
        catch (TimeoutException)
        {
            // The timeout is turned into a failure that names the shape and the cells still
            // standing; square may be null, hence the null checks.
            var standing = group.Where(i => !seen.Contains(i)).Select(i => $"({i.square?.col},{i.square?.row})");
            throw new Xunit.Sdk.XunitException($"{shape}: candies left standing at {string.Join(" ", standing)}");
        }
    }
}
