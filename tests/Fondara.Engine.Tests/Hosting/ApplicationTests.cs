/*
 * Checks that focus changes and quitting reach both the static Application events and the
 * component hooks, once for each real change. Watcher records the hooks it receives, while the
 * tests subscribe to the events directly. Those events belong to the current host, and creating a
 * HeadlessHost makes it current, so a handler has to be added after its host is created and before
 * another one is.
 */
using Fondara.Engine;

namespace Fondara.Engine.Tests;

public class ApplicationTests
{
    private sealed class Watcher : Component
    {
        public readonly List<string> heard = new();

        protected internal override void OnApplicationPause(bool paused) => heard.Add(paused ? "paused" : "resumed");

        protected internal override void OnApplicationQuit() => heard.Add("quit");
    }

    private static Watcher Watch(HeadlessHost host)
    {
        var watcher = new GameObject("watcher").AddComponent<Watcher>();
        // One step takes the watcher through its first frame before any event is raised.
        host.Step();
        return watcher;
    }

    [Fact]
    public void Focus_changes_reach_the_game_once_each_and_repeats_are_ignored()
    {
        var host = new HeadlessHost();
        var watcher = Watch(host);
        var heard = new List<bool>();
        Application.focusChanged += heard.Add;
        Assert.True(Application.isFocused);

        Application.RaiseFocusChanged(false);
        Application.RaiseFocusChanged(false);
        Assert.False(Application.isFocused);
        // Pause(false) resumes the game. It shares its state with RaiseFocusChanged, so the first
        // call reports focus regained and the second finds nothing to change.
        host.Host.Pause(false);
        host.Host.Pause(false);

        Assert.Equal(new[] { false, true }, heard);
        Assert.Equal(new[] { "paused", "resumed" }, watcher.heard);
        Assert.True(Application.isFocused);
    }

    [Fact]
    public void Quitting_is_raised_once_before_the_preferences_are_saved()
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost();
        PlayerPrefs.Open(folder.Path);
        var watcher = Watch(host);
        var raised = 0;
        Application.quitting += () =>
        {
            raised++;
            // Written from inside the handler, so the value reaches the disk only if saving comes
            // after the event.
            PlayerPrefs.SetString("DateOfExit", "written while leaving");
        };

        // Quitting is asked for by two routes and three times in all, yet the handler and the hook
        // must each run once.
        Application.RaiseQuitting();
        host.Host.Quit();
        Application.RaiseQuitting();

        Assert.Equal(1, raised);
        Assert.Equal(new[] { "quit" }, watcher.heard);
        // A new host starts with preferences of its own, so the value read below has to come from
        // the folder.
        _ = new HeadlessHost();
        PlayerPrefs.Open(folder.Path);
        Assert.Equal("written while leaving", PlayerPrefs.GetString("DateOfExit", ""));
    }

    [Fact]
    public void Each_host_has_its_own_listeners()
    {
        var first = new HeadlessHost();
        var heardFirst = 0;
        Application.quitting += () => heardFirst++;

        var second = new HeadlessHost();
        var heardSecond = 0;
        // Goes to the second host's listeners, because that host is current now.
        Application.quitting += () => heardSecond++;
        second.Host.Quit();

        Assert.Equal((0, 1), (heardFirst, heardSecond));
        // The first host raises its own listeners although the second was created later, and the
        // second's count stays at 1.
        first.Host.Quit();
        Assert.Equal((1, 1), (heardFirst, heardSecond));
    }
}
