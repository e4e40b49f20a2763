/*
 * Builds the copy in two passes, because a component may refer to an object that is copied after
 * it. CopyTree walks the hierarchy from parent to child and records each original with its copy in
 * a map, and Remap then rewrites the copied components' fields through that map. AttachAll enters
 * the finished tree into the current world, and only then may the root become active. The map
 * lives for one Clone call, while the two static reflection caches serve later calls too.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Fondara.Engine;

/// <summary>
/// Copies an object hierarchy for Instantiate. Components are copied field by field; references to objects,
/// transforms and components inside the copied hierarchy are pointed at their copies; lists and arrays get
/// their own storage (a list with the original's capacity). Other references (sprites, settings) are shared.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    private static readonly ConcurrentDictionary<Type, PropertyInfo> capacityCache = new();

    internal static GameObject Clone(GameObject original, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        // The root stays inactive through remapping and attaching, whatever CopyTree gave it;
        // children keep their own active flags. An inactive original therefore gives an inactive
        // copy.
        copy.SetActiveQuiet(false);
        copy.transform.SetParent(parent, false);
        foreach (var pair in map)
            if (pair.Value is Component c) Remap(c, map);
        // Activate last so Awake sees a complete, remapped hierarchy.
        var world = World.Current;
        AttachAll(copy, world);
        if (original.activeSelf) copy.SetActive(true);
        return copy;
    }

    private static GameObject CopyTree(GameObject original, Dictionary<object, object> map)
    {
        var copy = GameObject.CreateTemplate(original.name);
        copy.tag = original.tag;
        copy.layer = original.layer;
        copy.SetActiveQuiet(original.activeSelf);
        copy.transform.localPosition = original.transform.localPosition;
        copy.transform.localScale = original.transform.localScale;
        copy.transform.localEulerZ = original.transform.localEulerZ;
        copy.transform.z = original.transform.z;
        map[original] = copy;
        map[original.transform] = copy.transform;
        foreach (var c in original.components)
        {
            // A destroyed component gets no copy and no map entry, so Remap leaves references to
            // it unchanged.
            if (c.destroyed) continue;
            var cc = c.ShallowCopy();
            cc.owner = copy;
            copy.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in original.transform.Children)
        {
            var childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.SetParent(copy.transform, false);
        }
        return copy;
    }

    private static void AttachAll(GameObject go, World world)
    {
        go.world = world;
        world.Register(go);
        foreach (var child in go.transform.Children) AttachAll(child.gameObject, world);
        // The snapshot must come before Clear, or the components would be lost before Attach
        // receives them. Children are attached first, parents after.
        var comps = go.components.ToArray();
        go.components.Clear();
        foreach (var c in comps) go.Attach(c);
    }

    /// <summary>
    /// Needs the complete map. Containers are copied one level deep: an array inside an array stays
    /// shared, as do dictionaries, arrays of higher rank and classes derived from List. Null
    /// entries stay null.
    /// </summary>
    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            if (map.TryGetValue(value, out var mapped)) { f.SetValue(c, mapped); continue; }
            if (value is Array arr && arr.Rank == 1)
            {
                var copy = (Array)arr.Clone();
                for (var i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                }
                f.SetValue(c, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                // The copy keeps the original's room, so a pooled copy's first use does not grow its lists.
                var copy = (IList)Activator.CreateInstance(value.GetType(), Math.Max(list.Count, CapacityOf(value)))!;
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                f.SetValue(c, copy);
            }
        }
    }

    /// <summary>
    /// IList has no Capacity, so reflection reads it, with the property cached per list type. A
    /// list of 3 items with room for 16 gives Math.Max(3, 16) = 16 in Remap.
    /// </summary>
    private static int CapacityOf(object list) =>
        capacityCache.GetOrAdd(list.GetType(), static t => t.GetProperty(nameof(List<int>.Capacity))!).GetValue(list) is int room ? room : 0;

    private static FieldInfo[] Fields(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Climbs the base types one by one because GetFields on a derived type omits the private
        // fields of its bases. Stopping at Component keeps the fields declared there, and the
        // filtered types, out of Remap.
        for (var tt = t; tt != null && tt != typeof(Component); tt = tt.BaseType)
            foreach (var f in tt.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                    list.Add(f);
        return list.ToArray();
    });
}
