using Fondara.Engine;
using Raylib_cs;

namespace Fondara.Desktop.Text;

/// <summary>
/// The two fonts of the game: DejaVu Sans Bold for titles and numbers, DejaVu Sans for body text, rasterised
/// once at a large size with mipmaps and bilinear filtering. Raylib's built-in font stands in when a file is missing.
/// </summary>
public sealed class Fonts : IDisposable
{
    /// <summary>Glyph height the fonts are rasterised at; text is scaled from it.</summary>
    public const int LoadSize = 64;

    private readonly List<Font> owned;

    private Fonts(Font regular, Font bold, List<Font> owned)
    {
        Regular = regular;
        Bold = bold;
        this.owned = owned;
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>True when at least one TrueType font was found.</summary>
    public bool HasTrueType => owned.Count > 0;

    public Font Get(bool bold) => bold ? Bold : Regular;

    public static Fonts Load()
    {
        var codepoints = Codepoints();
        var owned = new List<Font>();
        var regular = LoadOne(FontFiles.Find(bold: false), codepoints, owned);
        var bold = LoadOne(FontFiles.Find(bold: true), codepoints, owned);
        // One missing face borrows the other; only with neither does the built-in font show.
        regular ??= bold;
        bold ??= regular;
        if (regular == null || bold == null)
        {
            Log.Warning("Fonts.Load() :: no DejaVu fonts found, using the built-in font");
            regular = bold = Raylib.GetFontDefault();
        }
        return new Fonts(regular.Value, bold.Value, owned);
    }

    private static Font? LoadOne(string? path, int[] codepoints, List<Font> owned)
    {
        if (path == null) return null;
        var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
        {
            Log.Warning($"Fonts.LoadOne() :: could not load \"{path}\"");
            return null;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        owned.Add(font);
        return font;
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the interface uses.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2606, 0x2713, 0x2715, 0x221E });
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var f in owned) Raylib.UnloadFont(f);
        owned.Clear();
    }
}
