namespace Fondara.Engine;

/// <summary>Opens an http or https address outside the game (browser, store page).</summary>
public static class ExternalUrl
{
    /// <summary>The desktop sets <see cref="XdgUrlOpener"/>; a fresh game starts with a <see cref="RecordingUrlOpener"/>.</summary>
    public static IUrlOpener Opener
    {
        get => HostContext.Current.urlOpener;
        set => HostContext.Current.urlOpener = value ?? new RecordingUrlOpener();
    }

    public static bool Open(string url)
    {
        if (!TryNormalize(url, out var address))
        {
            Log.Warning($"ExternalUrl.Open() refused \"{url}\": not an http or https address");
            return false;
        }
        url = address;
        Log.Info($"ExternalUrl.Open() {url}");
        bool opened;
        try
        {
            opened = Opener.Open(url);
        }
        catch (Exception e)
        {
            Log.Error($"ExternalUrl.Open() {url} failed: {e.Message}");
            return false;
        }
        if (!opened) Log.Warning($"ExternalUrl.Open() {url} was not opened");
        return opened;
    }

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? url) => TryNormalize(url, out _);

    /// <summary>The address in its escaped absolute form, when it is a web address.</summary>
    internal static bool TryNormalize(string? url, out string absolute)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0)
        {
            absolute = uri.AbsoluteUri;
            return true;
        }
        absolute = "";
        return false;
    }
}
