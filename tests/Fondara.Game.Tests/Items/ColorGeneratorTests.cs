using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Items;

public class ColorGeneratorTests : GameTest
{
    private static HashSet<int> Draws(PlayGame game, int colorLimit, GameState state, int col = 2, int row = 0)
    {
        var lm = PlayGame.Lm;
        lm.levelData.colorLimit = colorLimit;
        var was = lm.gameStatus;
        lm.gameStatus = state;
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++) seen.Add(ColorGenerator.GenColor(game.Cell(col, row)));
        lm.gameStatus = was;
        return seen;
    }

    [Theory]
    // Left of (2,0) two 0s, right of it two 2s: 0 and 2 would complete a line.
    [InlineData(3, GameState.Playing, new[] { 1 })]
    // Regenerating, only 0 and 1 are drawn: the excluded 2 lies outside and must not count, so 1 always.
    [InlineData(3, GameState.RegenLevel, new[] { 1 })]
    // A limit below two is raised to two; regenerating, the last of those is never drawn.
    [InlineData(1, GameState.Playing, new[] { 1 })]
    [InlineData(1, GameState.RegenLevel, new[] { 0 })]
    // Every drawable colour excluded: the first draw stands, whatever it is.
    [InlineData(2, GameState.RegenLevel, new[] { 0 })]
    public void Colours_drawn_next_to_two_pairs(int colorLimit, GameState state, int[] expected)
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 3));
        game.Paint("00322");
        Assert.Equal(expected.ToHashSet(), Draws(game, colorLimit, state));
    }

    [Fact]
    public void A_regenerated_board_never_gets_the_last_colour()
    {
        // The middle of three by three: four different neighbours and nothing beyond them, so nothing is excluded.
        var game = LevelText.Game(PlayGame.Quiet(3, 3));
        Assert.Equal(new HashSet<int> { 0, 1, 2, 3 }, Draws(game, 5, GameState.RegenLevel, 1, 1));
        Assert.Equal(new HashSet<int> { 0, 1, 2, 3, 4 }, Draws(game, 5, GameState.Playing, 1, 1));
    }
}
