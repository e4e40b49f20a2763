using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Waits while any collect animation that was running when the wait was made still runs (a landed one is pooled, switched off).</summary>
public class WaitWhileCollect : CustomYieldInstruction
{
    /// <summary>Collect animations (items flying to the target panel) currently on screen.</summary>
    public static List<Component> Running => HostContext.Current.Slot<RunningList>();

    // Room for the candies of a board sweep in flight at once.
    private sealed class RunningList() : List<Component>(Room);

    private const int Room = 128;

    private readonly List<Component> snapshot = new(Room);

    public WaitWhileCollect() => Restart();

    /// <summary>Takes a fresh snapshot of the running collect animations, so one wait serves many passes.</summary>
    internal WaitWhileCollect Restart()
    {
        snapshot.Clear();
        snapshot.AddRange(Running);
        return this;
    }

    public override bool keepWaiting
    {
        get
        {
            for (var i = 0; i < snapshot.Count; i++)
                if (snapshot[i] && snapshot[i].isActiveAndEnabled) return true;
            return false;
        }
    }
}
