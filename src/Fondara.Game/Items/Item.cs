using Fondara.Engine;
using Fondara.Game.Board;

namespace Fondara.Game.Items;

/// <summary>
/// One piece on a board: a plain candy or a special kind. A pooled object: taken out by a cell, returned when
/// destroyed. This is the item's state and its life cycle on the board; dragging, swapping and falling build on it.
/// </summary>
public partial class Item : ItemBehaviour, IColorChangable
{
    public int instanceID;
    public bool Combinable = true;
    public int scoreForItem = 10;
    public Square? square;
    public Square? previousSquare;
    public bool needFall;
    public bool falling;
    public int fallingID;
    public FieldBoard? field;
    public bool dragThis;
    public Vector3 mousePos;
    public Vector3 deltaPos;
    public Vector3 switchDirection;
    public Square? neighborSquare;
    public Item? switchItem;
    public ItemsTypes currentType = ItemsTypes.NONE;
    public ItemsTypes nextType = ItemsTypes.NONE;
    public int COLOR;
    public int COLORView;
    public IColorableComponent? colorableComponent;
    public bool justCreatedItem;
    public bool destroying;
    public bool destroyNext;
    public bool dontDestroyForThisCombine;
    public bool animationFinished;
    public bool globalExplEffect;
    public GameObject? marmaladeTarget;
    public bool tutorialItem;
    public bool tutorialUsableItem;
    public bool canBePooled = true;
    public Transform? itemAnimTransform;

    private Vector2 defaultLocalPosition;
    private Vector2 defaultLocalScale = Vector2.One;
    private float defaultLocalRotation;

    /// <summary>Sorting layer of items coming in from outside the board.</summary>
    public const string MaskedLayer = "Item mask";

    protected override void Awake()
    {
        instanceID = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
        colorableComponent = GetComponent<IColorableComponent>();
        itemAnimTransform = transform.childCount > 0 ? transform.GetChild(0) : transform;
        defaultLocalPosition = itemAnimTransform.localPosition;
        defaultLocalScale = itemAnimTransform.localScale;
        defaultLocalRotation = itemAnimTransform.localEulerZ;
    }

    protected override void OnEnable() => InitItem();

    /// <summary>The colour index of the colour component; an item without one never matches (its own hash).</summary>
    public int color
    {
        get => colorableComponent is not null ? colorableComponent.color : GetHashCode();
        set => colorableComponent?.SetColor(value);
    }

    public ItemsTypes NextType
    {
        get => nextType;
        set => nextType = value;
    }

    /// <summary>True: every sprite of the item is drawn on the masked layer; false: back on the items layer.</summary>
    public bool JustCreatedItem
    {
        set
        {
            justCreatedItem = value;
            foreach (var sr in GetComponentsInChildren<SpriteRenderer>(true))
                sr.sortingLayerName = value ? MaskedLayer : BoardLook.ItemsLayer;
        }
    }

    public bool Explodable
    {
        get => GetTopItemInterface()?.IsExplodable() ?? false;
        set => GetTopItemInterface()?.SetExplodable(value);
    }

    public IItemInterface? GetTopItemInterface() => GetComponent<IItemInterface>();

    public virtual string? GetSprite() => GetSpriteRenderer()?.sprite;

    public virtual SpriteRenderer? GetSpriteRenderer() => itemAnimTransform?.gameObject.GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>(true);

    public virtual FieldBoard? GetField() => field;

    public virtual void OnColorChanged(int newColor) => COLOR = newColor;

    /// <summary>Resets the item's state each time it is taken from the pool.</summary>
    public virtual void InitItem()
    {
        if (itemAnimTransform is null) return;
        globalExplEffect = destroying = falling = destroyNext = tutorialItem = dragThis = false;
        previousSquare = null;
        marmaladeTarget = null;
        switchDirection = Vector3.Zero;
        fallingID = 0;
        ResetAnimTransform();
        if (GetSpriteRenderer() is { } sr)
        {
            sr.sortingOrder = 2;
            sr.enabled = true;
        }
    }

    /// <summary>The special-swap rules of the item's kind; plain candies have none.</summary>
    public virtual void Check(Item item1, Item item2) { }

