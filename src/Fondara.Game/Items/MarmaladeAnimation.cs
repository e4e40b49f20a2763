using Fondara.Engine;
using Fondara.Game.Effects;

namespace Fondara.Game.Items;

/// <summary>
/// One flight of a marmalade: it wobbles around the middle of the board, picks a target by the order of
/// preferences, flies to it in an arc and destroys it (giving it the carried kind first). From its launch until it
/// is back in the pool it is a long destruction: the turn stays open.
/// </summary>
public partial class MarmaladeAnimation : ItemBehaviour, ILongDestroyable
{
    public const string PoolName = "MarmaladeAnimation";

    /// <summary>Seconds of which the wobble takes two thirds, in two legs of a third each.</summary>
    public float animationTime = 1.5f;

    /// <summary>Seconds of flight from the end of the wobble to the target.</summary>
    public const float FlightTime = 1f;

    /// <summary>How far from the board's middle a wobble point may be, in world units.</summary>
    public const float WobbleRadius = 1f;

    /// <summary>Scale reached at the end of the wobble and on arrival, relative to the launching marmalade.</summary>
    public const float WobbleGrowth = 1.1f, ArrivalShrink = 0.5f;

    /// <summary>How far the path bows out sideways at its middle, in world units.</summary>
    public const float ArcHeight = 1.2f;

    public const float SpinDegreesPerSecond = 540f;

    /// <summary>Seconds a flight looks for a target before it gives up and lets the turn go on.</summary>
    public const float SearchTimeout = 2f;

    public const string TakeOffLine = "MarmaladeAnimation.Search() :: a flight takes off for its target";
    public const string HitLine = "MarmaladeAnimation.ReachItem() :: a flight has hit its target";

    public int color;
    public Item? targetItem;
    /// <summary>The launch direction; the path does not depend on it.</summary>
    public Vector2 direction;
    public Action? callback;
    public bool reachedTarget;
    public int priority = 1;
    public bool canBeStarted;
    public ItemsTypes nextItemType = ItemsTypes.NONE;
    public bool setJelly;
    public Vector2Int[] targets = Array.Empty<Vector2Int>();

    public SpriteRenderer? picture;
    public ParticleEmitter? sparks;

    private enum Phase { Resting, Wobbling, Searching, Flying }

    private Phase phase;
    private float phaseStart;
    private int targetLoan;
    private Vector2 legFrom, wobble1, wobble2, flightFrom;
    private Vector2 startScale;
    private float bowSide;

    // The wobble draws from its own generator, seeded by the flight object's number: the game's shared one is left as it is.
    private Random? wobbleRandom;

    public bool Flying => phase == Phase.Flying;

    /// <summary>Flights of the game launched and not yet back in the pool.</summary>
    public static int InAir
    {
        get
        {
            // A flight of a scene that went away is no longer in the air, whether or not it was told.
            var launched = HostContext.Current.Slot<Launched>();
            for (var i = launched.Count - 1; i >= 0; i--)
                if (!launched[i] || !launched[i].gameObject.activeInHierarchy) launched.RemoveAt(i);
            return launched.Count;
        }
    }

    private sealed class Launched() : List<MarmaladeAnimation>(16);

    /// <summary>Flight objects made so far in the game: each one's number seeds its wobble.</summary>
    private sealed class Made
    {
        internal int count;
    }

    protected override void Awake()
    {
        base.Awake();
        wobbleRandom ??= new Random(++HostContext.Current.Slot<Made>().count);
    }

    protected override void OnEnable()
    {
        targetItem = null;
        reachedTarget = false;
        canBeStarted = false;
        callback = null;
        phase = Phase.Resting;
    }

    protected override void OnDisable()
    {
        HostContext.Current.Slot<Launched>().Remove(this);
        canBeStarted = false;
        phase = Phase.Resting;
        targetItem = null;
        callback = null;
    }

    /// <summary>Starts the wobble: two moves to random points near the board's middle, growing a little.</summary>
    public void SetDirection(Vector2 v)
    {
        var launched = HostContext.Current.Slot<Launched>();
        if (!launched.Contains(this)) launched.Add(this);
        direction = v;
        var middle = Session.LevelManager.THIS?.field is { } board ? board.GetPosition() : (Vector2)transform.position;
        legFrom = transform.position;
        wobble1 = middle + WobblePoint();
        wobble2 = middle + WobblePoint();
        // Each flight bows to a side of its own, so two flights from one marmalade part ways.
        bowSide = wobbleRandom!.Next(2) == 0 ? -1f : 1f;
        startScale = transform.localScale;
        if (picture is not null) picture.sprite = CandySprites.Marmalade[Math.Clamp(color, 0, CandySprites.Marmalade.Length - 1)];
        if (sparks is not null)
        {
            sparks.startColor = CandyColorsRgb.Of(color);
            sparks.endColor = CandyColorsRgb.Of(color).WithAlpha(0f);
        }
        phase = Phase.Wobbling;
        phaseStart = Time.time;
    }

