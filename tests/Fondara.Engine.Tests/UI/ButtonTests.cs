/*
 * Presses, drags and releases a simulated pointer over canvas buttons and checks which of them
 * click. Buttons from UiFixture add their name to a shared clicks list, so its contents show both
 * who was clicked and in what order. Pointer calls only set up the input, and a Step must follow
 * for the interface to react; ClickScreen does a whole click by itself. A small probe component
 * records what game code sees of the same input.
 */
using System.Numerics;

namespace Fondara.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// A point on the fixture's default button, and below it one that misses it.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);
    private static readonly Vector2 Outside = new(100, 100);

    [Fact]
    public void Click_fires_on_release_over_the_button_it_was_pressed_on()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var button = UiFixture.Button(UiFixture.Canvas().transform, clicks);

        // The label inside catches the press; the button handles it.
        host.ClickScreen(Centre + new Vector2(80, 0));
        Assert.Equal(new[] { "button" }, clicks);

        host.PointerDown(Centre);
        host.Step();
        Assert.True(button.isPressed);
        // Holding the button down for more frames adds no click; only the release does.
        host.Step(3);
        Assert.Single(clicks);
        host.PointerUp();
        host.Step();
        Assert.False(button.isPressed);
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>
    /// The text is shown as the message when the assertion fails.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> MissedClicks => new()
    {
        { "pressed inside, released outside", Centre, Outside },
        { "pressed outside, released inside", Outside, Centre },
    };

    [Theory]
    [MemberData(nameof(MissedClicks))]
    public void No_click_unless_press_and_release_are_both_on_it(string why, Vector2 press, Vector2 release)
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var button = UiFixture.Button(UiFixture.Canvas().transform, clicks);
        host.PointerDown(press);
        host.Step();
        // The pointer moves in a frame of its own, so the button sees the move while the press is
        // still held.
        host.PointerMove(release);
        host.Step();
        // Holds for both rows: dragging off ends the pressed look, and dragging on from outside
        // does not start it.
        Assert.False(button.isPressed);
        host.PointerUp();
        host.Step();
        Assert.True(clicks.Count == 0, why);
    }

    [Fact]
    public void Not_interactable_disabled_or_hidden_buttons_do_not_click()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var button = UiFixture.Button(UiFixture.Canvas().transform, clicks);

        // Each state is restored before the next is tried, so every click below is stopped by one
        // cause alone.
        button.interactable = false;
        host.ClickScreen(Centre);
        button.interactable = true;
        button.enabled = false;
        host.ClickScreen(Centre);
        button.enabled = true;
        button.gameObject.SetActive(false);
        host.ClickScreen(Centre);
        Assert.Empty(clicks);

        // Switched off between press and release.
        button.gameObject.SetActive(true);
        host.PointerDown(Centre);
        host.Step();
        // The press was valid, so the button has to check again on release.
        button.interactable = false;
        host.PointerUp();
        host.Step();
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_top_most_element_wins()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        // The front canvas is made first, so it is the sorting order and not the order of creation
        // that puts it on top.
        var front = UiFixture.Canvas(sortingOrder: 2);
        var back = UiFixture.Canvas(sortingOrder: 1);
        UiFixture.Button(back.transform, clicks, "back");
        host.ClickScreen(Centre);
        UiFixture.Button(front.transform, clicks, "front");
        host.ClickScreen(Centre);
        // Later in the hierarchy of one canvas is on top.
        UiFixture.Button(front.transform, clicks, "frontLater");
        host.ClickScreen(Centre);
        // A plain image over everything blocks, as a modal backdrop does.
        var blocker = UiFixture.Element("blocker", UiFixture.Canvas(3).transform, default, new Vector2(640, 360), new Vector2(2000, 2000));
        var image = blocker.gameObject.AddComponent<Image>();
        host.ClickScreen(Centre);
        // Not a raycast target, or its canvas takes no presses: presses go through.
        image.raycastTarget = false;
        host.ClickScreen(Centre);
        image.raycastTarget = true;
        // The image is a target again, but now its canvas takes no presses, and neither does the
        // front one, so the press falls through to the back button.
        front.raycastsEnabled = false;
        blocker.canvas!.raycastsEnabled = false;
        host.ClickScreen(Centre);
        // Six clicks give five entries, because the one on the blocking image reaches no button.
        Assert.Equal(new[] { "back", "front", "frontLater", "frontLater", "back" }, clicks);
    }

    [Fact]
    public void Pointer_over_ui_holds_from_the_press_through_the_release_frame()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var seen = new List<(bool down, bool up, bool overUi)>();
        UiFixture.Button(UiFixture.Canvas().transform, clicks);
        new GameObject("game").AddComponent<InputProbe>().seen = seen;

        // Merely pointing at the button does not count as over the interface; the first expected
        // row is false throughout.
        host.PointerMove(Centre);
        host.Step();
        host.PointerDown(Centre);
        host.Step();
        host.PointerMove(Outside); // dragged off the interface: still the interface's press
        host.Step();
        host.PointerUp();
        host.Step();
        host.Step();
        // A new press that begins off the interface belongs to the game, whatever the one before
        // it did.
        host.PointerDown(Outside);
        host.Step();
        host.PointerUp();
        host.Step();

        // One row per Step, in the order down, up, over the interface.
        Assert.Equal(new[]
        {
            (false, false, false),
            (true, false, true),
            (false, false, true),
            (false, true, true),
            (false, false, false),
            (true, false, false),
            (false, true, false),
        }, seen);
    }

    /// <summary>
    /// Records the input once per Update, as a game script would read it. The list must be set
    /// before the first frame, since Update adds to it unchecked.
    /// </summary>
    private sealed class InputProbe : Component
    {
        public List<(bool, bool, bool)> seen = null!;
        protected internal override void Update() =>
            seen.Add((Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0), UiEvents.PointerOverUI));
    }

    [Fact]
    public void Hover_follows_the_pointer_and_a_failing_listener_is_logged()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var button = UiFixture.Button(UiFixture.Canvas().transform, clicks);
        host.PointerMove(Centre);
        host.Step();
        Assert.True(button.isHovered);
        host.PointerMove(Outside);
        host.Step();
        Assert.False(button.isHovered);

        // The throwing listener sits between two others, so the result shows that those after it
        // still run.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => clicks.Add("after"));
        host.ClickScreen(Centre);
        Assert.Equal(new[] { "button", "after" }, clicks);
        Assert.True(Log.Contains("ButtonClickedEvent.Invoke", LogLevel.Error));
    }

    [Fact]
    public void A_copied_button_has_its_own_listeners()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = UiFixture.Canvas();
        var original = UiFixture.Button(canvas.transform, clicks, "original", new Vector2(-300, 0));
        // The copy takes over the listeners present at this moment but keeps its own list:
        // clicking it gives "original" and "copy", while the listener added below never reaches
        // the original.
        var copy = Component.Instantiate(original, canvas.transform);
        // Moved away from the original so that each click hits one button only.
        copy.transform.localPosition = new Vector2(300, 0);
        copy.onClick.AddListener(() => clicks.Add("copy"));
        host.ClickScreen(Centre + new Vector2(-300, 0));
        host.ClickScreen(Centre + new Vector2(300, 0));
        Assert.Equal(new[] { "original", "original", "copy" }, clicks);
    }
}
