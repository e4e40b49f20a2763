/*
 * Lets callers destroy, query and order an item without knowing its concrete kind.
 */
using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>What every item kind implements.</summary>
public interface IItemInterface
{
    /// <summary>
    /// item2 may be null, so implementations must work without a second item.
    /// </summary>
    void Destroy(Item item1, Item? item2);
    GameObject GetGameobject();
    bool IsCombinable();
    bool IsExplodable();
    void SetExplodable(bool value);
    bool IsStaticOnStart();
    void SetOrder(int order);
    Item GetParentItem();
}
