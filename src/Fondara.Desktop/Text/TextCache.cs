using System.Text;
using Raylib_cs;

namespace Fondara.Desktop.Text;

/// <summary>
/// Keeps the UTF-8 bytes and measured widths of every text drawn, so a steady frame neither encodes nor
/// measures strings. Strings are keyed by content; the cache is emptied if it grows past a bound.
/// </summary>
public sealed unsafe class TextCache
{
    private const int MaxEntries = 4096;

    /// <summary>One line of a text: null-terminated UTF-8 bytes in pinned memory and widths at the load size.</summary>
    public sealed class Line
    {
        public byte[] Utf8 = Array.Empty<byte>();
        public float RegularWidth = -1f;
        public float BoldWidth = -1f;
        public sbyte* Pointer => (sbyte*)System.Runtime.CompilerServices.Unsafe.AsPointer(ref Utf8[0]);
    }

    private readonly Dictionary<string, Line[]> entries = new(StringComparer.Ordinal);
    private readonly Fonts fonts;

    public TextCache(Fonts fonts) => this.fonts = fonts;

    public Line[] Lines(string text)
    {
        if (entries.TryGetValue(text, out var lines)) return lines;
        if (entries.Count >= MaxEntries) entries.Clear();
        var parts = text.Split('\n');
        lines = new Line[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var bytes = GC.AllocateArray<byte>(Encoding.UTF8.GetByteCount(parts[i]) + 1, pinned: true);
            Encoding.UTF8.GetBytes(parts[i], bytes);
            lines[i] = new Line { Utf8 = bytes };
        }
        entries[text] = lines;
        return lines;
    }

    /// <summary>Width of a line at the fonts' load size.</summary>
    public float Width(Line line, bool bold)
    {
        ref var w = ref bold ? ref line.BoldWidth : ref line.RegularWidth;
        if (w < 0f)
        {
            var font = fonts.Get(bold);
            w = Raylib.MeasureTextEx(font, line.Pointer, font.BaseSize, 0f).X;
        }
        return w;
    }

    public int Count => entries.Count;
}
