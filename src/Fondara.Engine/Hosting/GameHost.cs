namespace Fondara.Engine;

/// <summary>
/// Runs the game one frame at a time: input → fixed steps (FixedUpdate, rigid bodies, routines waiting for the
/// step) → Update → routines → tweens → LateUpdate → draw → end-of-frame routines → destroys and scene loads. Creating a host starts a fresh game: every static of the
/// runtime is reset, and so is every static of the assemblies passed to <see cref="ResetStaticsOf"/>.
/// </summary>
public sealed class GameHost
{
    /// <summary>At most this many physics steps run in one frame; a longer stall drops the rest.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private float fixedAccumulator;
    private World world;

    public GameHost()
    {
        EngineState.ResetAll();
        world = World.Reset();
    }

    /// <summary>Called between LateUpdate and the end-of-frame routines; the window draws here.</summary>
    public Action? Draw { get; set; }

    /// <summary>Seconds of real time the last frame's work took (without drawing).</summary>
    public double LastUpdateSeconds { get; private set; }

    /// <summary>Resets the static fields of game assemblies so a new game starts from scratch.</summary>
    public static void ResetStaticsOf(params System.Reflection.Assembly[] assemblies)
    {
        foreach (var a in assemblies) StaticState.Reset(a);
    }

    public void Frame(float realDelta, in InputSnapshot input)
    {
        if (realDelta < 0f) realDelta = 0f;
        Time.frameCount++;
        Time.unscaledDeltaTime = realDelta;
        Time.unscaledTime += realDelta;
        Time.realtimeSinceStartup += realDelta;
        Time.deltaTime = MathF.Min(realDelta, Time.maximumDeltaTime) * Time.timeScale;
        Time.time += Time.deltaTime;

        Input.BeginFrame(input);
        UiEvents.Process();

        world.RunPendingStarts();
        RunFixedSteps();

        world.RunPendingStarts();
        world.RunUpdate();
        world.routines.RunFramePhase();
        Tweens.Tick();
        world.RunLateUpdate();

        Draw?.Invoke();

        world.routines.RunEndOfFramePhase();
        world.FlushEndOfFrame();
        SceneManager.FlushPendingLoad();
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.deltaTime;
        var steps = 0;
        var step = Time.fixedDeltaTime;
        while (fixedAccumulator >= step && step > 0f)
        {
            fixedAccumulator -= step;
            if (++steps > MaxFixedStepsPerFrame) { fixedAccumulator = 0f; break; }
            Time.fixedTime += step;
            Time.inFixedTimeStep = true;
            world.RunFixedUpdate();
            Physics2D.Simulate(step);
            world.routines.RunFixedPhase();
            Time.inFixedTimeStep = false;
        }
    }

    public void Pause(bool paused) => world.BroadcastPause(paused);

    public void Quit()
    {
        world.BroadcastQuit();
        PlayerPrefs.Save();
    }
}
