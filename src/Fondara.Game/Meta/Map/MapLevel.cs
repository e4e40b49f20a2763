using Fondara.Engine;

namespace Fondara.Game.Meta.Map;

/// <summary>
/// One level's button on the map: its number, its padlock, its stars, and its response to the pointer (bigger
/// while pointed at, smaller while pressed, a release over it selects the level). The map hands it the pointer.
/// </summary>
public class MapLevel : Component
{
    public int Number;
    public bool IsLocked;
    public int StarsCount;
    public GameObject? Lock;
    /// <summary>Where the character stands at this level.</summary>
    public Transform? PathPivot;
    /// <summary>Scene to load on arrival; empty in this game.</summary>
    public string SceneName = "";
    public float OverScale = 1.12f;
    public float ClickScale = 0.92f;
    /// <summary>Radius of the button's face, in world units at its scale at creation.</summary>
    public float Radius = 0.5f;

    public GameObject? StarsHoster, Star1, Star2, Star3;
    public GameObject? SolidStarsHoster, SolidStars0, SolidStars1, SolidStars2, SolidStars3;
    /// <summary>The empty star slots of an open level.</summary>
    public GameObject? StarSlots;
    public SpriteRenderer? Face;
    public MapLevelNumber? Label;

    private Vector2 scaleAtCreation = Vector2.One;
    private bool over;
    private bool pressed;

    /// <summary>The map this button belongs to.</summary>
    public LevelsMap? Map;

    protected override void Awake() => scaleAtCreation = transform.localScale;

    protected override void OnDisable()
    {
        over = pressed = false;
        RestoreScale();
    }

    /// <summary>True when the world point lies on the button's face.</summary>
    public bool Contains(Vector2 world) => Vector2.DistanceSquared(world, (Vector2)transform.position) <= Radius * Radius * scaleAtCreation.X * scaleAtCreation.X;

    /// <summary>Shows a stored count (none while locked) and the padlock.</summary>
    public void UpdateState(int starsCount, bool isLocked, StarsType starsType, bool newest)
    {
        StarsCount = starsCount;
        IsLocked = isLocked;
        var shown = isLocked ? 0 : starsCount;
        Lock?.SetActive(isLocked);
        Label?.Refresh(isLocked);
        StarsHoster?.SetActive(starsType == StarsType.Separated);
        SolidStarsHoster?.SetActive(starsType == StarsType.Solid);
        Star1?.SetActive(shown > 0);
        Star2?.SetActive(shown > 1);
        Star3?.SetActive(shown > 2);
        SolidStars0?.SetActive(shown == 0);
        SolidStars1?.SetActive(shown == 1);
        SolidStars2?.SetActive(shown == 2);
        SolidStars3?.SetActive(shown == 3);
        StarSlots?.SetActive(!isLocked && starsType == StarsType.Separated);
        if (Face is not null) Face.sprite = isLocked ? MapSprites.LevelLocked : newest ? MapSprites.LevelNewest : MapSprites.LevelOpen;
    }

    /// <summary>The pointer moved onto (true) or off the button.</summary>
    public void PointerOver(bool isOver)
    {
        if (over == isOver) return;
        over = isOver;
        if (!isOver) pressed = false;
        ApplyScale();
    }

    public void PointerDown()
    {
        pressed = true;
        ApplyScale();
    }

    /// <summary>The press ended: over the button it selects the level, unless <paramref name="cancelled"/> (the press became a drag).</summary>
    public void PointerUp(bool cancelled)
    {
        var click = pressed && over && !cancelled;
        pressed = false;
        ApplyScale();
        if (click && Map is not null) Map.OnLevelSelected(Number);
    }

    /// <summary>Drops the pointer's hold: back to the scale at creation.</summary>
    public void Release()
    {
        over = pressed = false;
        RestoreScale();
    }

    private void ApplyScale() => transform.localScale = scaleAtCreation * (pressed ? ClickScale : over ? OverScale : 1f);

    private void RestoreScale() => transform.localScale = scaleAtCreation;
}
