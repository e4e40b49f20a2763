using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>
/// Where the session reaches the menus, the player's state, analytics, boosters, the hint search and the tutorial.
/// Each starts as a simple stand-in, or unset where the scene brings its own (hint search, tutorial); the parts that
/// own them put their own in place.
/// </summary>
public static class SessionLinks
{
    /// <summary>The links of one game.</summary>
    private sealed class State
    {
        internal ISessionMenus menus = new Menus.PopupMenus();
        internal ISessionPlayer? player;
        internal ISessionAnalytics analytics = new LoggedAnalytics();
        internal ISessionBoosters boosters = new Boosters.LevelBoosters();
        internal IHintSearch? hints;
        internal ITutorialGate? tutorial;
    }

    private static State S => HostContext.Current.Slot<State>();

    public static ISessionMenus Menus { get => S.menus; set => S.menus = value; }
    /// <summary>The player: the scene's <see cref="Meta.InitScript"/> unless another was put in place.</summary>
    public static ISessionPlayer Player
    {
        get => S.player ?? Meta.InitScript.Instance ?? throw new InvalidOperationException("SessionLinks.Player: no player in place and no InitScript in the scene");
        set => S.player = value;
    }
    public static ISessionAnalytics Analytics { get => S.analytics; set => S.analytics = value; }
    public static ISessionBoosters Boosters { get => S.boosters; set => S.boosters = value; }
    /// <summary>The hint search; the scene's own puts itself here unless a search was set before.</summary>
    public static IHintSearch? Hints { get => S.hints; set => S.hints = value; }
    /// <summary>The tutorial; the scene's own puts itself here unless a gate was set before. None: the Tutorial state goes on to play.</summary>
    public static ITutorialGate? Tutorial { get => S.tutorial; set => S.tutorial = value; }
}
