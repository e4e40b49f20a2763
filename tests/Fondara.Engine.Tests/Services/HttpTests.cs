/*
 * Checks Http requests against a fake backend whose answers the test supplies by hand. Http.Get
 * hands the address to FakeHttp, which parks a task under it; the test then completes, fails or
 * ignores that task and looks at the request, or at a routine that yielded it.
 */
using System.Collections;

namespace Fondara.Engine.Tests.Services;

public class HttpTests
{
    private sealed class FakeHttp : IHttpBackend
    {
        /// <summary>
        /// Keyed by address, so a second request for the same address replaces the first one's
        /// entry.
        /// </summary>
        public readonly Dictionary<string, TaskCompletionSource<HttpResponse>> pending = new();
        public CancellationToken lastToken;

        public Task<HttpResponse> Get(string url, CancellationToken cancel)
        {
            lastToken = cancel;
            // With this option, code awaiting the task does not run inside the test's own
            // SetResult or SetException call.
            var source = new TaskCompletionSource<HttpResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
            pending[url] = source;
            return source.Task;
        }
    }

    private sealed class Caller : Component
    {
        public string? got;

        public IEnumerator Ask(string url)
        {
            var request = Http.Get(url, 5f);
            yield return request;
            got = request.error ?? request.text;
        }
    }

    private readonly HeadlessHost host = new();
    private readonly FakeHttp fake = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the host already exists when the fake
    /// becomes the backend.
    /// </summary>
    public HttpTests() => Http.Backend = fake;

    [Fact]
    public async Task A_routine_waits_for_the_answer_completed_on_another_thread()
    {
        var caller = new GameObject("probe").AddComponent<Caller>();
        caller.StartCoroutine(caller.Ask("https://example.com/ping"));
        host.Step(10);
        Assert.Null(caller.got);

        // The answer is set from a pool thread, but the routine only resumes when the host steps.
        // The ten frames before it take 1/6 s, well within the 5 s limit.
        await Task.Run(() => fake.pending["https://example.com/ping"].SetResult(new HttpResponse(200, "pong", null)));
        host.Step(2);

        Assert.Equal("pong", caller.got);
    }

    [Fact]
    public void A_request_without_an_answer_times_out_in_real_time_and_cancels_the_backend()
    {
        var request = Http.Get("http://example.com/slow", 2f);
        host.Step(60);
        Assert.False(request.isDone);
        Assert.Null(request.error);

        // 60 frames are 1 s, under the 2 s limit; 61 more make 121 / 60 = 2.02 s, just past it.
        host.Step(61);

        Assert.True(request.isDone);
        Assert.Equal("timed out", request.error);
        Assert.True(fake.lastToken.IsCancellationRequested);
    }

    [Fact]
    public void Failures_are_reported_on_the_request()
    {
        var missing = Http.Get("https://example.com/missing");
        fake.pending["https://example.com/missing"].SetResult(new HttpResponse(404, "nope", "HTTP 404 Not Found"));
        var broken = Http.Get("https://example.com/broken");
        fake.pending["https://example.com/broken"].SetException(new IOException("connection reset"));

        // No frame is stepped in between, so a request shows its outcome as soon as the backend's
        // task has ended. An HTTP error keeps its status code and body, while an exception leaves
        // its message as the error.
        Assert.Equal(("HTTP 404 Not Found", 404, "nope"), (missing.error, missing.responseCode, missing.text));
        Assert.Equal("connection reset", broken.error);
        Assert.True(Log.Contains("Http.Get() https://example.com/broken: connection reset", LogLevel.Info));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/")]
    [InlineData("not a url")]
    [InlineData("")]
    public void Only_web_addresses_are_requested(string url)
    {
        var request = Http.Get(url);
        Assert.True(request.isDone);
        Assert.Equal("invalid address", request.error);
        // A refused address gives a request that is already done, and the backend is never called.
        Assert.Empty(fake.pending);
    }
}
