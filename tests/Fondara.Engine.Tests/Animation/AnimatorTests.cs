/*
 * Checks the animator's state machine and clip playback on a headless host that advances the game
 * step by step. Most tests build the same small machine with Item, set triggers or bools, step the
 * host and then read the current state. Clip events write to a list or counter owned by the test,
 * which shows how often and for which object they fired. Parameters set between steps take effect
 * at the next step, while Play changes the state at once.
 */
using System.Numerics;

namespace Fondara.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>An item-like animator: idle loops; "disappear" plays a one-shot that calls back at its end.</summary>
    private static Animator Item(List<string> calls, out AnimationClip idle)
    {
        // Idle is added first and is therefore the state the animator starts in. Disappear and
        // Falling can be entered from any state; only Falling has a way back, once its bool is
        // false.
        var animator = new GameObject("item").AddComponent<Animator>();
        idle = new AnimationClip("idle", 0.5f, loop: true, (go, t) => go.transform.localScale = new Vector2(1f + t, 1f));
        idle.AddEvent(0f, () => calls.Add("idle start"));
        // The sampler gets the time as a share of the clip, not in seconds: at the end of the 0.3
        // s t is 1, so the scale reaches 0.
        var disappear = new AnimationClip("disappear", 0.3f, loop: false, (go, t) => go.transform.localScale = new Vector2(1f - t, 1f - t));
        // The event sits exactly at the clip's end and must still fire. It takes the object as an
        // argument, so a copied animator reports its own name.
        disappear.AddEvent(0.3f, go => calls.Add("gone " + go.name));
        animator.AddState("Idle", idle);
        animator.AddState("Disappear", disappear);
        animator.AddState("Falling");
        animator.AddAnyStateTransition("Disappear")!.OnTrigger("disappear");
        animator.AddAnyStateTransition("Falling")!.WhenBool("falling", true);
        animator.AddTransition("Falling", "Idle")!.WhenBool("falling", false);
        return animator;
    }

    [Fact]
    public void Trigger_moves_to_its_state_is_consumed_and_the_clip_event_calls_back_once()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        var animator = Item(calls, out _);
        host.Step();
        Assert.Equal("Idle", animator.currentState);

        animator.SetTrigger("disappear");
        host.Step();
        Assert.Equal("Disappear", animator.currentState);
        Assert.False(animator.IsTriggerSet("disappear"));

        // One second is far longer than the 0.3 s clip. Disappear has no transition out, so the
        // state stays, its event must not repeat and the last sample remains.
        host.RunSeconds(1f);
        Assert.Equal("Disappear", animator.currentState);
        Assert.Equal(new[] { "idle start", "gone item" }, calls);
        Assert.Equal(0f, animator.transform.localScale.X, 4);
    }

    [Fact]
    public void A_trigger_without_a_transition_stays_set_until_reset()
    {
        var host = new HeadlessHost();
        var animator = Item(new List<string>(), out _);
        animator.AddState("Tip");
        animator.AddTransition("Idle", "Tip")!.OnTrigger("tip");
        // Both Falling and Tip could be entered at the next step. The any-state transition wins,
        // and since no transition used "tip", that trigger stays set.
        animator.SetBool("falling", true);
        animator.SetTrigger("tip");
        host.Step();
        Assert.Equal("Falling", animator.currentState);
        Assert.True(animator.IsTriggerSet("tip"));
        // Reset before Falling ends: back in Idle, a trigger still set would lead on to Tip within
        // the three steps.
        animator.ResetTrigger("tip");
        animator.SetBool("falling", false);
        host.Step(3);
        Assert.Equal("Idle", animator.currentState);
    }

    [Fact]
    public void Bools_switch_states_both_ways_without_re_entering()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        var animator = Item(calls, out _);
        animator.SetBool("falling", true);
        // The bool stays true through all ten steps, so the any-state condition keeps holding
        // while Falling is already current.
        host.Step(10);
        Assert.Equal("Falling", animator.currentState);
        Assert.True(animator.GetBool("falling"));
        animator.SetBool("falling", false);
        host.Step();
        Assert.Equal("Idle", animator.currentState);
        // Parameters nobody has set read as false and 0 rather than failing.
        Assert.False(animator.GetBool("never set"));
        Assert.Equal(0, animator.GetInteger("never set"));
    }

    [Fact]
    public void A_looping_clip_fires_its_events_once_per_pass_and_samples_within_the_pass()
    {
        var host = new HeadlessHost();
        var animator = new GameObject("spinner").AddComponent<Animator>();
        var samples = new List<float>();
        var mid = 0;
        var clip = new AnimationClip("spin", 0.5f, loop: true, (_, t) => samples.Add(t));
        clip.AddEvent(0.25f, () => mid++);
        animator.AddState("Spin", clip);

        // 2.01 s of a 0.5 s clip are just over four passes, with the event at 0.25, 0.75, 1.25 and
        // 1.75 s. normalizedTime keeps counting passes, about 4.02 here, while the sampled t stays
        // within 0 to 1.
        host.RunSeconds(2.01f);
        Assert.Equal(4, mid);
        Assert.All(samples, t => Assert.InRange(t, 0f, 1f));
        Assert.InRange(animator.normalizedTime, 4f, 4.1f);

        // One long step over several passes still fires once per pass.
        animator.Advance(1.5f);
        // From about 2.01 s to 3.51 s the event is due at 2.25, 2.75 and 3.25 s: 4 + 3 = 7.
        Assert.Equal(7, mid);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_exit_time_leaves_a_finished_clip()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        var animator = Item(calls, out _);
        animator.AddState("Bonus", new AnimationClip("bonus_appear", 0.2f));
        animator.AddTransition("Bonus", "Idle")!.AfterExitTime(1f);
        host.Step();

        animator.Play("Bonus");
        Assert.Equal("Bonus", animator.currentState);
        // After 0.15 s the 0.2 s clip is unfinished; after 0.25 s in all it has passed exit time
        // 1, one full play, and the transition needs no other condition.
        host.RunSeconds(0.15f);
        Assert.Equal("Bonus", animator.currentState);
        host.RunSeconds(0.1f);
        Assert.Equal("Idle", animator.currentState);

        // An unknown name logs an error and leaves the current state alone.
        animator.Play("NoSuchState");
        Assert.Equal("Idle", animator.currentState);
        Assert.True(Log.Contains("Animator.Play: no state \"NoSuchState\"", LogLevel.Error));
    }

    [Fact]
    public void Runs_in_game_time_and_an_event_may_change_state()
    {
        var host = new HeadlessHost();
        var animator = new GameObject("flash").AddComponent<Animator>();
        var once = new AnimationClip("once", 0.2f);
        once.AddEvent(0.1f, () => animator.Play("After"));
        // Due 0.05 s after the clip has been left, so it must not run; if it did, its message is
        // what the last check looks for in the log.
        once.AddEvent(0.15f, () => throw new InvalidOperationException("never reached"));
        animator.AddState("Once", once);
        animator.AddState("After");

        // With the time scale at 0 the host still steps, but no game time passes and the clip
        // stays at its start.
        Time.timeScale = 0f;
        host.Step(30);
        Assert.Equal("Once", animator.currentState);
        Assert.Equal(0f, animator.normalizedTime);

        Time.timeScale = 1f;
        host.RunSeconds(0.3f);
        Assert.Equal("After", animator.currentState);
        Assert.False(Log.Contains("never reached"));
    }

    [Fact]
    public void A_copy_has_its_own_parameters_and_playback()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        var original = Item(calls, out _);
        host.Step();
        // Copying the component copies its object too. Both animators write to the same list, so
        // the name in the entry tells whose clip ended.
        var copy = Component.Instantiate(original);
        copy.name = "copy";
        copy.SetTrigger("disappear");
        host.RunSeconds(0.5f);
        Assert.Equal("Idle", original.currentState);
        Assert.Equal("Disappear", copy.currentState);
        Assert.Contains("gone copy", calls);
        Assert.DoesNotContain("gone item", calls);
    }
}
