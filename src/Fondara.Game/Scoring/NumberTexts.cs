using System.Globalization;

namespace Fondara.Game.Scoring;

/// <summary>The texts of small numbers, written once each: popups and floating scores show the same few values over and over.</summary>
public static class NumberTexts
{
    public const int Cached = 1000;

    private static readonly string?[] texts = new string?[Cached];

    public static string Of(int value)
    {
        if ((uint)value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        return texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
