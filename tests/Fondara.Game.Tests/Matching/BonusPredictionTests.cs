using Fondara.Game.Hints;
using Fondara.Game.Items;
using Fondara.Game.Matching;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Matching;

/// <summary>
/// The search for a swap that makes a given special. Boards are painted over a quiet 7x7 board: digits are colours,
/// '.' leaves the quiet colour.
/// </summary>
public class BonusPredictionTests : GameTest
{
    private static PlayGame Painted(params string[] rows)
    {
        var game = LevelText.Game(PlayGame.Quiet(7, 7));
        var background = new string[7];
        for (var r = 0; r < 7; r++)
        {
            var line = new char[7];
            for (var c = 0; c < 7; c++)
            {
                var ch = r < rows.Length && c < rows[r].Length ? rows[r][c] : '.';
                line[c] = char.IsDigit(ch) ? ch : (char)('0' + (c + r) % 3);
            }
            background[r] = new string(line);
        }
        game.Paint(background);
        Assert.Empty(PlayGame.Lm.CombineManager.GetCombines(game.Board));
        return game;
    }

    private static int[] RawColours(PlayGame game) => game.Board.GetItems().Select(i => i.colorableComponent!.color).ToArray();

    [Fact]
    public void A_swap_with_the_right_neighbour_that_makes_a_package_is_the_hint_and_every_colour_comes_back()
    {
        // Moving the 4 of (0,1) right to (1,1) completes the L of row 1 and column 1.
        var game = Painted(
            ".",
            "4344",
            ".4",
            ".4");
        var before = RawColours(game);
        var items = BonusItemPrediction.IsItemPredicted(ItemsTypes.PACKAGE);
        Assert.Equal(before, RawColours(game));
        var mover = game.ItemAt(0, 1);
        var target = game.ItemAt(1, 1);
        Assert.Equal(new[] { mover, target }, items.TakeLast(2));
        Assert.Same(mover, AI.THIS!.tipItem);
        Assert.Equal(new Vector3(1, 0, 0), AI.THIS.vDirection);
    }

    [Fact]
    public void Right_swaps_anywhere_come_before_bottom_swaps()
    {
        // (1,0) moved down completes a row of four at the top; (3,4) moved right a column of four lower down.
        var game = Painted(
            ".4",
            "4344",
            ".",
            "....4",
            "...43",
            "....4",
            "....4");
        var items = BonusItemPrediction.IsItemPredicted(ItemsTypes.VERTICAL_STRIPED);
        Assert.Equal(new[] { game.ItemAt(3, 4), game.ItemAt(4, 4) }, items.TakeLast(2));
        var below = BonusItemPrediction.PridictCombines(game.Board, false, ItemsTypes.VERTICAL_STRIPED);
        Assert.Equal(new[] { game.ItemAt(1, 0), game.ItemAt(1, 1) }, below.TakeLast(2));
    }

    [Theory]
    [InlineData(ItemsTypes.VERTICAL_STRIPED)]
    [InlineData(ItemsTypes.HORIZONTAL_STRIPED)]
    public void Either_striped_kind_answers_for_the_other(ItemsTypes asked)
    {
        // (0,2) moved right completes a column of four: a horizontal striped candy.
        var game = Painted(
            ".4",
            ".4",
            "43",
            ".4");
        var items = BonusItemPrediction.PridictCombines(game.Board, true, asked);
        Assert.Equal(new[] { game.ItemAt(0, 2), game.ItemAt(1, 2) }, items.TakeLast(2));
    }

    [Fact]
    public void Specials_and_ingredients_lend_no_colour_and_keep_theirs()
    {
        // Only the multicolor at (0,1), whose colour underneath is 4, could complete column 1.
        var game = Painted(
            ".4",
            "43",
            ".4",
            ".4");
        var multicolor = game.ItemAt(0, 1);
        multicolor.currentType = ItemsTypes.MULTICOLOR;
        var ingredient = game.ItemAt(3, 3);
        ingredient.currentType = ItemsTypes.INGREDIENT;
        ingredient.Combinable = false;
        ingredient.colorableComponent!.color = ingredient.GetHashCode();
        var before = RawColours(game);
        Assert.Empty(BonusItemPrediction.IsItemPredicted(ItemsTypes.VERTICAL_STRIPED));
        Assert.Equal(before, RawColours(game));
        Assert.Equal(ingredient.GetHashCode(), ingredient.color);
    }
}
