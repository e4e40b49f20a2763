using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>Flags that outlive the reload of the game scene at the end of a level.</summary>
public static class CrosssceneData
{
    /// <summary>The flags of one game.</summary>
    private sealed class State
    {
        internal bool openNextLevel;
        internal bool win;
    }

    private static State S => HostContext.Current.Slot<State>();

    /// <summary>The map should offer the next level.</summary>
    public static bool openNextLevel { get => S.openNextLevel; set => S.openNextLevel = value; }

    /// <summary>The last level was won.</summary>
    public static bool win { get => S.win; set => S.win = value; }
}
