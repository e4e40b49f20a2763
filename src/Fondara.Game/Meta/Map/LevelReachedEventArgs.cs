namespace Fondara.Game.Meta.Map;

/// <summary>The level a map event is about.</summary>
public sealed class LevelReachedEventArgs : EventArgs
{
    public LevelReachedEventArgs(int number) => Number = number;

    public int Number { get; }
}
