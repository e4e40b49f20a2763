/*
 * Keeps the controller reference, the score and the event subscribers in one Shared object held by
 * the current host's context, and exposes them as static members of LevelManager. Reads, writes,
 * subscriptions and removals go through SessionShared, which looks the object up at the time of
 * the call. The events have their own add and remove and so no backing delegate; the turn cycle,
 * input and set-up code raises them by invoking the matching field of SessionShared.
 */
using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>
/// The session-wide side of the controller: the controller of the running game, the score and the session events.
/// They live in the running host's context, so a new host starts with no controller, no score and no subscribers.
/// </summary>
public partial class LevelManager
{
    /// <summary>What one game keeps for the session.</summary>
    internal sealed class Shared
    {
        internal LevelManager? controller;
        internal int score;
        /// <summary>
        /// A delegate field is null while nobody is subscribed, which is why the raising code uses
        /// ?.Invoke().
        /// </summary>
        internal GameStateEvents? OnMapState;
        internal GameStateEvents? OnEnterGame;
        internal GameStateEvents? OnLevelLoaded;
        internal GameStateEvents? OnWaitForTutorial;
        internal GameStateEvents? OnMenuPlay;
        internal GameStateEvents? OnSublevelChanged;
        internal GameStateEvents? OnMenuComplete;
        internal GameStateEvents? OnStartPlay;
        internal GameStateEvents? OnWin;
        internal GameStateEvents? OnLose;
        internal GameStateEvents? OnTurnEnd;
        internal GameStateEvents? OnCombo;
        internal Action? OnPreWin;
        internal Action? OnNewLevelUnlocked;
        internal Action<int>? OnNewStarsCollected;
        internal Action? OnFreeMoveSpent;
        internal Action? OnResolutionStarted;
        internal Action<GameState>? OnStateEntered;
    }

    /// <summary>
    /// Asks the context on each access; a copy kept in a static field would go on serving the
    /// previous host's controller, score and subscribers.
    /// </summary>
    internal static Shared SessionShared => HostContext.Current.Slot<Shared>();

    /// <summary>
    /// Null until a controller has been assigned in this host; the ! only quiets the compiler and
    /// checks nothing.
    /// </summary>
    public static LevelManager THIS
    {
        get => SessionShared.controller!;
        set => SessionShared.controller = value;
    }

    /// <summary>
    /// PrepareGame zeroes this together with stars. CheckStars only raises stars, so resetting the
    /// score alone would leave the old stars standing.
    /// </summary>
    public static int Score
    {
        get => SessionShared.score;
        set => SessionShared.score = value;
    }

    public static event GameStateEvents? OnMapState
    {
        add => SessionShared.OnMapState += value;
        // Removal searches the current host's list: a handler added under an earlier host is not
        // found there, and the call then changes nothing.
        remove => SessionShared.OnMapState -= value;
    }

    /// <summary>
    /// PrepareGame raises it last, with the level loaded and board 1 current; a level that fails to
    /// load returns before it.
    /// </summary>
    public static event GameStateEvents? OnEnterGame
    {
        add => SessionShared.OnEnterGame += value;
        remove => SessionShared.OnEnterGame -= value;
    }

    public static event GameStateEvents? OnLevelLoaded
    {
        add => SessionShared.OnLevelLoaded += value;
        remove => SessionShared.OnLevelLoaded -= value;
    }

    public static event GameStateEvents? OnWaitForTutorial
    {
        add => SessionShared.OnWaitForTutorial += value;
        remove => SessionShared.OnWaitForTutorial -= value;
    }

    public static event GameStateEvents? OnMenuPlay
    {
        add => SessionShared.OnMenuPlay += value;
        remove => SessionShared.OnMenuPlay -= value;
    }

    /// <summary>
    /// GameStart raises it just before the state becomes Playing, and not for board 1, which shows
    /// the target banner instead.
    /// </summary>
    public static event GameStateEvents? OnSublevelChanged
    {
        add => SessionShared.OnSublevelChanged += value;
        remove => SessionShared.OnSublevelChanged -= value;
    }

    public static event GameStateEvents? OnMenuComplete
    {
        add => SessionShared.OnMenuComplete += value;
        remove => SessionShared.OnMenuComplete -= value;
    }

    /// <summary>
    /// Comes with each press on an item that passes the tutorial and dragBlocked checks, before a
    /// booster is tried, so not just once per level.
    /// </summary>
    public static event GameStateEvents? OnStartPlay
    {
        add => SessionShared.OnStartPlay += value;
        remove => SessionShared.OnStartPlay -= value;
    }

    public static event GameStateEvents? OnWin
    {
        add => SessionShared.OnWin += value;
        remove => SessionShared.OnWin -= value;
    }

    public static event GameStateEvents? OnLose
    {
        add => SessionShared.OnLose += value;
        remove => SessionShared.OnLose -= value;
    }

    /// <summary>
    /// CloseTurn raises it before CheckWinLose, only while playing and with no collecting under
    /// way; a leftover multicolor set off on a won board postpones it.
    /// </summary>
    public static event GameStateEvents? OnTurnEnd
    {
        add => SessionShared.OnTurnEnd += value;
        remove => SessionShared.OnTurnEnd -= value;
    }

    /// <summary>
    /// Needs a combo of 3 or more while playing; combo is already back to 0 when handlers run.
    /// </summary>
    public static event GameStateEvents? OnCombo
    {
        add => SessionShared.OnCombo += value;
        remove => SessionShared.OnCombo -= value;
    }

    public static event Action? OnPreWin
    {
        add => SessionShared.OnPreWin += value;
        remove => SessionShared.OnPreWin -= value;
    }

    public static event Action? OnNewLevelUnlocked
    {
        add => SessionShared.OnNewLevelUnlocked += value;
        remove => SessionShared.OnNewLevelUnlocked -= value;
    }

    public static event Action<int>? OnNewStarsCollected
    {
        add => SessionShared.OnNewStarsCollected += value;
        remove => SessionShared.OnNewStarsCollected -= value;
    }

    public static event Action? OnFreeMoveSpent
    {
        add => SessionShared.OnFreeMoveSpent += value;
        remove => SessionShared.OnFreeMoveSpent -= value;
    }

    /// <summary>Raised when a resolution loop starts (the hint stops showing its tip).</summary>
    public static event Action? OnResolutionStarted
    {
        // findMatchesStarted is already true when this is raised, so a handler calling FindMatches
        // starts no second loop.
        add => SessionShared.OnResolutionStarted += value;
        remove => SessionShared.OnResolutionStarted -= value;
    }

    /// <summary>Raised with every state set, before that state's entry action.</summary>
    public static event Action<GameState>? OnStateEntered
    {
        add => SessionShared.OnStateEntered += value;
        remove => SessionShared.OnStateEntered -= value;
    }
}
