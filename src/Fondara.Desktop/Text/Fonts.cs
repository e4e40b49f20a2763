using Fondara.Desktop.Art;
using Fondara.Engine;
using Raylib_cs;

namespace Fondara.Desktop.Text;

/// <summary>
/// The two fonts of the game: DejaVu Sans Bold for titles and numbers, DejaVu Sans for body text, rasterised
/// once at a large size with mipmaps and bilinear filtering. The glyphs and their mipmaps are made away from the
/// window's thread (<see cref="Prepare"/>); only the upload needs it (<see cref="Upload"/>). Raylib's built-in font stands
/// in when a file is missing.
/// </summary>
public sealed unsafe class Fonts : IDisposable
{
    /// <summary>Glyph height the fonts are rasterised at; text is scaled from it.</summary>
    public const int LoadSize = 64;

    /// <summary>Space around each glyph in the atlas, as raylib leaves it.</summary>
    private const int GlyphPadding = 4;

    /// <summary>One face rasterised into an atlas image, not yet on the GPU.</summary>
    public sealed class Face
    {
        internal Face(string path, GlyphInfo* glyphs, Rectangle* recs, Raylib_cs.Image atlas, int count)
        {
            Path = path;
            Glyphs = glyphs;
            Recs = recs;
            Atlas = atlas;
            Count = count;
        }

        internal string Path { get; }
        internal GlyphInfo* Glyphs { get; }
        internal Rectangle* Recs { get; }
        internal Raylib_cs.Image Atlas { get; }
        internal int Count { get; }
    }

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

    /// <summary>Finds and rasterises both faces (either may be null); needs no window.</summary>
    public static (Face? regular, Face? bold) Prepare()
    {
        var codepoints = Codepoints();
        var regular = Task.Run(() => Rasterise(FontFiles.Find(bold: false), codepoints));
        var bold = Rasterise(FontFiles.Find(bold: true), codepoints);
        return (regular.Result, bold);
    }

    /// <summary>Puts prepared faces on the GPU; on the window's thread.</summary>
    public static Fonts Upload((Face? regular, Face? bold) faces)
    {
        var owned = new List<Font>();
        var regular = UploadOne(faces.regular, owned);
        var bold = UploadOne(faces.bold, owned);
        // One missing face borrows the other; only with neither does the built-in font show.
        regular ??= bold;
        bold ??= regular;
        if (regular == null || bold == null)
        {
            Log.Warning("Fonts.Upload() :: no DejaVu fonts found, using the built-in font");
            regular = bold = Raylib.GetFontDefault();
        }
        return new Fonts(regular.Value, bold.Value, owned);
    }

    private static Face? Rasterise(string? path, int[] codepoints)
    {
        if (path == null) return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Fonts.Rasterise() :: could not read \"{path}\": {e.Message}");
            return null;
        }
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, LoadSize, points, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                Log.Warning($"Fonts.Rasterise() :: could not load \"{path}\"");
                return null;
            }
            Rectangle* recs;
            var atlas = WithMipmaps(Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LoadSize, GlyphPadding, 0));
            return new Face(path, glyphs, recs, atlas, codepoints.Length);
        }
    }

    /// <summary>The atlas image with its mipmap levels after it, in raylib's memory (it frees the image).</summary>
    private static Raylib_cs.Image WithMipmaps(Raylib_cs.Image atlas)
    {
        const int channels = 2; // raylib's font atlases are grey + alpha
        if (atlas.Data == null || atlas.Format != PixelFormat.UncompressedGrayAlpha) return atlas;
        var size = atlas.Width * atlas.Height * channels;
        var length = MipChain.Length(atlas.Width, atlas.Height, channels);
        var chain = (byte*)Raylib.MemAlloc((uint)length);
        new ReadOnlySpan<byte>(atlas.Data, size).CopyTo(new Span<byte>(chain, size));
        MipChain.Fill(new Span<byte>(chain, length), atlas.Width, atlas.Height, channels);
        Raylib.MemFree(atlas.Data);
        atlas.Data = chain;
        atlas.Mipmaps = MipChain.LevelCount(atlas.Width, atlas.Height);
        return atlas;
    }

    private static Font? UploadOne(Face? face, List<Font> owned)
    {
        if (face == null) return null;
        var font = new Font
        {
            BaseSize = LoadSize,
            GlyphCount = face.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = face.Glyphs,
            Recs = face.Recs,
            Texture = Raylib.LoadTextureFromImage(face.Atlas),
        };
        Raylib.UnloadImage(face.Atlas);
        if (font.Texture.Id == 0)
        {
            Log.Warning($"Fonts.Upload() :: could not load \"{face.Path}\"");
            Raylib.UnloadFont(font);
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        owned.Add(font);
        return font;
    }

    /// <summary>Printable ASCII and the few symbols the interface uses: the game writes no other letters.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2606, 0x2713, 0x2715, 0x221E });
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var f in owned) Raylib.UnloadFont(f);
        owned.Clear();
    }
}
