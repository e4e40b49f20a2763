/*
 * Reads the whole answer to a GET and turns the expected failures into an HttpResponse with an
 * error, so whoever polls the task finds a result instead of an exception.
 */
using System.Net.Http;

namespace Fondara.Engine;

/// <summary>Real GET requests through one shared <see cref="HttpClient"/>.</summary>
public sealed class HttpClientBackend : IHttpBackend
{
    /// <summary>
    /// A longer body makes GetAsync throw HttpRequestException, which ends as a failed response.
    /// </summary>
    private const long MaxBodyBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The client's own timeout is off because the time limit arrives through the token given to
    /// Get.
    /// </summary>
    private static readonly HttpClient client = new()
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxBodyBytes,
    };

    public async Task<HttpResponse> Get(string url, CancellationToken cancel)
    {
        try
        {
            using var response = await client.GetAsync(url, cancel).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            return new HttpResponse(code, body, response.IsSuccessStatusCode ? null : $"HTTP {code} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            return HttpResponse.Failed("timed out");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return HttpResponse.Failed(e.Message);
        }
    }
}
