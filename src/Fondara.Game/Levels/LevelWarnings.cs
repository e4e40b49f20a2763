using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>Warnings about a level that would repeat on every load of it: each is logged once per level in a game.</summary>
public static class LevelWarnings
{
    private sealed class Logged : HashSet<(int level, string text)>;

    public static void Once(int level, string text)
    {
        if (HostContext.Current.Slot<Logged>().Add((level, text))) Log.Warning(text);
    }
}
