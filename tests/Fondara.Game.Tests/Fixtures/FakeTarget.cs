/*
 * Answers target queries from public fields, so a test can steer the session's win checks without
 * collecting anything.
 */
using Fondara.Engine;
using Fondara.Game.Targets;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>A target whose answers a test sets.</summary>
public sealed class FakeTarget : Target
{
    /// <summary>
    /// Independent of the needed count: setting this leaves GetCount unchanged.
    /// </summary>
    public bool totalReached;
    public bool sublevelReached;
    /// <summary>How many the board still needs, by any picture.</summary>
    public int needed;

    public override bool IsTotalTargetReached() => totalReached;
    public override bool IsTargetReachedSublevel() => sublevelReached;
    public override int GetDestinationCount() => 0;
    public override int GetDestinationCountSublevel() => 0;
    public override void InitTarget() { }
    public override int CountTarget() => 0;
    public override int GetCount(string spriteName) => needed;
    public override int CountTargetSublevel() => needed;
    /// <summary>
    /// Collected items change nothing here, so needed stays put until the test itself lowers it.
    /// </summary>
    public override void FulfillTarget<T>(ReadOnlySpan<T> items) { }
    public override void DestroyEvent(GameObject obj) { }
}
