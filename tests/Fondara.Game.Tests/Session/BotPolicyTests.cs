using Fondara.Game.Hints;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Hints;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Session;

/// <summary>The bot's choice among the legal swaps, and its play through the pointer.</summary>
public class BotPolicyTests : GameTest
{
    // Moving the 0 of (2,0) down lines up four in row 1; moving the 0 of (4,3) down lines up three in row 4.
    private static readonly string[] FourOrThree = HintBoards.Rows("..0...", "00.0..", "......", "....0.", "...0.0");

    // A three of the collected colour 0 in row 0, a three of colour 5 in row 3.
    private static readonly string[] WantedOrNot = HintBoards.Rows("0.0...", ".0....", "......", "...5.5", "....5.");

    // The same two threes on a wider board; what the target is about lies by the three of colour 5.
    private static string[] TwoThrees() => HintBoards.Rows("0.0....", ".0.....", ".......", "...5.5.", "....5..", ".......");

    // A solid block in the lower right corner: the three of colour 5 is nearer.
    private static readonly string[] NearOrFar = WithCell(TwoThrees(), 6, 5, _ => "x");

    // Jelly under the left candy of the three of colour 5: that match spreads it.
    private static readonly string[] JellyOrNot = WithCell(TwoThrees(), 3, 3, code => "j" + code[1..]);

    // An ingredient above the middle of the three of colour 5: that match lets it fall.
    private static readonly string[] UnderIngredientOrNot = WithCell(TwoThrees(), 4, 1, _ => "o#I0");

    private const string SolidTarget = "\"target\": \"SolidBlock\", \"counters\": [ { \"template\": \"Blocks/SolidBlock\", \"picture\": \"SolidBlock\", \"count\": 1 } ]";
    private const string JellyTarget = "\"target\": \"JellyBlock\", \"counters\": [ { \"template\": \"Blocks/JellyBlock\", \"picture\": \"JellyBlock\", \"count\": 1 } ]";
    private const string IngredientTarget = "\"target\": \"Ingredients\", \"counters\": [ { \"template\": \"Ingredient_0\", \"picture\": \"ingredient_0\", \"count\": 1 } ]";

    private static string[] WithCell(string[] rows, int col, int row, Func<string, string> code)
    {
        var cells = rows[row].Split(' ');
        cells[col] = code(cells[col]);
        rows[row] = string.Join(" ", cells);
        return rows;
    }

    public static TheoryData<string, string[], string, (int, int), (int, int)> Choices => new()
    {
        { "a match that makes a striped candy before a plain three", FourOrThree, LevelText.StarsTarget, (2, 0), (2, 1) },
        { "a collected colour before another", WantedOrNot, LevelText.CollectTarget, (1, 0), (1, 1) },
        { "a match near the blocks before one far from them", NearOrFar, SolidTarget, (4, 3), (4, 4) },
        { "a match that spreads jelly before one that does not", JellyOrNot, JellyTarget, (4, 3), (4, 4) },
        { "a match under an ingredient before one elsewhere", UnderIngredientOrNot, IngredientTarget, (4, 3), (4, 4) },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_bot_picks_the_better_move_whatever_its_seed(string what, string[] rows, string target, (int, int) a, (int, int) b)
    {
        var game = LevelText.GameOf(7, 1, LevelText.Level(1, new[] { LevelText.Field(rows) }, colors: 6, target: target));
        var moves = new List<HintSearch.Move>();
        var read = HintSearch.ListMoves(game.Board, moves);
        Assert.True(moves.Count >= 2, $"{what}: the board was to hold both moves");
        for (var seed = 1; seed <= 5; seed++)
        {
            var move = moves[new BotPolicy(seed).Choose(read, moves, PlayGame.Lm.levelData)];
            var cells = new[] { (move.from.col, move.from.row), (move.to.col, move.to.row) };
            Assert.True(cells.Contains(a) && cells.Contains(b), $"{what}: seed {seed} chose {cells[0]} to {cells[1]}");
        }
    }

    [Fact]
    public void The_bot_makes_its_striped_candy_through_the_pointer()
    {
        var game = LevelText.GameOf(7, 1, LevelText.Level(1, new[] { LevelText.Field(FourOrThree) }, colors: 6, target: LevelText.StarsTarget));
        var bot = new Fondara.Engine.GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        bot.Seed(3);
        game.Host.RunUntil(() =>
        {
            bot.Apply(game.Host);
            return bot.MovesStarted == 1 && PlayGame.Lm.turnsClosed == 1;
        }, 10f, "the bot's move to close its turn");
        Assert.Contains(game.Board.GetItems(), it => it.currentType is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED);
    }
}
