/*
 * Keeps one list of template copies, lent or free, and finds a free one by template name and
 * inactive state. Enabling loads the settings and publishes the pooler as the shared instance;
 * Start then tops each entry up to its amount. A request takes the first match in the list and
 * makes a new copy only when none fits and the entry may expand. Lending leaves the copy in the
 * list, so switching its object off, through PutBack or by the effect itself, is all that returns
 * it.
 */
using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Effects;

/// <summary>
/// Lends items and frequent effects by template name. Copies are made when the scene starts (and on demand for
/// expandable entries); a copy is free while its object is inactive.
/// </summary>
public class ObjectPooler : Component
{
    public const string DefaultRootObjectPoolName = "Pooled Objects";
    public const string SettingsResource = "Scriptable/PoolSettings";

    public static ObjectPooler? Instance
    {
        get => HostContext.Current.Instance<ObjectPooler>();
        set => HostContext.Current.SetInstance(value);
    }

    public string rootPoolName = DefaultRootObjectPoolName;
    public List<PoolBehaviour> pooledObjects = new();
    public List<ObjectPoolItem>? itemsToPool;
    public PoolerScriptable? PoolSettings;

    protected override void OnEnable()
    {
        LoadSettings();
        Instance = this;
    }

    private void LoadSettings()
    {
        PoolSettings = Resources.Load<PoolerScriptable>(SettingsResource);
        // Stays null when no settings load, and GetPooledObject then tries to load them again
        // whenever it finds no free copy.
        itemsToPool = PoolSettings?.itemsToPool;
    }

    protected override void Start()
    {
        // Destroyed copies go first, or they would be counted below and leave the pool short.
        DropDestroyed();
        if (itemsToPool is not null)
            foreach (var entry in itemsToPool)
            {
                if (entry.objectToPool is null) continue;
                // Copies already in the list count towards the amount: with 4 present and 10 asked
                // for, 6 are made. Two entries of one template share the count, so amounts 5 and 8
                // give 8 copies, not 13.
                var have = 0;
                foreach (var p in pooledObjects)
                    if (p.name == entry.objectToPool.name) have++;
                for (var i = have; i < entry.amountToPool; i++) CreatePooledObject(entry);
            }
        if (LevelManager.THIS is { currentLevel: 46 } && GameObject.Find("Spirals") is { } spirals)
        {
            var p = spirals.transform.localPosition;
            spirals.transform.localPosition = new Vector2(p.X, -1.33f);
        }
    }

    /// <summary>Makes one more copy of an entry's template under its pool object, inactive.</summary>
    public GameObject CreatePooledObject(ObjectPoolItem entry)
    {
        var copy = Instantiate(entry.objectToPool!, PoolParent(entry.poolName));
        var pb = copy.AddComponent<PoolBehaviour>();
        // Requests compare this name, so it must equal the template's name exactly.
        pb.name = entry.objectToPool!.name;
        copy.SetActive(false);
        pooledObjects.Add(pb);
        return copy;
    }

    private Transform PoolParent(string poolName)
    {
        var holder = transform.Find(poolName) ?? GameObject.Find(poolName)?.transform;
        if (holder is not null) return holder;
        var go = new GameObject(poolName);
        // The root pool's holder stays outside the pooler's own hierarchy; holders with other
        // names become its children.
        if (poolName != rootPoolName) go.transform.SetParent(transform, false);
        return go.transform;
    }

    /// <summary>A free copy named <paramref name="tag"/> (any copy with <paramref name="canBeActive"/>), set active as asked; none when there is none.</summary>
    public GameObject? GetPooledObject(string tag, bool active = true, bool canBeActive = false)
    {
        DropDestroyed();
        GameObject? taken = null;
        for (var i = 0; i < pooledObjects.Count; i++)
        {
            var p = pooledObjects[i];
            // The test reads the copy's own switch, so a copy under an inactive parent still
            // counts as in use while it is itself switched on.
            if (p.name != tag || !canBeActive && p.gameObject.activeSelf) continue;
            // An inactive item can still be held back by its own flag; copies without an Item
            // pass.
            if (p.GetComponent<Item>() is { canBePooled: false }) continue;
            taken = p.gameObject;
            break;
        }
        if (taken is null)
        {
            if (itemsToPool is null) LoadSettings();
            if (itemsToPool is not null)
                foreach (var entry in itemsToPool)
                    if (entry.objectToPool is not null && entry.objectToPool.name == tag && entry.shouldExpand)
                    {
                        taken = CreatePooledObject(entry);
                        Log.Warning("ObjectPooler.GetPooledObject() :: every \"" + tag + "\" was in use: the pool grew to " + CountCopies(tag) + " copies");
                        break;
                    }
        }
        if (taken is null) return null;
        if (taken.GetComponent<PoolBehaviour>() is { } lent) lent.loan++;
        if (LevelManager.THIS?.DebugSettings is { FallingLog: true }) Log.Info(taken.name + " unpooled");
        // With active false the copy still counts as free until the caller switches it on, so a
        // second request before that can return the same object.
        taken.SetActive(active);
        return taken;
    }

    /// <summary>Takes a copy back: deactivated where it is; an item's drawn part gets scale 1 again.</summary>
    public void PutBack(GameObject obj)
    {
        if (LevelManager.THIS?.DebugSettings is { FallingLog: true }) Log.Info(obj.name + " pooled");
        obj.SetActive(false);
        if (obj.GetComponent<Item>() is not null && obj.transform.childCount > 0)
            obj.transform.GetChild(0).localScale = Vector2.One;
    }

    public void HideObjects(string tag)
    {
        foreach (var p in pooledObjects)
            if (p && p.name == tag) p.gameObject.SetActive(false);
    }

    public void DestroyObjects(string tag)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = pooledObjects.Count - 1; i >= 0; i--)
        {
            var p = pooledObjects[i];
            if (!p || p.name != tag) continue;
            Destroy(p.gameObject);
            pooledObjects.RemoveAt(i);
        }
    }

    private int CountCopies(string tag)
    {
        var n = 0;
        for (var i = 0; i < pooledObjects.Count; i++)
            if (pooledObjects[i].name == tag) n++;
        return n;
    }

    private void DropDestroyed()
    {
        for (var i = pooledObjects.Count - 1; i >= 0; i--)
            if (!pooledObjects[i]) pooledObjects.RemoveAt(i);
    }

    protected override void OnDestroy()
    {
        // Another pooler may have taken over the shared instance since, and it must not be
        // cleared.
        if (Instance == this) Instance = null;
    }
}
