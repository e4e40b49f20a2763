using Fondara.Engine;
using Fondara.Game.Levels;
using Fondara.Game.Session;

namespace Fondara.Game.Targets;

/// <summary>
/// Reach a score. The panel shows the first star's score: the level is won at that score when the limit runs
/// out, and reaching the third star's score ends it early.
/// </summary>
public class Stars : Target
{
    private static LevelData? Level => LevelData.THIS;

    public override void InitTarget() { }
    public override int CountTarget() => Level?.star1 ?? 0;
    public override int CountTargetSublevel() => CountTarget();
    public override int GetDestinationCount() => CountTarget();
    public override int GetDestinationCountSublevel() => CountTarget();
    public override int GetCount(string spriteName) => CountTarget();
    public override void FulfillTarget<T>(ReadOnlySpan<T> items) { }
    public override void DestroyEvent(GameObject obj) => Log.Info("Stars.DestroyEvent() :: " + obj.name);

    public override bool IsTotalTargetReached() => Level is { } level && LevelManager.Score >= level.star3;
    public override bool IsTargetReachedSublevel() => IsTotalTargetReached();

    /// <summary>With the limit run out the first star's score is enough; the session checks that score itself.</summary>
    public override bool IsReachedAtLimit() => true;
}
