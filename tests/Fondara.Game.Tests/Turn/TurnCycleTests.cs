/*
 * Drives whole turns of a headless game and checks how the match loop of LevelManager starts,
 * repeats, forces a stuck combine and closes, along with the waits that depend on it. A test
 * builds its board from text rows, starts the loop with FindMatches or a swap, then steps the host
 * until the game is still or a condition holds. The score, the events and SessionLinks are reached
 * through static members, so handlers and replacements are put in place after the game is built
 * and before the loop starts. Timing is read from game time or counted in stepped frames.
 */
using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Turn;

public class TurnCycleTests : GameTest
{
    [Fact]
    public void Many_requests_in_one_frame_make_one_loop_that_looks_again()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var loops = 0;
        LevelManager.OnResolutionStarted += () => loops++;
        var lm = PlayGame.Lm;
        // No frame is stepped between the calls, so the last four meet a loop that is already
        // started and can only leave checkMatchesAgain set for it.
        for (var i = 0; i < 5; i++) lm.FindMatches();
        Assert.True(lm.checkMatchesAgain);
        game.RunUntilStill();
        Assert.Equal(1, loops);
        // One pass for the first request and at least one more for the flag the later requests
        // left behind.
        Assert.True(lm.destLoopIterations >= 2);
        Assert.False(lm.findMatchesStarted || lm.checkMatchesAgain || lm.DragBlocked);
    }

    [Fact]
    public void A_combine_nothing_resolves_is_forced_out_from_the_eleventh_pass()
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        // Painting recolours candies in place without a move, so the three 3s at (0,4), (1,4) and
        // (2,4) form a combine that no swap has caused.
        game.Paint("-----", "-----", "-----", "-----", "333--");
        var lm = PlayGame.Lm;
        var run = new[] { game.ItemAt(0, 4), game.ItemAt(1, 4), game.ItemAt(2, 4) };
        var lastUnforcedPass = 0;
        var marked = false;
        lm.FindMatches();
        game.Host.RunUntil(() =>
        {
            // Sticky on purpose: once a mark has been seen, the pass number below stays frozen
            // even if the flags change later.
            marked |= run[0].destroyNext || run[0].destroying;
            // Overwritten on each frame until the mark, so it ends as the last pass number seen
            // with the run untouched. Asking for findMatchesStarted keeps the counter from being
            // read outside a running loop.
            if (!marked && lm.findMatchesStarted) lastUnforcedPass = lm.destLoopIterations;
            return PlayGame.IsStill();
        }, 30f, "the loop closing");
        // Passes 1 to 10 leave the run alone; the eleventh marks it and the next one destroys it.
        Assert.Equal(LevelManager.PassesBeforeForcing + 1, lastUnforcedPass);
        // Three candies at 10 each. A higher score would mean that a candy was scored twice or
        // that the refill made a further match.
        Assert.Equal(30, LevelManager.Score);
        Assert.Empty(lm.CombineManager.GetCombines(game.Board));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_combo_of_three_shows_praise_and_raises_the_event_and_two_does_not(int combo, bool praised)
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var lm = PlayGame.Lm;
        var word = new GameObject("Cool");
        word.SetActive(false);
        // With a single entry there is no choice of word, so watching this one object is enough.
        lm.gratzWords = new[] { word };
        var raised = 0;
        LevelManager.OnCombo += () => raised++;
        lm.FindMatches();
        // Set after FindMatches and before any frame is stepped, so the loop does its work with
        // this value.
        lm.combo = combo;
        game.RunUntilStill();
        Assert.Equal(praised, word.activeSelf);
        Assert.Equal(praised ? 1 : 0, raised);
    }

    /// <summary>A move search that never finds a move: every closed turn asks for a reshuffle.</summary>
    private sealed class NoMoveLeft : IHintSearch
    {
        public void CheckPossibleCombines() => LevelManager.THIS.NoMatches();
    }

    [Theory]
    [InlineData(false)]
    // A turn that ends in a reshuffle is still a turn: the last move fails the level.
    [InlineData(true)]
    public void A_turn_closed_while_playing_raises_turn_end_and_runs_the_win_lose_check(bool noMoveLeft)
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4), limit: 1);
        // Replaced once the game is built and before the swap, so this search is the one in place
        // when the turn closes.
        if (noMoveLeft) SessionLinks.Hints = new NoMoveLeft();
        var ends = 0;
        LevelManager.OnTurnEnd += () => ends++;
        // The two paints put 0s at (1,3), (2,3) and (0,2). The swap takes the last of them down to
        // (0,3), which completes 0 0 0 on the bottom row and spends the only move.
        game.Paint("----", "----", "----", "-00-");
        game.Paint("----", "----", "0---", "----");
        game.Swap(0, 2, 0, 1);
        // Long enough for a reshuffle to finish, had one started.
        game.Host.RunSeconds(3f);
        Assert.Equal(1, ends);
        Assert.Equal(0, PlayGame.Lm.levelData.limit);
        // Both states mean the level is lost; which of them is seen depends on how far the failure
        // has got in the three seconds.
        Assert.Contains(PlayGame.Lm.gameStatus, new[] { GameState.PreFailed, GameState.GameOver });
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(">", false)]
    public void The_idle_hint_nudges_the_group_highest_in_its_sequence_first_and_never_on_a_board_of_one_fall_direction(string lastCellMark, bool oneDirection)
    {
        var rows = PlayGame.Quiet(4, 4);
        // The bottom right cell falls right (into the edge): a group of its own, lowest in its sequence.
        var at = rows[3].LastIndexOf('#');
        // The mark goes in just before the last '#', so a last cell "o#2" would become "o>#2". An
        // empty mark leaves the row as it was.
        rows[3] = rows[3][..at] + lastCellMark + rows[3][at..];
        var game = LevelText.Game(rows);
        var top = game.ItemAt(0, 0);
        var corner = game.ItemAt(3, 3);
        // -1 stands for "has not moved yet"; the first frame with the candy off its rest position
        // replaces it, and later frames do not.
        int topFirst = -1, cornerFirst = -1;
        for (var frame = 0; frame < 900; frame++)
        {
            game.Host.Step();
            if (topFirst < 0 && top.itemAnimTransform!.localPosition != System.Numerics.Vector2.Zero) topFirst = frame;
            if (cornerFirst < 0 && corner.itemAnimTransform!.localPosition != System.Numerics.Vector2.Zero) cornerFirst = frame;
        }
        // With one fall direction neither candy may move in all 900 frames. Otherwise the strict
        // comparison also proves that the corner moved, because a cornerFirst of -1 could not be
        // greater than topFirst.
        if (oneDirection) Assert.Equal((-1, -1), (topFirst, cornerFirst));
        else Assert.True(topFirst >= 0 && topFirst < cornerFirst, $"{topFirst} {cornerFirst}");
    }

    [Fact]
    public void An_item_stuck_in_destruction_is_destroyed_again_once_after_a_second_and_scores_once()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var lm = PlayGame.Lm;
        var analytics = new FreezeCounter();
        SessionLinks.Analytics = analytics;
        var stuck = game.ItemAt(1, 3);
        // Only the flag is set and no destruction is started, so nothing would ever finish it
        // without the retry.
        stuck.destroying = true;
        var start = Time.time;
        lm.FindMatches();
        game.Host.RunUntil(() => !stuck.gameObject.activeSelf, 3f, "the stuck item to go");
        Assert.InRange(Time.time - start, 1f, 1.5f);
        game.RunUntilStill();
        Assert.Equal(stuck.scoreForItem, LevelManager.Score);
        Assert.DoesNotContain('-', game.Colors());
        // The retry comes after one second and succeeds, which is before the two seconds at which
        // a stall is reported.
        Assert.Equal(0, analytics.freezes);
    }

    [Fact]
    public void The_destroying_wait_retries_a_stuck_item_once_however_often_it_is_checked_and_reports_each_stall_once()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        var analytics = new FreezeCounter();
        SessionLinks.Analytics = analytics;
        var stuck = game.ItemAt(1, 3);
        stuck.destroying = true;
        // The wait measures its time from here, and reading keepWaiting is what triggers the retry
        // and the stall report. That is why the readings below matter even where their result is
        // discarded.
        var wait = new WaitWhileDestroying();
        game.Host.RunSeconds(0.9f);
        Assert.True(wait.keepWaiting);
        Assert.Equal(0, LevelManager.Score);
        // 0.9 + 0.2 = 1.1 s, just past the one second after which a stuck item is destroyed again.
        game.Host.RunSeconds(0.2f);
        // Checked again while its second destruction is still under way: it must not be destroyed (and scored) again.
        for (var i = 0; i < 3; i++) _ = wait.keepWaiting;
        Assert.Equal(stuck.scoreForItem, LevelManager.Score);
        game.RunUntilStill();

        // An item that refuses every destruction and stays in it: past two seconds the stall is reported once.
        var frozen = game.ItemAt(2, 3);
        frozen.Explodable = false;
        frozen.destroying = true;
        wait = new WaitWhileDestroying();
        game.Host.RunSeconds(1.9f);
        // Set again before each reading, so the wait still finds an item in destruction even if
        // the flag was cleared in the meantime.
        frozen.destroying = true;
        _ = wait.keepWaiting;
        Assert.Equal(0, analytics.freezes);
        // 1.9 + 0.2 = 2.1 s, just past the two-second limit; the reading at 1.9 s had to report
        // nothing.
        game.Host.RunSeconds(0.2f);
        for (var i = 0; i < 3; i++)
        {
            frozen.destroying = true;
            _ = wait.keepWaiting;
        }
        Assert.Equal(1, analytics.freezes);
        Assert.True(Log.Contains("gameFreeze", LogLevel.Warning));
        // The next wait is a new stall, reported again.
        wait = new WaitWhileDestroying();
        game.Host.RunSeconds(2.1f);
        frozen.destroying = true;
        _ = wait.keepWaiting;
        Assert.Equal(2, analytics.freezes);
        frozen.destroying = false;
    }

    [Fact]
    public void The_custom_waits_end_as_their_conditions_say()
    {
        var game = LevelText.Game(PlayGame.Quiet(3, 3));
        var nextMove = new WaitForNextMove();
        Assert.True(nextMove.keepWaiting);
        // No swap is needed: a requested loop that runs to its close is enough to end the wait for
        // the next move.
        PlayGame.Lm.FindMatches();
        game.RunUntilStill();
        Assert.False(nextMove.keepWaiting);
        Assert.True(new WaitForSubLevelChange().keepWaiting);
        Assert.False(new WaitForSecCustom().keepWaiting);
        // The wait goes on while the list has no entry other than null. An empty list and { null }
        // keep waiting, and one real object among nulls ends it.
        Assert.True(new WaitForListNull(Array.Empty<object?>()).keepWaiting);
        Assert.False(new WaitForListNull(new object?[] { null, new GameObject("x") }).keepWaiting);
        Assert.True(new WaitForListNull(new object?[] { null }).keepWaiting);
        Assert.False(new WaitWhileFall().keepWaiting);
    }

    [Fact]
    public void The_event_waits_stop_listening_once_raised_or_abandoned_and_a_dropped_one_is_collected()
    {
        var game = LevelText.Game(PlayGame.Quiet(3, 3));
        var lm = PlayGame.Lm;
        var raised = new WaitForNextMove();
        var stopped = new WaitForSubLevelChange();
        // Started and stopped with no frame between, so the wait is abandoned before its event can
        // be raised.
        lm.StopCoroutine(lm.StartCoroutine(WaitOn(stopped)));
        var orphaned = new WaitForSubLevelChange();
        var owner = new GameObject("waiter").AddComponent<SpriteRenderer>();
        owner.StartCoroutine(WaitOn(orphaned));
        Component.Destroy(owner.gameObject);
        // Lets the destruction of the owner take effect before the event is raised below.
        game.Host.Step(2);
        var dropped = DroppedWait();
        lm.FindMatches();
        game.RunUntilStill();

        Assert.False(raised.keepWaiting);
        // The first wait stopped listening because its event came, the other two because their
        // coroutine was stopped or its owner destroyed.
        Assert.Equal((false, false, false), (raised.Listening, stopped.Listening, orphaned.Listening));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(dropped.IsAlive, "a wait nobody holds is kept alive by its event");

        static System.Collections.IEnumerator WaitOn(CustomYieldInstruction wait)
        {
            yield return wait;
        }
    }

    /// <summary>
    /// Kept out of line so that no local or temporary of the calling test still refers to the wait
    /// when the collector runs; inlined, it could stay reachable and fail the test for the wrong
    /// reason.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference DroppedWait() => new(new WaitForSubLevelChange());

    [Fact]
    public void Input_opens_only_after_landed_candies_have_looked_for_matches_so_a_quick_swap_stays_whole()
    {
        var game = LevelText.Game(new[]
        {
            "o*#1 o*#2 o*#3",
            "o#2  o#3  o#4",
            "o#0  o#0  o#1",
            "o#3  o#4  o#0",
        });
        var lm = PlayGame.Lm;
        var turns = lm.turnsClosed;
        // Items seen falling. An item that is in the set but no longer falls has landed, and
        // Remove succeeds once per landing, so landedAt ends as the time of the last one.
        var falling = new HashSet<Item>();
        var landedAt = -1f;
        // Column 0 falls by one: its 0 lands on (0,3), next to the 0 of (2,3), and the board holds no match.
        game.ItemAt(0, 3).DestroyItem();
        game.Host.RunUntil(() =>
        {
            foreach (var s in game.Board.squaresArray)
                if (s.Item is { } it && it.falling) falling.Add(it);
                else if (s.Item is { } landed && falling.Remove(landed)) landedAt = Time.time;
            return lm.turnsClosed != turns && !lm.DragBlocked;
        }, 5f, "input opening after the fall");
        // A landing looks for matches 0.2 s after its settle; input stays shut until it has.
        Assert.True(Time.time - landedAt >= lm.waitAfterFall + 0.2f - 1e-3f, $"input opened {Time.time - landedAt:0.000} s after the last landing");

        // The player swaps at once, completing 0 0 0 on the bottom row with the candy that just landed.
        var score = LevelManager.Score;
        // The 0 of (1,2) changes places with the 4 below it, giving 0s at (0,3), (1,3) and (2,3).
        game.Swap(1, 2, 0, 1);
        Assert.Equal(score + 30, LevelManager.Score);
        Assert.DoesNotContain('-', game.Colors());
        // Each square and its item must agree both ways: the item points back to the square that
        // holds it, and it rests exactly on that square's position.
        foreach (var s in game.Board.squaresArray)
        {
            Assert.Same(s, s.Item!.square);
            Assert.Equal((Vector2)s.transform.position, (Vector2)s.Item.transform.position);
        }
    }

    [Fact]
    public void A_turn_closes_only_after_its_last_landings_are_checked_so_the_next_swap_resolves_its_own_line()
    {
        var game = LevelText.Game(new[]
        {
            "o*#1 o*#2 o*#3 o*#4 o*#0",
            "o#3  o#4  o#0  o#1  o#2",
            "o#2  o#1  o#4  o#3  o#0",
            "o#0  o#4  o#1  o#2  o#3",
            "o#4  o#3  o#2  o#0  o#1",
            "o#4  o#2  o#0  o#1  o#3",
        });
        var lm = PlayGame.Lm;
        // The 4 at (1,3) goes left and clears column 0 from row 3 down; the 2 from (0,2) lands on (0,5).
        game.Swap(1, 3, -1, 0, settle: false);
        // Returns in the frame the turn closes, without settling, so that the next press comes as
        // early as a player could make it.
        game.Host.RunUntil(() => lm.turnsClosed == 1, 30f, "the first turn to close");
        Assert.Equal(2, game.ItemAt(0, 5).color);

        // In the very next frame the 2 at (2,4) goes down, lining up with the 2s of row 5, one of them just landed.
        var swapped = game.ItemAt(2, 4);
        var target = game.Pos(2, 5);
        var goneMidGlide = false;
        // The drag is made by hand rather than with Swap, because the swapped candy has to be
        // looked at after every single frame.
        game.Host.PointerDown(game.Pos(2, 4));
        // The first eight frames run whatever the state, since a board that is still before the
        // drag has begun would end the loop at once.
        for (var frame = 0; frame < 600 && (frame < 8 || !PlayGame.IsStill()); frame++)
        {
            if (frame is >= 1 and <= 6) game.Host.PointerMove(Vector2.Lerp(game.Pos(2, 4), target, frame / 6f));
            if (frame == 7) game.Host.PointerUp();
            game.Host.Step();
            // Catches a candy that is already being destroyed while more than 0.01 away from its
            // new cell.
            goneMidGlide |= swapped.destroying && Vector2.Distance(swapped.transform.position, target) > 0.01f;
        }

        Assert.False(goneMidGlide, "the swapped 2 was destroyed before its glide had brought it to its cell");
        Assert.Equal(2, lm.turnsClosed);
        Assert.Equal(18, lm.levelData.limit);
        // Two lines of three at 30 each, so neither turn took the other's line or set off a
        // further match.
        Assert.Equal(60, LevelManager.Score);
    }
}
