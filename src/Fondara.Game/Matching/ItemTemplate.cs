using Fondara.Game.Items;

namespace Fondara.Game.Matching;

/// <summary>One cell of a bonus pattern grid, or of a combine copied into one.</summary>
public class ItemTemplate
{
    public Vector2 position;
    public bool item;
    public float angleToNode;
    public float distanceToNode;
    public Item? itemRef;

    public ItemTemplate(Vector2 vector, bool _item)
    {
        position = vector;
        item = _item;
    }

    public ItemTemplate DeepCopy() => (ItemTemplate)MemberwiseClone();
}
