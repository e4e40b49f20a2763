namespace Fondara.Engine;

/// <summary>What an HTTP GET brought back. <see cref="error"/> is null on a 2xx answer.</summary>
public sealed record HttpResponse(int statusCode, string text, string? error)
{
    public static HttpResponse Failed(string error) => new(0, "", error);
}
