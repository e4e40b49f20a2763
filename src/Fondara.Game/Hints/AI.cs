using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Matching;
using Fondara.Game.Session;

namespace Fondara.Game.Hints;

/// <summary>
/// The hint search of the game scene: while the player is idle it looks for a move and makes that move's items
/// play their "tip" wobble, again about every two seconds until the player moves; on a resting board without
/// any move it starts the reshuffle. The tutorial reads the move it found (<see cref="TipItem"/>,
/// <see cref="vDirection"/>, <see cref="GetCombine"/>), and the bonus prediction writes its own move there.
/// </summary>
public partial class AI : Component, IHintSearch
{
    public static AI? THIS
    {
        get => HostContext.Current.Instance<AI>();
        set => HostContext.Current.SetInstance(value);
    }

    /// <summary>Cleared when a search pass starts; set when a move is found and its tip is due.</summary>
    public bool gotTip;

    /// <summary>Set when a search pass starts; cleared when a resolution loop starts.</summary>
    public bool allowShowTip;

    /// <summary>The session's move count when the tip's move was found.</summary>
    public int tipID;

    /// <summary>The items of the candidate being tested; after a find, the items of the move.</summary>
    public List<Item>? currentPreCombine;

    /// <summary>Which way <see cref="tipItem"/> is to be moved, in screen axes (up is towards the row above).</summary>
    public Vector3 vDirection;

    /// <summary><see cref="CombineType.LShape"/> for the line templates, <see cref="CombineType.VShape"/> for the middle-cell test.</summary>
    public CombineType currentCombineType;

    /// <summary>The item the player should move.</summary>
    public Item? tipItem;

    /// <summary>While set, each colour is left out of a search with a chance of one half; cleared when a tip is due.</summary>
    public bool changeTipAI;

    public Item? TipItem
    {
        get => tipItem;
        set => tipItem = value;
    }

    /// <summary>The items of the last move found, or null before the first search.</summary>
    public List<Item>? GetCombine() => currentPreCombine;

    private Action? onResolutionStarted;

    protected override void Awake()
    {
        THIS = this;
        // A game that put a search of its own in place keeps it.
        if (SessionLinks.Hints is null or AI) SessionLinks.Hints = this;
    }

    protected override void OnEnable() => LevelManager.OnResolutionStarted += onResolutionStarted ??= () => allowShowTip = false;

    protected override void OnDisable() => LevelManager.OnResolutionStarted -= onResolutionStarted;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(THIS, this)) THIS = null;
        if (ReferenceEquals(SessionLinks.Hints, this)) SessionLinks.Hints = null;
    }
}
