/*
 * Checks that an exception thrown by game code is caught, logged with its stack and counted,
 * whichever part of the engine called that code. Each case makes Boom run from a different caller,
 * then steps the host and reads the counters in Log. Creating another host sets the counters back
 * to zero.
 */
using System.Collections;
using Fondara.Engine.Tests.UI;

namespace Fondara.Engine.Tests.Services;

public class LogCountTests
{
    private static readonly Vector2 Centre = new(640, 360);

    private static void Boom() => throw new InvalidOperationException("boom");

    private sealed class Owner : Component { }

    public static TheoryData<string> Sources => new() { "routine", "tween", "animator event", "button" };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_caught_exception_is_logged_with_its_stack_and_counted_until_the_next_game(string source)
    {
        var host = new HeadlessHost();
        switch (source)
        {
            case "routine":
                new GameObject("owner").AddComponent<Owner>().StartCoroutine(Fails());
                break;
            case "tween":
                Tweens.DelayedCall(0.05f, Boom);
                break;
            case "animator event":
                var animator = new GameObject("flash").AddComponent<Animator>();
                var clip = new AnimationClip("once", 0.2f);
                // If the 0.2 s clip repeated, the event would fire again at 0.25 s, inside the 0.3
                // s run, so a count of one also shows that it plays once.
                clip.AddEvent(0.05f, Boom);
                animator.AddState("Once", clip);
                break;
            case "button":
                UiFixture.Button(UiFixture.Canvas().transform, new List<string>()).onClick.AddListener(Boom);
                host.ClickScreen(Centre);
                break;
        }
        host.RunSeconds(0.3f);

        // One exception raises both counters, whereas a plain Log.Error raises only ErrorCount.
        Assert.Equal((1, 1), (Log.ExceptionCount, Log.ErrorCount));
        var line = Assert.Single(Log.Recent(), e => e.Level == LogLevel.Error).Text;
        Assert.Contains("InvalidOperationException: boom", line);
        Assert.Contains(nameof(Boom), line);

        _ = new HeadlessHost();
        Assert.Equal((0, 0), (Log.ExceptionCount, Log.ErrorCount));

        static IEnumerator Fails()
        {
            // Yielding first makes the exception come from a later frame of the host and not from
            // the StartCoroutine call.
            yield return null;
            Boom();
        }
    }

    [Fact]
    public void Error_lines_are_counted_apart_from_exceptions()
    {
        _ = new HeadlessHost();
        Log.Warning("not counted");
        Log.Error("counted");
        Assert.Equal((0, 1), (Log.ExceptionCount, Log.ErrorCount));
    }
}
