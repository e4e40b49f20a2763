/*
 * Sends pointer and key events through the host and checks what they do to the item, the level
 * manager and the game state. Input takes effect when a frame is stepped, so a press and a release
 * with no Step between them fall into the same frame. An accepted press sets lastTouchedItem and
 * the item's dragThis and raises OnStartPlay; a release clears the drag. SessionEvents is created
 * after the level is playing, so it records what the presses raise.
 */
using System.Numerics;
using Fondara.Engine;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Session;

/// <summary>Presses on items reach them only while playing and while input is open.</summary>
public class InputTests : GameTest
{
    private static (HeadlessHost host, LevelManager lm) Playing()
    {
        var host = LevelText.Start();
        var lm = LevelText.Play(host, LevelText.Level(1, "", LevelText.Plain(5, 5)));
        LevelText.UntilPlaying(host);
        return (host, lm);
    }

    [Fact]
    public void A_press_on_an_item_marks_it_dragged_and_a_release_clears_it()
    {
        var (host, lm) = Playing();
        var events = new SessionEvents();
        var item = lm.field.At(1, 1).Item!;
        Vector2 at = item.transform.position;
        // Pressing slightly off the centre shows that mousePos takes the pointer's place, not the
        // item's.
        host.PointerDown(at + new Vector2(0.1f, 0.05f));
        host.Step();
        Assert.Same(item, lm.lastTouchedItem);
        Assert.True(item.dragThis);
        Assert.Equal(at.X + 0.1f, item.mousePos.X, 2);
        Assert.Equal(new[] { "OnStartPlay" }, events.raised);
        host.PointerUp();
        host.Step();
        Assert.False(item.dragThis);
        Assert.Equal(Vector3.Zero, item.switchDirection);
    }

    [Theory]
    [InlineData("a tap within one frame", GameState.Playing, true)]
    [InlineData("a release while paused", GameState.Pause, false)]
    [InlineData("a release while the continue offer is open", GameState.PreFailed, false)]
    public void A_released_press_is_forgotten_so_moving_the_pointer_afterwards_swaps_nothing(string release, GameState releasedIn, bool sameFrame)
    {
        var (host, lm) = Playing();
        var item = lm.field.At(1, 1).Item!;
        Vector2 at = item.transform.position;
        host.PointerDown(at);
        if (!sameFrame)
        {
            host.Step();
            Assert.True(item.dragThis, release);
        }
        var interrupted = releasedIn != GameState.Playing;
        // The state changes while the item is held, so the release arrives when play is suspended
        // and must still end the drag.
        if (interrupted) lm.gameStatus = releasedIn;
        host.PointerUp();
        host.Step();
        Assert.Same(item, lm.lastTouchedItem);
        Assert.False(item.dragThis, release);
        if (interrupted) lm.gameStatus = GameState.Playing;
        host.Step();
        // A move of one square's width would swap the item with its neighbour if the drag were
        // still remembered.
        host.PointerMove(at + new Vector2(lm.field.squareWidth, 0f));
        host.Step(3);
        Assert.False(item.dragThis, release);
        Assert.False(lm.DragBlocked, release);
        Assert.Same(item, lm.field.At(1, 1).Item);
    }

    [Fact]
    public void Presses_are_ignored_while_input_is_blocked_outside_play_off_items_and_on_items_the_tutorial_does_not_allow()
    {
        var (host, lm) = Playing();
        var events = new SessionEvents();
        var item = lm.field.At(0, 2).Item!;
        Vector2 at = item.transform.position;

        lm.dragBlocked = true;
        host.Click(at);
        Assert.False(item.dragThis);
        // A blocked press does not start a drag, but the item is still noted as the last one
        // touched.
        Assert.Same(item, lm.lastTouchedItem);
        lm.dragBlocked = false;

        lm.tutorialTime = true;
        host.Click(at);
        Assert.True(lm.tutorialTime);
        // Once the item is marked usable the same press goes through and also ends tutorialTime.
        item.tutorialUsableItem = true;
        host.PointerDown(at);
        host.Step();
        Assert.True(item.dragThis);
        Assert.False(lm.tutorialTime);
        host.PointerUp();
        host.Step();

        lm.gameStatus = GameState.Pause;
        host.PointerDown(at);
        host.Step();
        Assert.False(item.dragThis);
        host.PointerUp();
        host.Step();
        lm.gameStatus = GameState.Playing;

        // Cleared first, so that a press far off the board can be seen to touch nothing.
        lm.lastTouchedItem = null;
        host.Click(at + new Vector2(30f, 0f));
        Assert.Null(lm.lastTouchedItem);
        // Of the five presses above, just the one on the allowed tutorial item counted as a start
        // of play.
        Assert.Equal(1, events.Count("OnStartPlay"));
    }

    [Fact]
    public void The_back_key_opens_the_settings_which_pause_the_level_closing_them_plays_on_and_their_button_returns_to_the_map()
    {
        var (host, lm) = Playing();
        host.PressKey(KeyCode.Escape);
        Assert.True(lm.settingsMenu!.activeSelf);
        PopupButtons.WaitOpen(host, "Settings");
        host.Step();
        Assert.Equal(GameState.Pause, lm.gameStatus);
        host.RunSeconds(0.5f);
        // The pause works through gameStatus and leaves the time scale at 1, so the menu's
        // animation can still run.
        Assert.Equal(1f, Time.timeScale);
        host.PressKey(KeyCode.Escape);
        // Play resumes with the key press itself, while the menu may take up to a second more to
        // disappear.
        Assert.Equal(GameState.Playing, lm.gameStatus);
        host.RunUntil(() => !lm.settingsMenu.activeSelf, 1f, "the settings to close");

        host.PressKey(KeyCode.Escape);
        PopupButtons.Press(host, "Settings", "BackToMap");
        host.Step(2);
        Assert.True(Log.Contains("levelAbandoned 1"));
        // Returning to the map loads a new scene, so the manager is a different object and starts
        // in the Map state.
        Assert.NotSame(lm, LevelManager.THIS);
        Assert.Equal(GameState.Map, LevelManager.THIS.gameStatus);
    }
}
