namespace Fondara.Engine;

/// <summary>HTTP GET for game code, without async: start a request, then poll it or yield it from a routine.</summary>
public static class Http
{
    public const float DefaultTimeoutSeconds = 10f;

    /// <summary>Who performs the requests; tests put a fake here. A fresh game uses real HTTP.</summary>
    public static IHttpBackend Backend
    {
        get => HostContext.Current.httpBackend ??= new HttpClientBackend();
        set => HostContext.Current.httpBackend = value ?? new HttpClientBackend();
    }

    /// <summary>Starts a GET of an http or https address. A bad address gives a request that has already failed.</summary>
    public static HttpRequest Get(string url, float timeoutSeconds = DefaultTimeoutSeconds)
    {
        if (!ExternalUrl.TryNormalize(url, out var address))
        {
            Log.Warning($"Http.Get() refused \"{url}\": not an http or https address");
            return new HttpRequest(url ?? "", "invalid address");
        }
        url = address;
        if (!(timeoutSeconds > 0f)) timeoutSeconds = DefaultTimeoutSeconds;
        var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        Task<HttpResponse> task;
        try
        {
            task = Backend.Get(url, cancel.Token);
        }
        catch (Exception e)
        {
            task = Task.FromResult(HttpResponse.Failed(e.Message));
        }
        return new HttpRequest(url, task, cancel, timeoutSeconds);
    }
}
