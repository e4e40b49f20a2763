namespace Fondara.Engine;

/// <summary>
/// A move to <see cref="to"/> when all its conditions hold: a trigger (consumed when the transition fires),
/// a bool, an integer, and an exit time (normalized time of the state, counting passes of a looping clip).
/// A transition without any condition waits for exit time 1, the end of the clip.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        this.from = from;
        this.to = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? from { get; }
    public AnimatorState to { get; }
    public string? trigger { get; private set; }
    public string? boolName { get; private set; }
    public bool boolValue { get; private set; }
    public string? integerName { get; private set; }
    public int integerValue { get; private set; }
    public float? exitTime { get; private set; }

    public AnimatorTransition OnTrigger(string name)
    {
        trigger = name;
        return this;
    }

    public AnimatorTransition WhenBool(string name, bool value)
    {
        boolName = name;
        boolValue = value;
        return this;
    }

    public AnimatorTransition WhenInteger(string name, int value)
    {
        integerName = name;
        integerValue = value;
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        exitTime = normalizedTime;
        return this;
    }

    internal bool HasCondition => trigger is not null || boolName is not null || integerName is not null;
}
