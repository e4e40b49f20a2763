namespace Fondara.Game.Meta.Map;

/// <summary>
/// A stretch of the map of about ten levels with its own theme: levels <paramref name="FirstLevel"/> to
/// <paramref name="LastLevel"/>, drawn between the heights <paramref name="Bottom"/> and <paramref name="Top"/>.
/// </summary>
public readonly record struct MapSection(int Index, int Theme, int FirstLevel, int LastLevel, float Bottom, float Top)
{
    public float Height => Top - Bottom;
}
