using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>Hands the items to the destruction pipeline and waits until the pipeline has done them.</summary>
public class WaitWhileDestroyPipeline : CustomYieldInstruction
{
    private bool finished;

    public WaitWhileDestroyPipeline(List<Item> items, Delays delays)
    {
        if (DestroyingPipeline.THIS is { } pipeline) pipeline.DestroyItems(items, delays, () => finished = true);
        else finished = true;
    }

    public override bool keepWaiting => !finished;
}
