namespace Fondara.Engine;

/// <summary>Performs GET requests for <see cref="Http"/>. The task may complete on any thread; it must not throw.</summary>
public interface IHttpBackend
{
    Task<HttpResponse> Get(string url, CancellationToken cancel);
}
