using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Content;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Items;

/// <summary>
/// Every pair of the special-swap table, swapped by a drag on a 7 × 5 board that nothing refills (its one entry
/// cell stands apart, beyond a column of holes), so what a rule cleared stays empty. The dragged item stands at
/// (3,2), its partner at (4,2); the drag goes right.
/// </summary>
public class SpecialPairTests : GameTest
{
    private const int Cols = 7, Rows = 5, Cells = Cols * Rows;

    /// <summary>Colours cycle by diagonal so nothing lines up; a kind letter puts that special on (3,2) and (4,2).</summary>
    private static PlayGame Game(string dragged, string partner)
    {
        var rows = new string[Rows];
        for (var r = 0; r < Rows; r++)
        {
            var cells = new string[Cols];
            for (var c = 0; c < Cols; c++)
            {
                var color = (c + 2 * r) % 5;
                var kind = r == 2 && c == 3 ? dragged : r == 2 && c == 4 ? partner : "";
                cells[c] = "o#" + (kind is "C" or "I" ? kind.Replace("I", "") + (kind == "C" ? "" : color) : kind + color);
            }
            rows[r] = string.Join(" ", cells) + (r == 0 ? " . o*" : " . .");
        }
        var game = LevelText.Game(rows);
        if (dragged == "I") PutIngredient(game, 3, 2);
        if (partner == "I") PutIngredient(game, 4, 2);
        return game;
    }

    /// <summary>Replaces the candy at (col,row) by an ingredient from the pool.</summary>
    private static void PutIngredient(PlayGame game, int col, int row)
    {
        var cell = game.Cell(col, row);
        LevelText.TakeItem(cell);
        var ingredient = ObjectPooler.Instance!.GetPooledObject(KindTemplates.IngredientNames[0])!.GetComponent<Item>()!;
        ingredient.square = cell;
        ingredient.field = game.Board;
        ingredient.transform.localScale = new Vector2(Square.ItemScale);
        ingredient.transform.position = cell.transform.position;
        cell.Item = ingredient;
        game.Host.Step(3);
    }

    private static int Empty(PlayGame game) => game.Board.squaresArray.Count(s => s.col < Cols && !s.IsNone() && s.Item is null);

    private static int Specials(PlayGame game) => game.Board.GetItems().Count(i => i.currentType != ItemsTypes.NONE);

    private static int OfColor(PlayGame game, int color) =>
        game.Board.GetItems().Count(i => i.currentType == ItemsTypes.NONE && i.color == color && i.square!.col < Cols);

    private static int Played(string sound) => AudioManager.Played.CountOf(sound);

    [Theory]
    // dragged, partner, cells emptied, stripe blasts, whether every item emptied scored
    [InlineData("V", "H", 11, 1, true)]  // the row and the column through (4,2), once
    [InlineData("H", "H", 11, 1, true)]
    [InlineData("V", "P", 27, 0, false)] // three rows and three columns through the block around the package at (3,2)
    [InlineData("P", "H", 27, 0, false)]
    [InlineData("P", "P", 12, 0, false)] // two overlapping 3 × 3 blocks: columns 2 to 5, rows 1 to 3
    public void Two_specials_combine_by_their_rule(string dragged, string partner, int emptied, int stripes, bool scored)
    {
        var game = Game(dragged, partner);
        var score = Fondara.Game.Session.LevelManager.Score;
        game.Swap(3, 2, 1, 0);
        Assert.Equal(1, PlayGame.Lm.moveID);
        Assert.Equal(emptied, Empty(game));
        Assert.Equal(0, Specials(game));
        Assert.Equal(stripes, Played(Sounds.strippedExplosion));
        // The two specials used up by the rule score nothing for themselves.
        if (scored) Assert.Equal(score + 10 * (emptied - 2), Fondara.Game.Session.LevelManager.Score);
    }

