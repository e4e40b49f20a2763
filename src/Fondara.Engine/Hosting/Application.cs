namespace Fondara.Engine;

/// <summary>
/// The running application as the game sees it. <see cref="Quit"/> asks the running host to stop: the window host
/// draws one more frame (its screenshot, if asked for, shows it), then closes.
/// </summary>
public static class Application
{
    /// <summary>True once something asked the running game to stop.</summary>
    public static bool isQuitting => HostContext.Current.QuitRequested;

    public static void Quit() => HostContext.Current.RequestQuit();
}