    /// <summary>The flight has started: it counts as a long destruction, and a preset's cells are claimed in order.</summary>
    public void Begin()
    {
        canBeStarted = true;
        if (Session.LevelManager.THIS?.field is not { } board) return;
        for (var i = 0; i < targets.Length && targetItem is null; i++)
            if (board.GetSquare(targets[i].x, targets[i].y) is { Item: { } it } && !ClaimedByOther(it)) Claim(it);
    }

    private Vector2 WobblePoint()
    {
        var angle = wobbleRandom!.NextSingle() * (2f * MathF.PI);
        var radius = MathF.Sqrt(wobbleRandom.NextSingle()) * WobbleRadius;
        var (s, c) = MathF.SinCos(angle);
        return new Vector2(c * radius, s * radius);
    }

    protected override void Update()
    {
        if (phase == Phase.Resting) return;
        transform.localEulerZ += SpinDegreesPerSecond * Time.deltaTime;
        switch (phase)
        {
            case Phase.Wobbling: Wobble(); break;
            case Phase.Searching: Search(); break;
            case Phase.Flying: CheckTargetUpdate(Time.time - phaseStart); break;
        }
    }

    private void Wobble()
    {
        var leg = animationTime / 3f;
        var t = Time.time - phaseStart;
        transform.localScale = Vector2.Lerp(startScale, startScale * WobbleGrowth, Mathf.Clamp01(t / leg));
        if (t < leg) transform.position = Vector2.Lerp(legFrom, wobble1, Ease.InOutSine.Evaluate(t / leg));
        else if (t < 2f * leg) transform.position = Vector2.Lerp(wobble1, wobble2, Ease.InOutSine.Evaluate(t / leg - 1f));
        else
        {
            transform.position = wobble2;
            OnFinished(1);
        }
    }

    /// <summary>1: the wobble has ended and the search begins; 2: the flight has arrived.</summary>
    public void OnFinished(int state)
    {
        if (state == 1) StartSearch();
        else if (state == 2) ReachItem();
    }

    private void StartSearch()
    {
        phase = Phase.Searching;
        phaseStart = Time.time;
        Search();
    }

    /// <summary>One attempt per frame; a flight that finds nothing for <see cref="SearchTimeout"/> seconds ends.</summary>
    private void Search()
    {
        if (targetItem is null) FindTarget();
        if (targetItem is not null)
        {
            flightFrom = transform.position;
            startScale = transform.localScale;
            phase = Phase.Flying;
            phaseStart = Time.time;
            Log.Info(TakeOffLine);
            return;
        }
        if (Time.time - phaseStart >= SearchTimeout)
        {
            Log.Info("MarmaladeAnimation :: no target found: the flight ends");
            DestroyMarmalade();
        }
    }

    /// <summary>One step of the flight, <paramref name="t"/> seconds in: a lost target sends the flight back to searching.</summary>
    public void CheckTargetUpdate(float t)
    {
        if (targetItem is not { } target || TargetLost(target))
        {
            targetItem = null;
            StartSearch();
            return;
        }
        var k = Mathf.Clamp01(t / FlightTime);
        Vector2 to = target.transform.position;
        var along = to - flightFrom;
        var side = along.LengthSquared() > 1e-6f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.Zero;
        var bow = bowSide * ArcHeight * MathF.Sin(MathF.PI * k);
        transform.position = flightFrom + along * Ease.InOutBack.Evaluate(k) + side * bow;
        transform.localScale = Vector2.Lerp(startScale, startScale * (ArrivalShrink / WobbleGrowth), k);
        if (k >= 1f) OnFinished(2);
    }

    private bool TargetLost(Item target) =>
        !target || !target.gameObject.activeInHierarchy || target.destroying || target.LoanStamp != targetLoan;

    public void SecondPartDestroyAnimation(Action callback) => this.callback = callback;
    public bool CanBeStarted() => canBeStarted && gameObject.activeInHierarchy;
    public bool IsAnimationFinished() => reachedTarget;
    public int GetPriority() => priority;
}
