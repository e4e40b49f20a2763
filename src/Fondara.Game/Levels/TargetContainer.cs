using System.Numerics;
using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>One kind of target in the catalogue.</summary>
public class TargetContainer
{
    /// <summary>Name of the target class that counts this target (CollectItems, Ingredients, Stars, JellyBlock, SolidBlock, SugarSquare).</summary>
    public string name = "";
    /// <summary>Goal text shown before play; the two characters \ and n stand for a line break.</summary>
    public string Description = "";
    public Vector2 DescriptionPosition = new(43.1f, -7.1f);
    public string FailedDescription = "";
    /// <summary>The items or blocks this target is about; a layered block stands for each of its layers.</summary>
    public List<GameObject> prefabs = new();

    public TargetContainer DeepCopy()
    {
        var copy = (TargetContainer)MemberwiseClone();
        copy.prefabs = new List<GameObject>(prefabs);
        return copy;
    }
}
