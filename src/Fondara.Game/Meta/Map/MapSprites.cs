namespace Fondara.Game.Meta.Map;

/// <summary>Names of the map's pictures, painted by the window.</summary>
public static class MapSprites
{
    public const string LevelOpen = "map_level_open";
    public const string LevelNewest = "map_level_newest";
    public const string LevelLocked = "map_level_locked";
    public const string Padlock = "map_padlock";
    public const string Star = "map_star";
    public const string StarSlot = "map_star_slot";
    public const string Marker = "map_marker";

    /// <summary>The picture of a count of stars in one piece (<see cref="StarsType.Solid"/>).</summary>
    public static string SolidStars(int count) => count switch
    {
        0 => "map_stars_0",
        1 => "map_stars_1",
        2 => "map_stars_2",
        _ => "map_stars_3",
    };
}
