using Fondara.Engine;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Turn;

public class SwapTests : GameTest
{
    [Fact]
    public void A_swap_that_lines_up_three_destroys_them_and_spends_one_move()
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches);
        Assert.Equal("0123\n1032\n0213\n2321", game.Colors());
        // (1,1) is colour 0; swapping it left puts it between the 0s of column 0.
        game.Swap(1, 1, -1, 0);
        Assert.Equal(19, PlayGame.Lm.levelData.limit);
        Assert.Equal(1, PlayGame.Lm.moveID);
        Assert.Equal(30, LevelManager.Score);
    }
}
