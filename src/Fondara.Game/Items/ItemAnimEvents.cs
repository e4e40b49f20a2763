using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>On the drawn part of an item: lets the part's own clips tell the item that its destroy clip has played.</summary>
public class ItemAnimEvents : Component
{
    public void SetAnimationDestroyingFinished() => GetComponentInParent<Item>()?.SetAnimationDestroyingFinished();
}
