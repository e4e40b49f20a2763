namespace Fondara.Engine;

/// <summary>
/// A GET in flight, polled from the main thread (or yielded from a routine, which resumes once it is done).
/// The backend works in the background; its result is copied here only when the main thread asks.
/// A request still running after its timeout (in real time) is cancelled and fails with "timed out".
/// </summary>
public sealed class HttpRequest : CustomYieldInstruction
{
    private readonly Task<HttpResponse>? task;
    private readonly CancellationTokenSource? cancel;
    private readonly float deadline;
    private HttpResponse? result;

    internal HttpRequest(string url, Task<HttpResponse> task, CancellationTokenSource cancel, float timeoutSeconds)
    {
        this.url = url;
        this.task = task;
        this.cancel = cancel;
        deadline = Time.realtimeSinceStartup + timeoutSeconds;
    }

    /// <summary>A request refused before it started (the caller has logged why).</summary>
    internal HttpRequest(string url, string error)
    {
        this.url = url;
        result = HttpResponse.Failed(error);
    }

    public string url { get; }

    public bool isDone
    {
        get
        {
            if (result != null) return true;
            if (task!.IsCompleted) Finish(task.IsCompletedSuccessfully ? task.Result : HttpResponse.Failed(task.Exception?.GetBaseException().Message ?? "cancelled"));
            else if (Time.realtimeSinceStartup >= deadline) Finish(HttpResponse.Failed("timed out"));
            return result != null;
        }
    }

    /// <summary>Null while running and after success; the reason after a failure.</summary>
    public string? error => isDone ? result!.error : null;

    /// <summary>The body once done ("" while running).</summary>
    public string text => isDone ? result!.text : "";

    /// <summary>The HTTP status once answered; 0 while running or when no answer came.</summary>
    public int responseCode => isDone ? result!.statusCode : 0;

    public override bool keepWaiting => !isDone;

    /// <summary>Gives up on the request; it finishes with the error "aborted".</summary>
    public void Abort()
    {
        if (result == null) Finish(HttpResponse.Failed("aborted"));
    }

    private void Finish(HttpResponse response)
    {
        result = response;
        if (cancel != null)
        {
            // A running backend may still hold the token: cancel it, dispose only when the work is over.
            if (task!.IsCompleted) cancel.Dispose();
            else cancel.Cancel();
        }
        if (response.error != null) Log.Info($"Http.Get() {url}: {response.error}");
    }
}
