using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Meta.Map;

/// <summary>
/// A level chosen on the map opens its pre-play menu through the player. Stands in until the player's state
/// listens to <see cref="LevelsMap.LevelSelected"/> itself; then this goes.
/// </summary>
public class MapLevelClicks : Component
{
    protected override void OnEnable() => LevelsMap.LevelSelected += Open;

    protected override void OnDisable() => LevelsMap.LevelSelected -= Open;

    private static void Open(object? sender, LevelReachedEventArgs args) => SessionLinks.Player.OpenMenuPlay(args.Number);
}
