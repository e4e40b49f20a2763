namespace Fondara.Game.Effects;

/// <summary>The authored pool contents, loaded from "Scriptable/PoolSettings".</summary>
public class PoolerScriptable
{
    public List<ObjectPoolItem> itemsToPool = new();
}
