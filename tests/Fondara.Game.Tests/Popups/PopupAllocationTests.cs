/*
 * Measures the managed memory allocated while an opened popup stands still, on the map and over a
 * level. Each test waits until the popup has finished opening and then asks BytesOver for the
 * bytes of 120 frames, which must be exactly 0.
 */
using Fondara.Engine;
using Fondara.Game.Menus;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using static Fondara.Game.Tests.Fixtures.PopupButtons;

namespace Fondara.Game.Tests.Popups;

/// <summary>A popup that has opened is still: its frames allocate nothing, on the map and over a paused level.</summary>
[Collection(AllocationCollection.Name)]
public class PopupAllocationTests : GameTest
{
    /// <summary>
    /// Runs the frames twice and measures the second run only, so that one-time allocations of the
    /// first frames do not count. The counter covers the current thread alone, so allocations made
    /// on other threads stay out of the result.
    /// </summary>
    private static long BytesOver(HeadlessHost host, int frames)
    {
        host.Step(frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Theory]
    [InlineData("MenuPlay")]
    [InlineData("Settings")]
    [InlineData("QuitGame")]
    public void An_open_popup_on_the_map_allocates_nothing_per_frame(string popup)
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.Level(1, "", LevelText.Plain(5, 5)));
        LevelText.LoadScene(host);
        // The pre-play menu is opened for a level number, so it goes through the session's menus
        // and not straight to the stack.
        if (popup == "MenuPlay") SessionLinks.Menus.ShowMenuPlay(1);
        else PopupStack.Show(Popup(popup));
        WaitOpen(host, popup);
        var bytes = BytesOver(host, 120);
        Assert.True(bytes == 0, $"{bytes} bytes over 120 frames of an open {popup}");
    }

    [Fact]
    public void The_pause_menu_over_a_level_allocates_nothing_per_frame()
    {
        var game = LevelText.Game(LevelText.Plain(6, 6));
        game.Host.ClickScreen(LevelManager.THIS.Level!.transform.Find("Pause")!.gameObject.GetComponent<UIRect>()!.ScreenRect().center);
        WaitOpen(game.Host, "MenuPause");
        var bytes = BytesOver(game.Host, 120);
        Assert.True(bytes == 0, $"{bytes} bytes over 120 frames of the pause menu");
    }
}
