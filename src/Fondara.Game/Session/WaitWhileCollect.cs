using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Waits while any collect animation that existed when the wait was made still exists.</summary>
public class WaitWhileCollect : CustomYieldInstruction
{
    /// <summary>Collect animations (items flying to the target panel) currently on screen.</summary>
    public static List<Component> Running => HostContext.Current.Slot<RunningList>();

    private sealed class RunningList : List<Component>;

    private readonly List<Component> snapshot = new();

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
                if (snapshot[i]) return true;
            return false;
        }
    }
}
