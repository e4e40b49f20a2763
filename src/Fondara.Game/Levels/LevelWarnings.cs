using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>Warnings about a level that would repeat on every load of it: each is logged once per level.</summary>
public static class LevelWarnings
{
    private static readonly HashSet<(int level, string text)> logged = new();

    public static void Once(int level, string text)
    {
        if (logged.Add((level, text))) Log.Warning(text);
    }
}
