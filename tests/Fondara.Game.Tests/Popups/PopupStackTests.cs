/*
 * Checks how popups open, queue, close and fit the window, starting from a map with two small
 * levels set up by OnMap. A popup shown directly opens above the others, while a queued one waits
 * its turn, and the back key reaches only the top one. The tests step the host frame by frame and
 * read the panel's scale, the stack's state or the panel's rectangle on the screen. Popups keep
 * moving after a call returns, so frames have to pass before a closed popup is gone or an opened
 * one has its size.
 */
using Fondara.Engine;
using Fondara.Game.Menus;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using static Fondara.Game.Tests.Fixtures.PopupButtons;

namespace Fondara.Game.Tests.Popups;

/// <summary>The popups' motion, their stack and queue, the back key given to the top one only, and their fit in any window.</summary>
public class PopupStackTests : GameTest
{
    /// <summary>
    /// The window size is handed to the host at the start, so the map and its popups are laid out
    /// for it from their first frame.
    /// </summary>
    private static (HeadlessHost host, LevelManager lm) OnMap(int width = 1280, int height = 720)
    {
        var host = LevelText.Start(width: width, height: height);
        LevelText.UseLevels(LevelText.Level(1, "", LevelText.Plain(5, 5)), LevelText.Level(2, "", LevelText.Plain(5, 5)));
        return (host, LevelText.LoadScene(host));
    }

    /// <summary>
    /// The panel is the child that grows; the popup's root holds the dimming image and is looked at
    /// separately.
    /// </summary>
    private static Transform PanelOf(string popup) => Popup(popup).transform.Find("Image")!;

    [Fact]
    public void A_popup_grows_past_its_size_and_settles_then_stays_still_and_closes_faster_than_it_opened()
    {
        var (host, _) = OnMap();
        Assert.False(MapPopup.AnyOpen);
        PopupStack.Show(Popup("BoostInfo"));
        Assert.True(MapPopup.AnyOpen);
        var scales = new List<float>();
        // The condition doubles as a sampler: each time it is asked it notes the scale, so the
        // list holds the whole opening. It must start near 0.8, peak near 1.05 and end at exactly
        // 1.
        host.RunUntil(() =>
        {
            scales.Add(PanelOf("BoostInfo").localScale.X);
            return Popup("BoostInfo").GetComponent<Popup>()!.IsOpen;
        }, 1f, "the popup to open");
        Assert.InRange(scales[0], 0.79f, 0.85f);
        Assert.InRange(scales.Max(), 1.04f, 1.06f);
        // The number of samples times the length of a frame gives the opening time, with a little
        // room on both sides for whole frames. The type is written in full because Popup is also
        // the name of the imported helper method.
        Assert.InRange(scales.Count * HeadlessHost.FrameSeconds, Fondara.Game.Menus.Popup.OpenSeconds - 0.02f, Fondara.Game.Menus.Popup.OpenSeconds + 0.04f);
        Assert.Equal(1f, PanelOf("BoostInfo").localScale.X);
        // Open and still: nothing of it changes from frame to frame.
        var dim = Popup("BoostInfo").GetComponent<Image>()!.color;
        host.Step(30);
        Assert.Equal(1f, PanelOf("BoostInfo").localScale.X);
        Assert.Equal(dim, Popup("BoostInfo").GetComponent<Image>()!.color);

        Escape(host);
        // Taken after the key press, so the difference measured below is the closing alone; it has
        // to stay under the opening time.
        var closing = Time.time;
        host.RunUntil(() => !Popup("BoostInfo").activeSelf, 1f, "the popup to close");
        Assert.True(Time.time - closing < Fondara.Game.Menus.Popup.OpenSeconds, $"closed in {Time.time - closing} s");
        Assert.False(MapPopup.AnyOpen);
    }

    [Fact]
    public void Popups_that_ask_to_open_together_show_one_at_a_time_in_their_order()
    {
        var (host, _) = OnMap();
        // The first request finds nothing open and shows at once. The other two wait behind it,
        // the pre-play menu included though it is asked for through the session's menus, so
        // Waiting is 2 after 30 frames.
        PopupStack.Queue(Popup("BoostInfo"));
        SessionLinks.Menus.ShowMenuPlay(2);
        PopupStack.Queue(Popup("QuitGame"));
        host.Step(30);
        Assert.True(IsShown("BoostInfo"));
        Assert.False(Popup("MenuPlay").activeSelf || Popup("QuitGame").activeSelf);
        Assert.Equal(2, PopupStack.Waiting);

        // Closing one popup lets exactly the next one out. The title shows that the menu kept the
        // level 2 it was asked for while it waited.
        Press(host, "BoostInfo", "Close");
        host.RunUntil(() => IsShown("MenuPlay"), 1f, "the pre-play menu");
        Assert.False(Popup("BoostInfo").activeSelf || Popup("QuitGame").activeSelf);
        Assert.Equal("Level 2", Popup("MenuPlay").transform.FindDeep("Title")!.gameObject.GetComponent<Text>()!.text);
        Press(host, "MenuPlay", "Close");
        host.RunUntil(() => IsShown("QuitGame"), 1f, "the quit question");
        Assert.Equal(0, PopupStack.Waiting);
    }

