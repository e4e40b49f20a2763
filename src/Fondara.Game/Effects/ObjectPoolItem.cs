using Fondara.Engine;

namespace Fondara.Game.Effects;

/// <summary>One authored pool entry: a template (its name is the pool key) and how many copies to make.</summary>
public class ObjectPoolItem
{
    public GameObject? objectToPool;
    public string poolName = ObjectPooler.DefaultRootObjectPoolName;
    public int amountToPool;
    public bool shouldExpand;
    public bool inEditor;
}
