namespace Fondara.Engine;

/// <summary>
/// Frame clock. <see cref="time"/> and <see cref="deltaTime"/> are game time, scaled by <see cref="timeScale"/>;
/// the unscaled and realtime values run alongside. Physics steps are <see cref="fixedDeltaTime"/> long; during a
/// step (FixedUpdate, routines resumed by WaitForFixedUpdate) <see cref="time"/> reads <see cref="fixedTime"/> and
/// <see cref="deltaTime"/> reads <see cref="fixedDeltaTime"/>.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>The clock of one game.</summary>
    internal sealed class State
    {
        internal float frameTime;
        internal float frameDeltaTime;
        internal float unscaledTime;
        internal float unscaledDeltaTime;
        internal float realtimeSinceStartup;
        internal float fixedTime;
        internal float fixedDeltaTime = DefaultFixedDeltaTime;
        internal int frameCount;
        internal float maximumDeltaTime = 1f / 3f;
        internal float timeScale = 1f;
        internal bool inFixedTimeStep;
    }

    private static State S => HostContext.Current.time;

    public static float time
    {
        get
        {
            var s = S;
            return s.inFixedTimeStep ? s.fixedTime : s.frameTime;
        }
        internal set => S.frameTime = value;
    }

    public static float deltaTime
    {
        get
        {
            var s = S;
            return s.inFixedTimeStep ? s.fixedDeltaTime : s.frameDeltaTime;
        }
        internal set => S.frameDeltaTime = value;
    }

    public static float unscaledTime { get => S.unscaledTime; internal set => S.unscaledTime = value; }
    public static float unscaledDeltaTime { get => S.unscaledDeltaTime; internal set => S.unscaledDeltaTime = value; }
    public static float realtimeSinceStartup { get => S.realtimeSinceStartup; internal set => S.realtimeSinceStartup = value; }
    public static float fixedTime { get => S.fixedTime; internal set => S.fixedTime = value; }
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = value; }
    public static int frameCount { get => S.frameCount; internal set => S.frameCount = value; }

    /// <summary>Longest frame the game clock accepts; a stall beyond it is not replayed.</summary>
    public static float maximumDeltaTime { get => S.maximumDeltaTime; set => S.maximumDeltaTime = value; }

    public static float timeScale
    {
        get => S.timeScale;
        set => S.timeScale = value < 0f ? 0f : value;
    }

    /// <summary>True while the runtime runs a physics step (FixedUpdate and WaitForFixedUpdate).</summary>
    public static bool inFixedTimeStep { get => S.inFixedTimeStep; internal set => S.inFixedTimeStep = value; }
}