    [Theory]
    [InlineData("C", "I")]
    [InlineData("I", "C")]
    [InlineData("C", "S")]
    [InlineData("S", "V")] // a spiral is special for no rule
    [InlineData("I", "H")]
    [InlineData("V", "")]  // a stripe and a plain candy that make no line
    [InlineData("P", "")]
    [InlineData("M", "")]
    public void Pairs_without_a_rule_that_make_no_line_are_refused(string dragged, string partner)
    {
        var game = Game(dragged, partner);
        var before = game.Colors();
        game.Swap(3, 2, 1, 0);
        Assert.Equal(0, PlayGame.Lm.moveID);
        Assert.Equal(20, PlayGame.Lm.levelData.limit);
        Assert.Equal(before, game.Colors());
        Assert.Equal(0, Empty(game));
        Assert.False(PlayGame.Lm.DragBlocked);
    }

    [Theory]
    [InlineData("C", "")]
    [InlineData("", "C")]
    public void A_multicolor_and_a_plain_candy_destroy_every_item_of_that_colour(string dragged, string partner)
    {
        var game = Game(dragged, partner);
        var color = game.ItemAt(dragged == "C" ? 4 : 3, 2).color;
        var ofColor = OfColor(game, color);
        game.Swap(3, 2, 1, 0);
        Assert.Equal(1, PlayGame.Lm.moveID);
        Assert.Equal(ofColor + 1, Empty(game));
        Assert.Equal(0, OfColor(game, color));
        Assert.Equal(0, Specials(game));
        Assert.Equal(1, Played(Sounds.colorBombExpl));
    }

    [Theory]
    [InlineData("C", "V")]
    [InlineData("H", "C")]
    [InlineData("C", "P")]
    public void A_multicolor_turns_the_partners_colour_into_its_kind_and_sets_them_all_off(string dragged, string partner)
    {
        var game = Game(dragged, partner);
        var special = game.ItemAt(dragged == "C" ? 4 : 3, 2);
        var color = special.color;
        var striped = special.currentType != ItemsTypes.PACKAGE;
        var kinds = new HashSet<ItemsTypes>();
        game.Swap(3, 2, 1, 0, settle: false);
        // The colour sweep starts once every plain candy of the colour has been converted.
        game.Host.RunUntil(() => Played(Sounds.colorBombExpl) > 0, 10f, "the colour sweep");
        Assert.Equal(0, OfColor(game, color));
        foreach (var it in game.Board.GetItems())
            if (it.color == color && it.currentType != ItemsTypes.MULTICOLOR) kinds.Add(it.currentType);
        Assert.NotEmpty(kinds);
        Assert.All(kinds, k => Assert.True(striped ? k is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED : k == ItemsTypes.PACKAGE));
        game.RunUntilStill();
        Assert.Equal(1, PlayGame.Lm.moveID);
        Assert.Equal(0, Specials(game));
    }

    [Theory]
    [InlineData("C", "V")] // the conversion sweep, then the colour sweep
    [InlineData("C", "P")]
    [InlineData("C", "C")] // the board sweep
    [InlineData("V", "P")]
    [InlineData("P", "P")]
    public void A_long_destruction_is_no_freeze_and_scores_each_item_once(string dragged, string partner)
    {
        var game = Game(dragged, partner);
        game.Swap(3, 2, 1, 0);
        Assert.False(Log.Contains("gameFreeze", LogLevel.Warning), "a long destruction was reported as a freeze");
        // Nothing refills: every item gone scored at most once (the multicolors and used-up pairs score nothing).
        var score = Fondara.Game.Session.LevelManager.Score;
        Assert.True(score <= 10 * Empty(game), $"score {score} for {Empty(game)} items gone");
    }

