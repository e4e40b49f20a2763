/*
 * Runs the life of components from being added to being destroyed. OnComponentAdded files a
 * component in the hook lists and the pending starts, and activates it if its object is active.
 * RunPendingStarts sets the started flag that the frame hooks require, so a new component gets
 * none of them before it. Destroy requests wait in queues until FlushEndOfFrame, and destroyed
 * entries stay in the hook lists until Compact removes them. ClearScene, which SceneManager calls
 * before building a scene, destroys at once.
 */
namespace Fondara.Engine;

/// <summary>
/// All live scene objects of one game, the hook lists and the end-of-frame work (destroys, scene loads).
/// Each host context owns one; the facades reach the running game's world through it.
/// </summary>
internal sealed class World
{
    internal static World Current => HostContext.Current.world;

    internal readonly List<GameObject> objects = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> lateUpdaters = new();
    /// <summary>
    /// Components whose Start hasn't run; disabled ones and those on inactive objects wait here for
    /// as long as that lasts.
    /// </summary>
    private readonly List<Component> pendingStart = new();
    private readonly List<object> destroyQueue = new();
    private readonly List<(object target, float at)> delayedDestroys = new();
    private bool listsDirty;
    // Reused copies of component and child lists for activation walks, one pair per nesting level.
    private readonly Stack<List<Component>> componentScratch = new();
    private readonly Stack<List<Transform>> childScratch = new();

    internal readonly RoutineScheduler routines = new();

    internal void Register(GameObject go) => objects.Add(go);

    internal void OnComponentAdded(Component c)
    {
        var hooks = HookTable.For(c.GetType());
        if ((hooks & HookTable.Hooks.Update) != 0) updaters.Add(c);
        if ((hooks & HookTable.Hooks.FixedUpdate) != 0) fixedUpdaters.Add(c);
        if ((hooks & HookTable.Hooks.LateUpdate) != 0) lateUpdaters.Add(c);
        pendingStart.Add(c);
        if (c.gameObject.activeInHierarchy) Activate(c);
    }

    /// <summary>
    /// The awoken flag is set before the hooks so that a nested activation can't run Awake twice.
    /// The conditions are tested again after Awake, which may have disabled the component or
    /// deactivated its object. OnCloned runs here on first activation for components made new as
    /// well as for copies.
    /// </summary>
    private static void Activate(Component c)
    {
        if (c.destroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            c.OnCloned();
            c.Awake();
        }
        if (c.enabled && !c.enabledCalled && !c.destroyed && c.gameObject.activeInHierarchy)
        {
            c.enabledCalled = true;
            c.OnEnable();
        }
    }

    /// <summary>
    /// Stops routines even if the component is disabled; OnDisable runs only to match an earlier
    /// OnEnable.
    /// </summary>
    private void Deactivate(Component c)
    {
        routines.StopAll(c);
        if (c.enabledCalled)
        {
            c.enabledCalled = false;
            c.OnDisable();
        }
    }

    /// <summary>
    /// Reached from the enabled setter. Unlike Deactivate, disabling leaves the component's
    /// routines running.
    /// </summary>
    internal void RefreshEnabled(Component c)
    {
        if (c.enabled) Activate(c);
        else if (c.enabledCalled)
        {
            c.enabledCalled = false;
            c.OnDisable();
        }
    }

    internal void PropagateActivation(GameObject go)
    {
        var active = go.activeInHierarchy;
        // Copy: hooks may add or remove components while we walk.
        var comps = componentScratch.Count > 0 ? componentScratch.Pop() : new List<Component>();
        comps.AddRange(go.components);
        for (var i = 0; i < comps.Count; i++)
        {
            if (active) Activate(comps[i]);
            else Deactivate(comps[i]);
        }
        comps.Clear();
        componentScratch.Push(comps);
        var children = childScratch.Count > 0 ? childScratch.Pop() : new List<Transform>();
        children.AddRange(go.transform.Children);
        // A child whose own flag is off was inactive before and still is, so its branch is
        // skipped.
        for (var i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf) PropagateActivation(children[i].gameObject);
        children.Clear();
        childScratch.Push(children);
    }

