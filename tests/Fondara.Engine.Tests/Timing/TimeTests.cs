/*
 * Checks how Time splits into scaled game time and real time, and how physics steps are drawn from
 * game time. Tests set Time.timeScale or maximumDeltaTime after creating the host, then run even
 * frames with Step or one long frame with Host.Frame.
 */
using Fondara.Engine;

namespace Fondara.Engine.Tests;

public class TimeTests
{
    /// <summary>
    /// Keeps what Time reported inside the latest FixedUpdate, since those values differ from the
    /// ones seen between frames.
    /// </summary>
    private sealed class Stepper : Component
    {
        public int steps;
        public float deltaInStep;
        public float timeInStep;
        protected internal override void FixedUpdate()
        {
            steps++;
            deltaInStep = Time.deltaTime;
            timeInStep = Time.time;
        }
    }

    [Fact]
    public void Game_time_is_scaled_and_real_time_runs_alongside()
    {
        var host = new HeadlessHost();
        Time.timeScale = 0.5f;
        host.Step(60);

        Assert.Equal(0.5f, Time.time, 3);
        Assert.Equal(1f, Time.unscaledTime, 3);
        Assert.Equal(1f, Time.realtimeSinceStartup, 3);
        Assert.Equal(HeadlessHost.FrameSeconds * 0.5f, Time.deltaTime, 6);
        Assert.Equal(HeadlessHost.FrameSeconds, Time.unscaledDeltaTime, 6);
        Assert.Equal(60, Time.frameCount);

        // A stall counts as at most maximumDeltaTime of game time.
        host.Host.Frame(2f, default);
        // The 2 s frame is first cut to maximumDeltaTime and then scaled by 0.5, while real time
        // takes all of it: 1 + 2 = 3 s.
        Assert.Equal(Time.maximumDeltaTime * 0.5f, Time.deltaTime, 6);
        Assert.Equal(3f, Time.realtimeSinceStartup, 3);
    }

    /// <summary>
    /// Steps are frames / 60 * scale / 0.02: 60 frames at double speed make 2 s of game time and so
    /// 100 steps.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 50)]
    [InlineData(1f, 600, 500)]
    [InlineData(2f, 60, 100)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(0f, 60, 0)]
    public void Physics_steps_of_two_hundredths_are_accumulated_from_game_time(float scale, int frames, int steps)
    {
        var host = new HeadlessHost();
        var stepper = new GameObject().AddComponent<Stepper>();
        Time.timeScale = scale;
        host.Step(frames);

        Assert.Equal(steps, stepper.steps);
        Assert.Equal(steps * 0.02f, Time.fixedTime, 3);
        if (steps == 0) return;
        // Inside a physics step, deltaTime is the step length and time is the physics time, not
        // the frame's values.
        Assert.Equal(0.02f, stepper.deltaInStep);
        Assert.Equal(Time.fixedTime, stepper.timeInStep);
    }

    [Fact]
    public void A_long_stall_runs_a_bounded_number_of_steps()
    {
        var host = new HeadlessHost();
        var stepper = new GameObject().AddComponent<Stepper>();
        // Raised so that the full second gets through: it holds 50 steps of 0.02 s, and the limit
        // per frame is what stops them.
        Time.maximumDeltaTime = 1f;
        host.Host.Frame(1f, default);
        Assert.Equal(GameHost.MaxFixedStepsPerFrame, stepper.steps);
        host.Step();
        Assert.Equal(GameHost.MaxFixedStepsPerFrame, stepper.steps); // the rest was dropped, not replayed
    }
}
