/*
 * Pairs a preference with the kind that says which of its three value properties counts; each
 * factory sets the others to 0 or null, so a reader must check Kind first, as PlayerPrefs.TryGet
 * does.
 */
namespace Fondara.Engine;

internal enum PrefKind : byte { Int, Float, String }

/// <summary>One stored preference: its type and value.</summary>
internal readonly struct PrefValue
{
    private PrefValue(PrefKind kind, int number, float real, string? text)
    {
        Kind = kind;
        Int = number;
        Float = real;
        Text = text;
    }

    public PrefKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string? Text { get; }

    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value);
}
