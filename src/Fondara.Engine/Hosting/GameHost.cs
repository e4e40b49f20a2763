namespace Fondara.Engine;

/// <summary>
/// Runs the game one frame at a time: input → fixed steps (FixedUpdate, rigid bodies, routines waiting for the
/// step) → Update → routines → tweens → LateUpdate → draw → end-of-frame routines → destroys and scene loads.
/// Each host owns a fresh <see cref="HostContext"/>, so a new host is a clean game. Creating the host and every
/// entry point (<see cref="Frame"/>, <see cref="Pause"/>, <see cref="Quit"/>) make its context current on the
/// calling thread: hosts on different threads never see each other's state.
/// </summary>
public sealed class GameHost
{
    /// <summary>At most this many physics steps run in one frame; a longer stall drops the rest.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private float fixedAccumulator;
    private readonly World world;

    public GameHost()
    {
        Context = new HostContext();
        Context.MakeCurrent();
        world = Context.world;
    }

    /// <summary>Everything this game owns.</summary>
    public HostContext Context { get; }

    /// <summary>Called between LateUpdate and the end-of-frame routines; the window draws here.</summary>
    public Action? Draw { get; set; }

    /// <summary>Seconds of real time the last frame's work took (without drawing).</summary>
    public double LastUpdateSeconds { get; private set; }

    /// <summary>Makes this game the one the static facades read on the calling thread.</summary>
    public void MakeCurrent() => Context.MakeCurrent();

    public void Frame(float realDelta, in InputSnapshot input)
    {
        Context.MakeCurrent();
        var time = Context.time;
        if (realDelta < 0f) realDelta = 0f;
        time.frameCount++;
        time.unscaledDeltaTime = realDelta;
        time.unscaledTime += realDelta;
        time.realtimeSinceStartup += realDelta;
        time.frameDeltaTime = MathF.Min(realDelta, time.maximumDeltaTime) * time.timeScale;
        time.frameTime += time.frameDeltaTime;

        if (Context.input.filter is { } filter)
        {
            var adjusted = input;
            filter(ref adjusted);
            Input.BeginFrame(adjusted);
        }
        else Input.BeginFrame(input);
        UiEvents.Process();

        world.RunPendingStarts();
        RunFixedSteps(time);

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

    private void RunFixedSteps(Time.State time)
    {
        fixedAccumulator += time.frameDeltaTime;
        var steps = 0;
        var step = time.fixedDeltaTime;
        while (fixedAccumulator >= step && step > 0f)
        {
            fixedAccumulator -= step;
            if (++steps > MaxFixedStepsPerFrame) { fixedAccumulator = 0f; break; }
            time.fixedTime += step;
            time.inFixedTimeStep = true;
            world.RunFixedUpdate();
            Physics2D.Simulate(step);
            world.routines.RunFixedPhase();
            time.inFixedTimeStep = false;
        }
    }

    /// <summary>The window lost focus or was minimised (true), or came back (false).</summary>
    public void Pause(bool paused)
    {
        Context.MakeCurrent();
        Application.RaiseFocusChanged(!paused);
    }

    /// <summary>The game is being left: <see cref="Application.quitting"/> is raised (once) and the preferences saved.</summary>
    public void Quit()
    {
        Context.MakeCurrent();
        Application.RaiseQuitting();
    }
}
