using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Targets;

/// <summary>
/// Only the target of the level being played hears the reports of destroyed items, cells and marked objects:
/// the previous level's target stops listening when the next one starts.
/// </summary>
public abstract partial class Target
{
    private sealed class Live
    {
        internal Target? target;
    }

    private Action<Item>? onItem;
    private Action<List<Square>>? onSquares;
    private Action<GameObject>? onMarkedDestroyed;
    private GameStateEvents? onTurnEnd;

    /// <summary>The target that hears the reports now, if any.</summary>
    public static Target? Listening => HostContext.Current.Slot<Live>().target;

    /// <summary>Makes <paramref name="target"/> the one that hears the reports; null leaves none listening.</summary>
    public static void Listen(Target? target)
    {
        var live = HostContext.Current.Slot<Live>();
        if (ReferenceEquals(live.target, target)) return;
        live.target?.StopListening();
        live.target = target;
        if (target is null) return;
        target.StartListening();
        CollectFlight.Prewarm();
    }

    private void StartListening()
    {
        TargetReports.ItemsChecked += onItem ??= CheckItems;
        TargetReports.SquaresChecked += onSquares ??= CheckSquares;
        TargetComponent.OnDestroyEvent += onMarkedDestroyed ??= DestroyEvent;
        LevelManager.OnTurnEnd += onTurnEnd ??= TurnEnded;
    }

    private void StopListening()
    {
        TargetReports.ItemsChecked -= onItem;
        TargetReports.SquaresChecked -= onSquares;
        TargetComponent.OnDestroyEvent -= onMarkedDestroyed;
        LevelManager.OnTurnEnd -= onTurnEnd;
    }

    /// <summary>A turn has ended with a still board, just before the win check.</summary>
    protected virtual void TurnEnded() { }
}
