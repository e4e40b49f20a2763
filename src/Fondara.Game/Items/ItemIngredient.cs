using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>An ingredient to bring down to the exit: it never matches, and effects leave it standing.</summary>
public partial class ItemIngredient : ItemKind
{
    public override void Destroy(Item item1, Item? item2) => item1.DestroyBehaviour();

    /// <summary>After every landing the target looks for ingredients that reached their exit.</summary>
    public override void OnStopFall() => LevelManager.THIS?.levelData?.targetObject?.CheckTargetItemsAfterDestroy();
}
