using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>Chooses the colour of a new item so that it rarely completes a line by itself.</summary>
public static class ColorGenerator
{
    public static int GenColor(Square? square, int maxColors, int exceptColor, bool onlyNONEType)
    {
        var lm = LevelManager.THIS;
        var colorLimit = lm?.levelData?.colorLimit ?? maxColors;
        var n = colorLimit - (lm?.gameStatus == GameState.RegenLevel ? 1 : 0);
        if (n < 1) n = 1;
        Span<bool> excluded = stackalloc bool[Math.Max(colorLimit, 1)];
        var excludedCount = 0;
        if (square is not null)
            for (var c = 0; c < colorLimit; c++)
                if (square.GetMatchColorAround(c) > 1) { excluded[c] = true; if (c < n) excludedCount++; }
        var color = Rng.Range(0, n);
        if (excludedCount >= n) return color;
        while (excluded[color]) color = Rng.Range(0, n);
        return color;
    }
}
