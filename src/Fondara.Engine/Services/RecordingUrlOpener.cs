namespace Fondara.Engine;

/// <summary>Opens nothing and remembers the addresses; the default until the host installs a real opener.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public readonly List<string> opened = new();

    public bool Open(string url)
    {
        opened.Add(url);
        return true;
    }
}