    internal void RunPendingStarts()
    {
        if (pendingStart.Count == 0) return;
        // Count is read on each turn, so a component added by a Start can start in this same pass.
        // Stepping i back after a removal keeps the next element from being skipped: once index 2
        // is removed, its successor sits at 2.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.destroyed) { pendingStart.RemoveAt(i--); continue; }
            if (!c.isActiveAndEnabled || !c.awoken) continue;
            pendingStart.RemoveAt(i--);
            c.started = true;
            c.Start();
        }
    }

    internal void RunFixedUpdate() => Run(fixedUpdaters, static c => c.FixedUpdate());
    internal void RunUpdate() => Run(updaters, static c => c.Update());
    internal void RunLateUpdate() => Run(lateUpdaters, static c => c.LateUpdate());

    /// <summary>
    /// The count is fixed at the start, so components added by a hook wait for the next pass. The
    /// second bound covers a hook that shrinks the list, as LoadSceneNow does through ClearScene
    /// and Compact.
    /// </summary>
    private static void Run(List<Component> list, Action<Component> hook)
    {
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.started && c.isActiveAndEnabled) hook(c);
        }
    }

    internal void RequestDestroy(object? target, float delay)
    {
        if (target == null) return;
        if (delay > 0f) delayedDestroys.Add((target, Time.time + delay));
        else destroyQueue.Add(target);
    }

    /// <summary>
    /// Marks the root, because ClearScene tests the flag on roots and destroys children along with
    /// them.
    /// </summary>
    internal void KeepAcrossLoads(object target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go != null) go.transform.root.gameObject.persistent = true;
    }

    /// <summary>End of frame: carry out destroys asked this frame, then a pending scene load.</summary>
    internal void FlushEndOfFrame()
    {
        // Runs backwards, so RemoveAt doesn't shift entries still to be visited.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > Time.time) continue;
            destroyQueue.Add(delayedDestroys[i].target);
            delayedDestroys.RemoveAt(i);
        }
        // Count is re-read, so destroys asked by OnDisable or OnDestroy are carried out in this
        // same flush. No scene load starts here; SceneManager.FlushPendingLoad does that.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyNow(c); break;
            }
        }
        destroyQueue.Clear();
        if (listsDirty) Compact();
    }

    /// <summary>
    /// Children go first, then components, and the flag is set after both, so component hooks still
    /// see their own object as alive. The lists are copied because destroying removes entries from
    /// them. With the flag set, SetParent unlinks the object without running hooks.
    /// </summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        var children = go.transform.Children.ToArray();
        foreach (var child in children) DestroyNow(child.gameObject);
        foreach (var c in go.components.ToArray()) DestroyNow(c);
        go.destroyed = true;
        go.transform.SetParent(null, false);
        listsDirty = true;
    }

    /// <summary>
    /// OnDisable runs while the component still counts as alive; in OnDestroy it already compares
    /// equal to null. Remove still finds it because Equals goes by reference.
    /// </summary>
    internal void DestroyNow(Component c)
    {
        if (c.destroyed) return;
        Deactivate(c);
        c.destroyed = true;
        if (c.awoken) c.OnDestroy();
        c.gameObject.components.Remove(c);
        listsDirty = true;
    }

    /// <summary>
    /// Pending starts are left out, since RunPendingStarts drops destroyed entries itself.
    /// </summary>
    private void Compact()
    {
        listsDirty = false;
        objects.RemoveAll(static o => o.destroyed);
        updaters.RemoveAll(static c => c.destroyed);
        fixedUpdaters.RemoveAll(static c => c.destroyed);
        lateUpdaters.RemoveAll(static c => c.destroyed);
    }

    /// <summary>Destroys every object not kept across loads, at once.</summary>
    internal void ClearScene()
    {
        foreach (var go in objects.ToArray())
            if (!go.destroyed && go.transform.parent == null && !go.persistent) DestroyNow(go);
        // Delayed destroys of objects that survive the load stay due.
        delayedDestroys.RemoveAll(d => d.target is GameObject g ? g.destroyed : d.target is Component c && c.destroyed);
        Compact();
    }

    /// <summary>
    /// Reaches disabled components and inactive objects too, provided Awake has run. Walking copies
    /// lets hooks add or remove objects and components.
    /// </summary>
    internal void BroadcastPause(bool paused)
    {
        foreach (var go in objects.ToArray())
            foreach (var c in go.components.ToArray())
                if (c.awoken && !c.destroyed) c.OnApplicationPause(paused);
    }

    internal void BroadcastQuit()
    {
        foreach (var go in objects.ToArray())
            foreach (var c in go.components.ToArray())
                if (c.awoken && !c.destroyed) c.OnApplicationQuit();
    }

    internal GameObject? Find(string nameOrPath)
    {
        // A leading slash names a root object ("/Board") or a path from one ("/Canvas/Menu").
        var rootOnly = nameOrPath.StartsWith('/');
        if (rootOnly) nameOrPath = nameOrPath[1..];
        var slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var rootName = nameOrPath[..slash];
            // For "Canvas/Menu/Play" the root name is Canvas and the rest is Menu/Play. Another
            // root of the same name is tried if this one has no active match.
            foreach (var go in objects)
            {
                if (go.destroyed || go.transform.parent != null || go.name != rootName) continue;
                var t = go.transform.Find(nameOrPath[(slash + 1)..]);
                if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        // Without a leading slash a name matches at any depth, and the first active match in list
        // order wins.
        foreach (var go in objects)
            if (!go.destroyed && go.name == nameOrPath && go.activeInHierarchy && (!rootOnly || go.transform.parent == null)) return go;
        return null;
    }

    internal GameObject[] FindWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
            if (!go.destroyed && go.tag == tag && go.activeInHierarchy) list.Add(go);
        return list.ToArray();
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in objects)
        {
            if (go.destroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Tests the object's activity, not the component's enabled flag, so disabled components are
    /// returned as well.
    /// </summary>
    internal void FindObjectsOfType<T>(List<T> results, bool includeInactive) where T : class
    {
        results.Clear();
        foreach (var go in objects)
        {
            if (go.destroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            foreach (var c in go.components)
                if (c is T t && !c.destroyed) results.Add(t);
        }
    }
}
