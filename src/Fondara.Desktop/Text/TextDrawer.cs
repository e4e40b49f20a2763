using Fondara.Desktop.Rendering;
using Fondara.Engine;
using Raylib_cs;

namespace Fondara.Desktop.Text;

/// <summary>Draws cached text in raylib's screen space (pixels, y down), line by line, aligned.</summary>
public sealed unsafe class TextDrawer
{
    /// <summary>Distance between lines, in line heights.</summary>
    public const float LineSpacing = 1.1f;

    private readonly Fonts fonts;
    private readonly TextCache cache;
    private readonly DrawSignature signature;
    private readonly DrawCounts counts;

    public TextDrawer(Fonts fonts, DrawSignature signature, DrawCounts counts)
    {
        this.fonts = fonts;
        this.signature = signature;
        this.counts = counts;
        cache = new TextCache(fonts);
    }

    public TextCache Cache => cache;

    /// <summary>
    /// Draws <paramref name="text"/> with lines <paramref name="lineHeight"/> pixels high. The block is centred
    /// vertically on <paramref name="anchor"/>; each line starts at, is centred on, or ends at its x, by alignment.
    /// </summary>
    public void Draw(string text, bool bold, float lineHeight, Vector2 anchor, TextAlign alignment, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text) || lineHeight < 1f || color.A == 0) return;
        DrawLines(text, bold, lineHeight, anchor, alignment, color);
    }

    /// <summary>As <see cref="Draw(string, bool, float, Vector2, TextAlign, Raylib_cs.Color)"/>, inside an outline of
    /// <paramref name="outline"/> (faded with the text); a transparent outline draws none.</summary>
    public void Draw(string text, bool bold, float lineHeight, Vector2 anchor, TextAlign alignment, Raylib_cs.Color color, Raylib_cs.Color outline)
    {
        if (string.IsNullOrEmpty(text) || lineHeight < 1f || color.A == 0) return;
        if (outline.A > 0)
        {
            outline.A = (byte)(outline.A * color.A / 255);
            var d = MathF.Max(1f, MathF.Round(lineHeight * OutlineShare));
            for (var i = 0; i < OutlineSteps.Length; i++)
                DrawLines(text, bold, lineHeight, anchor + OutlineSteps[i] * d, alignment, outline);
        }
        DrawLines(text, bold, lineHeight, anchor, alignment, color);
    }

    /// <summary>Outline thickness, in line heights.</summary>
    public const float OutlineShare = 0.06f;

    private static readonly Vector2[] OutlineSteps =
    {
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    };

    private void DrawLines(string text, bool bold, float lineHeight, Vector2 anchor, TextAlign alignment, Raylib_cs.Color color)
    {
        var font = fonts.Get(bold);
        var lines = cache.Lines(text);
        var scale = lineHeight / font.BaseSize;
        var step = lineHeight * LineSpacing;
        var top = anchor.Y - (step * (lines.Length - 1) + lineHeight) * 0.5f;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var width = cache.Width(line, bold) * scale;
            var x = alignment switch
            {
                TextAlign.Left => anchor.X,
                TextAlign.Right => anchor.X - width,
                _ => anchor.X - width * 0.5f,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(top + i * step));
            if (signature.Recording) signature.Add(line, bold ? 1 : 0, at, lineHeight, width, color);
            else
            {
                counts.Add(font.Texture.Id, width, lineHeight);
                Raylib.DrawTextEx(font, line.Pointer, at, lineHeight, 0f, color);
            }
        }
    }

    /// <summary>Width in pixels of the widest line at <paramref name="lineHeight"/>.</summary>
    public float Measure(string text, bool bold, float lineHeight)
    {
        var font = fonts.Get(bold);
        var max = 0f;
        foreach (var line in cache.Lines(text)) max = MathF.Max(max, cache.Width(line, bold));
        return max * lineHeight / font.BaseSize;
    }
}
