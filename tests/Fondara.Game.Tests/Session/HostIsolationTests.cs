/*
 * Proves that static game state belongs to one host. The first test dirties the score, scene data,
 * stored preferences, random generator and turn-end event, then makes a new host and expects
 * defaults. The second plays bot games alone and then on two threads at once, and compares their
 * fingerprints.
 */
using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Levels;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Soak;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Session;

/// <summary>Each host is a game of its own: nothing of one is seen by the next, or by one running beside it.</summary>
public class HostIsolationTests : GameTest
{
    [Fact]
    public void A_host_made_after_another_starts_a_clean_game()
    {
        var first = LevelText.Game(PlayGame.SwapLeftMatches);
        var firstManager = PlayGame.Lm;
        var turnEnds = 0;
        LevelManager.OnTurnEnd += () => turnEnds++;
        first.Swap(1, 1, -1, 0);
        Assert.Equal((1, 30), (turnEnds, LevelManager.Score));
        CrosssceneData.win = true;
        PlayerPrefs.SetInt("OpenLevel", 9);
        Rng.Seed(99);
        Rng.Next();

        // Constructing the host is enough to reset the state; no scene is loaded before the
        // checks.
        _ = new HeadlessHost();
        Assert.Null(LevelManager.THIS);
        Assert.Null(ObjectPooler.Instance);
        Assert.Equal(0, LevelManager.Score);
        Assert.False(CrosssceneData.win);
        Assert.False(PlayerPrefs.HasKey("OpenLevel"));
        Assert.Equal((0, 0f), (Time.frameCount, Time.time));
        // The first draw must match the first one after seeding with DefaultSeed, which shows that
        // neither seed 99 nor its used-up draw carried over.
        var draw = Rng.Next();
        Rng.Seed(Rng.DefaultSeed);
        Assert.Equal(draw, Rng.Next());

        var second = LevelText.Game(PlayGame.SwapLeftMatches);
        Assert.NotSame(firstManager, PlayGame.Lm);
        second.Swap(1, 1, -1, 0);
        Assert.Equal(30, LevelManager.Score);
        // The handler added under the first host did not hear the second game's turn end.
        Assert.Equal(1, turnEnds);
    }

    [Fact]
    public void Games_on_two_threads_at_once_play_as_each_does_alone()
    {
        var seeds = new[] { 6001, 6002 };
        var alone = seeds.Select(seed => Fingerprint(seed)).ToArray();

        var together = new string[seeds.Length];
        var start = new Barrier(seeds.Length);
        var threads = seeds.Select((seed, i) => new Thread(() =>
        {
            // The barrier releases both threads together, so the games really overlap.
            start.SignalAndWait();
            together[i] = Fingerprint(seed);
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) Assert.True(t.Join(TimeSpan.FromMinutes(2)), "a game thread did not finish");

        Assert.Equal(alone, together);
        // Different seeds must give different games, or swapped or shared results would go
        // unnoticed.
        Assert.NotEqual(alone[0], alone[1]);
    }

    /// <summary>A short bot game of authored level 1: the board, score, moves and state it ends with.</summary>
    private static string Fingerprint(int seed)
    {
        var run = new SoakRun(1, seed).Play(maxMoves: 8);
        // Score and frame count are statics, so they are read on the thread that has just played
        // the game.
        return $"{run.FinalBoard}\nscore {LevelManager.Score}, moves {run.Moves}, turns {run.Turns}, {run.EndState}, frame {Time.frameCount}";
    }
}
