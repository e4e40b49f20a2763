using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Meta;

/// <summary>
/// The player's state in the game scene: the wallet and booster counts, the first launch, the number of the level
/// chosen on the map, the interstitial policy, the rewards of rewarded videos and the glue from the map to the
/// pre-play menu. The values that outlive a reload of the scene are kept per game (<see cref="State"/>), and every
/// change is written to the preferences at once.
/// </summary>
public partial class InitScript : Component, ISessionPlayer
{
    public const string LaunchedKey = "Lauched";
    public const string MusicKey = "Music";
    public const string SoundKey = "Sound";
    public const string OpenLevelKey = "OpenLevel";
    public const string RatedKey = "Rated";

    /// <summary>What outlives the scene: the coin balance and the run's counters and events.</summary>
    private sealed class State
    {
        internal int gems;
        internal int openLevel;
        internal int waitedPurchaseGems;
        internal int winInterAttempts;
        internal Action? onRvWatched;
        internal Action? walletChanged;
        internal readonly List<AdEvents> adsEvents = new() { new AdEvents { gameEvent = GameState.GameOver, everyLevel = 3 } };
    }

    private static State S => HostContext.Current.Slot<State>();

    /// <summary>The one in the running scene, or null while no game scene is loaded.</summary>
    public static InitScript? Instance
    {
        get => HostContext.Current.Instance<InitScript>() is { } found && found ? found : null;
        private set => HostContext.Current.SetInstance(value);
    }

    /// <summary>Coins of the very first launch.</summary>
    public int FirstGems = 20;

    /// <summary>When false a won level gives back the life spent to start it.</summary>
    public bool losingLifeEveryGame;

    /// <summary>The rate prompt is offered every this many levels started; 0: never (there is no rate prompt yet).</summary>
    public int ShowRateEvery;

    int ISessionPlayer.ShowRateEvery => ShowRateEvery;
    bool ISessionPlayer.LosingLifeEveryGame => losingLifeEveryGame;

    /// <summary>Number of the level last opened from the map.</summary>
    public static int openLevel { get => S.openLevel; set => S.openLevel = value; }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Log.Warning("InitScript.Awake() :: a second InitScript in the scene destroys itself");
            Destroy(this);
            return;
        }
        Instance = this;
        LoadWallet();
    }

    protected override void OnDestroy()
    {
        if (HostContext.Current.Instance<InitScript>() == this) Instance = null;
    }

    protected override void OnEnable() => SubscribeMap();

    protected override void OnDisable()
    {
        UnsubscribeMap();
        Flush("OnDisable");
    }

    /// <summary>Spends a life to start a level (none during an unlimited-lives period); with none the life shop opens and nothing is spent.</summary>
    public bool SpendLife()
    {
        if (LifesManager.Instance is not { } lives)
        {
            Log.Error("InitScript.SpendLife() :: no LifesManager in the scene");
            return false;
        }
        if (lives.IsUnlimited)
        {
            Log.Info("InitScript.SpendLife() :: unlimited lives; the level starts without spending one");
            return true;
        }
        if (lives.Lifes >= 1)
        {
            lives.SpendLife(1);
            return true;
        }
        Log.Info("InitScript.SpendLife() :: no life left; the life shop opens");
        LifeShop.Open();
        return false;
    }

    public void AddLife() => LifesManager.Instance?.AddLife(1);

    public void ShowRate() => Log.Info("InitScript.ShowRate() :: there is no rate prompt yet; nothing is shown");

    public void TryShowRateUs(int level) => Log.Info("InitScript.TryShowRateUs() :: there is no rate-us popup yet; nothing is shown");

    public void OpenDailyMenu() => Log.Info("InitScript.DailyMenu() :: there is no daily reward yet; nothing is shown");
}
