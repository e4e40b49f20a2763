/*
 * Drives the map's camera through simulated drags, wheel turns and clicks and compares where the
 * view ends up. MapGame.Start builds a chain of levels with stars stored for the first ones, which
 * puts the character on the next level and so decides where the view begins; twenty starred levels
 * of forty leave room to scroll both ways. Input goes in through the host, and frames are stepped
 * before the result is read, because a fling or a wheel turn plays out over several frames.
 */
using Fondara.Engine;
using Fondara.Game.Meta.Map;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Map;

/// <summary>Scrolling the map: the drag, the fling, the wheel, the bounds in every window, and the popups that hold it still.</summary>
public class MapCameraTests : GameTest
{
    private const float Tolerance = 0.01f;

    /// <summary>
    /// Takes each axis by itself. Where the view is smaller than the map, both its edges must lie
    /// within the bounds, give or take Tolerance; otherwise it cannot fit inside, so its centre
    /// must equal that of the map.
    /// </summary>
    private static void AssertInside(MapGame game, string where)
    {
        var bounds = game.Map.Layout.Bounds;
        var (view, half) = (game.View, game.HalfView);
        if (2 * half.X < bounds.width)
            Assert.True(view.X - half.X >= bounds.xMin - Tolerance && view.X + half.X <= bounds.xMax + Tolerance, $"{where}: view {view} ± {half} leaves the map across");
        else Assert.Equal(bounds.center.X, view.X, 3);
        if (2 * half.Y < bounds.height)
            Assert.True(view.Y - half.Y >= bounds.yMin - Tolerance && view.Y + half.Y <= bounds.yMax + Tolerance, $"{where}: view {view} ± {half} leaves the map upwards or downwards");
        else Assert.Equal(bounds.center.Y, view.Y, 3);
    }

    [Theory]
    [InlineData(40, 0, 1280, 720)]
    [InlineData(40, 0, 720, 1280)]
    [InlineData(40, 0, 1920, 1080)]
    [InlineData(40, 0, 800, 600)]
    [InlineData(40, 20, 2560, 720)]
    [InlineData(40, 39, 720, 1280)]
    // Chains shorter than the window is high: the map is centred both ways.
    [InlineData(3, 0, 1280, 720)]
    [InlineData(2, 1, 720, 1280)]
    public void The_view_stays_on_the_map_and_is_centred_along_an_axis_where_the_window_is_larger(int levels, int starred, int width, int height)
    {
        // The first starred levels get two stars each, so the view starts at level starred + 1:
        // with 0 at the bottom of the chain, with 39 of 40 at its top.
        var game = MapGame.Start(levels, width, height, stars: Enumerable.Repeat(2, starred).ToArray());
        var bounds = game.Map.Layout.Bounds;
        // Sized to the chain: from below the first level to above the last.
        Assert.True(bounds.yMin < game.Map.Layout.Pivot(1).Y && bounds.yMax > game.Map.Layout.Pivot(levels).Y);
        Assert.True(bounds.height < levels * MapLayout.LevelSpacing + 8f, $"bounds of {bounds.height} for {levels} levels");
        AssertInside(game, "on entry");
        // The road's whole width shows, whatever the window's shape.
        Assert.True(2 * game.HalfView.X >= MapLayout.ContentWidth - Tolerance, $"only {2 * game.HalfView.X} units across in view");
        var centre = new Vector2(width, height) * 0.5f;
        foreach (var to in new[] { new Vector2(width * 0.9f, height * 0.1f), new Vector2(width * 0.1f, height * 0.9f), new Vector2(width * 0.5f, height * 0.02f), new Vector2(width * 0.5f, height * 0.98f) })
        {
            // A drag covers up to 0.48 of the window's height, so four in a row and the fling
            // after them push the view hard towards a bound.
            for (var i = 0; i < 4; i++) game.DragScreen(centre, to, 4);
            game.Host.Step(60);
            AssertInside(game, $"after dragging towards {to}");
        }
    }

