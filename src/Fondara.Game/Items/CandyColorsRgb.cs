using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>The base colour of each candy, for effects drawn in a candy's colour.</summary>
public static class CandyColorsRgb
{
    private static readonly Color[] colors =
    {
        Color.FromHex("#E8333F"), Color.FromHex("#FFC928"), Color.FromHex("#3DCB5A"),
        Color.FromHex("#A357E8"), Color.FromHex("#2F8BF0"), Color.FromHex("#FF8A2A"),
    };

    public static Color Of(int color) => (uint)color < (uint)colors.Length ? colors[color] : Color.white;
}
