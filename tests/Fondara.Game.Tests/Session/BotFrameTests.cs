using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Session;

/// <summary>The bot choosing and making its moves costs no allocation per frame (what the moves set off is the game's).</summary>
[Collection(AllocationCollection.Name)]
public class BotFrameTests : GameTest
{
    // More red candies than the measured frames can clear: the level goes on.
    private const string EndlessTarget = "\"target\": \"CollectItems\", \"counters\": [ { \"picture\": \"candy_0\", \"count\": 10000 } ]";

    [Fact]
    public void The_bot_allocates_nothing_while_it_plays()
    {
        var game = LevelText.GameOf(5, 1, LevelText.Level(1, new[] { LevelText.Field(LevelText.Plain(7, 7)) }, limit: 500, colors: 5, target: EndlessTarget));
        var bot = new Fondara.Engine.GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        bot.Seed(5);
        long Play(int frames)
        {
            var botBytes = 0L;
            for (var f = 0; f < frames; f++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                bot.Apply(game.Host);
                botBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                game.Host.Step();
            }
            return botBytes;
        }
        Play(600);
        var moves = bot.MovesStarted;
        var bytes = Play(600);
        Assert.Equal(Fondara.Game.Session.GameState.Playing, PlayGame.Lm.gameStatus);
        Assert.True(bot.MovesStarted > moves + 3, $"the bot made only {bot.MovesStarted - moves} moves while measured");
        Assert.True(bytes == 0, $"{bytes} bytes allocated by the bot over 600 frames of its play");
    }
}
