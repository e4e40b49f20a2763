using Fondara.Engine;

namespace Fondara.Game.Meta;

/// <summary>
/// The lives: one spent to start a level, one back every 900 s up to five, also while the game is closed. The count
/// and the timer belong to the running game (a reload of the scene keeps them, and the time away is credited once,
/// when the game starts); the component ticks them on real time, whatever the game's speed or pause.
/// </summary>
public partial class LifesManager : Component
{
    public const int MaxLifes = 5;
    public const int SECONDS_IN_MINUTE = 60;
    public const int LIFE_REFIL_DURATION_MINUTES = 15;
    public const int LIFE_REFIL_DURATION_SECONDS = LIFE_REFIL_DURATION_MINUTES * SECONDS_IN_MINUTE;
    public const string LIFES_NOTIFICATION_TITTLE = "It`s Time to Smash!";
    public const string LIFES_NOTIFICATION_BODY = "You have a full set of lives!";

    /// <summary>The lives of the running game.</summary>
    private sealed class State
    {
        internal bool loaded;
        internal int lifes = MaxLifes;
        internal float lastLifeTimer = LIFE_REFIL_DURATION_SECONDS;
        internal float tickCarry;
        internal Action? changed;
        internal Func<bool>? unlimited;
    }

    private static State S => HostContext.Current.Slot<State>();

    /// <summary>The one in the running scene, or null while no game scene is loaded.</summary>
    public static LifesManager? Instance
    {
        get => HostContext.Current.Instance<LifesManager>() is { } found && found ? found : null;
        private set => HostContext.Current.SetInstance(value);
    }

    /// <summary>Raised after the count of lives changed.</summary>
    public static event Action? OnLifesChanged { add => S.changed += value; remove => S.changed -= value; }

    /// <summary>
    /// Set by the unlimited-lives periods of the offers: while it answers true a level starts without spending a
    /// life. Unset, lives are always spent.
    /// </summary>
    public static Func<bool>? UnlimitedLives { get => S.unlimited; set => S.unlimited = value; }

    /// <summary>True while an unlimited-lives period runs.</summary>
    public bool IsUnlimited => S.unlimited?.Invoke() == true;

    public int Lifes => S.lifes;

    /// <summary>Seconds until the next life.</summary>
    public float LastLifeTimer => S.lastLifeTimer;

    /// <summary>Seconds until the set is full: the running period and a whole one for every further missing life.</summary>
    public float TotalRemainingTimeToRefil => TotalRemaining(S);

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Log.Warning("LifesManager.Awake() :: a second LifesManager in the scene destroys itself");
            Destroy(this);
            return;
        }
        Instance = this;
        var s = S;
        if (s.loaded) return;
        s.loaded = true;
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (HostContext.Current.Instance<LifesManager>() == this) Instance = null;
    }

    // Real time: the game's speed and pause do not touch the refill.
    protected override void Update()
    {
        var s = S;
        if (s.lifes >= MaxLifes)
        {
            s.tickCarry = 0f;
            return;
        }
        s.tickCarry += Time.unscaledDeltaTime;
        if (s.tickCarry < 1f) return;
        var whole = MathF.Floor(s.tickCarry);
        s.tickCarry -= whole;
        Advance(whole);
    }

    public void AddLife(int count)
    {
        if (count <= 0) return;
        SetLifes(Math.Min(S.lifes + count, MaxLifes));
    }

    /// <summary>Takes <paramref name="count"/> lives; with fewer than that nothing changes.</summary>
    public void SpendLife(int count)
    {
        if (count <= 0 || S.lifes < count) return;
        SetLifes(S.lifes - count);
    }

    public void RestoreLifes() => SetLifes(MaxLifes);

    public void SetMaxLife() => SetLifes(MaxLifes);

    public int GetLife() => S.lifes;

    private static float TotalRemaining(State s) =>
        s.lifes >= MaxLifes ? 0f : s.lastLifeTimer + (MaxLifes - 1 - s.lifes) * (float)LIFE_REFIL_DURATION_SECONDS;

    /// <summary>A new count: the timer starts a full period when the set stops being full, and the lives are stored.</summary>
    private static void SetLifes(int lifes)
    {
        var s = S;
        var before = s.lifes;
        if (before >= MaxLifes && lifes < MaxLifes || lifes >= MaxLifes) s.lastLifeTimer = LIFE_REFIL_DURATION_SECONDS;
        s.lifes = lifes;
        Store();
        if (lifes != before) s.changed?.Invoke();
    }
}
