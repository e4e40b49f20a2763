/*
 * Plays small painted boards up to the guided step and checks what is on show, which swap gets
 * through and what is left afterwards. Start in TutorialBoards builds the game and returns once
 * the step shows or play begins, so each test first settles which of the two it got. From there
 * the tests act through Swap or the bot and compare the state of LevelManager, the TutorialManager
 * and the sprites' sorting layers. The step is over once the status is Playing, the tutorial
 * object is inactive and no candy is left on the UI layer.
 */
using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;
using Fondara.Game.Tutorial;
using static Fondara.Game.Tests.Tutorial.TutorialBoards;

namespace Fondara.Game.Tests.Tutorial;

/// <summary>The guided step of levels 1 to 3: what it shows, which press it takes, and how it ends.</summary>
public class GuidedStepTests : GameTest
{
    public static TheoryData<int, string, int, int, int, int, ItemsTypes> Steps => new()
    {
        // level, board, mover (col,row), its direction (dc,dr: rows grow downward), the kind the move makes
        { 1, nameof(PlainMatch), 4, 4, 0, -1, ItemsTypes.NONE },
        { 2, nameof(RowOfFour), 3, 4, 0, -1, ItemsTypes.VERTICAL_STRIPED },
        { 2, nameof(ColumnOfFour), 4, 3, -1, 0, ItemsTypes.HORIZONTAL_STRIPED },
        { 3, nameof(PackageMove), 1, 2, 1, 0, ItemsTypes.PACKAGE },
    };

    /// <summary>
    /// The theory rows carry a field name rather than the picture itself. GetField finds public
    /// fields only, so a board that is not public would fail here with a null reference.
    /// </summary>
    private static string[] Board(string name) => (string[])typeof(TutorialBoards).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_step_shows_the_move_lifted_takes_only_its_item_and_ends_with_the_board_as_it_was(
        int level, string board, int col, int row, int dc, int dr, ItemsTypes made)
    {
        var game = Start(level, Board(board));
        var lm = PlayGame.Lm;
        Assert.True(StepShown, $"no step on level {level}:\n" + LevelText.RecentLog());
        Assert.Equal(GameState.Tutorial, lm.GameStatus);
        var mover = game.ItemAt(col, row);
        var hand = Manager.hand!;
        Assert.Same(mover, hand.tipItem);
        // Rows grow downward while world y grows upward, so dr changes sign: a move up, dr = -1,
        // gives the direction (0, 1, 0).
        Assert.Equal(new Vector3(dc, -dr, 0), hand.vDirection);
        // Level 1 teaches a plain match and has no caption; the levels that make a bonus show the
        // text and its panel.
        Assert.Equal(level == 1 ? "" : TutorialManager.BonusCaption, Manager.text!.text);
        Assert.Equal(level != 1, Manager.captionPanel!.activeSelf);

        // The move's items are drawn above the shade, their cells between it and them; nothing else is.
        var lifted = Manager.items.ToHashSet();
        Assert.Contains(mover, lifted);
        foreach (var item in game.Board.GetItems())
        {
            var sprite = item.GetSpriteRenderer()!;
            var cell = item.square!.GetSpriteRenderer()!;
            if (lifted.Contains(item))
            {
                Assert.Equal(("UI", 8), (sprite.sortingLayerName, sprite.sortingOrder));
                Assert.Equal(("UI", 4), (cell.sortingLayerName, cell.sortingOrder));
            }
            else Assert.NotEqual("UI", sprite.sortingLayerName);
            // Being lifted is not enough to be draggable: among the move's items only the mover
            // takes a press.
            Assert.Equal(ReferenceEquals(item, mover), item.tutorialUsableItem);
        }

        // A move of another item is not taken: nothing is swapped, the step stays.
        var before = game.Colors();
        // The candy at the bottom left is the mover in none of the cases. The swap is not settled,
        // because the board is expected to stay in the step.
        game.Swap(0, 6, 1, 0, settle: false);
        game.Host.Step(30);
        Assert.Equal(before, game.Colors());
        Assert.Equal(0, lm.moveID);
        Assert.True(StepShown);

        // The shown item is taken: the step ends, the move is played, every sprite is back where it was.
        game.Swap(col, row, dc, dr);
        Assert.Equal(GameState.Playing, lm.GameStatus);
        Assert.False(Manager.tutorial!.activeSelf);
        Assert.False(lm.tutorialTime);
        Assert.Equal(1, lm.moveID);
        Assert.Equal(0, Manager.LiftedCount);
        // Only sprites that belong to an item are counted, as other sprites may rightly stay on
        // the UI layer.
        Assert.DoesNotContain(Component.FindObjectsOfType<SpriteRenderer>(), s => s.sortingLayerName == "UI" && s.GetComponentInParent<Item>() is not null);
        Assert.All(game.Board.GetItems(), i => Assert.False(i.tutorialUsableItem));
        Assert.All(game.Board.squaresArray, s => Assert.Equal("Board", s.GetSpriteRenderer()!.sortingLayerName));
        // A plain match makes no bonus, so there is nothing to look for on level 1.
        if (made != ItemsTypes.NONE) Assert.Contains(game.Board.GetItems(), i => i.currentType == made);
    }

