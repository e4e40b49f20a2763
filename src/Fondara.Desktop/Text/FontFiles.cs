using System.ComponentModel;
using System.Diagnostics;
using Fondara.Engine;

namespace Fondara.Desktop.Text;

/// <summary>Finds the DejaVu TrueType files on this system: the usual folders first, then fontconfig.</summary>
public static class FontFiles
{
    /// <summary>How long fontconfig may take to answer.</summary>
    public const int FontconfigTimeoutMs = 2000;

    private static readonly string[] Folders =
    {
        "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu-sans-fonts", "/usr/local/share/fonts", "/Library/Fonts", "C:\\Windows\\Fonts",
    };

    public static string? Find(bool bold)
    {
        var file = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, file);
            if (File.Exists(path)) return path;
        }
        return AskFontconfig("fc-match", bold ? "DejaVu Sans:bold" : "DejaVu Sans", file, FontconfigTimeoutMs);
    }

    /// <summary>Asks <paramref name="command"/> (fc-match) for the file of <paramref name="pattern"/>; logs why when it gives none.</summary>
    internal static string? AskFontconfig(string command, string pattern, string expectedFile, int timeoutMs)
    {
        var info = new ProcessStartInfo(command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("%{file}");
        info.ArgumentList.Add(pattern);
        Process? process;
        try
        {
            process = Process.Start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return Failed($"could not run {command}: {e.Message}");
        }
        if (process == null) return Failed($"could not run {command}");
        using (process)
        {
            // Both streams are read while waiting, so neither can fill up and stall the answer.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeoutMs))
            {
                try
                {
                    process.Kill(entireProcessTree: true);
                }
                catch (InvalidOperationException)
                {
                    // It ended just now.
                }
                return Failed($"{command} gave no answer within {timeoutMs} ms");
            }
            process.WaitForExit();
            if (process.ExitCode != 0) return Failed($"{command} exited with code {process.ExitCode}: {errors.Result.Trim()}");
            var path = output.Result.Trim();
            // fontconfig always answers with something; only take the font we asked for.
            if (!Path.GetFileName(path).Equals(expectedFile, StringComparison.OrdinalIgnoreCase))
                return Failed($"{command} offers \"{path}\" for \"{pattern}\", not {expectedFile}");
            if (!File.Exists(path)) return Failed($"{command} names \"{path}\", which does not exist");
            return path;
        }
    }

    private static string? Failed(string why)
    {
        Log.Warning($"FontFiles.AskFontconfig() :: {why}");
        return null;
    }
}