    public virtual void OnStopFall() { }

    protected override void LateUpdate() => COLORView = color;

    /// <summary>Gives the item a new colour for its cell.</summary>
    public void GenColor() => colorableComponent?.RandomizeColor();

    public void ResetAnimTransform()
    {
        if (itemAnimTransform is null) return;
        itemAnimTransform.localPosition = defaultLocalPosition;
        itemAnimTransform.localScale = defaultLocalScale;
        itemAnimTransform.localEulerZ = defaultLocalRotation;
        canBePooled = true;
    }

    public void Hide(bool hide) => gameObject.SetActive(!hide);

    public void HideSprites(bool hide)
    {
        foreach (var sr in GetComponentsInChildren<SpriteRenderer>(true)) sr.enabled = !hide;
    }

    public Item? GetLeftItem() => square?.GetNeighborLeft()?.Item;

    public Item? GetTopItem() => square?.GetNeighborTop()?.Item;

    /// <summary>A shallow copy of the record.</summary>
    public Item DeepCopy() => (Item)MemberwiseClone();

    /// <summary>One stop of a fall: a world position and its cell; instant at a teleport exit.</summary>
    public sealed class Waypoint
    {
        public Vector2 destPosition;
        public Square? square;
        public bool instant;

        public Waypoint(Vector2 destPosition, Square? square)
        {
            this.destPosition = destPosition;
            this.square = square;
            instant = square is not null && square.teleportOrigin is not null;
        }
    }

    /// <summary>Sets the pending kind and changes to it.</summary>
    public void SetType(ItemsTypes type)
    {
        NextType = type;
        ChangeType();
    }

    /// <summary>Turns the item into its pending kind, when it has one.</summary>
    public void ChangeType(Action<Item>? callback = null)
    {
        if (nextType == ItemsTypes.NONE) return;
        currentType = nextType;
        nextType = ItemsTypes.NONE;
        callback?.Invoke(this);
    }

    /// <summary>The waypoints of a fall to <paramref name="target"/>: from the cell it left, else from the target's entry cell.</summary>
    public List<Waypoint> GenerateWaypoints(Square target)
    {
        var board = target.field;
        var path = board.GetWaypoints(previousSquare, target, new List<Square>());
        if (path.Count == 0 && !target.isEnterPoint && target.enterSquare is not null)
            path = board.GetWaypoints(target.enterSquare, target, new List<Square>());
        if (path.Count == 0)
        {
            Vector2 at = target.transform.position;
            path.Add(new Waypoint(at, null));
            path.Add(new Waypoint(at, null));
        }
        return path;
    }

    /// <summary>Starts a fall along the waypoints when one was requested and none is running.</summary>
    public void StartFallingTo(List<Waypoint> waypoints)
    {
        if (falling || !needFall || fallingID != 0) return;
        needFall = false;
        if (waypoints.Count > 0) transform.position = waypoints[^1].destPosition;
        transform.z = Square.ItemDepth;
        JustCreatedItem = false;
        previousSquare = null;
    }

    /// <summary>Moves the item onto <paramref name="target"/> and starts its fall there.</summary>
    public void ReplaceCurrentSquareToFalling(Square target)
    {
        var old = square;
        target.Item = this;
        if (old is not null && old.Item == this) old.Item = null;
        needFall = true;
        previousSquare = old;
        square = target;
        if (!justCreatedItem) StartFallingTo(GenerateWaypoints(target));
    }

    /// <summary>Asks for the item's destruction; ignored when it is inactive, already going or protected.</summary>
    public void DestroyItem(bool showScore = false, bool particles = true, Item? explodedItem = null, bool explEffect = false)
    {
        if (!gameObject.activeInHierarchy || destroying) return;
        if (!(explodedItem is not null || marmaladeTarget is not null || !dontDestroyForThisCombine && !needFall))
        {
            StopDestroy();
            return;
        }
        destroying = true;
        if (explodedItem is not null) switchItem = explodedItem;
        Session.LevelManager.Score += scoreForItem;
        DestroyBehaviour();
    }

    public void StopDestroy()
    {
        destroying = false;
        destroyNext = false;
    }
}
