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

    private static float frameTime;
    private static float frameDeltaTime;

    public static float time
    {
        get => inFixedTimeStep ? fixedTime : frameTime;
        internal set => frameTime = value;
    }

    public static float deltaTime
    {
        get => inFixedTimeStep ? fixedDeltaTime : frameDeltaTime;
        internal set => frameDeltaTime = value;
    }

    public static float unscaledTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float realtimeSinceStartup { get; internal set; }
    public static float fixedTime { get; internal set; }
    public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public static int frameCount { get; internal set; }

    /// <summary>Longest frame the game clock accepts; a stall beyond it is not replayed.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    private static float timeScaleValue = 1f;

    public static float timeScale
    {
        get => timeScaleValue;
        set => timeScaleValue = value < 0f ? 0f : value;
    }

    /// <summary>True while the runtime runs a physics step (FixedUpdate and WaitForFixedUpdate).</summary>
    public static bool inFixedTimeStep { get; internal set; }

    internal static void Reset()
    {
        frameTime = frameDeltaTime = unscaledTime = unscaledDeltaTime = realtimeSinceStartup = fixedTime = 0f;
        fixedDeltaTime = DefaultFixedDeltaTime;
        maximumDeltaTime = 1f / 3f;
        timeScaleValue = 1f;
        frameCount = 0;
        inFixedTimeStep = false;
    }
}
