using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Levels;
using Fondara.Game.Matching;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>
/// One piece on a board: its flags and colour, reading a drag into a swap, falling along its cells, landing,
/// changing kind and being destroyed up to where its kind takes over. The partial files hold each of those.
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

    /// <summary>Where a candy coming in crosses into the board (the far edge of its entry cell) and which way is out.</summary>
    internal Vector2 maskEdge;
    internal Vector2 maskOutward;

    /// <summary>Every sprite of the item, found once.</summary>
    internal SpriteRenderer[]? spriteRenderers;

    /// <summary>Whether this item carries the five-seconds bonus of a time level.</summary>
    public bool hasTimeBonus;

    private Vector2 defaultAnimPosition;
    private Vector2 defaultAnimScale = Vector2.One;
    private float defaultAnimRotation;
    private bool startedOnce;

    /// <summary>The squash or shake the drawn part is playing, and since when.</summary>
    internal DrawnMotion motion;
    internal float motionStart;

    /// <summary>The idle nudge in progress: its callback (null when none), start time and the resting position.</summary>
    private Action? nudgeCallback;
    private float nudgeStart;
    private Vector2 nudgeFrom;

    // The hit-area refresh and the protection timer are steps of the item's own frame hook, not routines.
    private const float HitAreaRefreshDelay = 0.1f;
    private const float ProtectionCheckEvery = 0.3f;
    private const float ProtectionHold = 0.5f;
    private float hitAreaRefreshAt = -1f;
    private float protectionAt;
    private bool protectionHolding;

    /// <summary>The colour index; an item without a colour component has a value no other item shares.</summary>
    public int color
    {
        get => colorableComponent is { } c ? c.color : GetHashCode();
        set => colorableComponent?.SetColor(value);
    }

    public ItemsTypes NextType
    {
        get => nextType;
        set => nextType = value;
    }

    /// <summary>True while the item is brought in from outside the board: its sprites are drawn under the board's mask.</summary>
    public bool JustCreatedItem
    {
        get => justCreatedItem;
        set
        {
            justCreatedItem = value;
            ItemView.SetMasked(this, value);
            if (value) ItemView.BeginMask(this);
            else ItemView.EndMask(this);
        }
    }

    /// <summary>Whether clearing effects may destroy this item (its kind decides).</summary>
    public bool Explodable
    {
        get => GetTopItemInterface() is { } kind && kind.IsExplodable();
        set => GetTopItemInterface()?.SetExplodable(value);
    }

    public IItemInterface? GetTopItemInterface() => GetComponent<IItemInterface>();

    private Effects.PoolBehaviour? poolEntry;
    private bool poolEntryLooked;

    /// <summary>The number of the item's current loan from the pool (0 for an item the pool never lent).</summary>
    public int LoanStamp
    {
        get
        {
            if (!poolEntryLooked)
            {
                poolEntry = GetComponent<Effects.PoolBehaviour>();
                poolEntryLooked = poolEntry is not null;
            }
            return poolEntry?.loan ?? 0;
        }
    }

    protected override void Awake()
    {
        instanceID = GetHashCode();
        itemAnimTransform = transform.childCount > 0 ? transform.GetChild(0) : transform;
        defaultAnimPosition = itemAnimTransform.localPosition;
        defaultAnimScale = itemAnimTransform.localScale;
        defaultAnimRotation = itemAnimTransform.localEulerZ;
        colorableComponent ??= GetComponent<IColorableComponent>();
        // The routine objects of a pool copy are made with it: a copy's first fall, swap or destruction in play allocates nothing.
        base.Awake();
        destroyRoutine ??= new DestroyRoutine(this);
        changeTypeRoutine ??= new ChangeTypeRoutine(this);
        smoothDestroyRoutine ??= new SmoothDestroyRoutine(this);
        switchingRoutine ??= new SwitchingRoutine(this);
        checkAndChangeTypes ??= CheckAndChangeTypes;
        // A fall that starts while the last one still waits before its landing check takes the second one.
        while (fallRoutines.Count < 2) fallRoutines.Add(new FallRoutine(this));
    }

    protected override void OnEnable()
    {
        hitAreaRefreshAt = Time.time + HitAreaRefreshDelay;
        if (currentType == ItemsTypes.PACKAGE) ItemView.SetAnimatorBool(this, "package_idle", true);
        else if (currentType == ItemsTypes.INGREDIENT && GetComponentInChildren<Animator>(true) is { } animator)
        {
            animator.SetBool("ingredient_idle", true);
            animator.SetFloat("ingredient_offset", Rng.value);
        }
        InitItem();
    }

    protected override void Start()
    {
        if (startedOnce) return;
        startedOnce = true;
        if (nextType != ItemsTypes.NONE)
        {
            if (square is not null) transform.position = square.transform.position;
            falling = false;
        }
        else if (LevelManager.THIS?.levelData?.limitType == LIMIT.TIME && Rng.Range(0, 28) == 1)
        {
            SetTimeBonus();
        }
    }

    public virtual void InitItem()
    {
        ItemView.ResetForInit(this);
        globalExplEffect = false;
        destroying = false;
        falling = false;
        destroyNext = false;
        tutorialItem = false;
        dragThis = false;
        // An object that went back to the pool while it was being brought in must not come out as still coming in.
        JustCreatedItem = false;
        previousSquare = null;
        marmaladeTarget = null;
        switchDirection = Vector3.Zero;
        fallingID = 0;
        motion = DrawnMotion.None;
        nudgeCallback = null;
        ResetAnimTransform();
        protectionAt = Time.time + ProtectionCheckEvery;
        protectionHolding = false;
    }

    /// <summary>
    /// Every 0.3 s the item looks whether it is protected; once it is, the protection lasts 0.5 s more. A freshly
    /// created special item is therefore protected for 0.5 to 0.8 s.
    /// </summary>
    private void StepProtectionTimer()
    {
        if (Time.time < protectionAt) return;
        if (protectionHolding)
        {
            dontDestroyForThisCombine = false;
            protectionHolding = false;
            protectionAt = Time.time + ProtectionCheckEvery;
        }
        else if (dontDestroyForThisCombine)
        {
            protectionHolding = true;
            protectionAt = Time.time + ProtectionHold;
        }
        else protectionAt = Time.time + ProtectionCheckEvery;
    }

    protected override void Update()
    {
        COLORView = color;
        if (hitAreaRefreshAt >= 0f && Time.time >= hitAreaRefreshAt)
        {
            hitAreaRefreshAt = -1f;
            ItemView.RefreshHitArea(this);
        }
        StepProtectionTimer();
        ItemView.StepMotion(this);
        StepNudge();
        if (dragThis) ReadDrag();
        var lm = LevelManager.THIS;
        if (!falling && square is not null && lm is not null && lm.gameStatus != GameState.RegenLevel) CheckSquareBelow();
    }

    public virtual void OnColorChanged(int newColor) => COLOR = newColor;

    /// <summary>Empty for plain candies; special kinds apply their swap rules here.</summary>
    public virtual void Check(Item item1, Item item2) { }

    /// <summary>Called after every landing; the ingredient reports reaching its exit here.</summary>
    public virtual void OnStopFall() { }

    public virtual FieldBoard? GetField() => field;

    public virtual string? GetSprite() => GetSpriteRenderer()?.sprite;

    public virtual SpriteRenderer? GetSpriteRenderer() => ItemView.MainSprite(this);

    public Item? GetLeftItem() => square?.GetNeighborLeft(true, false)?.Item;

    public Item? GetTopItem() => square?.GetNeighborTop(true, false)?.Item;

    /// <summary>Puts the drawn part back to the transform it had when the item was made.</summary>
    public void ResetAnimTransform()
    {
        if (itemAnimTransform is null) return;
        itemAnimTransform.localPosition = defaultAnimPosition;
        itemAnimTransform.localScale = defaultAnimScale;
        itemAnimTransform.localEulerZ = defaultAnimRotation;
        canBePooled = true;
    }

    /// <summary>Deactivates (true) or activates (false) the whole item.</summary>
    public void Hide(bool hide) => gameObject.SetActive(!hide);

    public void HideSprites(bool hide) => ItemView.SetSpritesEnabled(this, !hide);

    public void PlayDestroyAnimation(string trigger) => ItemView.Trigger(this, trigger);

    public Item DeepCopy() => (Item)MemberwiseClone();

    /// <summary>Clears every cell of the board that still names this item and forgets where it was.</summary>
    internal void ReleaseCells()
    {
        var board = field;
        if (board is not null)
        {
            var squares = board.squaresArray;
            for (var i = 0; i < squares.Length; i++)
                if (squares[i] is { } s && ReferenceEquals(s.Item, this)) s.Item = null;
        }
        square = null;
        previousSquare = null;
        tutorialItem = false;
        nextType = ItemsTypes.NONE;
    }

    private void SetTimeBonus()
    {
        hasTimeBonus = true;
        TimeBonusMarker.Attach(this);
    }

    /// <summary>One point of a fall. A waypoint on a teleport exit is <see cref="instant"/>: the item jumps to it.</summary>
    public struct Waypoint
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

    /// <summary>Gives the item a fresh colour that does not line up with its neighbours and tells the level about it.</summary>
    public void GenColor()
    {
        colorableComponent?.RandomizeColor();
        LevelManager.THIS?.levelData?.SetItemTarget(this);
    }
}
