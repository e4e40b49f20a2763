/*
 * Logs LevelManager's static events as strings, so that a test can check their order in raised or
 * how often one came with Count. The constructor does the subscribing, so events raised before the
 * recorder is made are missing from the log; create it ahead of the step to be observed.
 */
using Fondara.Game.Session;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>Records the session events in the order they are raised, by name.</summary>
public sealed class SessionEvents
{
    /// <summary>
    /// One list for all the events, so the position of an entry tells which event came before
    /// which.
    /// </summary>
    public readonly List<string> raised = new();

    public SessionEvents()
    {
        LevelManager.OnMapState += () => raised.Add(nameof(LevelManager.OnMapState));
        LevelManager.OnEnterGame += () => raised.Add(nameof(LevelManager.OnEnterGame));
        LevelManager.OnLevelLoaded += () => raised.Add(nameof(LevelManager.OnLevelLoaded));
        LevelManager.OnWaitForTutorial += () => raised.Add(nameof(LevelManager.OnWaitForTutorial));
        LevelManager.OnMenuPlay += () => raised.Add(nameof(LevelManager.OnMenuPlay));
        LevelManager.OnSublevelChanged += () => raised.Add(nameof(LevelManager.OnSublevelChanged));
        LevelManager.OnMenuComplete += () => raised.Add(nameof(LevelManager.OnMenuComplete));
        LevelManager.OnStartPlay += () => raised.Add(nameof(LevelManager.OnStartPlay));
        LevelManager.OnWin += () => raised.Add(nameof(LevelManager.OnWin));
        LevelManager.OnLose += () => raised.Add(nameof(LevelManager.OnLose));
        LevelManager.OnTurnEnd += () => raised.Add(nameof(LevelManager.OnTurnEnd));
        LevelManager.OnCombo += () => raised.Add(nameof(LevelManager.OnCombo));
        LevelManager.OnPreWin += () => raised.Add(nameof(LevelManager.OnPreWin));
        LevelManager.OnNewLevelUnlocked += () => raised.Add(nameof(LevelManager.OnNewLevelUnlocked));
        // The number becomes part of the entry, as in "OnNewStarsCollected 3", so Count needs that
        // whole text and finds nothing under the bare event name.
        LevelManager.OnNewStarsCollected += n => raised.Add(nameof(LevelManager.OnNewStarsCollected) + " " + n);
    }

    public int Count(string name) => raised.Count(r => r == name);
}
