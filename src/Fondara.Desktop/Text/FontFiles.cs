using System.Diagnostics;

namespace Fondara.Desktop.Text;

/// <summary>Finds the DejaVu TrueType files on this system: the usual folders first, then fontconfig.</summary>
public static class FontFiles
{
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
        return AskFontconfig(bold ? "DejaVu Sans:bold" : "DejaVu Sans", file);
    }

    private static string? AskFontconfig(string pattern, string expectedFile)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", $"-f %{{file}} \"{pattern}\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p == null) return null;
            var path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(2000)) return null;
            // fontconfig always answers with something; only take the font we asked for.
            return File.Exists(path) && Path.GetFileName(path).Equals(expectedFile, StringComparison.OrdinalIgnoreCase) ? path : null;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