    [Fact]
    public void The_view_centres_on_the_character_when_the_map_shows()
    {
        var game = MapGame.Start(40, 1280, 720, stars: Enumerable.Repeat(1, 20).ToArray());
        Assert.Equal(21, game.Map.CharacterLevel!.Number);
        Assert.Equal(((Vector2)game.Map.WaypointsMover!.transform.position).Y, game.View.Y, 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_drag_keeps_the_world_point_under_the_pointer(int width, int height)
    {
        var game = MapGame.Start(40, width, height, stars: Enumerable.Repeat(1, 20).ToArray());
        var from = new Vector2(width * 0.5f, height * 0.3f);
        var to = new Vector2(width * 0.5f, height * 0.7f);
        var grabbed = game.Camera.ScreenToWorldPoint(from);
        var before = game.View;
        // The pointer stays down, as a release could start a fling and shift the view before it is
        // compared.
        game.DragScreen(from, to, 12, release: false);
        Assert.NotEqual(before.Y, game.View.Y);
        // Converted with the camera as it now stands, while grabbed used the camera before the
        // drag; matching world points mean the map followed the pointer.
        var under = game.Camera.ScreenToWorldPoint(to);
        Assert.True(Vector2.Distance(grabbed, under) < 0.02f, $"grabbed {grabbed}, now under the pointer {under}");
        game.Host.PointerUp();
        game.Host.Step();
    }

    [Fact]
    public void A_fling_decays_as_exp_minus_ten_t_and_a_long_frame_neither_reverses_nor_grows_it()
    {
        var game = MapGame.Start(40, 1280, 720, stars: Enumerable.Repeat(1, 20).ToArray());
        game.DragScreen(new Vector2(640, 200), new Vector2(640, 260), 6);
        var scroller = game.Map.MapCamera!;
        var v0 = scroller.velocity.Y;
        // Dragging up pulls the map up and the view down, so the speed is negative. It must be
        // clearly off zero, or the decay checks below would have nothing to compare.
        Assert.True(v0 < -0.5f, $"no fling after the drag: {v0}");
        game.Host.Step(6);
        Assert.Equal(v0 * MathF.Exp(-10f * 6 * HeadlessHost.FrameSeconds), scroller.velocity.Y, 3);

        // A linear step, v * (1 - 10 t), would give -0.5 v after 0.15 s and -4 v after 0.5 s; the
        // exponential gives about 0.22 v and 0.007 v. The view may also travel no further than
        // LongestStep at the earlier speed, however long the frame.
        foreach (var frame in new[] { 0.15f, 0.5f, 2f })
        {
            var before = scroller.velocity.Y;
            var at = game.View.Y;
            game.Host.Host.Frame(frame, default);
            var after = scroller.velocity.Y;
            Assert.True(after <= 0f && MathF.Abs(after) < MathF.Abs(before), $"a {frame} s frame took the speed from {before} to {after}");
            Assert.True(game.View.Y <= at && at - game.View.Y <= MathF.Abs(before) * MapCamera.LongestStep + Tolerance, $"a {frame} s frame moved the view from {at} to {game.View.Y}");
        }
        game.Host.Step(120);
        // Exponential decay only comes near zero, so the exact match shows that the fling is
        // brought to a full stop.
        Assert.Equal(Vector2.Zero, scroller.velocity);
        var still = game.View;
        game.Host.Step(30);
        Assert.Equal(still, game.View);
    }

    [Fact]
    public void The_wheel_scrolls_the_map_towards_the_later_levels_and_back()
    {
        var game = MapGame.Start(40, 1280, 720, stars: Enumerable.Repeat(1, 20).ToArray());
        var start = game.View.Y;
        Wheel(game, 1f);
        Assert.True(game.View.Y > start + 1f, $"the wheel up moved the view from {start} to {game.View.Y}");
        Wheel(game, -1f);
        // Two notches down are needed: the first undoes the notch up, the second takes the view
        // below its start.
        Wheel(game, -1f);
        Assert.True(game.View.Y < start - 0.5f, $"the wheel down moved the view from {start} to {game.View.Y}");
    }

    private static void Wheel(MapGame game, float notches)
    {
        // The pointer rests at the middle of a 1280 by 720 window, the size the callers start
        // with; the extra frames let the scroll play out.
        game.Host.Host.Frame(HeadlessHost.FrameSeconds, new InputSnapshot { scroll = notches, pointer = new Vector2(640, 360) });
        game.Host.Step(60);
    }

    [Fact]
    public void Open_popups_hold_the_map_still_until_the_last_one_closes()
    {
        var game = MapGame.Start(40, 1280, 720, stars: Enumerable.Repeat(1, 20).ToArray());
        var first = Popup("First");
        var second = Popup("Second");
        var start = game.View;

        game.DragScreen(new Vector2(640, 200), new Vector2(640, 500));
        game.ClickLevel(21);
        Wheel(game, 1f);
        Assert.Equal(start, game.View);
        Assert.Empty(game.Events.raised);

        // The second popup is still open, so the same drag and click must again do nothing.
        first.SetActive(false);
        game.DragScreen(new Vector2(640, 200), new Vector2(640, 500));
        game.ClickLevel(21);
        Assert.Equal(start, game.View);
        Assert.Empty(game.Events.raised);

        second.SetActive(false);
        // A short drag: the newest level stays clear of the top bar.
        game.DragScreen(new Vector2(640, 200), new Vector2(640, 260));
        Assert.NotEqual(start, game.View);
        game.Host.Step(60);
        // The fling may carry the button under the top bar, which takes the click itself.
        game.Map.MapCamera!.CenterOn(game.Map.Level(21)!.transform.position);
        game.Host.Step();
        game.ClickLevel(game.Map.GetLastestReachedLevel());
        Assert.Equal(new[] { "LevelSelected 21" }, game.Events.raised);
        Assert.True(PopupButtons.IsShown("MenuPlay"));
    }

    /// <summary>A popup over the map, showing.</summary>
    private static GameObject Popup(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Menus.MapPopup>();
        return go;
    }

    /// <summary>
    /// The map follows the pointer, so the button is still under it at the release. The 60 pixels
    /// of travel are what tells this drag from a click.
    /// </summary>
    [Fact]
    public void A_press_that_drags_the_map_selects_no_level()
    {
        var game = MapGame.Start(40, 1280, 720, stars: Enumerable.Repeat(1, 20).ToArray());
        var button = game.Camera.WorldToScreenPoint(game.Map.Level(21)!.transform.position);
        game.DragScreen(button, button + new Vector2(0f, 60f));
        game.Host.Step(30);
        Assert.Empty(game.Events.raised);
        Assert.Equal(GameState.Map, LevelManager.THIS.GameStatus);
    }
}
