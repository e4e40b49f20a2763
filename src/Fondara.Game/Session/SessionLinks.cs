namespace Fondara.Game.Session;

/// <summary>
/// Where the session reaches the menus, the player's state, analytics, boosters, the hint search, the tutorial and
/// the score. Each starts as a simple stand-in; the parts that own them put their own in place.
/// </summary>
public static class SessionLinks
{
    public static ISessionMenus Menus { get; set; } = new SimpleMenus();
    public static ISessionPlayer Player { get; set; } = new FreePlayer();
    public static ISessionAnalytics Analytics { get; set; } = new LoggedAnalytics();
    public static ISessionBoosters Boosters { get; set; } = new NoBoosters();
    public static IHintSearch Hints { get; set; } = new NoHintSearch();
    public static ITutorialGate Tutorial { get; set; } = new NoTutorial();
    public static ISessionScore Score { get; set; } = new ThresholdStars();
}
