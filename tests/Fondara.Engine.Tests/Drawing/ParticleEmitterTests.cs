/*
 * Checks ParticleEmitter against game time: how particles move, fade and expire, how capacity
 * limits them, and how Play, Stop and enabling start or end emission. Emitter builds a predictable
 * source with one speed, no spread and a one-second life, so positions and counts can be worked
 * out by hand. Each test creates its host first, since the emitter's object joins the current game
 * and advances as that host steps.
 */
using System.Numerics;

namespace Fondara.Engine.Tests.Drawing;

public class ParticleEmitterTests
{
    private static ParticleEmitter Emitter(int capacity = 16)
    {
        var e = new GameObject("fx").AddComponent<ParticleEmitter>();
        e.capacity = capacity;
        e.lifetime = 1f;
        // Equal speeds and zero spread leave no randomness in the motion: each particle goes
        // straight up at 2 units per second.
        e.minSpeed = e.maxSpeed = 2f;
        e.direction = 90f;
        e.spread = 0f;
        e.startSize = 1f;
        e.endSize = 0f;
        e.startColor = new Color(1, 1, 1, 1);
        e.endColor = new Color(1, 1, 1, 0);
        e.transform.position = new Vector2(3, 4);
        return e;
    }

    [Fact]
    public void Particles_move_fade_shrink_and_die_after_their_lifetime()
    {
        var host = new HeadlessHost();
        var e = Emitter();
        e.Emit(5);
        Assert.Equal(5, e.particleCount);
        Assert.Equal(new Vector2(3, 4), e.Particles[0].position);
        Assert.Equal(1f, e.Particles[0].size);

        // Half a life at speed 2 moves a particle from y 4 to about 5 and brings size and alpha
        // from 1 to about 0.5. The ranges allow for whole frames.
        host.RunSeconds(0.5f);
        var p = e.Particles[0];
        Assert.InRange(p.size, 0.45f, 0.55f);
        Assert.InRange(p.color.a, 0.45f, 0.55f);
        Assert.InRange(p.position.Y, 4.95f, 5.05f);
        Assert.Equal(3f, p.position.X, 3);

        // The total is now 1.05 s, just past the one-second life, and with nothing left alive the
        // emitter stops running.
        host.RunSeconds(0.55f);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isRunning);
    }

    [Fact]
    public void Capacity_caps_live_particles_and_frees_slots_when_they_die()
    {
        var host = new HeadlessHost();
        var e = Emitter(capacity: 8);
        e.Emit(5);
        // 5 + 5 exceeds the capacity of 8, so this call adds three particles and drops the other
        // two.
        e.Emit(5);
        Assert.Equal(8, e.particleCount);
        host.RunSeconds(1.1f);
        Assert.Equal(0, e.particleCount);
        e.Emit(3);
        Assert.Equal(3, e.particleCount);
    }

    [Fact]
    public void Runs_in_game_time_and_emits_at_its_rate_while_playing()
    {
        var host = new HeadlessHost();
        var e = Emitter(capacity: 100);
        e.emissionRate = 30f;
        e.Play();
        // With game time frozen the emitter must not build up a backlog, or the next 30 steps
        // would give more than about 15.
        Time.timeScale = 0f;
        host.Step(30);
        Assert.Equal(0, e.particleCount);

        Time.timeScale = 1f;
        host.Step(30);
        // Thirty steps are half a second, and 30 per second for 0.5 s gives 15, one either way for
        // rounding.
        Assert.InRange(e.particleCount, 14, 16);

        // Stop ends emission and 1.1 s outlasts the particles already alive; an emitter still
        // playing would hold about 30 here.
        e.Stop();
        e.gravity = 10f;
        host.RunSeconds(1.1f);
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void Burst_on_enable_fires_each_time_the_object_is_shown()
    {
        _ = new HeadlessHost();
        var go = new GameObject("splash");
        // The object is inactive while the component is added, so burstOnEnable is set before the
        // first enable.
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.burstOnEnable = 6;
        go.SetActive(true);
        Assert.Equal(6, e.particleCount);
        go.SetActive(false);
        // Clearing the first burst means the next six particles can come only from the second
        // enable.
        e.Clear();
        go.SetActive(true);
        Assert.Equal(6, e.particleCount);
    }
}
