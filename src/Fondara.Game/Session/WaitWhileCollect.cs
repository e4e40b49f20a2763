using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Waits while any collect animation that existed when the wait was made still exists.</summary>
public class WaitWhileCollect : CustomYieldInstruction
{
    /// <summary>Collect animations (items flying to the target panel) currently on screen.</summary>
    public static readonly List<Component> Running = new();

    private readonly Component[] snapshot;

    public WaitWhileCollect()
    {
        snapshot = Running.Count == 0 ? Array.Empty<Component>() : Running.ToArray();
    }

    public override bool keepWaiting
    {
        get
        {
            for (var i = 0; i < snapshot.Length; i++)
                if (snapshot[i]) return true;
            return false;
        }
    }
}
