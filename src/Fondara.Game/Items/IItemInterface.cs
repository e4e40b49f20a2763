using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>What every item kind implements: its destruction step and a few authored answers.</summary>
public interface IItemInterface
{
    void Destroy(Item item1, Item? item2);
    GameObject GetGameobject();
    bool IsCombinable();
    bool IsExplodable();
    void SetExplodable(bool setExplodable);
    bool IsStaticOnStart();
    void SetOrder(int i);
    Item GetParentItem();
}