    [Fact]
    public void The_back_key_goes_to_the_top_popup_only_once_per_press_and_on_the_map_asks_whether_to_quit()
    {
        var (host, lm) = OnMap();
        SessionLinks.Menus.ShowMenuPlay(1);
        Press(host, "MenuPlay", "Info");
        WaitOpen(host, "BoostInfo");
        Assert.Same(Popup("BoostInfo").GetComponent<Popup>(), PopupStack.Top);

        // One press closes the boost info and must not reach the menu beneath it; a second press
        // is needed for that one.
        Escape(host);
        Assert.False(IsShown("BoostInfo"));
        Assert.True(IsShown("MenuPlay"));
        host.Step(20);
        Escape(host);
        Assert.False(IsShown("MenuPlay"));
        // The press that closed the last popup must not also count as a press on the empty map,
        // which would open the quit question.
        Assert.False(IsShown("QuitGame"));
        host.Step(20);
        Assert.False(PopupStack.AnyOpen);

        // With no popup open the key now belongs to the map and opens the quit question. Pressed
        // again it only withdraws the question; the game quits by the Yes button alone.
        Escape(host);
        Assert.True(IsShown("QuitGame"));
        Assert.Equal(GameState.Map, lm.GameStatus);
        Escape(host);
        Assert.False(IsShown("QuitGame"));
        Assert.False(Application.isQuitting);
        host.Step(20);
        Escape(host);
        Press(host, "QuitGame", "Yes");
        Assert.True(Application.isQuitting);
    }

    [Fact]
    public void The_map_s_settings_offer_to_quit_and_a_level_s_offer_the_way_back_to_the_map()
    {
        var (host, lm) = OnMap();
        host.ClickScreen(lm.LevelsMap!.transform.FindDeep("SettingsButton")!.gameObject.GetComponent<UIRect>()!.ScreenRect().center);
        Assert.True(Shown("Settings", "QuitGame"));
        Assert.False(Shown("Settings", "BackToMap"));
        // The question opens above the settings, so answering No has to lead back to them and not
        // to the bare map.
        Press(host, "Settings", "QuitGame");
        WaitOpen(host, "QuitGame");
        Press(host, "QuitGame", "No");
        host.Step(20);
        Assert.True(IsShown("Settings"));
        Press(host, "Settings", "Close");
        host.Step(20);
        Assert.False(PopupStack.AnyOpen);
        Assert.Equal(GameState.Map, lm.GameStatus);
    }

    [Theory]
    // popup on the map → closed by the back key
    [InlineData("MenuPlay", true)]
    [InlineData("Settings", true)]
    [InlineData("BoostInfo", true)]
    [InlineData("GemsShop", true)]
    [InlineData("LiveShop", true)]
    [InlineData("BoostShop", true)]
    [InlineData("Reward", true)]
    [InlineData("Tutorials", true)]
    [InlineData("QuitGame", true)]
    [InlineData("MenuGameOver", false)]
    public void The_back_key_closes_the_popups_that_close_by_it_and_no_other(string popup, bool closes)
    {
        var (host, lm) = OnMap();
        if (popup == "MenuPlay") SessionLinks.Menus.ShowMenuPlay(1);
        else PopupStack.Show(Popup(popup));
        // Waits for the panel to be fully grown before the key is pressed, so the result does not
        // depend on a popup caught in its opening.
        host.RunUntil(() => Popup(popup).GetComponent<Popup>()!.IsGrown, 2f, popup);
        Escape(host);
        host.Step(20);
        // After 20 frames a popup that closes by the key must be inactive; MenuGameOver, the one
        // with false, must still be there.
        Assert.Equal(!closes, Popup(popup).activeSelf);
        // The key went to the popup, not to the map behind it.
        Assert.False(Popup("QuitGame").activeSelf && popup != "QuitGame");
        Assert.Equal(GameState.Map, lm.GameStatus);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void Every_popup_fits_inside_the_window(int width, int height)
    {
        var (host, _) = OnMap(width, height);
        foreach (var name in new[] { "MenuPlay", "BoostInfo", "MenuPause", "Settings", "QuitGame", "MenuComplete", "MenuFailed", "MenuPreGameOver", "MenuGameOver", "Tutorials", "PrePlay" })
        {
            PopupStack.Show(Popup(name));
            // One wait has to suit the whole list, so it allows up to 12 seconds for the panel to
            // reach its full size before it is measured.
            host.RunUntil(() => Popup(name).GetComponent<Popup>()!.IsGrown, 12f, name);
            // The tutorials name their panel differently from the other popups listed here.
            var panel = Popup(name).transform.FindDeep(name == "Tutorials" ? "Panel" : "Image")!.gameObject.GetComponent<UIRect>()!.ScreenRect();
            Assert.True(panel.xMin >= 0 && panel.yMin >= 0 && panel.xMax <= width && panel.yMax <= height, $"{name} {panel} leaves the {width}x{height} window");
            // Past 1280x720 the interface grows more slowly than the window, so a big window shows a smaller share.
            Assert.True(panel.width >= width * 0.35f || panel.height >= height * 0.35f, $"{name} {panel} is lost in the {width}x{height} window");
            // Hidden at once, without the closing motion, so that the next popup is measured with
            // none of the earlier ones on the screen.
            Popup(name).SetActive(false);
        }
    }

    [Fact]
    public void An_open_popup_fits_itself_again_when_the_window_turns()
    {
        var (host, _) = OnMap();
        SessionLinks.Menus.ShowMenuPlay(1);
        WaitOpen(host, "MenuPlay");
        // The window changes under an already open menu, from wide to narrow, and two frames must
        // be enough to fit it again. The panel has to lie within 400x1000 and still be at least
        // 320 wide, so shrinking it too far fails as well.
        Screen.width = 400;
        Screen.height = 1000;
        host.Step(2);
        var panel = PanelOf("MenuPlay").gameObject.GetComponent<UIRect>()!.ScreenRect();
        Assert.True(panel.xMin >= 0 && panel.xMax <= 400 && panel.yMin >= 0 && panel.yMax <= 1000, $"the pre-play menu {panel} leaves the turned window");
        Assert.True(panel.width >= 400 * 0.8f, $"the pre-play menu {panel} is small in the turned window");
    }
}
