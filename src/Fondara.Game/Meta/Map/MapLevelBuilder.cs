/*
 * Assembles a level button as a small object tree: a root with the face and the MapLevel
 * component, and children for the number, the padlock and the stars. LevelsMap.Generate calls
 * Build for each level, and the links stored on MapLevel are what its UpdateState later uses to
 * show or hide the parts. Sorting orders stack the picture: face 10, empty slots 11, stars 12,
 * number and padlock 13.
 */
using Fondara.Engine;

namespace Fondara.Game.Meta.Map;

/// <summary>Builds one level's button: the face, its number or padlock, and the stars in an arc below it.</summary>
public static class MapLevelBuilder
{
    public const string Layer = "Default";
    public const float FaceSize = 1.04f;
    /// <summary>
    /// The side stars end up at -0.62 + 0.06 = -0.56 from the button's centre, the middle one at
    /// -0.65.
    /// </summary>
    public const float StarsDrop = 0.62f;

    /// <summary>Centres and sizes of the three stars below a button, relative to <see cref="StarsDrop"/>.</summary>
    public static readonly IReadOnlyList<(Vector2 at, float size, float turn)> StarPlaces = new[]
    {
        (new Vector2(-0.34f, 0.06f), 0.32f, 14f),
        (new Vector2(0f, -0.03f), 0.38f, 0f),
        (new Vector2(0.34f, 0.06f), 0.32f, -14f),
    };

    /// <summary>Size of the picture of the three empty star slots.</summary>
    public static readonly Vector2 SlotsSize = new(1.1f, 0.55f);

    private static readonly Color NumberOutline = new(0.42f, 0.12f, 0.28f, 0.9f);

    public static MapLevel Build(LevelsMap map, Transform parent, int number, Vector2 pivot)
    {
        var go = new GameObject("Level " + number);
        go.transform.SetParent(parent, false);
        // A world position, so an offset of the parent is not added to the pivot.
        go.transform.position = pivot;
        var face = Sprite(go, MapSprites.LevelOpen, new Vector2(FaceSize), 10);
        var level = go.AddComponent<MapLevel>();
        level.Number = number;
        level.Map = map;
        level.Face = face;
        level.PathPivot = go.transform;
        // Half the drawn face, 0.52, so that MapLevel.Contains matches what is seen.
        level.Radius = FaceSize * 0.5f;

        var label = Child(go.transform, "Number", new Vector2(0f, 0.02f));
        var text = label.AddComponent<TextLabel>();
        text.fontSize = 0.44f;
        text.bold = true;
        text.outline = NumberOutline;
        text.sortingLayerName = Layer;
        text.sortingOrder = 13;
        var numberLabel = label.AddComponent<MapLevelNumber>();
        // MapLevelNumber writes nothing until both links are set; its Refresh, reached through
        // UpdateState, then fills in the text.
        numberLabel.Level = level;
        numberLabel.Text = text;
        level.Label = numberLabel;

        level.Lock = Child(go.transform, "Lock", new Vector2(0f, 0.02f));
        Sprite(level.Lock, MapSprites.Padlock, new Vector2(0.5f), 13);
        level.Lock.SetActive(false);

        // Only one star style is built, and the other's fields stay null, which UpdateState skips.
        // Changing StarsType afterwards would leave existing buttons without stars.
        if (map.StarsType == StarsType.Solid) BuildSolidStars(level, go.transform);
        else BuildStars(level, go.transform);
        return level;
    }

    private static void BuildStars(MapLevel level, Transform button)
    {
        // Kept outside the hoster because the slots also hide while the level is locked.
        level.StarSlots = Child(button, "StarSlots", new Vector2(0f, -StarsDrop));
        Sprite(level.StarSlots, MapSprites.StarSlot, SlotsSize, 11);
        var hoster = Child(button, "StarsHoster", new Vector2(0f, -StarsDrop));
        level.StarsHoster = hoster;
        level.Star1 = Star(hoster.transform, 0);
        level.Star2 = Star(hoster.transform, 1);
        level.Star3 = Star(hoster.transform, 2);
    }

    /// <summary>
    /// Index i is 0 to 2; UpdateState shows that star when the count exceeds i.
    /// </summary>
    private static GameObject Star(Transform hoster, int i)
    {
        var (at, size, turn) = StarPlaces[i];
        var star = Child(hoster, "Star" + (i + 1), at);
        star.transform.localEulerZ = turn;
        Sprite(star, MapSprites.Star, new Vector2(size), 12);
        star.SetActive(false);
        return star;
    }

    private static void BuildSolidStars(MapLevel level, Transform button)
    {
        var hoster = Child(button, "SolidStarsHoster", new Vector2(0f, -StarsDrop));
        level.SolidStarsHoster = hoster;
        var pictures = new GameObject[4];
        // Four pictures share one spot, zero stars included, and UpdateState activates the one
        // equal to the count.
        for (var count = 0; count < 4; count++)
        {
            pictures[count] = Child(hoster.transform, "SolidStars" + count, Vector2.Zero);
            Sprite(pictures[count], MapSprites.SolidStars(count), SlotsSize, 12);
            pictures[count].SetActive(false);
        }
        (level.SolidStars0, level.SolidStars1, level.SolidStars2, level.SolidStars3) = (pictures[0], pictures[1], pictures[2], pictures[3]);
    }

    private static GameObject Child(Transform parent, string name, Vector2 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        // Local placement makes the part follow the button's scale when pointed at or pressed.
        go.transform.localPosition = local;
        return go;
    }

    public static SpriteRenderer Sprite(GameObject go, string sprite, Vector2 size, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = size;
        sr.sortingLayerName = Layer;
        sr.sortingOrder = order;
        return sr;
    }
}
