using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>Chooses the colour of a new item so that it rarely completes a line by itself.</summary>
public static class ColorGenerator
{
    /// <summary>
    /// A colour of 0 .. the level's colour count − 1 (one fewer during a reshuffle: the last colour is never drawn),
    /// redrawn while it is one the cell's colour-run probe excludes, unless every drawable colour is excluded: then
    /// the first draw stands. The colour count is kept to 2 .. the number of candy pictures.
    /// </summary>
    public static int GenColor(Square? square, int maxColors = 6, int exceptColor = -1, bool onlyNONEType = false)
    {
        var lm = LevelManager.THIS;
        var colorLimit = Math.Clamp(lm?.levelData?.colorLimit ?? maxColors, 2, CandySprites.Colors);
        var n = colorLimit - (lm is { gameStatus: GameState.RegenLevel } ? 1 : 0);
        var excluded = 0;
        var excludedMask = 0;
        for (var c = 0; c < n; c++)
            if (c == exceptColor || square is not null && square.GetMatchColorAround(c) > 1)
            {
                excludedMask |= 1 << c;
                excluded++;
            }
        var color = Rng.Range(0, n);
        if (excluded >= n) return color;
        while ((excludedMask & (1 << color)) != 0) color = Rng.Range(0, n);
        return color;
    }
}
