using System.Collections;

namespace Fondara.Engine;

/// <summary>Starts and stops routines on the current game's scheduler.</summary>
public static class Routines
{
    /// <summary>Starts a routine owned by <paramref name="owner"/>; it stops with its owner.</summary>
    public static Coroutine Start(Component? owner, IEnumerator routine) => World.Current.routines.Start(owner, routine);

    internal static Coroutine Start(Component owner, IEnumerator routine, Coroutine? reuse) => World.Current.routines.Start(owner, routine, reuse);

    public static void Stop(Coroutine routine) => World.Current.routines.Stop(routine);

    public static void StopAll(Component owner) => World.Current.routines.StopAll(owner);

    /// <summary>Number of routines still running.</summary>
    public static int RunningCount => World.Current.routines.Count;
}
