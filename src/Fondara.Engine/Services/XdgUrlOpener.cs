using System.ComponentModel;
using System.Diagnostics;

namespace Fondara.Engine;

/// <summary>Opens addresses in the desktop's browser through xdg-open (no shell: the address is one argument).</summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    public bool Open(string url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"XdgUrlOpener.Open() could not start xdg-open for {url}: {e.Message}");
            return false;
        }
    }
}