    [Fact]
    public void A_level_after_the_third_goes_straight_to_play_and_shows_nothing()
    {
        var game = Start(4, PlainMatch);
        Assert.Equal(GameState.Playing, PlayGame.Lm.GameStatus);
        // Gives a step that comes late the time to show before its absence is checked.
        game.Host.Step(120);
        Assert.False(Manager.tutorial!.activeSelf);
        Assert.False(PlayGame.Lm.tutorialTime);
        Assert.Equal(0, Manager.LiftedCount);
    }

    [Fact]
    public void Entering_the_tutorial_state_again_does_not_show_the_step_again()
    {
        var game = Start(1, PlainMatch);
        Assert.True(StepShown);
        game.Swap(4, 4, 0, -1);
        var lm = PlayGame.Lm;
        Assert.Equal(GameState.Playing, lm.GameStatus);
        // The state is forced by hand after the step has been played; the game has to return to
        // Playing by itself and leave the tutorial hidden.
        lm.gameStatus = GameState.Tutorial;
        game.Host.Step(150);
        Assert.False(Manager.tutorial!.activeSelf);
        Assert.False(lm.tutorialTime);
        Assert.Equal(GameState.Playing, lm.GameStatus);
    }

    [Fact]
    public void The_hand_sweeps_from_the_item_along_the_move_and_starts_again()
    {
        var game = Start(3, PackageMove);
        var hand = Manager.hand!;
        Vector2 start = game.ItemAt(1, 2).transform.position + HandTutorial.Offset;
        var positions = new List<Vector2>();
        // Long enough for one full sweep of about 60 frames and the start of the next.
        for (var i = 0; i < 90; i++)
        {
            game.Host.Step();
            positions.Add(hand.transform.position);
        }
        // Right along the row at one unit a second, never past the end, and back at the start after the end.
        Assert.All(positions, p => Assert.Equal(start.Y, p.Y, 3));
        Assert.All(positions, p => Assert.InRange(p.X, start.X - 0.001f, start.X + 1.001f));
        var farthest = positions.IndexOf(positions.MaxBy(p => p.X));
        // One unit at one unit a second takes about 60 frames, so the farthest point is expected
        // near index 60, with ten frames of slack on either side.
        Assert.InRange(farthest, 50, 70);
        Assert.Contains(positions.Skip(farthest), p => p.X < start.X + 0.1f);
    }

    [Fact]
    public void The_step_keeps_its_move_when_the_hint_search_finds_another_and_leaves_no_candy_lifted()
    {
        var game = Start(1, PlainMatch);
        Assert.True(StepShown);
        // A copy, so that a later change to the manager's own list would show up in the
        // comparison.
        var shown = Manager.items.ToList();
        // A move of a lower colour appears ((1,5) down lines up row 6): the hint search's next passes put it in their list.
        game.Paint(Paint(new[] { ".", ".", ".", ".", ".", "", "..00" }));
        var ai = Fondara.Game.Hints.AI.THIS!;
        // Without this wait the comparison could pass simply because the search had not yet seen
        // the new move.
        game.Host.RunUntil(() => ai.GetCombine()!.Contains(game.ItemAt(2, 6)), 10f, "the hint search to find the new move");
        Assert.Equal(shown, Manager.items);

        game.Swap(4, 4, 0, -1);
        Assert.Equal(GameState.Playing, PlayGame.Lm.GameStatus);
        Assert.DoesNotContain(Component.FindObjectsOfType<SpriteRenderer>(), s => s.sortingLayerName == "UI" && s.GetComponentInParent<Item>() is not null);
        Assert.All(game.Board.squaresArray, s => Assert.Equal("Board", s.GetSpriteRenderer()!.sortingLayerName));
    }

    [Fact]
    public void The_bot_plays_the_move_the_step_shows()
    {
        var game = Start(2, ColumnOfFour);
        Assert.True(StepShown);
        var mover = game.ItemAt(4, 3);
        var bot = new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        // The bot is applied once per frame from inside the condition, and the run stops as soon
        // as a move has been counted.
        game.Host.RunUntil(() =>
        {
            bot.Apply(game.Host);
            return PlayGame.Lm.moveID > 0;
        }, 10f, "the bot's first move");
        game.RunUntilStill();
        Assert.Equal(GameState.Playing, PlayGame.Lm.GameStatus);
        // The mover was taken before the bot acted, so this follows the candy itself and not
        // whatever now lies at (4,3).
        Assert.Same(mover, PlayGame.Lm.lastDraggedItem);
        Assert.Contains(game.Board.GetItems(), i => i.currentType == ItemsTypes.HORIZONTAL_STRIPED);
    }
}