    [Fact]
    public void A_conversion_gives_both_stripe_directions_about_half_each()
    {
        var vertical = 0;
        var total = 0;
        for (var seed = 1; seed <= 6; seed++)
        {
            var game = Game("C", "V");
            Rng.Seed(seed);
            game.Swap(3, 2, 1, 0, settle: false);
            game.Host.RunUntil(() => Played(Sounds.colorBombExpl) > 0, 10f, "the colour sweep");
            foreach (var it in game.Board.GetItems())
                if (it.currentType is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED)
                {
                    total++;
                    if (it.currentType == ItemsTypes.VERTICAL_STRIPED) vertical++;
                }
        }
        Assert.InRange(vertical, total / 5, total - total / 5);
    }

    [Fact]
    public void A_multicolor_and_a_marmalade_leave_new_marmalades_of_its_colour()
    {
        var game = Game("C", "M");
        var color = game.ItemAt(4, 2).color;
        var plainOfColor = OfColor(game, color);
        game.Swap(3, 2, 1, 0);
        var marmalades = game.Board.GetItems().Count(i => i.currentType == ItemsTypes.MARMALADE && i.color == color);
        // The partner goes off first and may take one of them before its turn.
        Assert.InRange(marmalades, plainOfColor - 1, plainOfColor + 1);
        Assert.Equal(0, OfColor(game, color));
        Assert.DoesNotContain(game.Board.GetItems(), i => i.currentType == ItemsTypes.MULTICOLOR);
    }

    [Fact]
    public void Two_multicolors_sweep_the_board_column_by_column_from_the_left()
    {
        var game = Game("C", "C");
        // Each column goes to the destruction queue as one bunch, whose cells the targets hear of.
        var bunches = new List<(float time, int[] cols)>();
        TargetReports.SquaresChecked += cells => bunches.Add((Time.time, cells.Select(s => s.col).Distinct().ToArray()));
        game.Swap(3, 2, 1, 0);
        Assert.Equal(1, PlayGame.Lm.moveID);
        Assert.All(bunches, b => Assert.Single(b.cols));
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 8 }, bunches.Select(b => b.cols[0]).ToArray());
        for (var i = 1; i < bunches.Count; i++) Assert.True(bunches[i].time - bunches[i - 1].time >= ItemMulticolor.ColumnStep * 0.99f);
        Assert.DoesNotContain(game.Board.GetItems(), i => i.currentType == ItemsTypes.MULTICOLOR);
    }

    [Theory]
    // The partner goes off as itself; the two flights each turn a plain candy elsewhere into the partner's kind.
    [InlineData("M", "V", 6, ItemsTypes.VERTICAL_STRIPED)]    // the column through (3,2), and the marmalade's cell
    [InlineData("H", "M", 7, ItemsTypes.HORIZONTAL_STRIPED)]  // the row through (4,2), the marmalade's cell in it
    [InlineData("M", "P", 9, ItemsTypes.PACKAGE)]             // the block around (3,2), the marmalade's cell in it
    public void A_marmalade_goes_off_with_its_special_partner_and_its_flights_hand_on_the_partners_kind(string dragged, string partner, int emptied, ItemsTypes carried)
    {
        var game = Game(dragged, partner);
        game.Swap(3, 2, 1, 0);
        Assert.Equal(1, PlayGame.Lm.moveID);
        Assert.Equal(emptied, Empty(game));
        var specials = game.Board.GetItems().Where(i => i.currentType != ItemsTypes.NONE).Select(i => i.currentType).ToList();
        Assert.Equal(new[] { carried, carried }, specials);
    }

    [Fact]
    public void Two_marmalades_both_go_off_with_two_flights_each()
    {
        var game = Game("M", "M");
        var score = Fondara.Game.Session.LevelManager.Score;
        game.Swap(3, 2, 1, 0);
        Assert.Equal(1, PlayGame.Lm.moveID);
        Assert.Equal(0, Specials(game));
        // The four candies the flights landed on score; the marmalades used up by the rule do not.
        Assert.Equal(score + 40, Fondara.Game.Session.LevelManager.Score);
        Assert.Equal(0, MarmaladeAnimation.InAir);
    }
}
