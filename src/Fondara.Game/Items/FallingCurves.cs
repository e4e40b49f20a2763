using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>The authored speed curve of falling items: a quick start, then a capped speed.</summary>
public static class FallingCurves
{
    /// <summary>
    /// Speed (before the factor 2) over seconds since the fall began: from 2.5 to 6 in 0.15 s, then up to the cap
    /// of 8 at 0.4 s, so a column starts at once and never blurs.
    /// </summary>
    public static AnimationCurve Default() => new(new Keyframe(0f, 2.5f, 0f, 30f), new Keyframe(0.15f, 6f, 12f, 12f), new Keyframe(0.4f, 8f, 0f, 0f));
}
