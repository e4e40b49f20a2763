using Fondara.Game.Items;

namespace Fondara.Game.Matching;

/// <summary>One authored grid of a bonus kind, prepared in each rotation the kind allows.</summary>
public class TypeMatrix
{
    public ItemsTypes itemType;
    public List<Matrix> matrices = new();
}
