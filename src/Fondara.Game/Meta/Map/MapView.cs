using Fondara.Engine;

namespace Fondara.Game.Meta.Map;

/// <summary>
/// The map view of the scene: the map controller with its buttons and character in the world, the camera that
/// scrolls it, and a canvas for the map's interface. It is built hidden; the session shows it on entering the map.
/// </summary>
public static class MapView
{
    /// <summary>Where the character stands above a level's button.</summary>
    public static readonly Vector2 CharacterOffset = new(0f, 0.98f);

    public static readonly Vector2 MarkerSize = new(0.92f, 1.1f);

    /// <summary>The view's root and its canvas.</summary>
    public readonly record struct Parts(GameObject Root, GameObject Canvas);

    public static Parts Build()
    {
        var root = new GameObject("LevelsMap");
        root.SetActive(false);
        var world = new GameObject("MapWorld");
        world.transform.SetParent(root.transform, false);

        var character = new GameObject("Character");
        character.transform.SetParent(world.transform, false);
        var mover = character.AddComponent<WaypointsMover>();
        mover.offset = CharacterOffset;
        mover.Speed = 3.2f;
        MapLevelBuilder.Sprite(character, MapSprites.Marker, MarkerSize, 20);

        var scroller = new GameObject("MapCamera");
        scroller.transform.SetParent(root.transform, false);
        var camera = scroller.AddComponent<MapCamera>();

        var canvas = new GameObject("MapCanvas");
        canvas.transform.SetParent(root.transform, false);
        canvas.AddComponent<Canvas>();
        // "How to play" in the bottom right corner, facing the settings in the bottom left, clear of the top bar.
        var help = Tutorial.HelpScreens.AddMapButton(canvas.transform);
        help.GetComponent<UIRect>()!.anchor = new Vector2(1f, 0f);
        help.transform.localPosition = new Vector2(-135f, 50f);

        root.AddComponent<MapLaunch>();
        var map = root.AddComponent<LevelsMap>();
        map.World = world.transform;
        map.WaypointsMover = mover;
        map.MapCamera = camera;
        return new Parts(root, canvas);
    }
}
