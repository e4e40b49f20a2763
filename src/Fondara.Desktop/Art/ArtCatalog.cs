/*
 * Gathers the sprites of the separate painters into one new list, the form AtlasBuilder.Build
 * takes. Names must be unique across all painters, because packing throws on a name it meets
 * twice.
 */
namespace Fondara.Desktop.Art;

/// <summary>Every sprite the game can name, in the order they are packed.</summary>
public static class ArtCatalog
{
    /// <summary>
    /// AtlasBuilder sorts its own copy by height, then name, so the order here does not decide
    /// where it places a sprite.
    /// </summary>
    public static List<SpriteArt> All()
    {
        var list = new List<SpriteArt>();
        for (var i = 0; i < CandyPainter.Count; i++) list.Add(CandyPainter.Art(i));
        list.AddRange(SpecialCandyPainter.Arts());
        list.Add(MulticolorPainter.Art());
        list.AddRange(IngredientPainter.Arts());
        list.AddRange(BoardPainter.Arts());
        list.AddRange(BlockPainter.Arts());
        list.AddRange(EffectPainter.Arts());
        list.AddRange(SpecialEffectPainter.Arts());
        list.AddRange(MarmaladeFlightPainter.Arts());
        list.AddRange(UiPainter.Arts());
        list.AddRange(ScorePainter.Arts());
        list.AddRange(BoosterPainter.Arts());
        list.AddRange(TargetMarkPainter.Arts());
        list.AddRange(HandPainter.Arts());
        list.AddRange(MapPainter.Arts());
        list.AddRange(WalletPainter.Arts());
        return list;
    }
}
