using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>Hands items to the destruction pipeline and waits until the pipeline has done every bunch it was given.</summary>
public class WaitWhileDestroyPipeline : CustomYieldInstruction
{
    private int pending;
    private readonly Action done;

    public WaitWhileDestroyPipeline() => done = () => pending--;

    /// <summary>Queues the items (the pipeline keeps a copy of the list) and waits for them too.</summary>
    public WaitWhileDestroyPipeline Restart(List<Item> items, Delays delays)
    {
        if (DestroyingPipeline.THIS is not { } pipeline) return this;
        pending++;
        pipeline.DestroyItems(items, delays, done);
        return this;
    }

    public override bool keepWaiting => pending > 0;
}
