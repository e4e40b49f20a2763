namespace Fondara.Engine;

/// <summary>
/// The running application as the game sees it. <see cref="Quit"/> asks the host to stop: the window host draws
/// one more frame (its screenshot, if asked for, shows it), then closes. May be called from any thread.
/// </summary>
public static class Application
{
    private static volatile bool quitRequested;

    /// <summary>True once something asked the application to stop.</summary>
    public static bool isQuitting => quitRequested;

    public static void Quit() => quitRequested = true;

    internal static void Reset() => quitRequested = false;
}
