using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

public partial class Item
{
    /// <summary>
    /// Whether a candy coloured now during play comes as a marmalade: one chance in ten on a level that enables them,
    /// while at most one marmalade or flight is around.
    /// </summary>
    public static bool GenMarmalade()
    {
        var lm = LevelManager.THIS;
        if (lm is not { enableMarmalade: true } || Rng.Range(0, 10) != 0 || lm.gameStatus != GameState.Playing) return false;
        var around = MarmaladeAnimation.InAir;
        foreach (var s in lm.field.squaresArray)
            if (s?.Item is { currentType: ItemsTypes.MARMALADE, destroying: false }) around++;
        return around <= 1;
    }
}
