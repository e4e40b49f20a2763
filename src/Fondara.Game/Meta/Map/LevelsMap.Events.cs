using Fondara.Engine;

namespace Fondara.Game.Meta.Map;

/// <summary>The map's events, one set per game: a level chosen, a level reached, the character's walk over.</summary>
public partial class LevelsMap
{
    private sealed class Events
    {
        internal EventHandler<LevelReachedEventArgs>? levelSelected;
        internal EventHandler<LevelReachedEventArgs>? levelReached;
        internal Action? onLevelReached;
    }

    private static Events E => HostContext.Current.Slot<Events>();

    /// <summary>An open level's button was pressed (sender: the map).</summary>
    public static event EventHandler<LevelReachedEventArgs>? LevelSelected { add => E.levelSelected += value; remove => E.levelSelected -= value; }

    /// <summary>The character arrived at a level by walking or was placed there by a jump.</summary>
    public static event EventHandler<LevelReachedEventArgs>? LevelReached { add => E.levelReached += value; remove => E.levelReached -= value; }

    /// <summary>The character's walk has ended at the newest level.</summary>
    public static event Action? OnLevelReached { add => E.onLevelReached += value; remove => E.onLevelReached -= value; }

    private void RaiseLevelSelected(int number) => E.levelSelected?.Invoke(this, new LevelReachedEventArgs(number));

    private void RaiseLevelReached(int number) => E.levelReached?.Invoke(this, new LevelReachedEventArgs(number));

    private static void RaiseOnLevelReached() => E.onLevelReached?.Invoke();

    private static bool HasLevelSelectedSubscribers => E.levelSelected is not null;
}
